namespace Fernloft.Game.Services;

/// <summary>An analytics back end that takes custom events: a name and named booleans, integers, floats and texts.</summary>
public interface IAnalyticsService
{
    /// <summary>Records one event; the dictionary is reused by the caller, so it is read before this returns.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters);
}
