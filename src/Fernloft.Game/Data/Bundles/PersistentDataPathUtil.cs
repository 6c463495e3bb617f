/*
 * Keeps an ordered list of writable root folders and does its file lookups and saves against it.
 * The first use of PersistentDataPaths probes the candidates through BuildRoots and stores the
 * result, which later calls share. Lookups walk the roots in order and take the first hit, while
 * saves prefer the place where the file already lies and then try the roots in the same order. The
 * caught file errors come back as null or false, so callers must check the result.
 */
using Fernloft.Engine;

namespace Fernloft.Game.Data;

/// <summary>
/// Chooses, once per game, the folder below which every file the game writes lives: the first
/// candidate that can really be written. Writes replace files atomically, so an old file survives a
/// failed overwrite.
/// </summary>
public static class PersistentDataPathUtil
{
    /// <summary>
    /// Null means the roots are not chosen yet. An empty array is a finished choice and is not
    /// probed again.
    /// </summary>
    private static readonly RuntimeSlot<string[]?> _persistentDataPathsSlot = new();
    private static string[]? _persistentDataPaths
    {
        get => _persistentDataPathsSlot.Value;
        set => _persistentDataPathsSlot.Value = value;
    }

    public static string? PersistentDataPath
    {
        get
        {
            var paths = PersistentDataPaths;
            return paths.Length > 0 ? paths[0] : null;
        }
    }

    public static string[] PersistentDataPaths => _persistentDataPaths ??= BuildRoots();

    /// <summary>
    /// Each read probes the disk again and may create the folder; the stored list is in
    /// PersistentDataPaths.
    /// </summary>
    public static string? PersistentDataPathInternal
        => FirstUsable(
            new[] { "storage", "emulated", "0", "Android", "data", AppId, "files" },
            new[] { "data", "data", AppId, "files" });

    public static string? PersistentDataPathExternal
        => FirstUsable(
            new[] { "storage", "sdcard0", "Android", "data", AppId, "files" },
            new[] { "storage", "sdcard1", "Android", "data", AppId, "files" },
            new[] { "mnt", "sdcard", "Android", "data", AppId, "files" });

    private static string AppId => Runtime.Current.Host.AppId;

    /// <summary>
    /// The order set here is the order of preference: internal, external, then the host's data
    /// folder. With no usable candidate the array is empty, so PersistentDataPath is null and saves
    /// return false.
    /// </summary>
    private static string[] BuildRoots()
    {
        var roots = new List<string>();
        if (PersistentDataPathInternal is { } internalRoot)
        {
            roots.Add(internalRoot);
        }
        if (PersistentDataPathExternal is { } externalRoot)
        {
            roots.Add(externalRoot);
        }
        var platform = Runtime.Current.Host.DataFolder;
        // The host's folder has not been through FirstUsable, so it is probed here. The Contains
        // test keeps a root from being listed twice.
        if (!string.IsNullOrEmpty(platform) && !roots.Contains(platform) && IsUsable(platform))
        {
            roots.Add(platform);
        }
        return roots.ToArray();
    }

    private static string? FirstUsable(params string[][] candidates)
    {
        foreach (var components in candidates)
        {
            if (GetPersistentDataPath(components) is { } path)
            {
                return path;
            }
        }
        return null;
    }

    /// <summary>The candidate's absolute path when its parent exists and the folder can be written.</summary>
    public static string? GetPersistentDataPath(string[] components)
    {
        // The leading separator makes the path absolute: with "/" as separator, "data", "data",
        // AppId, "files" becomes /data/data/(AppId)/files.
        var path = Path.DirectorySeparatorChar + string.Join(Path.DirectorySeparatorChar, components);
        return IsUsable(path) ? path : null;
    }

    private static bool IsUsable(string path)
    {
        try
        {
            // Without the trim, "/a/b/" would give "/a/b" as its own parent instead of "/a".
            // Requiring the parent keeps CreateDirectory from building a whole foreign folder tree
            // on a system that lacks it.
            var parent = Path.GetDirectoryName(path.TrimEnd(Path.DirectorySeparatorChar));
            if (string.IsNullOrEmpty(parent) || !Directory.Exists(parent))
            {
                return false;
            }
            Directory.CreateDirectory(path);
            return IsDirectoryWritable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Proves write access by creating and deleting a real file; a failed delete also counts as not
    /// writable.
    /// </summary>
    public static bool IsDirectoryWritable(string path)
    {
        try
        {
            if (!Directory.Exists(path))
            {
                return false;
            }
            // The random name with CreateNew means the probe fails rather than overwrites a file
            // already there.
            var probe = Path.Combine(path, Path.GetRandomFileName());
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                stream.WriteByte(0);
            }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    public static string? GetPersistentFile(string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath))
        {
            return null;
        }
        foreach (var root in PersistentDataPaths)
        {
            if (FileExists(root, relativePath))
            {
                return root + "/" + relativePath;
            }
        }
        return null;
    }

    public static bool FileExists(string path, string relativePath)
        => Directory.Exists(path) && File.Exists(path + "/" + relativePath);

    /// <summary>Writes the bytes where the file already is, else under the first root that takes them.</summary>
    public static bool SaveData(string relativePath, byte[] data)
    {
        // Overwriting in place avoids a second copy under another root. If that write fails, the
        // roots are tried from the first.
        if (GetPersistentFile(relativePath) is { } existing && WriteReplacing(existing, data))
        {
            return true;
        }
        return SaveData(relativePath, data, 0);
    }

    public static bool SaveData(string relativePath, byte[] data, int pathIndex)
    {
        var roots = PersistentDataPaths;
        // A negative index starts at the first root; one past the end tries nothing and returns
        // false.
        for (var i = Math.Max(0, pathIndex); i < roots.Length; i++)
        {
            if (WriteReplacing(roots[i] + "/" + relativePath, data))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Writes a temporary file beside the target, then moves it over; the old file stays on failure.</summary>
    public static bool WriteReplacing(string path, byte[] data)
    {
        // Staying in the target's folder lets the move be a rename within one volume.
        var temp = path + ".part";
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                // The bytes must reach the disk before the move, or a crash could leave the new
                // name on incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fernloft.Engine.Log.Error($"Could not write {Path.GetFileName(path)}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Fernloft.Engine.Log.Warning($"Could not remove {Path.GetFileName(temp)}: {cleanup.Message}");
            }
            return false;
        }
    }

    /// <summary>Forgets the chosen roots; for tests that move the data folder.</summary>
    internal static void ResetForTests() => _persistentDataPaths = null;
}
