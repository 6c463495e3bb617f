namespace Fernloft.Game.Services;

/// <summary>
/// The host's install-attribution service and its developer key, both set by the host from its settings;
/// no key ships with the game. With no service attached attribution does nothing.
/// </summary>
public static class PlatformAttribution
{
    public static IAttributionService? Service { get; set; }

    public static string DeveloperKey { get; set; } = "";
}
