using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>
/// Base of the soft reset: one runs at a time, kept across scene loads, while both cores are marked as
/// resetting. Subclasses give the teardown; the deletion helpers spare the engine's own and tagged objects.
/// </summary>
[NothingPlaces("a framework base of Reset, which a reset makes at run time")]
public class CoreReset : Behaviour
{
    public const string KeptCameraName = "Camera_Background (DO NOT DELETE)";

    private static readonly RuntimeSlot<CoreReset?> _instanceSlot = new();
    private static CoreReset? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    /// <summary>The reset that is running; a destroyed one counts as none.</summary>
    public static CoreReset? instance
    {
        get => _instance.OrNull();
        set => _instance = value;
    }

    public virtual string _name => "Reset Unimplemented";

    public virtual IEnumerator ResetCoroutine()
    {
        Log.Error("RESET NOT IMPLEMENTED! FIX ME BEFORE LAUNCHING ON IOS OR APPLE COULD FAIL US");
        Runtime.Current.Quit();
        yield break;
    }

    protected override void OnCreated()
    {
        if (instance is not null || CoreBase<Core>.IsResetting)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        instance = this;
        Entity.Name = _name;
        Entity.KeepAcrossScenes();
        CoreBase<Core>.IsResetting = true;
        CoreBase<SplashCore>.IsResetting = true;
        StartRoutine(ResetCoroutine());
    }

    /// <summary>Destroys the deletable entries, last first, then releases what nothing holds any more.</summary>
    public void Delete<T>(IReadOnlyList<T> inObjects) where T : EngineObject
    {
        var list = GetDeleteList(inObjects);
        if (list.Count == 0)
        {
            return;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (!entry.Exists())
            {
                continue;
            }
            EngineObject.Destroy(entry is Transform transform ? transform.Entity : entry);
        }
        ClearAssetsNow();
    }

    /// <summary>The entries a reset may delete: not gone, not spared by name or flags, not a chart.</summary>
    public List<T> GetDeleteList<T>(IReadOnlyList<T> inList) where T : EngineObject
    {
        var result = new List<T>();
        foreach (var entry in inList)
        {
            if (!entry.Exists() || IsSpared(entry) || entry is ChartDataObject)
            {
                continue;
            }
            if (entry is Material material)
            {
                DeleteMaterial(material);
            }
            if (!result.Contains(entry))
            {
                result.Add(entry);
            }
        }
        return result;
    }

    public void DeleteMaterial(Material? inMaterial)
    {
        if (!inMaterial.Exists())
        {
            return;
        }
        if (inMaterial.MainTexture is { } texture)
        {
            Delete(new[] { texture });
            inMaterial.MainTexture = null;
        }
    }

    private bool IsSpared(EngineObject entry)
    {
        var name = entry is Component component ? component.Entity.Name : entry.Name;
        if (entry is Component owned && owned.Entity.HideFlags != HideFlags.None)
        {
            return true;
        }
        return name == KeptCameraName
            || name == _name
            || name.Contains("Twyn", StringComparison.Ordinal)
            || name.Contains("KeyboardSkin", StringComparison.Ordinal)
            || entry.HideFlags != HideFlags.None;
    }

    /// <summary>Releases unreferenced assets and collects memory at once.</summary>
    protected static void ClearAssetsNow() => CoreSharedUtils.ClearAssets(true, false);
}
