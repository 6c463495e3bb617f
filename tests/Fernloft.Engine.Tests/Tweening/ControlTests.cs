/*
 * Exercises the control surface of tweens: finding, killing, pausing, rewinding, reversing,
 * seeking and changing end values. A Probe supplies a float to animate and a list, Heard, of the
 * callbacks that fired. Tests advance the host by a fixed number of frames and then compare value,
 * state and callbacks. The frame length of 0.125 is exact in binary, so eight frames make exactly
 * one second and many values can be compared without tolerance.
 */
using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

public class ControlTests
{
    [Fact]
    public void Find_by_id_lists_playing_and_paused_tweens_and_kill_by_id_skips_completion()
    {
        using var host = new HeadlessHost();
        var a = new Probe();
        var b = new Probe();
        var other = new Probe();
        a.To(1f, 1f).SetId("Group").OnComplete(a.Note("done")).OnKill(a.Note("killed"));
        b.To(1f, 2f).SetId("Group").Pause().OnComplete(b.Note("done"));
        other.To(1f, 1f).SetId("Other");
        host.Run(2, 0.125);

        var found = Tweens.FindById("Group");
        Assert.Equal(2, found.Count);
        Assert.True(found[0].IsPlaying);
        Assert.False(found[1].IsPlaying);
        Assert.Equal(2f, found[1].Duration);

        // The count includes the paused tween. Without the complete flag the value stays where two
        // frames left it, at 0.25, and only the kill callback fires.
        Assert.Equal(2, Tweens.Kill("Group"));
        host.Run(20, 0.125);

        Assert.Equal(0.25f, a.Value, 4);
        Assert.Equal(["killed"], a.Heard);
        Assert.Empty(b.Heard);
        Assert.Equal(1f, other.Value);
        Assert.Empty(Tweens.FindById("Group"));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 1f).OnComplete(probe.Note("done"));
        host.Run(1, 0.125);

        // The value jumps from 0.125 to 1 within the call, with no further frame needed.
        tween.Kill(complete: true);

