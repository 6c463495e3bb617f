namespace Fernloft.Backend;

/// <summary>
/// Finds served files in the content build's output (one folder per platform). Names are checked before
/// any path is made: a name is one plain segment of letters, digits, "_", "-" and ".", never "..", and the
/// resolved file must lie inside the content folder.
/// </summary>
public sealed class ContentFiles
{
    private const string BundleExtension = ".zelta3d";
    private readonly string _root;

    public ContentFiles(string root)
    {
        _root = Path.GetFullPath(root);
    }

    /// <summary>The content folder, as a full path.</summary>
    public string Root => _root;

    public static bool IsPlainName(string name)
    {
        if (name.Length == 0 || name.Length > 200 || name[0] == '.' || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.'))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A chart database or hash file; charts shared by all platforms are found in any platform's output.</summary>
    public string? Chart(string file)
    {
        if (!IsPlainName(file) || !Directory.Exists(_root))
        {
            return null;
        }
        var platforms = Directory.GetDirectories(_root);
        Array.Sort(platforms, StringComparer.Ordinal);
        foreach (var platform in platforms)
        {
            if (Inside(Path.Combine(platform, "charts", file)) is { } path && File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    /// <summary>A bundle by hashed name, or by row id alone (unhashed tiers) when one build of it exists.</summary>
    public string? Bundle(string platform, string file)
    {
        if (!IsPlainName(platform) || !IsPlainName(file) || !file.EndsWith(BundleExtension, StringComparison.Ordinal))
        {
            return null;
        }
        var folder = Inside(Path.Combine(_root, platform, "BundleCache_" + platform));
        if (folder is null || !Directory.Exists(folder))
        {
            return null;
        }
        if (Inside(Path.Combine(folder, file)) is { } exact && File.Exists(exact))
        {
            return exact;
        }
        var rowId = file[..^BundleExtension.Length];
        if (rowId.Contains('.', StringComparison.Ordinal))
        {
            return null;
        }
        var builds = Directory.GetFiles(folder, rowId + ".*" + BundleExtension);
        return builds.Length == 1 && Path.GetFileName(builds[0]).Split('.').Length == 3 ? builds[0] : null;
    }

    private string? Inside(string path)
    {
        var full = Path.GetFullPath(path);
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
