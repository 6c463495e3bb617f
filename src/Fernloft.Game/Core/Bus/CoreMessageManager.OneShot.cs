/*
 * Wraps callbacks in private holder objects that register on the bus and take themselves off after
 * a message. The public methods build a holder and register its handler with the holder itself as
 * owner, so each call is a registration of its own, even when one object listens twice for the
 * same id and tag. When the bus runs a handler, the holder calls the callback first and then asks
 * for the removal, which the bus queues because a dispatch is under way.
 */
namespace Fernloft.Game.Core;

public partial class CoreMessageManager
{
    /// <summary>Listens for one message of the id, then removes itself. Answers the callback.</summary>
    public static Action<T> OnMessage<T>(string inEventID, Action<T> inCallback) where T : class, IMessage
        => OnMessage(inEventID, "", inCallback);

    /// <summary>
    /// The callback comes back unchanged, but the bus knows this registration by its holder, so
    /// RemoveListener called with that callback does not find it.
    /// </summary>
    public static Action<T> OnMessage<T>(string inEventID, string inTag, Action<T> inCallback) where T : class, IMessage
    {
        var holder = new OneShot<T>(inEventID, inTag ?? "", inCallback);
        AddListener<T>(inEventID, holder.Handle, holder.Tag, holder);
        return inCallback;
    }

    /// <summary>Listens for the first of two messages; whichever comes first runs its callback and both listeners go.</summary>
    public static void OnEitherMessage<T, T2>(string inFirstEventID, Action<T> inFirstCallback, string inSecondEventID, Action<T2> inSecondCallback)
        where T : class, IMessage
        where T2 : class, IMessage
        => OnEitherMessage(inFirstEventID, "", inFirstCallback, inSecondEventID, "", inSecondCallback);

    public static void OnEitherMessage<T, T2>(
        string inFirstEventID,
        string inFirstTag,
        Action<T> inFirstCallback,
        string inSecondEventID,
        string inSecondTag,
        Action<T2> inSecondCallback)
        where T : class, IMessage
        where T2 : class, IMessage
    {
        var holder = new EitherOf<T, T2>(inFirstEventID, inFirstTag ?? "", inFirstCallback, inSecondEventID, inSecondTag ?? "", inSecondCallback);
        // Both registrations share one owner, so their id and tag pairs must differ: with the same
        // id and tag the second has the first's identity and Register drops it.
        AddListener<T>(inFirstEventID, holder.HandleFirst, holder.FirstTag, holder);
        AddListener<T2>(inSecondEventID, holder.HandleSecond, holder.SecondTag, holder);
    }

    private sealed class OneShot<T> where T : class, IMessage
    {
        private readonly string _eventId;
        private readonly Action<T> _callback;

        public OneShot(string eventId, string tag, Action<T> callback)
        {
            _eventId = eventId;
            Tag = tag;
            _callback = callback;
        }

        public string Tag { get; }

        public void Handle(T message)
        {
            _callback(message);
            // Id, tag and owner must equal those given to AddListener, because the bus compares
            // nothing else.
            RemoveListener<T>(_eventId, Handle, Tag, this);
        }
    }

    private sealed class EitherOf<T, T2>
        where T : class, IMessage
        where T2 : class, IMessage
    {
        private readonly string _firstId;
        private readonly string _secondId;
        private readonly Action<T> _first;
        private readonly Action<T2> _second;

        public EitherOf(string firstId, string firstTag, Action<T> first, string secondId, string secondTag, Action<T2> second)
        {
            _firstId = firstId;
            FirstTag = firstTag;
            _first = first;
            _secondId = secondId;
            SecondTag = secondTag;
            _second = second;
        }

        public string FirstTag { get; }

        public string SecondTag { get; }

        public void HandleFirst(T message)
        {
            _first(message);
            RemoveListener<T>(_firstId, HandleFirst, FirstTag, this);
            // The listener that did not fire is a separate registration, so removing the first
            // would leave it in place.
            RemoveListener<T2>(_secondId, HandleSecond, SecondTag, this);
        }

        public void HandleSecond(T2 message)
        {
            _second(message);
            RemoveListener<T2>(_secondId, HandleSecond, SecondTag, this);
            RemoveListener<T>(_firstId, HandleFirst, FirstTag, this);
        }
    }
}
