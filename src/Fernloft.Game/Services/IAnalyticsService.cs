namespace Fernloft.Game.Services;

/// <summary>An analytics back end that takes custom events: a name and named values.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string name, IDictionary<string, object?> parameters);
}
