/*
 * Drives sequences frame by frame and checks where children sit on the timeline, when they read
 * their start values, and what looping or killing the parent does to them. Probes hold the tweened
 * values, and in the first test a separate probe logs callbacks from children and sequence in one
 * list, so their relative order can be compared. Frames of 0.125 s land exactly on the checked
 * times.
 */
using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_and_interval_place_children_and_a_callback_at_4_5_s_fires_in_its_frame()
    {
        using var host = new HeadlessHost();
        var a = new Probe();
        var b = new Probe();
        var c = new Probe();
        var d = new Probe();
        var log = new Probe();
        // The timeline is a 0 to 1 s, b joined at 0 to 0.5, a gap until 2, c 2 to 3, and d
        // inserted at 0.5 to 1. The callback at 4.5 lies past the last child and so stretches the
        // duration to 4.5.
        var sequence = Tweens.Sequence()
            .Append(a.To(1f, 1f))
            .Join(b.To(1f, 0.5f))
            .AppendInterval(1f)
            .Append(c.To(1f, 1f).OnStart(log.Note("c started")).OnComplete(log.Note("c done")))
            .Insert(0.5f, d.To(1f, 0.5f))
            .InsertCallback(4.5f, log.Note("caught"));
        sequence.OnComplete(log.Note("sequence done"));
        Assert.Equal(4.5f, sequence.Duration);

        host.Run(4, 0.125);
        Assert.Equal((0.5f, 1f, 0f, 0f), (a.Value, b.Value, c.Value, d.Value));
        host.Run(4, 0.125);
        Assert.Equal((1f, 1f), (a.Value, d.Value));
        // This reaches 1.875 s, one frame before c begins; the next frame lands on 2 s and starts
        // it.
        host.Run(7, 0.125);
        Assert.Empty(log.Heard);
        host.Run(1, 0.125);
        Assert.Equal(["c started"], log.Heard);
        host.Run(4, 0.125);
        Assert.Equal(0.5f, c.Value, 4);
        // Now at 4.375 s, one frame short of the callback. The next frame must fire it and then
        // complete the sequence, in that order.
        host.Run(15, 0.125);
        Assert.Equal(["c started", "c done"], log.Heard);
        host.Run(1, 0.125);

        Assert.Equal(["c started", "c done", "caught", "sequence done"], log.Heard);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Children_read_their_start_values_when_the_sequence_reaches_them()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        Tweens.Sequence().Append(probe.To(2f, 0.5f)).Append(probe.To(0f, 0.5f));

        // At 0.75 s the second child is halfway from 2 to 0, hence 1. Had it read its start when
        // it was made, it would run from 0 to 0.
        host.Run(6, 0.125);

        Assert.Equal(1f, probe.Value, 4);
    }

    [Fact]
    public void Nested_sequences_play_in_order_and_a_yoyo_loop_brings_every_child_back()
    {
        using var host = new HeadlessHost();
        var x = new Probe();
        var y = new Probe();
        var z = new Probe();
        var inner = Tweens.Sequence().Append(x.To(1f, 0.5f)).Append(y.To(1f, 0.5f));
        var outer = Tweens.Sequence().Append(inner).Append(z.To(1f, 0.5f)).SetLoops(2, LoopMode.Yoyo);
        Assert.Equal(1.5f, outer.Duration);

        host.Run(6, 0.125);
        Assert.Equal((1f, 0.5f, 0f), (x.Value, y.Value, z.Value));
        host.Run(3, 0.125);
        Assert.Equal((1f, 1f, 0.25f), (x.Value, y.Value, z.Value));
        // 24 frames make 3 s, one 1.5 s pass forward and one back, so each child ends at its start
        // value.
        host.Run(15, 0.125);

        Assert.Equal((0f, 0f, 0f), (x.Value, y.Value, z.Value));
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_without_completing_them()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var child = probe.To(1f, 1f).OnComplete(probe.Note("child done"));
        var sequence = Tweens.Sequence().Append(child).SetId("Seq").OnComplete(probe.Note("done"));
        host.Run(2, 0.125);

        Tweens.Kill("Seq");
        host.Run(10, 0.125);

        Assert.False(child.IsActive);
        Assert.False(sequence.IsActive);
        Assert.Equal(0.25f, probe.Value, 4);
        Assert.Empty(probe.Heard);
        // Both the child and its sequence go back to the pool, hence at least two.
        Assert.True(host.Runtime.System<TweenSystem>().PooledCount >= 2);
    }
}
