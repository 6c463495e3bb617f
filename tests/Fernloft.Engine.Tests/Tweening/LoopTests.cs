/*
 * Plays linear probe tweens through HeadlessHost frames and checks how loop count and LoopMode
 * shape the value, the counters and the callbacks. Frames last 0.125 s where values are compared,
 * a step that binary floats hold exactly. Probe supplies both the tweened value and the ordered
 * log of callbacks.
 */
using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

public class LoopTests
{
    // A linear tween 0 -> 1 over 1 s, sampled after 10 frames (1.25 s) and after the end (4 s).
    [Theory]
    [InlineData(0, LoopMode.Restart, 1f, 1f, 1)]
    [InlineData(1, LoopMode.Restart, 1f, 1f, 1)]
    [InlineData(3, LoopMode.Restart, 0.25f, 1f, 3)]
    [InlineData(3, LoopMode.Yoyo, 0.75f, 1f, 3)]
    [InlineData(2, LoopMode.Yoyo, 0.75f, 0f, 2)]
    [InlineData(3, LoopMode.Incremental, 1.25f, 3f, 3)]
    public void Loops_play_the_count_in_their_mode(int loops, LoopMode mode, float at1_25, float atEnd, int steps)
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        // At 1.25 s a three-loop tween is 0.25 into its second loop: Restart reads 0.25, Yoyo runs
        // back to 0.75 and Incremental adds to the first loop for 1.25. A count of 0 plays once,
        // like 1.
        var tween = probe.To(1f, 1f).SetLoops(loops, mode).OnStepComplete(probe.Note("step")).OnComplete(probe.Note("done"));

        host.Run(10, 0.125);
        Assert.Equal(at1_25, probe.Value, 4);
        host.Run(22, 0.125);
        Assert.Equal(atEnd, probe.Value, 4);
        Assert.Equal(steps, probe.Count("step"));
        Assert.Equal(1, probe.Count("done"));
        // The last loop's step note has to come before the completion note.
        Assert.Equal("done", probe.Heard[^1]);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_never_complete_and_count_elapsed_across_loops()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 0.5f).SetLoops(-1).OnComplete(probe.Note("done"));

        host.Run(21, 0.125);

        Assert.True(tween.IsPlaying);
        // 21 frames make 2.625 s: five whole loops of 0.5 s and 0.125 s of the sixth, a quarter of
        // the way.
        Assert.Equal(2.625f, tween.Elapsed, 4);
        Assert.Equal(0.125f, tween.LoopElapsed, 4);
        Assert.Equal(5, tween.CompletedLoops);
        Assert.Equal(0.25f, probe.Value, 4);
        Assert.Empty(probe.Heard);
    }

    [Fact]
    public void A_frame_spanning_millions_of_loops_jumps_over_them()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var tween = probe.To(1f, 1e-7f).SetLoops(-1).OnStepComplete(probe.Note("step"));

        host.Run(1, 0.25);

        Assert.True(tween.CompletedLoops > 1_000_000);
        // About 2.5 million loops fit in this frame, yet the step callback runs at most 1001 times
        // while CompletedLoops still counts the skipped ones.
        Assert.InRange(probe.Count("step"), 1, 1001);
        Assert.InRange(probe.Value, 0f, 1f);
    }
}
