using System.Collections;
using Fernloft.Engine;

namespace Fernloft.Game.Data;

/// <summary>
/// What the charts take from the rest of the framework: the content addresses and tier of the global
/// settings, the language, the platform name, the internet check and the fatal report. One place, so the
/// framework can plug its managers in and tests can stand in for them.
/// </summary>
internal static class ChartEnvironment
{
    /// <summary>The chart base address of the current tier, primary or alternate by <see cref="UseAlternateCdnUrl"/>.</summary>
    public static Func<string> NetworkChartUrl = static () => "";

    /// <summary>Whether the server names its files with their hash (the release tiers).</summary>
    public static Func<bool> ChartsAndBundlesHashed = static () => false;

    public static Func<bool> AllowOfflineMode = static () => false;

    /// <summary>The server tier number: 1 stage, 2 production, anything else development.</summary>
    public static Func<int> ServerTier = static () => 3;

    /// <summary>The settings language by name ("English", "French", ...), or null with no settings.</summary>
    public static Func<string?> Language = static () => null;

    public static bool UseAlternateCdnUrl;

    /// <summary>Whether this is a desktop build, where texts may name an override row.</summary>
    public static Func<bool> IsStandalone = static () => Fernloft.Game.Core.CorePlatformUtils.IsStandalone;

    /// <summary>Runs the internet check and hands its answer to the callback.</summary>
    public static Func<Action<bool>, IEnumerator> InternetConnected = DefaultInternetCheck;

    /// <summary>The fatal report: shows the reset screen for the code; the text is only a description.</summary>
    public static Action<ChartResetCode, string> CoreReset = static (code, text)
        => Log.Error("Chart start-up requests a reset with " + code + (text.Length > 0 ? ": " + text : ""));

    /// <summary>The soft reset without a screen.</summary>
    public static Action SoftReset = static () => Log.Error("Chart database failed; soft reset requested.");

    /// <summary>The running platform as it appears in file names.</summary>
    public static Func<string> PlatformName = DefaultPlatformName;

    private static IEnumerator DefaultInternetCheck(Action<bool> callback)
    {
        callback(Runtime.Current.Host.IsNetworkReachable);
        yield break;
    }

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
