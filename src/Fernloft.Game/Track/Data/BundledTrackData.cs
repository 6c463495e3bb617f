using System.Collections;
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;

namespace Fernloft.Game.Track;

/// <summary>The track data as the game ships it: paths from the bundle-id chart, assets through the bundle manager.</summary>
public sealed class BundledTrackData : ITrackDataSource
{
    public string? BundlePath(string bundleIdRow)
    {
        var path = BundleIDChartData.GetDefWithDefID(bundleIdRow, true)?.path;
        return string.IsNullOrEmpty(path) || path == "-1" ? null : path;
    }

    public IEnumerator Load<T>(string path, Action<T?> callback) where T : Asset
    {
        var bundles = CoreBundleManager.coreInstance;
        if (bundles is null)
        {
            callback(null);
            return Array.Empty<object>().GetEnumerator();
        }
        return bundles.LoadBundledAsset<T>(path, callback);
    }
}
