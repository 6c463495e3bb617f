using System.Collections;
using Fernloft.Engine.Routines;

namespace Fernloft.Engine.Scenes;

public abstract partial class Behaviour
{
    internal readonly List<Routine> HostedRoutines = new();

    /// <summary>
    /// Starts a routine and runs its first step now. Answers null when it ended in that step,
    /// or when this behaviour's entity is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps)
    {
        ThrowIfDestroyed();
        return Runtime.Current.Routines.Start(this, steps);
    }

    /// <summary>Stops one routine; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this)
        {
            Runtime.Current.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine hosted here; safe to call from inside one of them.</summary>
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in scaled seconds.</summary>
    public void CallLater(string methodName, float delay) => Runtime.Current.Routines.CallLater(this, methodName, delay, 0);

    /// <summary>Calls a method by name after a delay, then again every period.</summary>
    public void CallRepeating(string methodName, float delay, float period)
        => Runtime.Current.Routines.CallLater(this, methodName, delay, period);

    /// <summary>Cancels pending delayed calls to a method, or all of them when none is named.</summary>
    public void CancelCalls(string? methodName = null) => Runtime.Current.Routines.CancelCalls(this, methodName);

    public bool IsCallPending(string? methodName = null) => Runtime.Current.Routines.IsCallPending(this, methodName);
}
