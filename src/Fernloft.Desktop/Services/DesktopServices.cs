using Fernloft.Desktop.Platform;
using Fernloft.Engine.Platform;
using Fernloft.Game.Core;
using Fernloft.Game.Services;
using Fernloft.Game.Services.DevTools;

namespace Fernloft.Desktop.Services;

/// <summary>
/// Attaches the desktop's own stand-ins for the outside services: analytics and attribution as JSON lines
/// in the data folder, local notifications as a schedule file there, and the content tools' addresses and
/// secrets from the settings. Nothing leaves the machine unless the settings name a server.
/// </summary>
internal static class DesktopServices
{
    public static void Attach(string dataFolder, DesktopSettings.ServiceSettings settings, ICalendar calendar)
    {
        PlatformAnalytics.Service = new JsonLinesAnalytics(dataFolder, settings.AnalyticsServer, calendar);
        PlatformAttribution.Service = new JsonLinesAttribution(dataFolder, settings.AttributionServer, calendar);
        PlatformAttribution.DeveloperKey = settings.AttributionKey;
        LocalNotifications.Service = new FileNotificationSchedule(dataFolder, calendar);
        DevToolSettings.DataServerUrl = settings.DataServer;
        DevToolSettings.TokenEndpoint = settings.TokenEndpoint;
        DevToolSettings.MailDomains = settings.MailDomains;
        DevToolSettings.CipherKey = settings.CipherKey;
        DevToolSettings.CipherIV = settings.CipherIV;
        DevToolSettings.CacheFolder = dataFolder;
    }
}
