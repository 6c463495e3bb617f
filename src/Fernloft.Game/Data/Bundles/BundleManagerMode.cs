namespace Fernloft.Game.Data;

/// <summary>Where bundles come from.</summary>
public enum BundleManagerMode
{
    DownloadBundles = 0,
    LocalFiles = 30,
}
