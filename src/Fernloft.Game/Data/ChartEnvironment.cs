using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// What the charts take from the rest of the framework: the content addresses, tier and offline mode of the
/// global settings, the language and the platform name. One place, so tests can stand in for them.
/// </summary>
internal static class ChartEnvironment
{
    /// <summary>The chart base address of the current tier, primary or alternate by <see cref="UseAlternateCdnUrl"/>.</summary>
    public static Func<string> NetworkChartUrl = static () => Settings?.GetNetworkChartURL() ?? "";

    /// <summary>Whether the server names its files with their hash (the release tiers).</summary>
    public static Func<bool> ChartsAndBundlesHashed = static () => Settings?.ChartsAndBundlesHashed ?? false;

    public static Func<bool> AllowOfflineMode = static () => Settings?.chartAllowOfflineMode ?? false;

    /// <summary>The server tier number: 1 stage, 2 production, anything else development.</summary>
    public static Func<int> ServerTier = static () => (int)CoreGlobalSettingsManager.ServerTier;

    /// <summary>The settings language by name ("English", "French", ...), or null with no settings.</summary>
    public static Func<string?> Language = static () => Settings?.language;

    public static bool UseAlternateCdnUrl
    {
        get => CoreGlobalSettingsManager.UseAlternateCDNURL;
        set => CoreGlobalSettingsManager.UseAlternateCDNURL = value;
    }

    /// <summary>Whether this is a desktop build, where texts may name an override row.</summary>
    public static Func<bool> IsStandalone = static () => CorePlatformUtils.IsStandalone;

    private static CoreGlobalSettingsManager? Settings => CoreGlobalSettingsManager.coreInstance.OrNull();

    /// <summary>The running platform as it appears in file names.</summary>
    public static Func<string> PlatformName = DefaultPlatformName;

    private static string DefaultPlatformName()
    {
        var name = Runtime.Current.Host.PlatformName.ToLowerInvariant();
        return name switch
        {
            "windows" or "win32" => "win32",
            "macos" or "osx" => "osx",
            "android" => "android",
            "ios" => "ios",
            _ => "unknown",
        };
    }
}