        Assert.Equal(1f, probe.Value);
        Assert.Equal(["done"], probe.Heard);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Null_ids_targets_and_dead_handles_are_harmless()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, Tweens.Kill(null));
        Assert.Equal(0, Tweens.KillTarget(null));
        Assert.Empty(Tweens.FindById(null));
        // A default handle refers to no tween, so each call in the chain passes through without
        // effect and game code need not check its handles.
        Tween none = default;
        none.SetDelay(1).SetLoops(2).OnComplete(() => { }).Play().Rewind().Complete().Kill();
        Assert.False(none.IsActive);
        Assert.Null(none.CompleteCallback);
        // Missing accessors give an inactive handle instead of an exception.
        Assert.False(Tweens.To<float>(null, null, 1f, 1f).IsActive);
        Assert.Equal(0f, Tweens.Sequence().Append(default).Join(default).Duration);
    }

    /// <summary>
    /// Tween objects are pooled, so an old handle may point at an object that now serves another
    /// tween. The handle must notice this and do nothing.
    /// </summary>
    [Fact]
    public void A_killed_handle_does_not_reach_the_tween_that_reuses_its_object()
    {
        using var host = new HeadlessHost();
        var first = new Probe();
        var stale = first.To(1f, 1f);
        stale.Kill();
        // The killed tween goes back to the pool when the system next advances, so a frame has to
        // pass before the count is checked.
        host.Run(1, 0.125);
        var system = host.Runtime.System<TweenSystem>();
        Assert.Equal(1, system.PooledCount);

        var second = new Probe();
        var fresh = second.To(1f, 1f).OnComplete(second.Note("done"));
        // An empty pool shows that the new tween took over the very object the stale handle refers
        // to, which the rest of the test relies on.
        Assert.Equal(0, system.PooledCount);
        stale.Pause();
        stale.Kill();
        stale.OnComplete(first.Note("wrong"));
        host.Run(8, 0.125);

        Assert.True(second.Value > 0.99f);
        Assert.Equal(["done"], second.Heard);
        Assert.NotEqual(stale, fresh);
    }

    [Fact]
    public void Callbacks_are_readable_and_chain_in_order()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 0.25f).SetDelay(0.3f)
            .OnStart(probe.Note("start")).OnPlay(probe.Note("play")).OnUpdate(probe.Note("update"))
            .OnStepComplete(probe.Note("step")).OnComplete(probe.Note("done")).OnKill(probe.Note("kill"));
        var previous = tween.CompleteCallback;
        Assert.NotNull(previous);
        // Setting the callback replaces the earlier one, so a caller who wants both must read the
        // old one first and call it from the new one.
        tween.OnComplete(() =>
        {
            previous!();
            probe.Heard.Add("more");
        });

        // Two frames reach 0.25, still inside the delay of 0.3, so nothing may fire yet.
        host.Run(2, 0.125);
        Assert.Empty(probe.Heard);
        host.Run(3, 0.125);

        // The frames at 0.375, 0.5 and 0.625 each give an update. The last one passes the end at
        // 0.55, so step, completion and kill follow in that same frame.
        Assert.Equal(["start", "play", "update", "update", "update", "step", "done", "more", "kill"], probe.Heard);
    }

    [Fact]
    public void Paused_at_creation_waits_and_zero_duration_completes_on_its_first_frame()
    {
        using var host = new HeadlessHost();
        var paused = new Probe();
        var instant = new Probe();
        var held = paused.To(1f, 0.5f).Pause();
        instant.To(5f, 0f).OnComplete(instant.Note("done"));

        host.Run(1, 0.125);
        Assert.Equal(5f, instant.Value);
        Assert.Equal(["done"], instant.Heard);
        host.Run(4, 0.125);
        Assert.Equal(0f, paused.Value);

        // Time spent paused does not count: two frames after Play the tween is at 0.25 of 0.5
        // seconds, halfway.
        held.Play();
        host.Run(2, 0.125);
        Assert.Equal(0.5f, paused.Value, 4);
    }

    [Fact]
    public void Without_auto_kill_a_tween_survives_completion_and_replays_after_a_rewind_with_its_delay()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 0.5f).SetDelay(0.25f).SetAutoKill(false).OnComplete(probe.Note("done"));
        // Six frames are 0.75 seconds, exactly the delay plus the duration.
        host.Run(6, 0.125);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        // Rewinding restores the delay too, so the next two frames leave the value at 0 and the
        // two after them bring it to 0.5.
        tween.Rewind();
        Assert.Equal(0f, probe.Value);
        tween.Play();
        host.Run(2, 0.125);
        Assert.Equal(0f, probe.Value);
        host.Run(2, 0.125);
        Assert.Equal(0.5f, probe.Value, 4);
        host.Run(2, 0.125);
        Assert.Equal(2, probe.Count("done"));
    }

    [Fact]
    public void Playing_backwards_from_midway_stops_at_the_start()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 1f).SetAutoKill(false).OnComplete(probe.Note("done"));
        host.Run(4, 0.125);

        tween.PlayBackwards();
        host.Run(2, 0.125);
        Assert.Equal(0.25f, probe.Value, 4);
        Assert.True(tween.IsPlaying);
        // Two of these five frames reach the start; the others must not push the time below zero.
        host.Run(5, 0.125);

        Assert.Equal(0f, probe.Value);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0f, tween.Elapsed);
        // Arriving at the start is not completion, so the callback waits until the tween has
        // played forward to its end.
        Assert.Empty(probe.Heard);
        tween.PlayForward();
        host.Run(8, 0.125);
        Assert.Equal(1f, probe.Value);
        Assert.Equal(["done"], probe.Heard);
    }

    [Fact]
    public void Goto_and_percentage_count_the_loops()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 1f).SetLoops(4).OnUpdate(probe.Note("update"));

        // The time covers all loops: 2.5 is two full loops and half of the third, and 2.5 / 4
        // gives 0.625. Seeking leaves the tween stopped and fires no update callback.
        tween.Goto(2.5f);

        Assert.Equal(0.5f, probe.Value, 4);
        Assert.Equal(2.5f, tween.Elapsed, 4);
        Assert.Equal(0.625f, tween.ElapsedPercentage, 4);
        Assert.False(tween.IsPlaying);
        Assert.Empty(probe.Heard);
    }

    [Fact]
    public void From_and_relative_tweens_compute_their_ends_from_the_current_value()
    {
        using var host = new HeadlessHost();
        var from = new Probe { Value = 10f };
        var relative = new Probe { Value = 10f };
        // From swaps the ends: the value jumps to 2 at once, before any frame, and runs back to
        // the 10 it held.
        from.To(2f, 1f).From();
        // A relative end is added to the current value, so 10 + 5 gives 15.
        relative.To(5f, 1f).SetRelative();
        Assert.Equal(2f, from.Value);

        host.Run(8, 0.125);

        Assert.Equal(10f, from.Value, 4);
        Assert.Equal(15f, relative.Value, 4);
    }

    [Fact]
    public void Changing_start_and_end_values_moves_the_tween_between_them()
    {
        using var host = new HeadlessHost();
        var probe = new Probe { Value = 7f };
        var tween = probe.To(1f, 1f).Pause();
        // The new start is written to the target at once, even while paused. Half of the way from
        // 4 to 1 is then 2.5.
        tween.ChangeStartValue(4f);
        Assert.Equal(4f, probe.Value);
        tween.Play();
        host.Run(4, 0.125);
        Assert.Equal(2.5f, probe.Value, 4);

        // Takes the current 2.5 as the new start. The clock is not restarted, so the four frames
        // left of the second are enough to reach 10.
        tween.ChangeEndValue(10f, snapStartValue: true);
        host.Run(4, 0.125);
        Assert.Equal(10f, probe.Value, 4);
    }

    [Fact]
    public void A_paused_group_found_by_id_rewinds_with_its_delays_plays_forward_then_back_to_its_start()
    {
        using var host = new HeadlessHost();
        var a = new Probe();
        var b = new Probe();
        var slow = a.To(1f, 0.5f).SetDelay(0.25f).SetId("Open").SetAutoKill(false).Pause().OnStepComplete(a.Note("step"));
        var quick = b.To(1f, 0.25f).SetId("Open").SetAutoKill(false).Pause().OnPlay(b.Note("play"));
        host.Run(2, 0.125);
        Assert.Equal((0f, 0f), (a.Value, b.Value));

        // Rewinding by id brings back each tween's own delay: after two frames the slow one is
        // still waiting at 0 while the quick one has finished.
        Tweens.Rewind("Open");
        Tweens.PlayForward("Open");
        host.Run(2, 0.125);
        Assert.Equal((0f, 1f), (a.Value, b.Value));
        host.Run(4, 0.125);
        Assert.Equal(1f, a.Value);
        Assert.Equal(["step"], a.Heard);

        // Finished tweens can be reversed because auto-kill is off. After 0.25 seconds the slow
        // one is halfway back and the quick one has stopped at its start.
        Assert.Equal(2, Tweens.PlayBackwards("Open"));
        host.Run(2, 0.125);
        Assert.Equal((0.5f, 0f), (a.Value, b.Value));
        Assert.False(quick.IsPlaying);
        Assert.True(slow.IsPlaying);
        host.Run(2, 0.125);
        Assert.Equal(0f, a.Value);
        // The slow tween stops as soon as its value is back at the start, without playing its
        // delay in reverse.
        Assert.False(slow.IsPlaying);
        // The play callback fires for each launch, once forward and once backward.
        Assert.Equal(["play", "play"], b.Heard);
    }
}
