using Fernloft.Game.Core;

namespace Fernloft.Game.Services;

/// <summary>"OnScreenVisited": the player reached a named screen.</summary>
public sealed class AnalyticsScreenVisitedMessage : Message
{
    public AnalyticsScreenVisitedMessage(string inScreenVisited) => ScreenVisited = inScreenVisited;

    public string ScreenVisited { get; }
}
