/*
 * Calls parameterless methods by name on a behaviour after a delay, once or repeatedly. CallLater
 * queues an entry if the method exists, and RunDelayedCalls, reached from the frame phase, invokes
 * the entries that are due on the scaled clock. Cancelling only flags an entry; the sweep at the
 * end of RunDelayedCalls removes it, so indexes hold while called methods add or cancel calls.
 */
using System.Reflection;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Routines;

public sealed partial class RoutineScheduler
{
    private readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Shared by all schedulers, hence the lock in FindMethod; a failed lookup is cached as null,
    /// so it is not searched again.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private sealed class DelayedCall
    {
        public required Behaviour Host { get; init; }

        public required string Method { get; init; }

        public double Due { get; set; }

        public float Period { get; init; }

        public bool Cancelled { get; set; }
    }

    internal void CallLater(Behaviour host, string method, float delay, float period)
    {
        if (FindMethod(host.GetType(), method) is null)
        {
            Log.Error($"'{host}' has no method '{method}' to call later.");
            return;
        }
        _calls.Add(new DelayedCall { Host = host, Method = method, Due = _runtime.Time.Time + Math.Max(0, delay), Period = period });
    }

    /// <summary>
    /// A null method name cancels every call of the host.
    /// </summary>
    internal void CancelCalls(Behaviour host, string? method)
    {
        foreach (var call in _calls)
        {
            if (call.Host == host && (method is null || call.Method == method))
            {
                call.Cancelled = true;
            }
        }
    }

    internal bool IsCallPending(Behaviour host, string? method)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Host == host && (method is null || call.Method == method))
            {
                return true;
            }
        }
        return false;
    }

    private void RunDelayedCalls()
    {
        if (_calls.Count == 0)
        {
            return;
        }
        var now = _runtime.Time.Time;
        // Calls added by the methods invoked below lie past this count and wait for the next run.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || now < call.Due)
            {
                continue;
            }
            if (call.Host.IsDestroyed)
            {
                call.Cancelled = true;
                continue;
            }
            if (call.Period > 0)
            {
                // Counts on from the due time, not from now, so the rhythm does not drift. With a
                // period of 0.1, a call due at 1.0 but run at 1.35 is next due at 1.1 and catches
                // up by one call per run.
                call.Due += call.Period;
            }
            else
            {
                // Flagged before the invoke, so the method can queue itself again as a new entry
                // and is not seen as still pending.
                call.Cancelled = true;
            }
            try
            {
                FindMethod(call.Host.GetType(), call.Method)!.Invoke(call.Host, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"delayed call {call.Method} on {call.Host}");
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    internal static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue((type, name), out var method))
            {
                // Climbs the base types one by one because reflection on a derived type does not
                // return private methods of its bases; the most derived match wins.
                for (var t = type; t is not null && method is null; t = t.BaseType)
                {
                    method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                }
                MethodCache[(type, name)] = method;
            }
            return method;
        }
    }
}
