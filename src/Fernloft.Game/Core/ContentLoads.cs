using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>
/// The bundle calls of window and level loading, gathered in one place: an instantiated window template,
/// a level bundle, the download test for a level bundle and its progress, closing the level bundles, and
/// the fatal report. Each goes to the bundle manager and the reset; tests may stand in for them.
/// </summary>
internal static class ContentLoads
{
    /// <summary>Instantiates the template at a bundle path and hands over the new object, or null.</summary>
    public static Func<string, Action<Entity?>, IEnumerator> InstantiateAsset = InstantiateFromBundle;

    /// <summary>Opens the level bundle at a path for its scenes and answers whether it loaded.</summary>
    public static Func<string, Action<bool>, IEnumerator> LoadLevelBundle = OpenLevelBundle;

    /// <summary>Whether the level bundle at a path must still be fetched (neither shipped nor cached).</summary>
    public static Func<string, bool> LevelBundleNeedsDownload = static path
        => CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is { } row && !row.IsIncluded && !row.IsCached;

    /// <summary>The download progress (0 to 1) of a level bundle being fetched, or a negative value.</summary>
    public static Func<string, float> LevelBundleProgress = DownloadProgress;

    /// <summary>Closes every open level bundle, keeping what was loaded from them.</summary>
    public static Action UnloadLevelBundles = static () => CoreBundleManager.UnloadAllAssetBundles(BundleLoadType.Level, false);

    /// <summary>Requests the reset screen with a reset code ("NONE", "BUNDLE_INCOMPATIBLE") and a description.</summary>
    public static Action<string, string> CoreReset = static (code, text)
        => CoreSharedUtils.CoreReset(Enum.TryParse<SplashError>(code, out var error) ? error : SplashError.NONE, text);

    /// <summary>Whether the run controller of the menu scene has its track set up.</summary>
    public static Func<bool> MenuTrackReady = static () => Run.VelkGameManager.instance?.CanRun ?? true;

    private static IEnumerator InstantiateFromBundle(string path, Action<Entity?> done)
    {
        if (BundleManager.instance is not { } manager)
        {
            Log.Error("No bundle manager to load '" + path + "'.");
            done(null);
            yield break;
        }
        Entity? made = null;
        yield return manager.LoadBundledAsset<Entity>(path, e => made = e, BundleLoadType.InstantiateAsset);
        done(made);
    }

    private static IEnumerator OpenLevelBundle(string path, Action<bool> done)
    {
        if (BundleManager.instance is not { } manager || CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is not { } row)
        {
            Log.Error("No bundle row or bundle manager for the level bundle '" + path + "'.");
            done(false);
            yield break;
        }
        if (!row.IsIncluded && !row.IsCached)
        {
            yield return manager.LoadBundledAsset<EngineObject>(path, null, BundleLoadType.DownloadAsset, BundleQueue.Level);
        }
        Bundle? opened = null;
        yield return manager.LoadAssetBundleAsync(row, BundleLoadType.Level, b => opened = b);
        done(opened is not null);
    }

    private static float DownloadProgress(string path)
    {
        if (BundleManager.instance is not { } manager || CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is not { } row)
        {
            return -1f;
        }
        return manager.GetDownloadProgressForDownloadingBundle(BundleQueue.Level, row) ?? -1f;
    }
}
