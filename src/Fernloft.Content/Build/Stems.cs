/*
 * Builds file and folder names by joining fixed stems with a language, platform or hash, without
 * touching the disk.
 */
namespace Fernloft.Content.Build;

/// <summary>The chart database file stems and the names derived from them.</summary>
public static class Stems
{
    public const string Shared = "charts_shared";
    public const string Localized = "charts_localized";
    public const string Bundles = "charts_bundles";

    public static string LocalizedFor(string language) => Localized + "_" + language;

    /// <summary>
    /// Platform.Name is already lower-case, so Win32 gives "charts_bundles_win32".
    /// </summary>
    public static string BundlesFor(Platform platform) => Bundles + "_" + platform.Name;

    public static string HashFile(string stem) => stem + "_hash.txt";

    /// <summary>
    /// The hash sits between two dots: "charts_shared" with hash "ab12" gives
    /// "charts_shared.ab12.db".
    /// </summary>
    public static string HashedDatabase(string stem, string hash) => stem + "." + hash + ".db";

    public static string ShippedList(Platform platform) => "StreamingAssetsManifest_" + platform.Name + ".txt";

    public static string ShippedBundleFolder(Platform platform) => "BundleCache_" + platform.Name;
}
