using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class CoreBundleManager
{
    /// <summary>
    /// The synchronous load: the first asset of a shipped or cached bundle as T, or a scene copy of it,
    /// answered at once; nothing when the bundle would have to be downloaded. Plain loads and copies close
    /// their bundle after the frame; a level bundle only opens and answers nothing.
    /// </summary>
    public T? LoadBundledAssetNow<T>(string inPath, BundleLoadType inType = BundleLoadType.LoadAsset, AssetQualityLevel inQuality = AssetQualityLevel.Low)
        where T : EngineObject
    {
        if (inType == BundleLoadType.DownloadAsset
            || GetManifestDefForPathWithQualityLevel(inPath, inQuality) is not { } row
            || (!row.IsIncluded && !row.IsCached))
        {
            return null;
        }
        if (LoadAssetBundle(row, inType) is not { } bundle)
        {
            Dbg.Report("----------------------------- Failed Loading " + inPath);
            if (row.IsImportant)
            {
                Dbg.Report("Incompatible Failure: " + row.defID);
                row.DeleteFromCache();
                CoreSharedUtils.CoreReset(SplashError.BUNDLE_INCOMPATIBLE, LocalizationChartData.GetString("332"));
            }
            return null;
        }
        foreach (var dependency in bundle.Dependencies)
        {
            if (!Bundle.IsLending(dependency))
            {
                LoadBundledAssetNow<EngineObject>(dependency, BundleLoadType.GlobalAsset, inQuality);
            }
        }
        if (inType == BundleLoadType.Level)
        {
            return null;
        }
        var asset = bundle.AllAssetNames.Count > 0 ? bundle.LoadAsset<T>(bundle.AllAssetNames[0]) : null;
        var closes = inType is BundleLoadType.LoadAsset or BundleLoadType.InstantiateAsset;
        if (asset is null)
        {
            // Nothing of the asked type: the bundle must not keep one of the limited places.
            CloseLater(closes, inPath, row, inType);
            return null;
        }
        if (inType == BundleLoadType.InstantiateAsset)
        {
            var copy = SceneCopy(asset);
            CloseLater(closes, inPath, row, inType);
            return copy;
        }
        CloseLater(closes, inPath, row, inType);
        return asset;
    }

    /// <summary>The open bundle of a row for this kind of load, opening the shipped or cached file at once when needed.</summary>
    public static Bundle? LoadAssetBundle(ManifestDef inDef, BundleLoadType inType)
    {
        var table = GetAssetBundleListForType(inType);
        if (table.TryGetValue(inDef.defID, out var open) && open.IsOpen)
        {
            return open;
        }
        if ((inDef.BundleIncludedFilePath ?? inDef.BundleCacheFilePath) is not { } path)
        {
            return null;
        }
        var bundle = Bundle.Open(path);
        if (bundle is not null)
        {
            table[inDef.defID] = bundle;
        }
        return bundle;
    }
}
