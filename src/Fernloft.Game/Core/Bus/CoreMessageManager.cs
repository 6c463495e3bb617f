/*
 * Routes the static add, remove and send calls to the live bus instance, which keeps one listener
 * list per event id. An add or remove takes effect at once when nothing is being sent; otherwise
 * it goes into one of two queues, so the list being walked keeps its length and order. The queues
 * are applied at the start of the next outermost dispatch or in MUpdate, whichever comes first. A
 * handler may send further messages, and such a nested dispatch runs to its end before the outer
 * one goes on.
 */
using System.Runtime.CompilerServices;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// The message bus: synchronous dispatch of messages to the listeners of an event id, in registration
/// order. A listener is identified by (event id, tag, target object); changes made during a dispatch
/// wait until no dispatch is under way. Every call does nothing while no live bus manager exists.
/// </summary>
[NothingPlaces("a framework base: the cores hold the game's MessageManager")]
public partial class CoreMessageManager : CoreManagerBase<CoreMessageManager>
{
    private static Dictionary<string, string>? _eventIDNames;
    private readonly Dictionary<string, List<RegisteredListener>> _registeredListeners = new(StringComparer.Ordinal);
    private readonly List<RegisteredListener> _listenersToRegister = new();
    private readonly List<RegisteredListener> _listenersToUnregister = new();
    /// <summary>
    /// Depth of nested dispatches: a send from inside a handler takes it from 1 to 2 and back, and
    /// only at 0 are the lists edited.
    /// </summary>
    private int _dispatchingStack;

    /// <summary>True while a dispatch is under way.</summary>
    public bool IsDispatching => _dispatchingStack > 0;

    private static CoreMessageManager? Current => coreInstance.OrNull();

    public static void AddListener<T>(string inEventID, Action<T> inAction, string inTag = "", object? inOwner = null)
        where T : class, IMessage
        => Current?.Add(inEventID, inAction, inTag, inOwner);

    public static void AddListener(string inEventID, Action<Message> inAction, string inTag = "", object? inOwner = null)
        => AddListener<Message>(inEventID, inAction, inTag, inOwner);

    /// <summary>
    /// The action serves only to find the target: any handler of the same object under that id and
    /// tag matches, whatever its method or T.
    /// </summary>
    public static void RemoveListener<T>(string inEventID, Action<T> inAction, string inTag = "", object? inOwner = null)
        where T : class, IMessage
    {
        ArgumentNullException.ThrowIfNull(inAction);
        Current?.Remove(inEventID, inTag, TargetOf(inAction, inOwner));
    }

    public static void RemoveListener(string inEventID, Action<Message> inAction, string inTag = "", object? inOwner = null)
        => RemoveListener<Message>(inEventID, inAction, inTag, inOwner);

    /// <summary>Removes the listener of an owner for an event id and tag, whatever its handler: how kept listeners go.</summary>
    internal static void RemoveListenerOf(string inEventID, string inTag, object inOwner)
        => Current?.Remove(inEventID, inTag, inOwner);

    /// <summary>
    /// The empty tag reaches only listeners registered without one. Each listener gets the same
    /// object, so a change one makes is seen by the next.
    /// </summary>
    public static void SendMessage<T>(string inEventID, T inMsg) where T : class, IMessage
    {
        ArgumentNullException.ThrowIfNull(inMsg);
        var bus = Current;
        if (bus is null)
        {
            return;
        }
        inMsg.EventId = inEventID;
        bus.Dispatch(inEventID, inMsg, "");
    }

    public static void SendMessage(string inEventID)
    {
        var bus = Current;
        bus?.Dispatch(inEventID, new Message(inEventID, null), "");
    }

    /// <summary>
    /// Reaches untagged listeners as well as those with the message's tag: tag "A" runs listeners
    /// tagged "" and "A" but skips "B". A null tag counts as "".
    /// </summary>
    public static void SendTaggedMessage<T>(string inEventID, T inMsg) where T : class, IMessage, ITaggedMessage
    {
        ArgumentNullException.ThrowIfNull(inMsg);
        var bus = Current;
        if (bus is null)
        {
            return;
        }
        inMsg.EventId = inEventID;
        bus.Dispatch(inEventID, inMsg, inMsg.GetTag() ?? "");
    }

    /// <summary>
    /// The data alternates keys and values. Message's constructor throws on an odd count, a key
    /// that is not text or a repeated key, and the sender gets that exception because it is raised
    /// before Dispatch.
    /// </summary>
    public static void SendMessageOld(string inEventID, params object?[]? inData)
    {
        var bus = Current;
        if (bus is null)
        {
            return;
        }
        bus.Dispatch(inEventID, new Message(inEventID, inData), "");
    }

    public static void SendTaggedMessageOld(string inEventID, string inTag, params object?[]? inData)
    {
        var bus = Current;
        if (bus is null)
        {
            return;
        }
        bus.Dispatch(inEventID, new Message(inEventID, inData), inTag ?? "");
    }

    /// <summary>Empties every list and both queues.</summary>
    public void ClearListeners()
    {
        // Dropping the dictionary's entries leaves the lists themselves untouched, so a dispatch
        // under way still finishes the list it holds.
        _registeredListeners.Clear();
        _listenersToRegister.Clear();
        _listenersToUnregister.Clear();
    }

    public override void MUpdate()
    {
        if (_dispatchingStack <= 0 && (_listenersToRegister.Count > 0 || _listenersToUnregister.Count > 0))
        {
            ApplyQueues();
        }
    }

