using System.IO.Compression;

namespace Fernloft.Game.Data;

public partial class CoreChartDataManager
{
    /// <summary>
    /// Extracts every file of a zip archive below <paramref name="inOutPath"/>. False when the archive is
    /// missing, empty, enciphered or unreadable, or when an entry would land outside the target folder,
    /// in which case nothing is written.
    /// </summary>
    public bool ExtractZipFile(string inPath, string inPassword, string inOutPath)
    {
        if (!File.Exists(inPath))
        {
            return false;
        }
        if (!string.IsNullOrEmpty(inPassword))
        {
            Fernloft.Engine.Log.Error("Enciphered zip archives are not supported: " + Path.GetFileName(inPath));
            return false;
        }
        try
        {
            using var archive = ZipFile.OpenRead(inPath);
            if (archive.Entries.Count == 0)
            {
                return false;
            }
            var root = Path.GetFullPath(inOutPath);
            var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            var targets = new List<(ZipArchiveEntry Entry, string Target)>();
            foreach (var entry in archive.Entries)
            {
                var target = Path.GetFullPath(Path.Combine(root, entry.FullName));
                if (!target.StartsWith(rootWithSeparator, StringComparison.Ordinal))
                {
                    Fernloft.Engine.Log.Error("Zip entry leaves the target folder: " + entry.FullName);
                    return false;
                }
                if (entry.Name.Length > 0)
                {
                    targets.Add((entry, target));
                }
            }
            foreach (var (entry, target) in targets)
            {
                if (Path.GetDirectoryName(target) is { Length: > 0 } folder)
                {
                    Directory.CreateDirectory(folder);
                }
                using var source = entry.Open();
                using var destination = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, 4096);
                source.CopyTo(destination, 4096);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fernloft.Engine.Log.Exception(e, "Extracting " + Path.GetFileName(inPath));
            return false;
        }
    }
}
