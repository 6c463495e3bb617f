namespace Fernloft.Game.Core;

/// <summary>
/// One owner's listeners on the bus, kept so that the owner can drop them all at once when it stops
/// instead of pairing every add with a remove by hand. Each listener is registered under the owner, so
/// the bus identifies it by (event id, tag, owner) exactly as before, and listening again to an id and
/// tag the owner already hears is ignored.
/// </summary>
public sealed class BusListeners
{
    private readonly object _owner;
    private readonly List<BusListener> _listening = new();

    public BusListeners(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
    }

    /// <summary>How many listeners are kept and not yet dropped.</summary>
    public int Count => _listening.Count;

    public BusListener Listen<T>(string inEventID, Action<T> inAction, string inTag = "") where T : class, IMessage
    {
        ArgumentNullException.ThrowIfNull(inAction);
        var tag = inTag ?? "";
        // Always asked of the bus: the bus that hears it now may be a newer one than the last time.
        CoreMessageManager.AddListener(inEventID, inAction, tag, _owner);
        foreach (var kept in _listening)
        {
            if (kept.Is(inEventID, tag))
            {
                return kept;
            }
        }
        var listener = new BusListener(this, inEventID, tag);
        _listening.Add(listener);
        return listener;
    }

    public BusListener Listen(string inEventID, Action<Message> inAction, string inTag = "")
        => Listen<Message>(inEventID, inAction, inTag);

    /// <summary>Removes every kept listener from the bus, in the order they were made.</summary>
    public void DropAll()
    {
        if (_listening.Count == 0)
        {
            return;
        }
        var dropping = _listening.ToArray();
        _listening.Clear();
        foreach (var listener in dropping)
        {
            CoreMessageManager.RemoveListenerOf(listener.EventID, listener.Tag, _owner);
        }
    }

    internal bool Drop(BusListener listener)
    {
        if (!_listening.Remove(listener))
        {
            return false;
        }
        CoreMessageManager.RemoveListenerOf(listener.EventID, listener.Tag, _owner);
        return true;
    }
}

/// <summary>A kept listener; <see cref="Drop"/> removes it before its owner stops.</summary>
public sealed class BusListener
{
    private readonly BusListeners _keeper;

    internal BusListener(BusListeners keeper, string eventID, string tag)
    {
        _keeper = keeper;
        EventID = eventID;
        Tag = tag;
    }

    public string EventID { get; }

    public string Tag { get; }

    /// <summary>Removes this listener now; nothing when it is already gone. Answers whether it was kept.</summary>
    public bool Drop() => _keeper.Drop(this);

    internal bool Is(string eventID, string tag)
        => string.Equals(EventID, eventID, StringComparison.Ordinal) && string.Equals(Tag, tag, StringComparison.Ordinal);
}
