using Fernloft.Engine;

namespace Fernloft.Game.Data;

/// <summary>
/// The bundle manifest: one row per bundle file of the running platform, with the hash that names its
/// current version. Also knows the two folders a bundle's bytes may lie in.
/// </summary>
public sealed class ManifestChartData : ChartDataObject<ManifestDef, ManifestChartData>
{
    private static readonly RuntimeSlot<string?> _bundleCacheFolderPathSlot = new();
    private static string? _bundleCacheFolderPath
    {
        get => _bundleCacheFolderPathSlot.Value;
        set => _bundleCacheFolderPathSlot.Value = value;
    }
    private static readonly RuntimeSlot<string?> _bundleIncludedFolderPathSlot = new();
    private static string? _bundleIncludedFolderPath
    {
        get => _bundleIncludedFolderPathSlot.Value;
        set => _bundleIncludedFolderPathSlot.Value = value;
    }
    private string? _platformPrefix;

    public override string DatabaseName => "charts_bundles";

    public override bool PlatformSpecific => true;

    /// <summary>The lower-case platform name and "_", as every row id begins.</summary>
    public string PlatformPrefix => _platformPrefix ??= CoreBundleManager.RuntimePlatformName + "_";

    /// <summary>"BundleCache" under the persistent root, with a trailing separator; made when missing; null with no usable root.</summary>
    public static string? BundleCacheFolderPath
    {
        get
        {
            if (_bundleCacheFolderPath is not null)
            {
                return _bundleCacheFolderPath;
            }
            if (PersistentDataPathUtil.PersistentDataPath is not { } root)
            {
                Log.Error("No writable folder for the bundle cache.");
                return null;
            }
            var folder = Path.Combine(root, "BundleCache") + Path.DirectorySeparatorChar;
            Directory.CreateDirectory(folder);
            return _bundleCacheFolderPath = folder;
        }
    }

    /// <summary>The folder of shipped bundles inside the app, with a trailing separator.</summary>
    public static string BundleIncludedFolderPath
        => _bundleIncludedFolderPath ??= Path.Combine(Runtime.Current.Host.ShippedFolder, "BundleCache_" + CoreBundleManager.RuntimePlatformName) + Path.DirectorySeparatorChar;

    /// <summary>The shipped list file inside the app.</summary>
    public static string StreamingAssetsManifestPath
        => Path.Combine(Runtime.Current.Host.ShippedFolder, "StreamingAssetsManifest_" + CoreBundleManager.RuntimePlatformName + ".txt");

    /// <summary>Deletes every file of the bundle cache folder; old versions go with the current ones.</summary>
    public static void ClearBundleCache()
    {
        if (BundleCacheFolderPath is not { } folder || !Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.GetFiles(folder))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, "Clearing the bundle cache");
            }
        }
    }
}
