using Fernloft.Engine;
namespace Fernloft.Game.Services;

/// <summary>
/// The host's install-attribution service and its developer key, both set by the host from its settings;
/// no key ships with the game. With no service attached attribution does nothing.
/// </summary>
public static class PlatformAttribution
{
    private static readonly RuntimeSlot<IAttributionService?> ServiceSlot = new();
    public static IAttributionService? Service
    {
        get => ServiceSlot.Value;
        set => ServiceSlot.Value = value;
    }

    private static readonly RuntimeSlot<string> DeveloperKeySlot = new("");
    public static string DeveloperKey
    {
        get => DeveloperKeySlot.Value;
        set => DeveloperKeySlot.Value = value;
    }
}
