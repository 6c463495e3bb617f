/*
 * Tests `Animator` against small state machines whose clips move one child, so that the child's x
 * position tells which state is playing and how far it has got. `PetMachine` builds the shared
 * graph, `Clip` its one-curve clips and `Pet` an entity with an animator and the moving child.
 * Each test opens a `HeadlessHost` first and then advances time with `Run`, whose default frame is
 * a sixtieth of a second: 30 frames are one pass of the half-second Run clip.
 */
using System.Numerics;
using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Idle (x 0, loops), Run (x 0 to 1 over 0.5 s, loops), Hop (once, 0.5 s), Die (once, x -1) from any state.</summary>
    private static StateMachine PetMachine(float fade = 0f)
    {
        // A new machine with new clips on each call, so a test may add events to the clips without
        // touching another test.
        var machine = new StateMachine("Pet").AddTrigger("Run").AddTrigger("Idle").AddTrigger("Die").AddBool("Tired").AddFloat("Pace", 1f);
        var idle = machine.AddState("Idle", Clip("Idle", Curve.Constant(0f), 1f, WrapMode.Loop));
        var run = machine.AddState("Run", Clip("Run", Curve.Linear(0f, 0f, 0.5f, 1f), 0.5f, WrapMode.Loop));
        var hop = machine.AddState("Hop", Clip("Hop", Curve.Constant(5f), 0.5f, WrapMode.Once));
        var die = machine.AddState("Die", Clip("Die", Curve.Constant(-1f), 1f, WrapMode.Once));
        // Multiplies the speed of Run alone; Pace starts at 1, which leaves it unchanged.
        run.SpeedParameter = "Pace";
        // `fade` affects just this transition; the others cut over at once.
        idle.AddTransition(run).When("Run").Over(fade);
        run.AddTransition(idle).When("Idle").Over(0f);
        // Needs both the flag and the halfway point of a pass, whereas Hop below leaves on time
        // alone.
        run.AddTransition(hop).When("Tired").AfterExitTime(0.5f).Over(0f);
        hop.AddTransition(idle).AfterExitTime(1f).Over(0f);
        machine.AddAnyStateTransition(die).When("Die").Over(0f);
        return machine;
    }

    private static AnimationClip Clip(string name, Curve x, float length, WrapMode wrap)
    {
        var clip = new AnimationClip(name, wrap).AddCurve("Body", AnimatedProperty.PositionX, x);
        // A constant curve names no end time, so the length is set by hand; exit times and
        // normalised time are measured against it.
        clip.Length = length;
        return clip;
    }

    private static (Animator Animator, Transform Body) Pet(StateMachine machine)
    {
        var root = new Entity("Pet");
        // The name must match the path used in `Clip`, or the curves would find nothing to move.
        var body = Entity.Create("Body", root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Machine = machine;
        return (animator, body.Transform);
    }

    [Fact]
    public void Triggers_stay_set_until_a_transition_takes_them_or_they_are_reset()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Pet(PetMachine());
        // No transition out of Idle asks for this trigger, so it stays set through five frames.
        animator.SetTrigger("Idle");
        host.Run(5);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Idle"));

        animator.SetTrigger("Run");
        host.Run();
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Run"));
        // The Idle trigger from the start is still waiting, so Run is left again after a single
        // frame with nothing newly set.
        host.Run();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Idle"));

        animator.SetTrigger("Run");
        animator.ResetTrigger("Run");
        host.Run(3);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Exit_times_wait_for_the_source_to_play_that_far_in_every_pass_of_a_loop()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Pet(PetMachine());
        animator.Play("Run");
        // 18 frames are 0.3 s, or 0.6 of a pass, so the halfway point has gone by before the flag
        // is set. Six more reach 0.8.
        host.Run(18);
        animator.SetBool("Tired", true);
        host.Run(6);
        // Past the half of the first pass when the flag came: it waits for the half of the next.
        Assert.Equal("Run", animator.CurrentStateName);
        // Now at 48 frames in all. The next halfway point, 1.5 passes, falls at frame 45, so Hop
        // has been playing for about three frames.
        host.Run(24);
        Assert.Equal("Hop", animator.CurrentStateName);
        Assert.Equal(5f, body.LocalPosition.X);
        animator.SetBool("Tired", false);
        // About 28 frames into Hop, just short of its 30; the ten after that carry it past the end
        // and into Idle.
        host.Run(25);
        Assert.Equal("Hop", animator.CurrentStateName);
        host.Run(10);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_transitions_leave_every_state_but_do_not_restart_their_own()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Pet(PetMachine());
        animator.Play("Run");
        host.Run(3);
        animator.SetTrigger("Die");
        host.Run(30);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.Equal(-1f, body.LocalPosition.X);
        // Set while Die is already playing. A restart would leave the normalised time near 0.5
        // instead of above 0.9, and since no transition takes the trigger, it stays set.
        animator.SetTrigger("Die");
        host.Run(30);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.True(animator.CurrentNormalizedTime > 0.9f);
        Assert.True(animator.IsTriggerSet("Die"));
    }

    [Fact]
    public void Play_jumps_at_once_and_normalised_time_counts_loops_at_the_state_speed()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Pet(PetMachine());
        host.Run(2);
        // Starts halfway through the clip, and the pose is written without a frame being run: x is
        // 0.5 at 0.25 s.
        animator.Play("Run", 0.5f);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.True(animator.CurrentStateInfo.IsName("Run"));
        Assert.Equal(0.5f, animator.CurrentNormalizedTime);
        Assert.Equal(0.5f, body.LocalPosition.X, 4);

        // Playing the current state again starts it from 0. 75 frames are 1.25 s, so 2.5 passes;
        // carrying on from 0.5 would have given 3.
        animator.Play("Run");
        host.Run(75);
        Assert.Equal(2.5f, animator.CurrentNormalizedTime, 2);
        Assert.Equal(0.5f, body.LocalPosition.X, 2);

        // The two speeds multiply, 2 times 0.5, so 30 frames add exactly one pass.
        animator.Speed = 2f;
        animator.SetFloat("Pace", 0.5f);
        host.Run(30);
        Assert.Equal(3.5f, animator.CurrentNormalizedTime, 2);
    }

    [Fact]
    public void Cross_fades_blend_the_two_states_over_the_fixed_duration()
    {
        using var host = new HeadlessHost();
        var machine = PetMachine(fade: 0.5f);
        var (animator, body) = Pet(machine);
        host.Run();
        animator.Play("Idle");
        animator.SetTrigger("Run");
        // Eight of the 30 fade frames give Run a weight of 0.27. Idle holds x at 0, so the blend
        // is about 0.27 times 0.27, or 0.07.
        host.Run(8);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Run", animator.NextStateInfo.Name);
        // The run clip is at about 0.25 of its way (x 0.27), at a weight of 0.27.
        Assert.InRange(body.LocalPosition.X, 0.04f, 0.1f);
        host.Run(30);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Run", animator.CurrentStateName);
    }

    [Fact]
    public void An_override_table_swaps_clips_for_one_instance_only()
    {
        using var host = new HeadlessHost();
        var machine = PetMachine();
        var (plain, plainBody) = Pet(machine);
        var (dressed, dressedBody) = Pet(machine);
        var overrides = new ClipOverrides("Cat");
        // The key is the clip object in the shared machine, so the table has to be filled from the
        // same machine the animator uses.
        overrides.Set(machine.FindState("Die")!.Clip!, Clip("CatDie", Curve.Constant(-7f), 1f, WrapMode.Once));
        dressed.Overrides = overrides;
        plain.Play("Die");
        dressed.Play("Die");
        host.Run();
        Assert.Equal(-1f, plainBody.LocalPosition.X);
        Assert.Equal(-7f, dressedBody.LocalPosition.X);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_last_pose_and_lets_code_move_the_parts()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Pet(PetMachine());
        animator.Play("Hop");
        host.Run();
        animator.Enabled = false;
        Assert.Equal(5f, body.LocalPosition.X);
        body.LocalPosition = new Vector3(2f, 0f, 0f);
        // A full second, twice the length of Hop. The state is still Hop afterwards, so a disabled
        // animator does not advance its states either.
        host.Run(60);
        Assert.Equal(2f, body.LocalPosition.X);
        Assert.Equal("Hop", animator.CurrentStateName);

        animator.Enabled = true;
        animator.Play("Die");
        Assert.Equal(-1f, body.LocalPosition.X);
    }

    [Fact]
    public void State_behaviours_keep_state_per_animator_and_drive_a_blend_of_idles()
    {
        using var host = new HeadlessHost();
        var machine = new StateMachine("Idles").AddFloat("IdleType");
        var tree = new BlendTree1D("IdleType");
        // Clip i sits at parameter value i and holds x at ten times i, so x divided by ten reads
        // back the blend parameter.
        for (var i = 0; i < 5; i++)
        {
            tree.Add(i, Clip("Idle" + i, Curve.Constant(i * 10f), 0.5f, WrapMode.Loop));
        }
        var prototype = machine.AddState("Idle", tree).AddBehaviour<IdleVariation>();
        var (first, firstBody) = Pet(machine);
        // 70 frames are 1.17 s, or two full passes of the half-second clips, and the two extra
        // frames below do not complete a third.
        host.Run(70);
        var (second, secondBody) = Pet(machine);
        host.Run(2);
        // First: entered at 1, then 2 and 3 after two passes; second: just entered.
        Assert.Equal(30f, firstBody.LocalPosition.X, 3);
        Assert.Equal(10f, secondBody.LocalPosition.X, 3);
        Assert.Equal(3f, first.GetFloat("IdleType"));
        // The behaviour added to the machine is a pattern that is never entered itself; the
        // animators run their own instances, which is why the two pets can differ.
        Assert.Equal(0, prototype.Enters);

        // Halfway between the clips at 1 and 2, so x is halfway between 10 and 20.
        second.SetFloat("IdleType", 1.5f);
        host.Run();
        Assert.Equal(15f, secondBody.LocalPosition.X, 3);
    }

    [Fact]
    public void State_clip_events_reach_the_entity_and_the_end_of_a_once_state_fires_once()
    {
        using var host = new HeadlessHost();
        var machine = PetMachine();
        machine.FindState("Die")!.Clip!.AddEvent(1f, "End");
        machine.FindState("Run")!.Clip!.AddEvent(0.25f, "Hit");
        var (animator, _) = Pet(machine);
        var recorder = animator.Entity.AddComponent<EventRecorder>();
        animator.Play("Run");
        // One second is two passes, with the event at 0.25 s and again at 0.75 s.
        host.Run(60);
        Assert.Equal(2, recorder.Calls.Count);
        animator.Play("Die");
        // Ten frames of 0.3 s run far past the one-second clip, yet its end event may come once
        // only.
        host.Run(10, 0.3);
        Assert.Equal(["Hit", "Hit", "End"], recorder.Calls);
    }
}
