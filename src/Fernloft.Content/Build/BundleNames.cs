namespace Fernloft.Content.Build;

/// <summary>
/// The game's names for bundles: an asset path becomes a manifest row id (platform, "_", the path with
/// "_" for "/", lower case), and the file is the row id, the hash and ".zelta3d".
/// </summary>
public static class BundleNames
{
    public const string Extension = ".zelta3d";

    /// <summary>The quality postfixes a lookup may add to a path.</summary>
    public static readonly string[] QualityPostfixes = { "", "_LQ", "_MQ", "_HQ" };

    /// <summary>The row id of an asset path, as the game derives it from a path with a trailing "/".</summary>
    public static string RowId(Platform platform, string assetPath)
    {
        var path = assetPath.Replace('\\', '/').Replace("//", "/", StringComparison.Ordinal);
        if (!path.EndsWith('/'))
        {
            path += "/";
        }
        var name = platform.MemberName + "_" + path.Replace('/', '_') + Extension;
        name = name.Replace("__", "_", StringComparison.Ordinal).Replace("_" + Extension, "", StringComparison.Ordinal);
        return name.ToLowerInvariant();
    }

    public static string HashedFileName(string rowId, string hash) => rowId + "." + hash + Extension;
}
