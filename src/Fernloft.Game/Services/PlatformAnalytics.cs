namespace Fernloft.Game.Services;

/// <summary>
/// The analytics service's custom-event call. With no service attached (the default, offline) events
/// go to the log's information lines, so reports are never lost.
/// </summary>
public static class PlatformAnalytics
{
    public static IAnalyticsService? Service { get; set; }

    public static void CustomEvent(string name, IDictionary<string, object?> parameters)
    {
        if (Service is { } service)
        {
            service.CustomEvent(name, parameters);
            return;
        }
        var text = new System.Text.StringBuilder(name);
        foreach (var (key, value) in parameters)
        {
            text.Append(' ').Append(key).Append('=').Append(value);
        }
        Fernloft.Engine.Log.Info("analytics: " + text);
    }
}