    /// <summary>The target that identifies a handler: the owner given, else the handler's object unless the compiler made it.</summary>
    internal static object? TargetOf(Delegate action, object? owner)
    {
        if (owner is not null)
        {
            return owner;
        }
        var target = action.Target;
        // A plain static method has no target either. Null means no identity: such a listener can
        // be added twice and cannot be removed by its handler, so pass an owner when it must go.
        if (target is null || target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        {
            // A lambda's closure belongs to no object of ours, so it has no identity.
            return null;
        }
        return target;
    }

    private void Add<T>(string eventId, Action<T> action, string? tag, object? owner) where T : class, IMessage
    {
        ArgumentNullException.ThrowIfNull(action);
        // One list stores handlers of different T behind one delegate type, so the type is tested
        // here for each message. The throw ends in Dispatch's catch: a wrong type is logged and
        // the other listeners still run.
        Action<IMessage> wrapper = message =>
        {
            if (message is not null && message is not T)
            {
                throw new InvalidCastException($"A {message.GetType().Name} cannot reach a listener of {typeof(T).Name}.");
            }
            action((T)message!);
        };
        // The target comes from the caller's action, not from the wrapper, whose own target is a
        // closure made anew for each add.
        var registration = new RegisteredListener(eventId, tag ?? "", wrapper, TargetOf(action, owner));
        if (IsDispatching)
        {
            _listenersToRegister.Add(registration);
            return;
        }
        Register(registration);
    }

    private void Register(RegisteredListener registration)
    {
        if (!_registeredListeners.TryGetValue(registration.eventID, out var list))
        {
            list = new List<RegisteredListener>();
            _registeredListeners[registration.eventID] = list;
        }
        else if (IndexOfIdentity(list, registration.tag, registration.objKey) >= 0)
        {
            // The first registration stays and the new one is dropped, even if its handler is
            // another method of the same object.
            return;
        }
        list.Add(registration);
    }

    private void Remove(string eventId, string? tag, object? target)
    {
        if (!_registeredListeners.TryGetValue(eventId, out var list))
        {
            return;
        }
        var index = IndexOfIdentity(list, tag ?? "", target);
        if (index < 0)
        {
            return;
        }
        if (IsDispatching)
        {
            // Removing now would shift the list under Dispatch's loop: with the handler at index 1
            // running, taking it out moves entry 2 to 1, and the loop goes on at 2 and skips it.
            _listenersToUnregister.Add(list[index]);
            return;
        }
        while (index >= 0)
        {
            list.RemoveAt(index);
            index = IndexOfIdentity(list, tag ?? "", target);
        }
    }

    private static int IndexOfIdentity(List<RegisteredListener> list, string tag, object? target)
    {
        if (target is null)
        {
            return -1;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].objKey, target) && string.Equals(list[i].tag, tag, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    private void Dispatch(string eventId, IMessage message, string tag)
    {
        // Only the outermost dispatch applies the queues, as a nested one runs while an outer loop
        // still walks a list. It comes before the lookup so that a listener queued earlier hears
        // this message.
        if (_dispatchingStack == 0)
        {
            ApplyQueues();
        }
        if (!_registeredListeners.TryGetValue(eventId, out var list))
        {
            return;
        }
        _dispatchingStack++;
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var registration = list[i];
                if (registration.tag.Length != 0 && !string.Equals(registration.tag, tag, StringComparison.Ordinal))
                {
                    continue;
                }
                try
                {
                    registration.actionObj(message);
                }
                catch (Exception e)
                {
                    // A listener's failure is its own; the others still hear the message.
                    Fernloft.Engine.Log.Exception(e, "listener of " + eventId);
                }
            }
        }
        finally
        {
            // In a finally because a count stuck above 0 would leave later adds and removals
            // queued for good.
            _dispatchingStack--;
        }
    }

    /// <summary>
    /// Adds go first, so for one identity a queued removal wins over a queued add. One RemoveAt is
    /// enough, because Register admits an identity once per id, and a removal queued twice finds
    /// nothing the second time.
    /// </summary>
    private void ApplyQueues()
    {
        foreach (var registration in _listenersToRegister)
        {
            Register(registration);
        }
        foreach (var registration in _listenersToUnregister)
        {
            if (_registeredListeners.TryGetValue(registration.eventID, out var list))
            {
                var index = IndexOfIdentity(list, registration.tag, registration.objKey);
                if (index >= 0)
                {
                    list.RemoveAt(index);
                }
            }
        }
        _listenersToRegister.Clear();
        _listenersToUnregister.Clear();
    }

    /// <summary>The name of the framework constant whose value is the id, or "NULL".</summary>
    public static string GetEventIDName(string inEventID)
    {
        if (_eventIDNames is null)
        {
            var names = new Dictionary<string, string>(StringComparer.Ordinal);
            // Two further catalogues would be read if the game had them; it has neither.
            foreach (var catalogue in new[] { typeof(CoreEventID), typeof(CoreEventID).Assembly.GetType("Fernloft.Game.Core.NetworkEventID"), typeof(CoreEventID).Assembly.GetType("Fernloft.Game.Core.EventParams") })
            {
                if (catalogue is null)
                {
                    continue;
                }
                foreach (var field in catalogue.GetFields())
                {
                    if (field.IsLiteral && field.GetRawConstantValue() is string value)
                    {
                        // When two constants share a value, the first one read gives the name.
                        names.TryAdd(value, field.Name);
                    }
                }
            }
            _eventIDNames = names;
        }
        return _eventIDNames.TryGetValue(inEventID, out var name) ? name : "NULL";
    }

    /// <summary>
    /// An id that matches no constant gives "NULL_A" for the tag "A".
    /// </summary>
    public static string GetTaggedName(string inEventID, string inTag) => GetEventIDName(inEventID) + "_" + inTag;

    public static string? GetActionTargetName(Delegate inAction)
        => inAction.Target is Component component && component.Exists() ? component.Name : null;
}
