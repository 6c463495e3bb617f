namespace Fernloft.Content.Build;

/// <summary>A platform the content is built for: its enumeration name and its lower-case form in file names.</summary>
public sealed record Platform(string MemberName)
{
    public static readonly Platform Unknown = new("Unknown");
    public static readonly Platform Win32 = new("WIN32");
    public static readonly Platform Osx = new("OSX");

    /// <summary>Every desktop platform: Linux runs as "unknown".</summary>
    public static readonly IReadOnlyList<Platform> All = new[] { Unknown, Win32, Osx };

    public string Name => MemberName.ToLowerInvariant();

    public static Platform Parse(string name)
    {
        foreach (var p in All)
        {
            if (p.Name == name)
            {
                return p;
            }
        }
        throw new ContentException($"Unknown platform '{name}'; use unknown, win32 or osx.");
    }
}
