/*
 * Fixes the timing rules of routines: when a started iterator takes its first step, in which frame
 * each kind of wait resumes, and what stopping or deactivating does. The iterators write to a
 * Journal, usually with Time.FrameCount after an "@", and the tests compare those lines after
 * running a HeadlessHost for a set number of frames. The count is 1 during the first frame, so a
 * routine started after one Run call resumes from a one-frame wait in frame 2.
 */
using System.Collections;
using Fernloft.Engine.Routines;

namespace Fernloft.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The journal is assigned after AddComponent, so creation and enable go unrecorded, but start
    /// and frame lines still appear between routine lines. That is why many tests filter on ":" or
    /// "@".
    /// </summary>
    private static Recorder Host(Journal journal, string label)
    {
        var r = new Entity(label).AddComponent<Recorder>();
        r.Label = label;
        r.Journal = journal;
        return r;
    }

    /// <summary>
    /// The yield break makes this an iterator, so "ran" is written when the routine is first
    /// stepped and not when Ends is called.
    /// </summary>
    private static IEnumerator Ends(Journal journal)
    {
        journal.Add("ran");
        yield break;
    }

    private static IEnumerator Waits(Journal journal, Wait wait, string name)
    {
        journal.Add($"{name}:start@{Time.FrameCount}");
        yield return wait;
        journal.Add($"{name}:resumed@{Time.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_routine_that_ends_there_has_no_handle()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        var handle = r.StartRoutine(Ends(journal));
        Assert.Equal(new[] { "ran" }, journal.Lines);
        Assert.Null(handle);
    }

    [Fact]
    public void A_one_frame_wait_resumes_in_the_next_frame_even_when_started_during_the_routine_phase()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        host.Run();
        r.StartRoutine(Starter(r, journal));
        host.Run(3);
        // The inner routine begins in the middle of frame 2 and must not be stepped again in that
        // frame, so its first resume is at 3.
        Assert.Equal(new[] { "h.outer:0", "h.outer:1@2", "h.inner:0", "h.outer:2@3", "h.inner:1@3", "h.inner:2@4" }, journal.Lines.Where(l => l.Contains(':')));
    }

    private static IEnumerator Starter(Recorder r, Journal journal)
    {
        journal.Add("h.outer:0");
        yield return null;
        journal.Add($"h.outer:1@{Time.FrameCount}");
        r.StartRoutine(r.Frames(2, "inner"));
        yield return null;
        journal.Add($"h.outer:2@{Time.FrameCount}");
    }

    [Fact]
    public void A_parent_waiting_on_a_live_routine_resumes_in_the_frame_it_ends_even_on_another_host()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var a = Host(journal, "a");
        var b = Host(journal, "b");
        host.Run();
        // Started after frame 1, the child steps in frames 2, 3 and 4 and ends in the last of
        // these.
        var child = b.StartRoutine(b.Frames(3, "child"));
        a.StartRoutine(WaitOn(child, journal));
        host.Run(5);
        var end = journal.Lines.IndexOf("b.child:3@4");
        // The parent's line must come directly after the child's last one, with no hook line or
        // later frame in between.
        Assert.Equal("parent@4", journal.Lines[end + 1]);
    }

    private static IEnumerator WaitOn(Routine? child, Journal journal)
    {
        yield return child;
        journal.Add($"parent@{Time.FrameCount}");
    }

    [Fact]
    public void A_stopped_child_never_wakes_its_parent_and_stopping_a_parent_leaves_its_child_running()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var a = Host(journal, "a");
        host.Run();
        var child = a.StartRoutine(a.Frames(10, "child"));
        var parent = a.StartRoutine(WaitOn(child, journal));
        // Being stopped does not count as ending, so the parent that waits on this child is never
        // resumed.
        a.StopRoutine(child);
        host.Run(3);
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("parent", StringComparison.Ordinal));

        // Four frames have run by now, so the two steps fall in frames 5 and 6. Stopping the
        // waiting parent must not disturb them.
        var second = a.StartRoutine(a.Frames(2, "second"));
        var waiting = a.StartRoutine(WaitOn(second, journal));
        a.StopRoutine(waiting);
        host.Run(3);
        Assert.Contains("a.second:2@6", journal.Lines);
        Assert.NotNull(parent);
    }

    [Fact]
    public void Routines_due_together_resume_in_start_order_across_components()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var hosts = new[] { Host(journal, "x"), Host(journal, "y"), Host(journal, "z") };
        host.Run();
        // The start order z, x, y differs from the order in which the hosts were created, so the
        // result shows which of the two counts.
        hosts[2].StartRoutine(hosts[2].Frames(1, "first"));
        hosts[0].StartRoutine(hosts[0].Frames(1, "second"));
        hosts[1].StartRoutine(hosts[1].Frames(1, "third"));
        journal.Lines.Clear();
        host.Run();
        Assert.Equal(new[] { "z.first:1@2", "x.second:1@2", "y.third:1@2" }, journal.Lines.Where(l => l.Contains('@')));
    }

    [Fact]
    public void Seconds_are_scaled_time_and_real_seconds_are_not()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        // At half speed one scaled second takes 120 frames of 1/60 s, while one real second takes
        // 60. After 70 frames only the real wait is over.
        host.Runtime.Time.TimeScale = 0.5f;
        r.StartRoutine(Waits(journal, Wait.Seconds(1f), "scaled"));
        r.StartRoutine(Waits(journal, Wait.RealSeconds(1f), "real"));
        host.Run(70, 1.0 / 60);
        Assert.Contains("real:resumed@60", journal.Lines);
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("scaled:resumed", StringComparison.Ordinal));
        host.Run(60, 1.0 / 60);
        Assert.Contains("scaled:resumed@120", journal.Lines);
    }

    [Fact]
    public void End_of_frame_waits_twice_in_a_row_resume_at_the_end_of_two_frames()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        var drawn = 0L;
        // Notes the last frame for which AfterFrame was raised, showing that it is still raised in
        // frame 3, after the routine has ended.
        host.Runtime.AfterFrame += () => drawn = Time.FrameCount;
        r.StartRoutine(TwiceAtEnd(journal));
        host.Run(3);
        Assert.Equal(new[] { "end@1", "end@2" }, journal.Lines.Where(l => l.StartsWith("end", StringComparison.Ordinal)));
        Assert.Equal(3, drawn);
    }

    private static IEnumerator TwiceAtEnd(Journal journal)
    {
        yield return Wait.EndOfFrame;
        journal.Add($"end@{Time.FrameCount}");
        // This second wait begins during the end of frame 1 and must hold until the end of frame
        // 2, not resume in the same pass.
        yield return Wait.EndOfFrame;
        journal.Add($"end@{Time.FrameCount}");
    }

    [Fact]
    public void Deactivating_the_host_kills_its_routines_and_stop_all_is_safe_from_inside_one()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        var long1 = r.StartRoutine(r.Frames(100, "long"));
        host.Run();
        // One step was taken in frame 1. Deactivating ends the routine and reactivating does not
        // bring it back, so the count below stays at 1 and the handle reads as done.
        r.Entity.SetActive(false);
        r.Entity.SetActive(true);
        host.Run(2);
        Assert.True(long1!.IsDone);
        Assert.Equal(1, journal.Lines.Count(l => l.StartsWith("h.long:", StringComparison.Ordinal) && l != "h.long:0"));

        r.StartRoutine(StopsAll(r, journal));
        // Started after the stopper, so the stopper resumes first in the next frame and the stop
        // reaches this routine before it can write step 2.
        r.StartRoutine(r.Frames(5, "other"));
        host.Run(3);
        Assert.Contains("stopper:after", journal.Lines);
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("h.other:2", StringComparison.Ordinal));
        Assert.Equal(0, host.Runtime.Routines.ActiveCount);
    }

    private static IEnumerator StopsAll(Recorder r, Journal journal)
    {
        yield return null;
        // This stops the calling routine too, yet a running iterator carries on to its next yield,
        // so "stopper:after" is still written.
        r.StopAllRoutines();
        journal.Add("stopper:after");
        yield return null;
        journal.Add("stopper:never");
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        var handle = r.StartRoutine(Holds(journal));
        // The routine is suspended inside its try block. C# runs the finally block of a suspended
        // iterator only when it is disposed, so merely dropping it would leave "released"
        // unwritten.
        r.StopRoutine(handle);
        Assert.Equal(new[] { "held", "released" }, journal.Lines);
    }

    private static IEnumerator Holds(Journal journal)
    {
        journal.Add("held");
        try
        {
            yield return Wait.Seconds(100);
        }
        finally
        {
            journal.Add("released");
        }
    }

    [Fact]
    public void Delayed_calls_use_scaled_time_and_can_be_cancelled()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var r = Host(journal, "h");
        // Half a second is 30 frames of 1/60 s: nothing yet after 29, and exactly one call after
        // 31.
        r.CallLater(nameof(Recorder.Called), 0.5f);
        host.Run(29, 1.0 / 60);
        Assert.DoesNotContain("h.called", journal.Lines);
        host.Run(2, 1.0 / 60);
        Assert.Single(journal.Lines, "h.called");

        r.CallLater(nameof(Recorder.Called), 0.1f);
        Assert.True(r.IsCallPending(nameof(Recorder.Called)));
        r.CancelCalls();
        // Twenty frames are about 0.33 s, well past the 0.1 s delay, so a call that had survived
        // the cancel would show as a second line.
        host.Run(20, 1.0 / 60);
        Assert.Single(journal.Lines, "h.called");
    }
}
