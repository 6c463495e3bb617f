using System.Collections;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Routines;

/// <summary>
/// Handle of a running routine. It ends when its steps run out, when it is stopped, or when its
/// host's entity is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    internal Routine(long order, Behaviour host, IEnumerator steps)
    {
        Order = order;
        Host = host;
        Steps = steps;
    }

    /// <summary>Start order; routines due in the same phase resume in this order.</summary>
    internal long Order { get; }

    public Behaviour Host { get; }

    internal IEnumerator Steps { get; }

    public bool IsDone { get; internal set; }

    /// <summary>True when it ended by being stopped rather than by running out.</summary>
    public bool WasStopped { get; internal set; }

    internal WaitKind Kind { get; set; }

    internal long WakeFrame { get; set; }

    internal double WakeTime { get; set; }

    internal IWaitable? Waitable { get; set; }

    internal Routine? Child { get; set; }

    /// <summary>Routines waiting for this one to end.</summary>
    internal List<Routine>? Waiters { get; set; }

    internal bool Running { get; set; }

    internal bool Listed { get; set; }
}
