using Fernloft.Game.Core;

namespace Fernloft.Content.Scenes;

/// <summary>
/// The settings both cores carry, identical in each: the chart version, and the offline start (cached
/// charts are good enough, and no request goes out) that lets a first launch run with no server.
/// </summary>
internal static class Settings
{
    /// <summary>Equals Global row "4", which the start-up checks against.</summary>
    public const string Version = "1.0.0";

    public static void Apply(GlobalSettingsManager settings)
    {
        settings.version = Version;
        settings.chartAllowOfflineMode = true;
        settings.airplaneMode = true;
    }
}
