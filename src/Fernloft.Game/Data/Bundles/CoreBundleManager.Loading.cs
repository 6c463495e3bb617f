using System.Collections;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class CoreBundleManager
{
    private const int OpenAttempts = 10;

    private static readonly RuntimeSlot<Dictionary<string, Bundle>> _loadedGlobalAssetBundlesSlot = RuntimeSlot.Each<Dictionary<string, Bundle>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, Bundle> _loadedGlobalAssetBundles => _loadedGlobalAssetBundlesSlot.Value;
    private static readonly RuntimeSlot<Dictionary<string, Bundle>> _loadedStandardAssetBundlesSlot = RuntimeSlot.Each<Dictionary<string, Bundle>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, Bundle> _loadedStandardAssetBundles => _loadedStandardAssetBundlesSlot.Value;
    private static readonly RuntimeSlot<Dictionary<string, Bundle>> _loadedLevelAssetBundlesSlot = RuntimeSlot.Each<Dictionary<string, Bundle>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, Bundle> _loadedLevelAssetBundles => _loadedLevelAssetBundlesSlot.Value;

    private readonly HashSet<string> _currentAsyncAssetsLoading = new(StringComparer.Ordinal);

    /// <summary>Global row "28", 30 without it: the most bundles plain and copy loads keep open at once.</summary>
    public static int MaxActiveBundles => GlobalChartData.GetIntWithDefID(GlobalDefDefines.BUNDLEMAXACTIVEBUNDLES, 30);

    /// <summary>The open bundles of a kind of load, by row id.</summary>
    public static Dictionary<string, Bundle> GetAssetBundleListForType(BundleLoadType inType) => inType switch
    {
        BundleLoadType.GlobalAsset => _loadedGlobalAssetBundles,
        BundleLoadType.Level => _loadedLevelAssetBundles,
        _ => _loadedStandardAssetBundles,
    };

    /// <summary>The asset paths whose loads are under way now.</summary>
    public IReadOnlySet<string> AssetsLoading => _currentAsyncAssetsLoading;

    /// <summary>Whether a load of this asset path is under way.</summary>
    public bool IsLoading(string inPath) => AssetsLoading.Contains(inPath);

    /// <summary>
    /// Loads the first asset of the bundle that path and quality resolve to, downloading the bundle first
    /// when it is neither shipped nor cached, and answers it (or a scene copy) through the callback, or
    /// nothing on any failure. Loads of one path run one after the other. Start it on a routine host.
    /// </summary>
    public IEnumerator LoadBundledAsset<T>(
        string inPath,
        Action<T?>? inResult,
        BundleLoadType inType = BundleLoadType.LoadAsset,
        BundleQueue inQueue = BundleQueue.Default,
        AssetQualityLevel inQuality = AssetQualityLevel.Low,
        bool inAttemptNonasync = false,
        bool inManualBundleUnload = false)
        where T : EngineObject
    {
        while (IsLoading(inPath))
        {
            yield return null;
        }
        _currentAsyncAssetsLoading.Add(inPath);
        try
        {
            var work = LoadSteps(inPath, inResult, inType, inQueue, inQuality, inManualBundleUnload);
            while (work.MoveNext())
            {
                yield return work.Current;
            }
        }
        finally
        {
            _currentAsyncAssetsLoading.Remove(inPath);
        }
    }

    private IEnumerator LoadSteps<T>(string inPath, Action<T?>? inResult, BundleLoadType inType, BundleQueue inQueue, AssetQualityLevel inQuality, bool inManualBundleUnload)
        where T : EngineObject
    {
        if (GetManifestDefForPathWithQualityLevel(inPath, inQuality) is not { } row)
        {
            Answer(inResult, null);
            yield break;
        }
        if (!row.IsIncluded && !row.IsCached)
        {
            var download = AddDownloadToQueue(inQueue, row);
            while (download.state is DownloadState.Idle or DownloadState.Downloading)
            {
                yield return null;
            }
            if (download.state == DownloadState.Failed || !row.IsCached)
            {
                Answer(inResult, null);
                yield break;
            }
        }
        if (inType == BundleLoadType.DownloadAsset)
        {
            yield break;
        }
        var standard = inType is BundleLoadType.LoadAsset or BundleLoadType.InstantiateAsset;
        if (standard && inResult is null)
        {
            yield break;
        }
        if (standard && !_loadedStandardAssetBundles.ContainsKey(row.defID))
        {
            while (_loadedStandardAssetBundles.Count >= MaxActiveBundles)
            {
                yield return null;
            }
        }
        Bundle? bundle = null;
        for (var attempt = 0; attempt < OpenAttempts && bundle is null; attempt++)
        {
            if (attempt > 0)
            {
                yield return null;
            }
            var open = LoadAssetBundleAsync(row, inType, b => bundle = b);
            while (open.MoveNext())
            {
                yield return open.Current;
            }
        }
        if (bundle is null)
        {
            Dbg.Report("----------------------------- Failed Loading " + inPath);
            Answer(inResult, null);
            if (row.IsImportant)
            {
                Dbg.Report("Incompatible Failure: " + row.defID);
                row.DeleteFromCache();
                CoreSharedUtils.CoreReset(SplashError.BUNDLE_INCOMPATIBLE, LocalizationChartData.GetString("332"));
            }
            yield break;
        }
        // What the bundle borrows (the windows' interface kit) comes from bundles kept open as global assets,
        // so it is read once and lives until a reset, whichever of its borrowers closes.
        foreach (var dependency in bundle.Dependencies)
        {
            if (!Bundle.IsLending(dependency))
            {
                var lender = LoadBundledAsset<EngineObject>(dependency, null, BundleLoadType.GlobalAsset, inQueue, inQuality);
                while (lender.MoveNext())
                {
                    yield return lender.Current;
                }
            }
        }
        if (inType == BundleLoadType.Level)
        {
            yield break;
        }
        T? asset = null;
        if (bundle.AllAssetNames.Count > 0)
        {
            var request = bundle.LoadAssetAsync<T>(bundle.AllAssetNames[0]);
            while (!request.IsDone)
            {
                yield return null;
            }
            asset = request.Asset;
        }
        var closes = standard && !inManualBundleUnload;
        if (asset is null)
        {
            // A bundle without an asset of the asked type must not hold one of the limited places for good.
            Answer(inResult, null);
            CloseLater(closes, inPath, row, inType);
            yield break;
        }
        if (inType == BundleLoadType.InstantiateAsset)
        {
            yield return null;
            var copy = SceneCopy(asset);
            Answer(inResult, copy);
            CloseLater(closes, inPath, row, inType);
            yield break;
        }
        Answer(inResult, asset);
        CloseLater(closes, inPath, row, inType);
    }

    private void CloseLater(bool closes, string inPath, ManifestDef row, BundleLoadType inType)
    {
        if (closes)
        {
            GCR.instance?.StartRoutine(UnloadAssetBundleAtEndOfFrame(inPath, row, inType, false));
        }
    }

    /// <summary>A live copy at the origin of an entity template or of a component's entity; nothing for other assets.</summary>
    private static T? SceneCopy<T>(T asset) where T : EngineObject
    {
        try
        {
            return asset switch
            {
                Entity entity => Entity.Clone(entity, Vector3.Zero, Quaternion.Identity) as T,
                Component component => Entity.Clone(component.Entity, Vector3.Zero, Quaternion.Identity).GetComponent(component.GetType()) as T,
                _ => null,
            };
        }
        catch (Exception e) when (e is InvalidOperationException or DestroyedObjectException)
        {
            Engine.Log.Exception(e, "Copying a bundled asset");
            return null;
        }
    }

    private static void Answer<T>(Action<T?>? inResult, T? value) where T : EngineObject
    {
        if (inResult is null)
        {
            return;
        }
        try
        {
            inResult(value);
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "A bundle load callback");
        }
    }

    /// <summary>Opens one bundle into its kind's table, or answers the one already open there.</summary>
    public IEnumerator LoadAssetBundleAsync(ManifestDef inDef, BundleLoadType inType, Action<Bundle?>? returnBundle)
    {
        var table = GetAssetBundleListForType(inType);
        if (table.TryGetValue(inDef.defID, out var open) && open.IsOpen)
        {
            returnBundle?.Invoke(open);
            yield break;
        }
        var path = inDef.BundleIncludedFilePath ?? inDef.BundleCacheFilePath;
        if (path is null)
        {
            returnBundle?.Invoke(null);
            yield break;
        }
        var request = Bundle.OpenAsync(path);
        var answered = false;
        try
        {
            while (!request.IsDone)
            {
                yield return null;
            }
            answered = true;
        }
        finally
        {
            // Stopped while opening (a reset, a load given up): no table would ever hold, and close, the bundle.
            if (!answered)
            {
                request.Abandon();
            }
        }
        if (request.Bundle is { } bundle)
        {
            table[inDef.defID] = bundle;
        }
        returnBundle?.Invoke(request.Bundle);
    }

    /// <summary>Closes the bundle after this frame, once no load of the same path is under way.</summary>
    public IEnumerator UnloadAssetBundleAtEndOfFrame(string inPath, ManifestDef inDef, BundleLoadType inType, bool inFullUnload = false)
    {
        yield return Wait.EndOfFrame;
        while (IsLoading(inPath))
        {
            yield return null;
        }
        UnloadAssetBundle(inDef, inType, inFullUnload);
    }

    public static void UnloadAssetBundle(ManifestDef inDef, BundleLoadType inType, bool inFullUnload)
    {
        var table = GetAssetBundleListForType(inType);
        if (table.Remove(inDef.defID, out var bundle))
        {
            bundle.Unload(inFullUnload);
        }
    }

    public static void UnloadAssetBundle(string inPath, AssetQualityLevel inQuality, BundleLoadType inType, bool inFullUnload)
    {
        if (GetManifestDefForPathWithQualityLevel(inPath, inQuality) is { } row)
        {
            UnloadAssetBundle(row, inType, inFullUnload);
        }
    }

    public static void UnloadAllAssetBundles(BundleLoadType inType, bool inFullUnload)
    {
        var table = GetAssetBundleListForType(inType);
        foreach (var bundle in table.Values)
        {
            bundle.Unload(inFullUnload);
        }
        table.Clear();
    }

    /// <summary>Closes every open bundle of every kind, destroying what was loaded from them.</summary>
    public static void ForceUnloadAllAssetBundles()
    {
        var types = (BundleLoadType[])Enum.GetValues(typeof(BundleLoadType));
        Array.Sort(types);
        foreach (var type in types)
        {
            UnloadAllAssetBundles(type, true);
        }
    }
}
