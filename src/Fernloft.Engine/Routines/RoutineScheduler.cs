/*
 * Drives routines by advancing their enumerators and recording what each yielded as its next wait.
 * Start runs a routine to its first yield through Advance, which hands the yielded value to
 * Schedule or ends the routine through Finish, and Finish resumes its waiters. The three phase
 * methods scan one shared list and advance the routines whose wait is over. Routines that end are
 * only marked, so indexes hold during a scan; Compact drops them after the frame and end-of-frame
 * scans.
 */
using System.Collections;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Routines;

/// <summary>
/// Runs every routine of every host. Routines due in the same phase resume in start order; a routine
/// waiting on another resumes at the moment that one ends, within the same frame.
/// </summary>
public sealed partial class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _listed = new();
    private long _nextOrder;
    private bool _inEndOfFrame;
    /// <summary>
    /// Set whenever a routine ends, so Compact can skip its pass when there is nothing to drop.
    /// </summary>
    private bool _hasFinished;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>Routines currently waiting, for diagnostics and tests.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var r in _listed)
            {
                if (!r.IsDone)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>
    /// Runs the routine up to its first yield before returning. Null means that the entity was
    /// inactive or that the routine already ended in that first stretch.
    /// </summary>
    internal Routine? Start(Behaviour host, IEnumerator steps)
    {
        if (!host.RawEntity.IsActiveInHierarchyRaw)
        {
            Log.Error($"A routine cannot start on '{host}': its entity is inactive.");
            return null;
        }
        var routine = new Routine(_nextOrder++, host, steps);
        host.HostedRoutines.Add(routine);
        Advance(routine);
        return routine.IsDone ? null : routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }
        routine.IsDone = true;
        routine.WasStopped = true;
        routine.Host.HostedRoutines.Remove(routine);
        _hasFinished = true;
        // A running routine is inside its own MoveNext, so Advance disposes its steps once that
        // call returns.
        if (!routine.Running)
        {
            DisposeSteps(routine);
        }
    }

    internal void StopAll(Behaviour host)
    {
        if (host.HostedRoutines.Count == 0)
        {
            return;
        }
        // Iterates over a copy because Stop removes each routine from the host's list.
        foreach (var routine in host.HostedRoutines.ToArray())
        {
            Stop(routine);
        }
    }

    private void Advance(Routine routine)
    {
        routine.Running = true;
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"routine on {routine.Host}");
            // A routine that throws ends as if it had run out, so Finish still resumes those
            // waiting on it.
            more = false;
        }
        routine.Running = false;
        if (routine.IsDone)
        {
            // Stopped from inside its own step.
            DisposeSteps(routine);
            return;
        }
        if (!more)
        {
            Finish(routine);
            return;
        }
        Schedule(routine, routine.Steps.Current);
    }

    private void Schedule(Routine routine, object? yielded)
    {
        var frame = _runtime.Time.FrameCount;
        routine.Child = null;
        routine.Waitable = null;
        // The earliest frame for the frame phase to resume it: a routine that yields null in frame
        // 10 wakes in frame 11, and even a wait of zero seconds lasts until then.
        routine.WakeFrame = frame + 1;
        switch (yielded)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                break;
            case Wait.SecondsWait seconds:
                routine.Kind = seconds.RealTime ? WaitKind.RealTime : WaitKind.ScaledTime;
                routine.WakeTime = (seconds.RealTime ? _runtime.Time.RealTime : _runtime.Time.Time) + seconds.Duration;
                break;
            case Wait.EndOfFrameWait:
                routine.Kind = WaitKind.EndOfFrame;
                // Yielded before the end-of-frame phase of frame 10, this wakes in frame 10;
                // yielded during that phase, it wakes in frame 11, so a loop on this wait runs
                // once a frame.
                routine.WakeFrame = _inEndOfFrame ? frame + 1 : frame;
                break;
            case Wait.NextStepWait:
                routine.Kind = WaitKind.NextStep;
                break;
            case Routine child:
                WaitFor(routine, child);
                break;
            // Tested before IWaitable, so an object that is both is run as a nested routine and
            // not polled.
            case IEnumerator nested:
                // The nested routine runs to its first yield right here; if it ends at once there
                // is nothing to wait for, and the outer one goes on next frame.
                var started = Start(routine.Host, nested);
                if (started is null)
                {
                    routine.Kind = WaitKind.NextFrame;
                }
                else
                {
                    WaitFor(routine, started);
                }
                break;
            case IWaitable waitable:
                routine.Kind = WaitKind.Waitable;
                routine.Waitable = waitable;
                break;
            default:
                routine.Kind = WaitKind.NextFrame;
                break;
        }
        if (!routine.Listed)
        {
            routine.Listed = true;
            _listed.Add(routine);
        }
    }

    /// <summary>
    /// A child that is already done will not call Finish again, so the routine waits a frame
    /// instead of joining its waiters.
    /// </summary>
    private static void WaitFor(Routine routine, Routine child)
    {
        if (child.IsDone)
        {
            routine.Kind = WaitKind.NextFrame;
            return;
        }
        routine.Kind = WaitKind.Child;
        routine.Child = child;
        (child.Waiters ??= new List<Routine>()).Add(routine);
    }

    private void Finish(Routine routine)
    {
        routine.IsDone = true;
        routine.Host.HostedRoutines.Remove(routine);
        _hasFinished = true;
        DisposeSteps(routine);
        var waiters = routine.Waiters;
        if (waiters is null)
        {
            return;
        }
        routine.Waiters = null;
        foreach (var waiter in waiters)
        {
            // Checked for each waiter because one resumed earlier in this loop may have stopped
            // it.
            if (!waiter.IsDone && waiter.Kind == WaitKind.Child && waiter.Child == routine)
            {
                Advance(waiter);
            }
        }
    }

    private static void DisposeSteps(Routine routine)
    {
        if (routine.Steps is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"stopping a routine on {routine.Host}");
            }
        }
    }

    /// <summary>Resumes routines waiting on frames, times and waitables. Runs after the frame updates.</summary>
    internal void RunFramePhase()
    {
        var frame = _runtime.Time.FrameCount;
        var time = _runtime.Time.Time;
        var real = _runtime.Time.RealTime;
        // Routines listed during the scan lie past this count and are left for a later phase.
        var count = _listed.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _listed[i];
            // Running is tested because a step could lead back into a phase while its enumerator
            // is still executing.
            if (r.IsDone || r.Running || frame < r.WakeFrame)
            {
                continue;
            }
            // Child, step and end-of-frame waits fall to false here, as Finish and the other two
            // phases resume those.
            var due = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledTime => time >= r.WakeTime,
                WaitKind.RealTime => real >= r.WakeTime,
                WaitKind.Waitable => !SafeKeepWaiting(r),
                _ => false,
            };
            if (due)
            {
                Advance(r);
            }
        }
        RunDelayedCalls();
        Compact();
    }

    internal void RunEndOfFramePhase()
    {
        _inEndOfFrame = true;
        var frame = _runtime.Time.FrameCount;
        var count = _listed.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _listed[i];
            if (!r.IsDone && !r.Running && r.Kind == WaitKind.EndOfFrame && r.WakeFrame <= frame)
            {
                Advance(r);
            }
        }
        _inEndOfFrame = false;
        Compact();
    }

    /// <summary>
    /// Does not look at WakeFrame, so with three steps in one frame a routine that keeps yielding
    /// this wait resumes three times. Ended routines stay listed, and skipped, until the next
    /// Compact.
    /// </summary>
    internal void RunStepPhase()
    {
        var count = _listed.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _listed[i];
            if (!r.IsDone && !r.Running && r.Kind == WaitKind.NextStep)
            {
                Advance(r);
            }
        }
    }

    private static bool SafeKeepWaiting(Routine r)
    {
        try
        {
            return r.Waitable!.KeepWaiting;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a wait of a routine on {r.Host}");
            // A wait that throws counts as over, so the routine resumes instead of logging the
            // same error every frame.
            return false;
        }
    }

    /// <summary>
    /// Moves the live routines forward in place and keeps their order: A, ended B, C becomes A, C,
    /// and the one leftover slot is cut from the end.
    /// </summary>
    private void Compact()
    {
        if (!_hasFinished)
        {
            return;
        }
        _hasFinished = false;
        var write = 0;
        for (var read = 0; read < _listed.Count; read++)
        {
            var r = _listed[read];
            if (r.IsDone)
            {
                r.Listed = false;
                continue;
            }
            _listed[write++] = r;
        }
        _listed.RemoveRange(write, _listed.Count - write);
    }
}
