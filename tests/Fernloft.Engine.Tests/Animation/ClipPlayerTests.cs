/*
 * Tests `ClipPlayer`, which plays clips directly on an entity and its children without a state
 * machine. `Rig` builds a root with a Body and a Head below it, plus a recorder that notes the
 * event methods called, and `Rise` makes the usual clip, lifting the head from 0 to 2. Tests
 * create the host, start a clip and run frames, a sixtieth of a second unless a length is given,
 * then compare poses, times and recorded calls.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private static (Entity Root, Transform Head, ClipPlayer Player, EventRecorder Recorder) Rig(AnimationClip clip)
    {
        var root = new Entity("Rig");
        var body = Entity.Create("Body", root.Transform);
        var head = Entity.Create("Head", body.Transform);
        // Sits on the same entity as the player, where clip events look for their methods.
        var recorder = root.AddComponent<EventRecorder>();
        var player = root.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        return (root, head.Transform, player, recorder);
    }

    /// <summary>
    /// The path leads through both levels of the rig, and the clip lasts as long as its curve. At
    /// half of `length` the head is at y 1.
    /// </summary>
    private static AnimationClip Rise(float length, WrapMode wrap = WrapMode.Once)
        => new AnimationClip("Rise", wrap).AddCurve("Body/Head", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, length, 2f));

    [Fact]
    public void Samples_named_children_and_holds_the_last_frame_when_a_once_clip_ends()
    {
        using var host = new HeadlessHost();
        // An empty path means the player's own entity, here scaled from 1 to 3, so to 2 after half
        // a second.
        var clip = Rise(1f).AddCurve("", AnimatedProperty.ScaleX, Curve.Linear(0f, 1f, 1f, 3f));
        var (root, head, player, _) = Rig(clip);
        // The clip has no curve for x, so this value must survive playback.
        head.LocalPosition = new Vector3(5f, 0f, 0f);
        player.Play();
        host.Run(30);
        Assert.Equal(1f, head.LocalPosition.Y, 2);
        Assert.Equal(5f, head.LocalPosition.X);
        Assert.Equal(2f, root.Transform.LocalScale.X, 2);
        host.Run(40);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, head.LocalPosition.Y, 4);
        // The finished clip's time goes back to 0 while the head stays at the last frame.
        Assert.Equal(0, player["Rise"]!.Time);
    }

    [Fact]
    public void Does_not_play_on_its_own_unless_asked()
    {
        using var host = new HeadlessHost();
        var (_, head, player, _) = Rig(Rise(1f));
        host.Run(10);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, head.LocalPosition.Y);

        var auto = Entity.Create("Auto", null).AddComponent<ClipPlayer>();
        auto.DefaultClip = Rise(1f);
        auto.PlayAutomatically = true;
        // The component was already active when the option was set, so the entity is switched off
        // and on to make it start.
        auto.Entity.SetActive(false);
        auto.Entity.SetActive(true);
        Assert.True(auto.IsPlaying);
    }

    [Fact]
    public void A_long_frame_past_the_end_fires_each_event_once_and_a_loop_fires_every_pass()
    {
        using var host = new HeadlessHost();
        var once = Rise(0.125f).AddEvent(0.0625f, "Hit").AddEvent(0.125f, "End");
        var (_, _, player, recorder) = Rig(once);
        player.Play();
        // One frame of 0.3125 s is 2.5 times the clip, so both events fall inside it. The later
        // frames must add nothing.
        host.Run(1, 0.3125);
        host.Run(3, 0.3125);
        Assert.Equal(["Hit", "End"], recorder.Calls);

        var loop = Rise(0.125f, WrapMode.Loop).AddEvent(0.0625f, "Hit");
        var (_, _, looping, loopRecorder) = Rig(loop);
        looping.Play();
        // Three passes are touched, with hits at 0.0625, 0.1875 and 0.3125 s. The last lies
        // exactly on the frame's end and still counts; these numbers are exact in binary, so
        // rounding cannot shift it.
        host.Run(1, 0.3125);
        Assert.Equal(3, loopRecorder.Calls.Count);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void Events_call_the_method_on_every_behaviour_that_has_it_with_its_argument()
    {
        using var host = new HeadlessHost();
        var paint = new Material("Lit", "Blue");
        // One event for each kind of argument, then an asset of the wrong type, which arrives as
        // none, and a method nobody has, which passes without an error.
        var clip = Rise(0.5f)
            .AddEvent(new ClipEvent(0f, "Hit"))
            .AddEvent(new ClipEvent(0.1f, "Say") { StringArgument = "hello" })
            .AddEvent(new ClipEvent(0.2f, "Count") { IntArgument = 3 })
            .AddEvent(new ClipEvent(0.3f, "Weigh") { FloatArgument = 1.5f })
            .AddEvent(new ClipEvent(0.4f, "Paint") { ObjectArgument = paint })
            .AddEvent(new ClipEvent(0.45f, "Paint") { ObjectArgument = clipAsWrongType() })
            .AddEvent(new ClipEvent(0.5f, "Nobody"));
        var (root, _, player, recorder) = Rig(clip);
        // Has a Hit method too, which shows that an event does not stop at the first behaviour
        // found.
        var second = root.AddComponent<SecondRecorder>();
        player.Play();
        host.Run(40);
        Assert.Equal(["Hit", "Say:hello", "Count:3", "Weigh:1.5", "Paint:Blue", "Paint:none"], recorder.Calls);
        Assert.Equal(1, second.Hits);

        static Fernloft.Engine.Assets.Asset clipAsWrongType() => new AnimationClip("NotAMaterial");
    }

    [Fact]
    public void Play_rewind_sample_stop_shows_the_first_frame_even_from_the_clips_last_event()
    {
        using var host = new HeadlessHost();
        var clip = Rise(0.5f).AddEvent(0.5f, "End");
        var (_, head, player, recorder) = Rig(clip);
        // Runs in the middle of the player's own update. The player must not write the last frame
        // over the sampled first one afterwards, nor fire the event again.
        recorder.OnEnd = () =>
        {
            player.Play();
            player.Rewind();
            player.Sample();
            player.Stop();
        };
        player.Play();
        host.Run(40);
        Assert.Equal(["End"], recorder.Calls);
        Assert.Equal(0f, head.LocalPosition.Y);
        Assert.False(player.IsPlaying);

        // The same from outside, halfway through a second play.
        recorder.OnEnd = null;
        player.Play();
        // A quarter of a second puts the head at about y 1, clearly away from the first frame.
        host.Run(15);
        Assert.True(head.LocalPosition.Y > 0.5f);
        player.Play();
        player.Rewind();
        // Has to follow the rewind and come before the stop: it is the step that writes the pose
        // at time 0 to the head.
        player.Sample();
        player.Stop();
        host.Run(5);
        Assert.Equal(0f, head.LocalPosition.Y);
    }

    [Fact]
    public void Playing_by_name_stops_the_other_clip_and_each_clip_keeps_its_speed()
    {
        using var host = new HeadlessHost();
        var (_, head, player, _) = Rig(Rise(1f));
        var sink = new AnimationClip("Sink", WrapMode.ClampForever).AddCurve("Body/Head", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 1f, -2f));
        player.AddClip(sink);
        player.Play();
        host.Run(6);
        // An unknown name is answered with false, not an exception.
        Assert.False(player.Play("Missing"));
        Assert.True(player.Play("Sink"));
        player["Sink"]!.Speed = 2f;
        Assert.False(player["Rise"]!.IsPlaying);
        Assert.Equal(0, player["Rise"]!.Time);
        // One second at double speed is two clip lengths. ClampForever holds the last pose and
        // still counts as playing, so normalised time goes on to 2, where a Once clip would have
        // stopped.
        host.Run(60);
        Assert.True(player.IsPlayingClip("Sink"));
        Assert.Equal(-2f, head.LocalPosition.Y, 4);
        Assert.Equal(2f, player["Sink"]!.NormalizedTime, 1);
    }

    [Fact]
    public void Clips_switch_parts_on_and_off_and_colour_their_own_material()
    {
        using var host = new HeadlessHost();
        // The infinite tangents turn the Lid curve into a step: 1 up to 0.5 s, then 0, with no
        // values between.
        var clip = new AnimationClip("Blink")
            .AddCurve("Lid", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.5f, 0f, float.PositiveInfinity, 0f)))
            .AddCurve("Eye", AnimatedProperty.ComponentEnabled, Curve.Constant(0f), nameof(TintedPart))
            .AddCurve("Eye", AnimatedProperty.ColorR, Curve.Linear(0f, 1f, 1f, 0f), "_Color")
            .AddCurve("Eye", AnimatedProperty.MaterialFloat, Curve.Linear(0f, 0f, 1f, 4f), "_Glow");
        var (root, _, player, _) = Rig(clip);
        var lid = Entity.Create("Lid", root.Transform);
        var eye = Entity.Create("Eye", root.Transform).AddComponent<TintedPart>();
        player.Play();
        host.Run(15);
        Assert.True(lid.ActiveSelf);
        Assert.False(eye.Enabled);
        // Now at 45 frames, or 0.75 s: red has fallen to 0.25 and glow has risen to 3. Green has
        // no curve and keeps its 1, and the colours change although the component is disabled.
        host.Run(30);
        Assert.False(lid.ActiveSelf);
        Assert.Equal(0.25f, eye.Own.GetColor("_Color").R, 2);
        Assert.Equal(1f, eye.Own.GetColor("_Color").G);
        Assert.Equal(3f, eye.Own.GetFloat("_Glow"), 1);
    }
}
