/*
 * Climbs to the drive's root if need be and throws when no level matches; without a start folder
 * it begins where the program runs.
 */
namespace Fernloft.Content.Windows;

/// <summary>Finds the repository's content folder by walking up from a start folder.</summary>
public static class ContentFolder
{
    public static string Find(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Asking for both subfolders keeps an unrelated folder named "content" from ending the
            // climb.
            if (Directory.Exists(Path.Combine(candidate, "ui")) && Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("No content folder with ui/ and fonts/ above " + (start ?? AppContext.BaseDirectory));
    }
}
