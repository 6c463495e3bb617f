using System.Collections;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public partial class CoreLevelManager
{
    /// <summary>Whether the level bundle at a path must still be fetched (neither shipped nor cached).</summary>
    private static bool LevelBundleNeedsDownload(string path)
        => CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is { } row && !row.IsIncluded && !row.IsCached;

    /// <summary>Opens the level bundle at a path for its scenes, fetching it first when needed, and answers whether it opened.</summary>
    private static IEnumerator OpenLevelBundle(string path, Action<bool> done)
    {
        if (BundleManager.instance is not { } manager || CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is not { } row)
        {
            Fernloft.Engine.Log.Error("No bundle row or bundle manager for the level bundle '" + path + "'.");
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

    /// <summary>The download progress (0 to 1) of a level bundle being fetched, or a negative value.</summary>
    private static float LevelBundleProgress(string path)
    {
        if (BundleManager.instance is not { } manager || CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is not { } row)
        {
            return -1f;
        }
        return manager.GetDownloadProgressForDownloadingBundle(BundleQueue.Level, row) ?? -1f;
    }
}
