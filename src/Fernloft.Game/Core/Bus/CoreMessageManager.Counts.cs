namespace Fernloft.Game.Core;

public partial class CoreMessageManager
{
    /// <summary>How many listeners are registered, queued adds included: what a tear-down must leave behind.</summary>
    public int ListenerCount
    {
        get
        {
            var count = _listenersToRegister.Count;
            foreach (var list in _registeredListeners.Values)
            {
                count += list.Count;
            }
            return count;
        }
    }

    /// <summary>
    /// The listeners of each event id that has any, queued adds included, counting only those whose owner
    /// passes <paramref name="ownedBy"/> when given (a free handler's owner is null): where a leak shows.
    /// </summary>
    public SortedDictionary<string, int> ListenerCountsByEvent(Func<object?, bool>? ownedBy = null)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        void Count(RegisteredListener listener)
        {
            if (ownedBy is null || ownedBy(listener.objKey))
            {
                counts[listener.eventID] = counts.GetValueOrDefault(listener.eventID) + 1;
            }
        }
        foreach (var list in _registeredListeners.Values)
        {
            list.ForEach(Count);
        }
        _listenersToRegister.ForEach(Count);
        return counts;
    }
}
