using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Routines;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    private static readonly RuntimeSlot<bool> _clearAssetsSlot = new();
    private static bool _clearAssets
    {
        get => _clearAssetsSlot.Value;
        set => _clearAssetsSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool> _garbageCollectSlot = new();
    private static bool _garbageCollect
    {
        get => _garbageCollectSlot.Value;
        set => _garbageCollectSlot.Value = value;
    }
    private static readonly RuntimeSlot<Routine?> _clearAssetsCoroutineSlot = new();
    private static Routine? _clearAssetsCoroutine
    {
        get => _clearAssetsCoroutineSlot.Value;
        set => _clearAssetsCoroutineSlot.Value = value;
    }

    /// <summary>A release of unreferenced assets is waiting for the servicing routine.</summary>
    public static bool ClearAssetsPending => _clearAssets;

    /// <summary>
    /// Releases unreferenced assets: at once, or (deferred) once in a later frame for every request made in
    /// one frame. A collection asked for stays asked for until served.
    /// </summary>
    public static void ClearAssets(bool inGarbageCollect, bool inUseGCRCoroutine)
    {
        if (!inUseGCRCoroutine)
        {
            AssetRegistry.ReleaseUnreferenced();
            if (inGarbageCollect)
            {
                GC();
            }
            return;
        }
        if (_clearAssetsCoroutine is null)
        {
            _clearAssetsCoroutine = GCR.instance?.StartRoutine(ClearAssetsCoroutine());
        }
        _clearAssets = true;
        _garbageCollect |= inGarbageCollect;
    }

    public static IEnumerator ClearAssetsCoroutine()
    {
        while (true)
        {
            if (_clearAssets)
            {
                AssetRegistry.ReleaseUnreferenced();
                _clearAssets = false;
            }
            if (_garbageCollect)
            {
                GC();
                _garbageCollect = false;
            }
            yield return null;
        }
    }

    /// <summary>Forgets the servicing routine; the reset stops the routine itself with the rest of the host's.</summary>
    public static void StopClearAssetsCoroutine()
    {
        if (_clearAssetsCoroutine is null)
        {
            return;
        }
        _clearAssetsCoroutine = null;
        _clearAssets = false;
        _garbageCollect = false;
    }

    public static void GC() => FullCollection.Run();
}
