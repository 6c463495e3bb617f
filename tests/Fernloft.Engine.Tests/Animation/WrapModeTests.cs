/*
 * Checks how a clip's time and events behave past its end in each wrap mode. One theory calls
 * WrapTime directly; the other plays a clip through a ClipPlayer and counts what an EventRecorder
 * received.
 */
using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Animation;

public class WrapModeTests
{
    [Theory]
    [InlineData(WrapMode.Once, 0.1875, 0.125)]
    [InlineData(WrapMode.ClampForever, 0.1875, 0.125)]
    [InlineData(WrapMode.Loop, 0.1875, 0.0625)]
    [InlineData(WrapMode.Loop, 0.25, 0.125)]
    [InlineData(WrapMode.PingPong, 0.1875, 0.0625)]
    [InlineData(WrapMode.PingPong, 0.3125, 0.0625)]
    public void Times_past_the_end_wrap_by_the_mode(WrapMode wrap, double time, float expected)
    {
        // With a length of 0.125, PingPong at 0.1875 is halfway back and at 0.3125 halfway through
        // the third, forward pass, both 0.0625. Loop at exactly 0.25 gives the end, 0.125, not the
        // start.
        Assert.Equal(expected, AnimationClip.WrapTime(time, 0.125f, wrap), 5);
    }

    // 2.5 lengths of a 0.125 s clip with events at its first and last frame.
    [Theory]
    [InlineData(WrapMode.Once, 1, 1)]
    [InlineData(WrapMode.ClampForever, 1, 1)]
    [InlineData(WrapMode.Loop, 3, 2)]
    [InlineData(WrapMode.PingPong, 2, 1)]
    public void Start_and_end_events_fire_the_same_in_one_long_frame_as_in_many_short_ones(WrapMode wrap, int starts, int ends)
    {
        using var host = new HeadlessHost();
        // The same 0.3125 s is played in one frame and in twenty. Loop meets its start at 0, 1 and
        // 2 lengths and its end at 1 and 2; PingPong meets its start at 0 and 2 and its end at 1.
        foreach (var frames in new[] { 1, 20 })
        {
            var clip = new AnimationClip("Bounce", wrap).AddEvent(0f, "Say").AddEvent(0.125f, "Hit");
            // A new entity and recorder for each run keep the first run's calls out of the second
            // count.
            var entity = new Entity("Ball");
            var recorder = entity.AddComponent<EventRecorder>();
            var player = entity.AddComponent<ClipPlayer>();
            player.DefaultClip = clip;
            player.Play();
            host.Run(frames, 0.3125 / frames);
            Assert.Equal(starts, recorder.Calls.FindAll(static c => c.StartsWith("Say", StringComparison.Ordinal)).Count);
            Assert.Equal(ends, recorder.Calls.FindAll(static c => c == "Hit").Count);
        }
    }
}
