using System.Collections;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public partial class CoreLevelManager
{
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
}
