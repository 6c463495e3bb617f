/*
 * Stores clips, state machines and clip overrides in a bundle, loads them back and checks that
 * they behave like the originals. The main tests drive an original and a loaded copy side by side,
 * on separate rigs in one host, and compare them after each frame, so a lost field shows up as a
 * difference in pose, state or events. Clip, Move and Machine build the assets, while Rig and
 * Animate build the entities that play them. The last test covers machines that must be refused
 * when written.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tests.Animation;

namespace Fernloft.Engine.Tests.Assets;

public class AnimationRoundTripTests
{
    /// <summary>
    /// Machines that carry a Pacer need this registration: writing one against an empty registry
    /// throws, as the last test shows.
    /// </summary>
    private static TypeRegistry Types()
    {
        var types = new TypeRegistry();
        types.Register<Pacer>("Tests.Pacer");
        return types;
    }

    /// <summary>
    /// Mixes linear, eased, hand-set and stepped curves on several properties, with one event for
    /// each kind of argument, so that the round trip has to keep tangents, infinities and object
    /// references.
    /// </summary>
    private static AnimationClip Clip(Material paint)
    {
        var clip = new AnimationClip("Hop", WrapMode.PingPong)
            .AddCurve("Body/Head", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 0.8f, 2f))
            .AddCurve("", AnimatedProperty.ScaleX, new Curve(new Keyframe(0f, 1f, 0f, 3f), new Keyframe(0.5f, 2f, -1f, 0f), new Keyframe(0.9f, 1.5f)))
            .AddCurve("Body", AnimatedProperty.EulerY, Curve.EaseInOut(0.1f, 0f, 0.7f, 90f))
            .AddCurve("Body/Head", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.6f, 0f)));
        // Events are added out of time order on purpose. They are expected back as Count 0.1,
        // Weigh 0.2, Paint 0.2, Say 0.3, Hit 0.95, with the two at 0.2 in the order they were
        // added.
        clip.AddEvent(new ClipEvent(0.3f, "Say") { StringArgument = "hi" });
        clip.AddEvent(new ClipEvent(0.1f, "Count") { IntArgument = -3 });
        clip.AddEvent(new ClipEvent(0.2f, "Weigh") { FloatArgument = 0.25f });
        clip.AddEvent(new ClipEvent(0.2f, "Paint") { ObjectArgument = paint });
        clip.AddEvent(0.95f, "Hit");
        // Set by hand beyond the last key at 0.9 and the last event at 0.95, so a length
        // recomputed from the keys on loading would be wrong.
        clip.Length = 1f;
        return clip;
    }

    /// <summary>
    /// The child names form the path Body/Head that the clip's curves look up; renaming an entity
    /// here would leave those curves without a target.
    /// </summary>
    private static (Transform Root, Transform Body, Transform Head, ClipPlayer Player, EventRecorder Recorder) Rig(AnimationClip clip)
    {
        var root = new Entity("Rig");
        var body = Entity.Create("Body", root.Transform);
        var head = Entity.Create("Head", body.Transform);
        var recorder = root.AddComponent<EventRecorder>();
        var player = root.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        return (root.Transform, body.Transform, head.Transform, player, recorder);
    }

    [Fact]
    public void A_clip_drives_the_same_pose_and_events_after_a_round_trip()
    {
        using var host = new HeadlessHost();
        var paint = new Material("Fernloft/Toon", "paint");
        var original = Clip(paint);
        var bundle = Shipped.RoundTrip(host, Types(), ("paint", paint), ("hop", original));
        var loaded = bundle.LoadAsset<AnimationClip>("hop")!;

        // The loaded name is the key given to the bundle, "hop", not the "Hop" the clip was made
        // with.
        Assert.Equal(("hop", WrapMode.PingPong, 1f, 4, 5), (loaded.Name, loaded.WrapMode, loaded.Length, loaded.Curves.Count, loaded.Events.Count));
        // The event's material has to be the very instance the bundle hands out, not a second
        // copy.
        Assert.Same(bundle.LoadAsset<Material>("paint"), loaded.Events[2].ObjectArgument);
        var a = Rig(original);
        var b = Rig(loaded);
        a.Player.Play();
        b.Player.Play();
        for (var frame = 0; frame < 150; frame++)
        {
            host.Run();
            Assert.Equal(a.Root.LocalScale, b.Root.LocalScale);
            Assert.Equal(a.Body.LocalRotation, b.Body.LocalRotation);
            Assert.Equal(a.Head.LocalPosition, b.Head.LocalPosition);
            Assert.Equal(a.Head.Entity.ActiveSelf, b.Head.Entity.ActiveSelf);
        }
        // These five calls come from the first forward pass and pin the order to known values; the
        // next line alone would also pass if both clips were wrong in the same way.
        Assert.Equal(["Count:-3", "Weigh:0.25", "Paint:paint", "Say:hi", "Hit"], b.Recorder.Calls[..5]);
        Assert.Equal(a.Recorder.Calls, b.Recorder.Calls);
    }

    [Fact]
    public void A_clip_whose_length_follows_its_keys_keeps_following_them()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Rise").AddCurve("", AnimatedProperty.PositionX, Curve.Linear(0f, 0f, 0.4f, 1f));
        var loaded = Shipped.RoundTrip(host, Types(), ("rise", clip)).LoadAsset<AnimationClip>("rise")!;

        // No length was set by hand, so a curve ending at 2 has to stretch the loaded clip from
        // 0.4 to 2. A length stored as if it were fixed would stay at 0.4.
        loaded.AddCurve("", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 2f, 1f));

        Assert.Equal(2f, loaded.Length);
    }

    /// <summary>Idle blends two clips by IdleType; Run is the default and sets Pace on entry; Die comes from any state.</summary>
    private static StateMachine Machine(AnimationClip still, AnimationClip sway, AnimationClip run, AnimationClip die)
    {
        var machine = new StateMachine("Pet").AddTrigger("Run").AddBool("Tired", true).AddFloat("Pace", 0.5f).AddFloat("IdleType").AddInt("Mood", 2).AddTrigger("Die");
        // The child at 1 is added before the child at 0, yet sway is expected at index 1 after
        // loading: children are ordered by threshold, not by when they were added.
        var idle = machine.AddState("Idle", new BlendTree1D("IdleType").Add(1f, sway).Add(0f, still));
        var running = machine.AddState("Run", run);
        var dying = machine.AddState("Die", die);
        running.SpeedParameter = "Pace";
        running.Speed = 1.5f;
        var pacer = running.AddBehaviour<Pacer>();
        pacer.Pace = 2f;
        pacer.Boost = 1;
        idle.AddTransition(running).When("Run").Over(0.2f).Offset = 0.25f;
        // Tired starts true and Mood starts at 2, so both conditions already hold and the exit
        // time of 0.75 decides when Run gives way to Idle.
        running.AddTransition(idle).When("Tired").When("Mood", ConditionMode.Greater, 1f).AfterExitTime(0.75f).Over(0.3f);
        machine.AddAnyStateTransition(dying).When("Die").Over(0f).CanTransitionToSelf = true;
        // Run is the second state added, so a loader that fell back to the first state would start
        // in Idle and fail the comparison.
        machine.DefaultState = running;
        return machine;
    }

    /// <summary>
    /// Moves Body from 0 to a given X in half a second. Different targets for each clip let the
    /// position reveal which clips are playing and how they are weighted.
    /// </summary>
    private static AnimationClip Move(string name, float to, WrapMode wrap)
    {
        var clip = new AnimationClip(name, wrap).AddCurve("Body", AnimatedProperty.PositionX, Curve.Linear(0f, 0f, 0.5f, to));
        return clip;
    }

    [Fact]
    public void A_state_machine_transitions_and_blends_the_same_after_a_round_trip()
    {
        using var host = new HeadlessHost();
        var still = Move("Still", 0.1f, WrapMode.Loop);
        var sway = Move("Sway", 1f, WrapMode.Loop);
        var run = Move("Run", 3f, WrapMode.Loop);
        var die = Move("Die", -1f, WrapMode.Once);
        var bundle = Shipped.RoundTrip(host, Types(), ("still", still), ("sway", sway), ("run", run), ("die", die), ("pet", Machine(still, sway, run, die)));
        var loaded = bundle.LoadAsset<StateMachine>("pet")!;
        var pacer = Assert.IsType<Pacer>(Assert.Single(loaded.FindState("Run")!.Behaviours));
        Assert.Equal((2f, 1), (pacer.Pace, pacer.Boost));
        // The blend tree has to share the bundle's own sway clip instead of holding a private
        // copy.
        Assert.Same(bundle.LoadAsset<AnimationClip>("sway"), loaded.States[0].BlendTree!.Children[1].Clip);

        // A second machine is built from the same clips, so the two animators share no states or
        // transitions.
        var a = Animate(Machine(still, sway, run, die));
        var b = Animate(loaded);
        for (var frame = 0; frame < 240; frame++)
        {
            foreach (var (animator, _) in new[] { a, b })
            {
                // Both animators get the same inputs before the frame runs. IdleType climbs from 0
                // to just under 1, sweeping the blend from still to sway; Run fires at frame 100
                // and Die at frame 200.
                animator.SetFloat("IdleType", frame / 240f);
                if (frame == 100)
                {
                    animator.SetTrigger("Run");
                }
                if (frame == 200)
                {
                    animator.SetTrigger("Die");
                }
            }
            host.Run();
            Assert.Equal((a.Animator.CurrentStateName, a.Animator.IsInTransition, a.Animator.CurrentNormalizedTime), (b.Animator.CurrentStateName, b.Animator.IsInTransition, b.Animator.CurrentNormalizedTime));
            Assert.Equal(a.Body.LocalPosition, b.Body.LocalPosition);
            Assert.Equal(a.Animator.GetFloat("Pace"), b.Animator.GetFloat("Pace"));
        }
        // Shows that the run really reached the transition from any state, which two equally stuck
        // animators would not reveal.
        Assert.Equal("Die", b.Animator.CurrentStateName);
    }

    private static (Animator Animator, Transform Body) Animate(StateMachine machine)
    {
        var root = new Entity("Pet");
        var body = Entity.Create("Body", root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Machine = machine;
        return (animator, body.Transform);
    }

    [Fact]
    public void Clip_overrides_swap_the_same_clips_after_a_round_trip()
    {
        using var host = new HeadlessHost();
        var walk = Move("Walk", 1f, WrapMode.Loop);
        var waddle = Move("Waddle", 2f, WrapMode.Loop);
        var overrides = new ClipOverrides("Duck");
        overrides.Set(walk, waddle);
        var bundle = Shipped.RoundTrip(host, Types(), ("walk", walk), ("waddle", waddle), ("duck", overrides));

        var loaded = bundle.LoadAsset<ClipOverrides>("duck")!;
        var loadedWalk = bundle.LoadAsset<AnimationClip>("walk")!;

        Assert.Equal(1, loaded.Count);
        // Resolve is asked with the loaded walk clip, so the override's key must have been
        // restored as that same instance.
        Assert.Same(bundle.LoadAsset<AnimationClip>("waddle"), loaded.Resolve(loadedWalk));
    }

    [Fact]
    public void Writing_a_machine_with_an_unregistered_behaviour_or_a_foreign_state_fails_at_build_time()
    {
        using var host = new HeadlessHost();
        var unregistered = new StateMachine("A");
        unregistered.AddState("Idle").AddBehaviour<Pacer>();
        var foreign = new StateMachine("B");
        foreign.AddState("Idle").AddTransition(new StateMachine("C").AddState("Elsewhere"));

        // The registry is empty, so the Pacer on the Idle state has no name to be written under.
        Assert.Throws<InvalidOperationException>(() => new BundleWriter(new TypeRegistry()).Add("a", unregistered).ToArray());
        // Pacer is registered here, which leaves the transition into a state of another machine as
        // the cause of the failure.
        Assert.Throws<InvalidOperationException>(() => new BundleWriter(Types()).Add("b", foreign).ToArray());
    }
}
