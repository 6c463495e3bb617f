using Fernloft.Engine;
namespace Fernloft.Game.Services;

/// <summary>
/// Where analytics events go: the host's analytics service. With none attached (a test, a host without
/// one) an event is dropped; the host decides whether anything leaves the machine.
/// </summary>
public static class PlatformAnalytics
{
    private static readonly RuntimeSlot<IAnalyticsService?> ServiceSlot = new();
    public static IAnalyticsService? Service
    {
        get => ServiceSlot.Value;
        set => ServiceSlot.Value = value;
    }

    /// <summary>Hands one event to the service, which copies what it keeps before this returns.</summary>
    public static void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            Service?.CustomEvent(name, parameters);
        }
        catch (Exception e)
        {
            // A failing analytics service costs its event, never the message's other listeners or the game.
            Fernloft.Engine.Log.Error("analytics: '" + name + "' was not recorded: " + e.GetType().Name + ": " + e.Message);
        }
    }
}
