using System.Runtime.InteropServices;

namespace Fernloft.Desktop.Platform;

/// <summary>Where the game keeps the user's data on each desktop system.</summary>
internal static class DataFolders
{
    public const string AppFolder = "Fernloft";

    /// <summary>
    /// Linux: $XDG_DATA_HOME/Fernloft, or ~/.local/share/Fernloft when it is unset or not absolute
    /// (relative values are invalid and ignored). Windows: %APPDATA%\Fernloft. macOS: ~/Library/Application Support/Fernloft.
    /// </summary>
    public static string UserData(Func<string, string?> environment, OSPlatform platform, string home, string appData)
    {
        if (platform == OSPlatform.Windows)
        {
            return Path.Combine(appData, AppFolder);
        }
        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", AppFolder);
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    public static string ForThisMachine()
    {
        var platform = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return UserData(
            Environment.GetEnvironmentVariable,
            platform,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }
}
