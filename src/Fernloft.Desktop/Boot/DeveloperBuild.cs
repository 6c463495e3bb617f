namespace Fernloft.Desktop.Boot;

/// <summary>
/// Whether this executable carries the developer tools (the F9 overlay with its settings, date and grants).
/// A Debug build does; a Release build, which is what <c>./run.sh</c> starts and <c>./publish.sh</c> ships to
/// players, does not, and nothing at run time turns them on there.
/// </summary>
public static class DeveloperBuild
{
    public const bool HasTools =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Tells the game whether the developer tools are offered; the game starts without them.</summary>
    public static void Apply(bool tools) => Fernloft.Game.UI.DebugManager.DeveloperTools = tools;
}
