/*
 * Builds the animation graph for a stroller model: parameters and triggers first, then states with
 * their clips, then the transitions between them. Build asks StrollerModels for the wheel paths
 * and hands them to the rolling and still clips, while the other clips move only the frame node
 * and carry the whole stroller with it. Run is the hub, since hops, the saved bounce and the
 * pounce all lead back to it.
 */
using Fernloft.Content.Kit;
using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// A stroller's state machine: the companion's sideways and vertical speed and height, and the
/// triggers it passes on (run, idle, saved, pounce, a crash). Wheels turn while it runs, it tilts into
/// lane changes, rocks over hops, rolls back for a pounce and tips over in a crash.
/// </summary>
public static class StrollerMachine
{
    private const string Frame = StrollerModels.Frame;

    public static StateMachine Build(ModelNode model)
    {
        // Paths come from the model itself, so its frame and wheels must be in place before this
        // call; wheels added later would not turn.
        var wheels = StrollerModels.WheelPaths(model);
        var machine = new StateMachine("AC_" + model.Name);
        machine.AddFloat(PetMesh.SpeedXParam).AddFloat(PetMesh.SpeedYParam).AddBool(PetMesh.InAirParam);
        foreach (var trigger in new[] { PetMesh.RunTrigger, PetMesh.IdleTrigger, PetMesh.SavedTrigger, PetMesh.PounceTrigger, PetMesh.DieCaughtTrigger })
        {
            machine.AddTrigger(trigger);
        }
        // The three clips have the same length and wheel curves and differ only in lean, so
        // blending by sideways speed changes the tilt without disturbing the roll. A speed of -4
        // sits midway between leans of 6 and 0.
        var run = machine.AddState(PetMesh.RunState, new BlendTree1D(PetMesh.SpeedXParam)
            .Add(-8f, Rolling("Roll_Left", wheels, 6f)).Add(0f, Rolling("Roll", wheels, 0f)).Add(8f, Rolling("Roll_Right", wheels, -6f)));
        var idle = machine.AddState(PetMesh.IdleState, Still(wheels));
        machine.DefaultState = idle;
        var air = machine.AddState("Air", Air());
        // Only the run state enters the air state, so the in-air flag does nothing while the
        // stroller is idle, bouncing, rolled back or crashed.
        run.AddTransition(air).When(PetMesh.InAirParam).Over(0.08f);
        air.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.1f);
        var saved = machine.AddState(PetMesh.SavedTrigger, Bounce());
        var pounce = machine.AddState(PetMesh.PounceTrigger, RollBack());
        var crash = machine.AddState(PetMesh.DieCaughtTrigger, TipOver());
        machine.AddAnyStateTransition(run).When(PetMesh.RunTrigger).Over(0.15f);
        machine.AddAnyStateTransition(idle).When(PetMesh.IdleTrigger).Over(0.15f);
        machine.AddAnyStateTransition(saved).When(PetMesh.SavedTrigger).Over(0.1f);
        machine.AddAnyStateTransition(pounce).When(PetMesh.PounceTrigger).Over(0.1f);
        // The crash state has no transition of its own out, so the stroller stays tipped until
        // another trigger is fired.
        machine.AddAnyStateTransition(crash).When(PetMesh.DieCaughtTrigger).Over(0.1f);
        // The bounce and the roll back are one-shots that return to running by themselves, without
        // a new run trigger.
        saved.AddTransition(run).AfterExitTime(0.95f).Over(0.15f);
        pounce.AddTransition(run).AfterExitTime(0.95f).Over(0.2f);
        return machine;
    }

    private static AnimationClip Rolling(string name, IReadOnlyList<string> wheels, float lean)
    {
        var clip = new AnimationClip(name, WrapMode.Loop);
        const float l = 0.8f;
        foreach (var wheel in wheels)
        {
            // The slope of 450 is 360 degrees over 0.8 s. Equal tangents at both ends keep the
            // turn at constant speed, with no hitch where the clip loops; a new length needs a new
            // slope.
            clip.AddCurve(wheel, AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f, 450f, 450f), new Keyframe(l, 360f, 450f, 450f)));
        }
        clip.AddCurve(Frame, AnimatedProperty.PositionY, Wave(0.008f, 0.008f, l / 4f, 0f, l));
        clip.AddCurve(Frame, AnimatedProperty.EulerZ, Hold(lean, l));
        return clip;
    }

    private static AnimationClip Still(IReadOnlyList<string> wheels)
    {
        var clip = new AnimationClip("Still", WrapMode.Loop);
        foreach (var wheel in wheels)
        {
            // Wheels and frame height are held at zero explicitly because the rolling clips drive
            // the same properties.
            clip.AddCurve(wheel, AnimatedProperty.EulerX, Hold(0f, 1f));
        }
        clip.AddCurve(Frame, AnimatedProperty.PositionY, Hold(0f, 1f));
        return clip;
    }

    private static AnimationClip Air()
    {
        var clip = new AnimationClip("Air", WrapMode.Once);
        clip.AddCurve(Frame, AnimatedProperty.EulerX, Keys(0f, 0f, 0.2f, -10f, 0.5f, 4f));
        return clip;
    }

    private static AnimationClip Bounce()
    {
        var clip = new AnimationClip("Bounce", WrapMode.Once);
        clip.AddCurve(Frame, AnimatedProperty.PositionY, Keys(0f, 0f, 0.2f, 0.12f, 0.4f, 0f, 0.6f, 0.05f, 0.8f, 0f));
        return clip;
    }

    private static AnimationClip RollBack()
    {
        // Pushed aside while Tozzle's hands are busy with the pet, then taken up again.
        var clip = new AnimationClip("RollBack", WrapMode.Once);
        // Arguments run in time and value pairs: out by 0.4 s, held until 3.5 s, home at 5 s. The
        // turn below uses the same times so that slide and turn move together.
        clip.AddCurve(Frame, AnimatedProperty.PositionZ, Keys(0f, 0f, 0.4f, 0.25f, 3.5f, 0.25f, 5f, 0f));
        clip.AddCurve(Frame, AnimatedProperty.EulerY, Keys(0f, 0f, 0.4f, 15f, 3.5f, 15f, 5f, 0f));
        return clip;
    }

    private static AnimationClip TipOver()
    {
        var clip = new AnimationClip("TipOver", WrapMode.Once);
        // Falls past its rest to 75 degrees, rebounds to 62 and settles at 68. The curves end away
        // from zero, which leaves the final pose lying over.
        clip.AddCurve(Frame, AnimatedProperty.EulerZ, Keys(0f, 0f, 0.3f, 75f, 0.45f, 62f, 0.6f, 68f));
        clip.AddCurve(Frame, AnimatedProperty.PositionX, Keys(0f, 0f, 0.3f, 0.25f, 0.6f, 0.22f));
        return clip;
    }
}
