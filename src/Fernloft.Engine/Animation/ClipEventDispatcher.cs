using System.Reflection;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// Fires the events a clip passed while its time moved forwards, each loop of a looping clip once,
/// and calls their methods by name. Times are unwrapped seconds: 0 is the start of play and they grow
/// past the length while the clip loops.
/// </summary>
internal static class ClipEventDispatcher
{
    private const int MaxCyclesPerFrame = 64;
    private static readonly Dictionary<(Type, string), Handler?> Handlers = new();

    /// <summary>Fires the events in (from, to], or [from, to] on the first advance after play; false when a handler stopped the player.</summary>
    public static bool Fire(AnimationClip clip, WrapMode wrap, double from, double to, bool includeStart, IClipEventHost host, int token)
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from || (to == from && !includeStart))
        {
            return true;
        }
        var length = clip.Length;
        if (length <= 0f || wrap is WrapMode.Once or WrapMode.ClampForever)
        {
            return FireRange(events, true, from, Math.Min(to, length), includeStart, length, host, token);
        }
        var firstCycle = CycleOf(from, length);
        var lastCycle = Math.Min(CycleOf(to, length), firstCycle + MaxCyclesPerFrame);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            var start = cycle * (double)length;
            var lo = cycle == firstCycle ? from - start : 0;
            // A new pass of a loop starts at its first frame, so events at 0 fire again; a ping-pong turns on the spot.
            var loInclusive = cycle == firstCycle ? includeStart : wrap == WrapMode.Loop;
            var hi = cycle == lastCycle ? Math.Min(to - start, length) : length;
            var forward = wrap == WrapMode.Loop || cycle % 2 == 0;
            if (!FireRange(events, forward, lo, hi, loInclusive, length, host, token))
            {
                return false;
            }
        }
        return true;
    }

    // Position p > 0 lies in pass ceil(p / L) - 1, at a local time in (0, L].
    private static long CycleOf(double time, float length) => time <= 0 ? 0 : (long)Math.Ceiling(time / length) - 1;

    private static bool FireRange(IReadOnlyList<ClipEvent> events, bool forward, double lo, double hi, bool loInclusive, float length, IClipEventHost host, int token)
    {
        var count = events.Count;
        for (var n = 0; n < count; n++)
        {
            var e = events[forward ? n : count - 1 - n];
            double progress = forward ? e.Time : length - e.Time;
            if ((progress > lo || (loInclusive && progress == lo)) && progress <= hi)
            {
                Invoke(e, host);
                if (!host.EventsMayContinue(token))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Calls the event's method on each behaviour of the receiver that has one.</summary>
    public static void Invoke(ClipEvent e, IClipEventHost host)
    {
        var receiver = host.EventReceiver;
        if (!receiver.Exists() || e.MethodName.Length == 0)
        {
            return;
        }
        var behaviours = host.EventScratch;
        behaviours.Clear();
        receiver.GetComponents(behaviours);
        var reached = false;
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsDestroyed)
            {
                continue;
            }
            var handler = HandlerFor(behaviour.GetType(), e.MethodName);
            if (handler is null)
            {
                continue;
            }
            reached = true;
            try
            {
                handler.Method.Invoke(behaviour, handler.Arguments(e));
            }
            catch (TargetInvocationException wrapped)
            {
                Log.Exception(wrapped.InnerException ?? wrapped, $"animation event '{e.MethodName}' on '{receiver.Name}'");
            }
        }
        behaviours.Clear();
        if (!reached && !e.ReportedMissing)
        {
            e.ReportedMissing = true;
            Log.Warning($"Animation event '{e.MethodName}' reaches no behaviour of '{receiver.Name}'.");
        }
    }

    private static Handler? HandlerFor(Type type, string name)
    {
        lock (Handlers)
        {
            if (!Handlers.TryGetValue((type, name), out var handler))
            {
                handler = Handler.Find(type, name);
                Handlers[(type, name)] = handler;
            }
            return handler;
        }
    }

    /// <summary>A method an event can call, and how its one argument is taken from the event.</summary>
    private sealed class Handler
    {
        private readonly Type? _parameter;

        private Handler(MethodInfo method, Type? parameter)
        {
            Method = method;
            _parameter = parameter;
        }

        public MethodInfo Method { get; }

        public static Handler? Find(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                Handler? withArgument = null;
                foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (method.Name != name || method.IsGenericMethodDefinition)
                    {
                        continue;
                    }
                    var parameters = method.GetParameters();
                    if (parameters.Length == 0)
                    {
                        return new Handler(method, null);
                    }
                    if (parameters.Length == 1 && Takes(parameters[0].ParameterType))
                    {
                        withArgument ??= new Handler(method, parameters[0].ParameterType);
                    }
                }
                if (withArgument is not null)
                {
                    return withArgument;
                }
            }
            return null;
        }

        private static bool Takes(Type type)
            => type == typeof(string) || type == typeof(float) || type == typeof(int) || type == typeof(ClipEvent)
                || typeof(EngineObject).IsAssignableFrom(type);

        public object?[]? Arguments(ClipEvent e)
        {
            if (_parameter is null)
            {
                return null;
            }
            object? value;
            if (_parameter == typeof(string))
            {
                value = e.StringArgument;
            }
            else if (_parameter == typeof(float))
            {
                value = e.FloatArgument;
            }
            else if (_parameter == typeof(int))
            {
                value = e.IntArgument;
            }
            else if (_parameter == typeof(ClipEvent))
            {
                value = e;
            }
            else
            {
                // A destroyed or mistyped object argument arrives as none.
                value = e.ObjectArgument.Exists() && _parameter.IsInstanceOfType(e.ObjectArgument) ? e.ObjectArgument : null;
            }
            return [value];
        }
    }
}
