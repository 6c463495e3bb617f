/*
 * Builds the animator state machine of one vehicle, with its clips made in code from the model's
 * node tree and the vehicle's look. Build collects the moving parts, declares the parameters, adds
 * the states driven by them, then adds the triggered states from the pets' trigger table. Small
 * clip makers supply the curves, which address nodes by their path below the rig. SwitchTrail runs
 * last and adds trail events to the finished states. Clips are changed in place, so each state
 * needs clips of its own.
 */
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Vehicles;

/// <summary>
/// A vehicle's state machine: the pet's own parameters and triggers, since the rider's facade drives
/// it. It idles with the engine ticking over, runs with turning wheels or a floating bob, leans into
/// lane changes, hops, ducks, flies, is knocked aside, and plays the four deaths, the pounce, the
/// rescue and both intros, switching its ground trail with them and shedding bolts in a crash. The rider's animator is off meanwhile, so these clips send the rider's
/// bus events themselves: the start of the engine with the startle, and the two splats.
/// </summary>
public static class VehicleMachine
{
    private const string Body = VehicleRig.Body;
    private const string Seat = VehicleRig.SeatPath;

    /// <summary>
    /// The order matters: states come before the transitions that name them, and the trail events
    /// come after the last state. The model must contain the rig node, and the look supplies the
    /// seat height, the floating or rolling motion and the trail.
    /// </summary>
    public static StateMachine Build(ModelNode model, VehicleLook look)
    {
        var parts = Parts(model);
        var machine = new StateMachine("AC_" + model.Name);
        machine.AddFloat(PetMesh.SpeedXParam).AddFloat(PetMesh.SpeedYParam).AddFloat(PetMesh.IdleTypeParam);
        machine.AddBool(PetMesh.InAirParam).AddBool(PetMesh.SlidingParam).AddBool(PetMesh.FlyingParam);
        // Declares the triggers from the same table that later makes their transitions, so the two
        // can't drift apart.
        foreach (var (trigger, _) in PetAnimatorBuilder.TriggerStates)
        {
            machine.AddTrigger(trigger);
        }
        var seatY = look.Seat.Y;
        // Sideways speed picks the lean: minus LeanSpeed rolls the body to 10 degrees, zero keeps
        // it level and plus LeanSpeed rolls it to -10.
        var run = machine.AddState(PetMesh.RunState, new BlendTree1D(PetMesh.SpeedXParam)
            .Add(-PetAnimatorBuilder.LeanSpeed, Running("Lean_Left", parts, look, 10f))
            .Add(0f, Running("Run", parts, look, 0f))
            .Add(PetAnimatorBuilder.LeanSpeed, Running("Lean_Right", parts, look, -10f)));
        // Idle is given no transition of its own, so within the machine it takes a trigger to
        // leave it.
        var idle = machine.AddState(PetMesh.IdleState, Idling(look));
        machine.DefaultState = idle;
        // A second clip rather than the one above: SwitchTrail adds an event per state, and a
        // shared clip would get it twice.
        machine.AddState(PetMesh.VehicleIdleState, Idling(look, PetMesh.VehicleIdleState));
        var jump = machine.AddState(PetClips.Jump, Pose("Jump", Keys(0f, 0f, 0.3f, -12f), Keys(0f, 0f, 0.3f, 0.05f), seatY));
        // Fall starts at the pitch of -12 where Jump ends, so the nose does not snap between them.
        var fall = machine.AddState(PetClips.Fall, Pose("Fall", Keys(0f, -12f, 0.4f, 6f), Hold(0f, 0.4f), seatY));
        var slide = machine.AddState(PetClips.Slide, Squash());
        var fly = machine.AddState(PetClips.Fly, Flying(parts, look));
        run.AddTransition(fly).When(PetMesh.FlyingParam).Over(0.2f);
        run.AddTransition(slide).When(PetMesh.SlidingParam).Over(0.08f);
        // In the air, a rising vehicle jumps and any other falls. At a vertical speed of exactly 0
        // only the fall condition holds, so running off an edge without a hop still leaves the
        // run.
        run.AddTransition(jump).When(PetMesh.InAirParam).When(PetMesh.SpeedYParam, ConditionMode.Greater, 0f).Over(0.05f);
        run.AddTransition(fall).When(PetMesh.InAirParam).When(PetMesh.SpeedYParam, ConditionMode.Less, 0.01f).Over(0.1f);
        // Needs a speed below 0, so the jump pose lasts through the top of the arc, where the
        // speed is 0.
        jump.AddTransition(fall).When(PetMesh.SpeedYParam, ConditionMode.Less, 0f).Over(0.15f);
        jump.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.08f);
        fall.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.08f);
        slide.AddTransition(run).When(PetMesh.SlidingParam, ConditionMode.IfNot).Over(0.1f);
        fly.AddTransition(run).When(PetMesh.FlyingParam, ConditionMode.IfNot).Over(0.25f);

        // Clips for triggered states, keyed by state name. A state in the trigger table that is
        // neither added above nor listed here makes the lookup below throw.
        var moves = new Dictionary<string, AnimationClip>(StringComparer.Ordinal)
        {
            [PetClips.Saved] = Hop(PetClips.Saved).AddEvent(0f, nameof(AnimationEvent.Reset)),
            [PetClips.DieSplat] = Crash(PetClips.DieSplat, 1f),
            [PetClips.DieFall] = Sink(),
            [PetClips.DieCameraSplat] = FlyAtCamera(),
            [PetClips.DieCaught] = Crash(PetClips.DieCaught, -1f),
            [PetClips.SideHitLeft] = Knock(PetClips.SideHitLeft, 1f),
            [PetClips.SideHitRight] = Knock(PetClips.SideHitRight, -1f),
            [PetClips.Pounce] = Hop(PetClips.Pounce),
            [PetClips.Caught] = Knock(PetClips.Caught, 1f),
            [PetClips.IntroA] = Idling(look, PetClips.IntroA),
            [PetClips.IntroB] = Start(look),
        };
        foreach (var (trigger, stateName) in PetAnimatorBuilder.TriggerStates)
        {
            // A state that already exists is reused, which also lets several triggers lead to one
            // state; otherwise it is made from its clip in moves.
            var state = machine.FindState(stateName) ?? machine.AddState(stateName, moves[stateName]);
            machine.AddAnyStateTransition(state).When(trigger).Over(0.1f);
        }
        // These moves hand back to the run by themselves. The deaths, Caught and IntroA get no
        // such exit and wait for another trigger. Each name here must have become a state in the
        // loop above, or the lookup gives null.
        foreach (var name in new[] { PetClips.SideHitLeft, PetClips.SideHitRight, PetClips.Pounce, PetClips.Saved, PetClips.IntroB })
        {
            machine.FindState(name)!.AddTransition(run).AfterExitTime(0.95f).Over(0.15f);
        }
        // Has to stay last, since a state added afterwards would get no trail event.
        SwitchTrail(machine, look.Trail);
        return machine;
    }

    /// <summary>
    /// Each clip of the run switches the trail on as it starts (again on every loop, which changes nothing);
    /// every other state but a knock aside, which keeps running, switches it off.
    /// </summary>
    private static void SwitchTrail(StateMachine machine, PlayerTrailFX.TrailFXType trail)
    {
        foreach (var state in machine.States)
        {
            // With no event, the trail stays as it was when the knock began.
            if (state.Name is PetClips.SideHitLeft or PetClips.SideHitRight)
            {
                continue;
            }
            // The choice goes by state, not by how the clip was made: Fly is built from a running
            // clip and still switches the trail off.
            var running = state.Name == PetMesh.RunState;
            foreach (var clip in ClipsOf(state))
            {
                clip.AddEvent(running
                    ? new ClipEvent(0f, nameof(PlayerTrailFX.DoTrailFX)) { IntArgument = (int)trail }
                    : new ClipEvent(0f, nameof(PlayerTrailFX.StopTrailFX)));
            }
        }
    }

    /// <summary>
    /// Gives a state's own clip and those directly in its blend tree. The run has no single clip,
    /// so its three leans are reached only through the tree; a child without a clip is passed over.
    /// </summary>
    private static IEnumerable<AnimationClip> ClipsOf(AnimatorState state)
    {
        if (state.Clip is { } clip)
        {
            yield return clip;
        }
        if (state.BlendTree is { } tree)
        {
            foreach (var child in tree.Children)
            {
                if (child.Clip is { } childClip)
                {
                    yield return childClip;
                }
            }
        }
    }

    /// <summary>
    /// Node paths below the rig, sorted by the way each part moves. Collect fills the lists and
    /// Running reads them.
    /// </summary>
    private sealed record MovingParts(List<string> Spinners, List<string> Fans, List<string> Flames);

    private static MovingParts Parts(ModelNode model)
    {
        var parts = new MovingParts(new List<string>(), new List<string>(), new List<string>());
        // The rig's own name is left out of the paths, because the animator sits on the rig and
        // not on the model's root.
        var rig = model.Find(VehicleRig.Rig)!;
        Collect(rig, "", parts);
        return parts;
    }

    /// <summary>
    /// Walks the tree depth first and joins names with slashes: a child "A" holding "B" gives "A"
    /// and "A/B". The prefixes are case-sensitive, and a part lands in one list at most. Parts
    /// below a matched one are still visited.
    /// </summary>
    private static void Collect(ModelNode node, string path, MovingParts parts)
    {
        foreach (var child in node.Children)
        {
            var childPath = path.Length == 0 ? child.Name : path + "/" + child.Name;
            if (child.Name.StartsWith(VehicleRig.SpinnerPrefix, StringComparison.Ordinal))
            {
                parts.Spinners.Add(childPath);
            }
            else if (child.Name.StartsWith(VehicleRig.FanPrefix, StringComparison.Ordinal))
            {
                parts.Fans.Add(childPath);
            }
            else if (child.Name.StartsWith(VehicleRig.FlamePrefix, StringComparison.Ordinal))
            {
                parts.Flames.Add(childPath);
            }
            Collect(child, childPath, parts);
        }
    }

    /// <summary>
    /// Makes one looping clip for the run, with lean as the body's roll in degrees. The three leans
    /// share this code, so they move the same parts over the same length and can be blended.
    /// </summary>
    private static AnimationClip Running(string name, MovingParts parts, VehicleLook look, float lean)
    {
        var clip = new AnimationClip(name, WrapMode.Loop);
        const float l = 0.6f;
        foreach (var wheel in parts.Spinners)
        {
            // Two whole turns in 0.6 s make 720 / 0.6 = 1200 degrees a second. The tangents equal
            // that speed, so the wheel turns evenly and the loop's seam doesn't show. A change of
            // length must change the tangents too.
            clip.AddCurve(wheel, AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f, 1200f, 1200f), new Keyframe(l, 720f, 1200f, 1200f)));
        }
        foreach (var fan in parts.Fans)
        {
            // The same for fans with three turns: 1080 / 0.6 = 1800 degrees a second.
            clip.AddCurve(fan, AnimatedProperty.EulerZ, new Curve(new Keyframe(0f, 0f, 1800f, 1800f), new Keyframe(l, 1080f, 1800f, 1800f)));
        }
        foreach (var flame in parts.Flames)
        {
            clip.AddCurve(flame, AnimatedProperty.ScaleZ, Wave(1.1f, 0.25f, l / 4f, 0f, l));
        }
        var bob = look.Hovers ? 0.04f : 0.015f;
        clip.AddCurve(Body, AnimatedProperty.PositionY, Wave(look.Hovers ? 0.06f : 0f, bob, look.Hovers ? l : l / 3f, 0f, l));
        // Keyed even when lean is 0, so the upright clip sets the roll as the leaning ones do.
        clip.AddCurve(Body, AnimatedProperty.EulerZ, Hold(lean, l));
        clip.AddCurve(Body, AnimatedProperty.EulerX, Hold(-2f, l));
        clip.AddCurve(Seat, AnimatedProperty.PositionY, Wave(look.Seat.Y, 0.012f, l / 2f, 0.2f, l));
        return clip;
    }

    /// <summary>
    /// Each call makes a new clip, named after the state that will own it.
    /// </summary>
    private static AnimationClip Idling(VehicleLook look, string name = "Idle")
    {
        // The engine ticks over: a small quick shake.
        var clip = new AnimationClip(name, WrapMode.Loop);
        const float l = 0.4f;
        clip.AddCurve(Body, AnimatedProperty.PositionY, Wave(look.Hovers ? 0.04f : 0f, 0.006f, l / 4f, 0f, l));
        clip.AddCurve(Body, AnimatedProperty.EulerZ, Wave(0f, 0.6f, l / 2f, 0.1f, l));
        // Seat curves hold the full height and not an offset, so they start from the look's value;
        // a 0 here would drop the rider to the body's origin.
        clip.AddCurve(Seat, AnimatedProperty.PositionY, Hold(look.Seat.Y, l));
        return clip;
    }

    /// <summary>
    /// Starts from Running without lean, so wheels, fans and flames keep going in the air.
    /// </summary>
    private static AnimationClip Flying(MovingParts parts, VehicleLook look)
    {
        var clip = Running(PetClips.Fly, parts, look, 0f);
        // Taking the length from the clip keeps this curve in step if Running's loop changes.
        clip.AddCurve(Body, AnimatedProperty.EulerX, Wave(-8f, 3f, 1.2f, 0f, clip.Length));
        return clip;
    }

    /// <summary>
    /// The seat is held for the length of the pitch curve, so give pitch and lift the same length,
    /// as Jump does with 0.3 s and Fall with 0.4 s.
    /// </summary>
    private static AnimationClip Pose(string name, Curve pitch, Curve lift, float seatY)
    {
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.EulerX, pitch);
        clip.AddCurve(Body, AnimatedProperty.PositionY, lift);
        clip.AddCurve(Seat, AnimatedProperty.PositionY, Hold(seatY, pitch.Length));
        return clip;
    }

    /// <summary>
    /// The curves are constant, so the clip can loop for as long as the slide lasts; its transition
    /// ends it.
    /// </summary>
    private static AnimationClip Squash()
    {
        var clip = new AnimationClip(PetClips.Slide, WrapMode.Loop);
        clip.AddCurve(Body, AnimatedProperty.ScaleY, Hold(0.7f, 0.5f));
        clip.AddCurve(Body, AnimatedProperty.ScaleX, Hold(1.1f, 0.5f));
        return clip;
    }

    /// <summary>
    /// Up to 0.2 at 0.2 s, down at 0.45 s, a rebound of 0.05 and level by 0.8 s. Saved and Pounce
    /// need separate clips, because Build adds the Reset event to the first alone.
    /// </summary>
    private static AnimationClip Hop(string name)
    {
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.PositionY, Keys(0f, 0f, 0.2f, 0.2f, 0.45f, 0f, 0.6f, 0.05f, 0.8f, 0f));
        clip.AddCurve(Body, AnimatedProperty.EulerX, Keys(0f, 0f, 0.2f, -10f, 0.45f, 3f, 0.8f, 0f));
        return clip;
    }

    /// <summary>
    /// The sign of side mirrors the move: 1 rolls to 16 degrees and shifts x by -0.08, -1 does the
    /// opposite. Both are back at 0 by 0.45 s, ready for the run.
    /// </summary>
    private static AnimationClip Knock(string name, float side)
    {
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.EulerZ, Keys(0f, 0f, 0.1f, 16f * side, 0.45f, 0f));
        clip.AddCurve(Body, AnimatedProperty.PositionX, Keys(0f, 0f, 0.1f, -0.08f * side, 0.45f, 0f));
        return clip;
    }

    /// <summary>
    /// Only the roll depends on side: DieSplat ends at 6 degrees and DieCaught at -6, while pitch
    /// and height return to 0.
    /// </summary>
    private static AnimationClip Crash(string name, float side)
    {
        // Stops dead, bucks up at the front and settles askew.
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.EulerX, Keys(0f, 0f, 0.15f, -22f, 0.5f, 4f, 0.8f, 0f));
        clip.AddCurve(Body, AnimatedProperty.EulerZ, Keys(0f, 0f, 0.3f, 10f * side, 0.8f, 6f * side));
        clip.AddCurve(Body, AnimatedProperty.PositionY, Keys(0f, 0f, 0.15f, 0.15f, 0.5f, 0f));
        // The bolts spring off as the front bucks.
        clip.AddEvent(0.12f, nameof(AnimationEvent.PlayAnim));
        return clip;
    }

    private static AnimationClip Sink()
    {
        var clip = new AnimationClip(PetClips.DieFall, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.EulerX, Keys(0f, 0f, 0.5f, 25f, 1f, 35f));
        clip.AddCurve(Body, AnimatedProperty.PositionY, Keys(0f, 0f, 1f, -1.2f));
        // Sent just before the 1 s drop ends, so a change to the drop's length should move it too.
        AddBusEvent(clip, 0.9f, "OnAnim_FallingSplat");
        return clip;
    }

    private static AnimationClip FlyAtCamera()
    {
        var clip = new AnimationClip(PetClips.DieCameraSplat, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.PositionY, Keys(0f, 0f, 0.5f, 1.4f));
        clip.AddCurve(Body, AnimatedProperty.PositionZ, Keys(0f, 0f, 0.5f, -2.5f));
        clip.AddCurve(Body, AnimatedProperty.EulerX, Keys(0f, 0f, 0.5f, -160f));
        // Falls on the last key, when the body is farthest along its path; keep the two times
        // equal.
        AddBusEvent(clip, 0.5f, "OnAnim_CameraSplat");
        return clip;
    }

    private static AnimationClip Start(VehicleLook look)
    {
        // The rider is startled and the engine roars into life: a rear-up, then away.
        var clip = new AnimationClip(PetClips.IntroB, WrapMode.Once);
        clip.AddCurve(Body, AnimatedProperty.EulerX, Keys(0f, 0f, 0.2f, -14f, 0.5f, 2f, 0.7f, 0f));
        // A floater starts at 0.04, the height Idling uses, and ends at 0.06, the one Running
        // uses, so neither blend makes it jump. Wheels start and end at 0.
        clip.AddCurve(Body, AnimatedProperty.PositionY, Keys(0f, look.Hovers ? 0.04f : 0f, 0.2f, 0.1f, 0.7f, look.Hovers ? 0.06f : 0f));
        // The rider hops 0.12 above the seat and is back by 0.4 s; the startle event at 0.1 s
        // comes on the way up.
        clip.AddCurve(Seat, AnimatedProperty.PositionY, Keys(0f, look.Seat.Y, 0.15f, look.Seat.Y + 0.12f, 0.4f, look.Seat.Y));
        AddBusEvent(clip, 0.1f, "OnAnim_Startled");
        return clip;
    }

    /// <summary>
    /// Adds the event to the given clip itself. The bus id travels in the object argument, and the
    /// method is called by name.
    /// </summary>
    private static void AddBusEvent(AnimationClip clip, float time, string eventId)
        => clip.AddEvent(new ClipEvent(time, PetClips.SendEventMethod) { ObjectArgument = new AnimationEventData(eventId) });
}
