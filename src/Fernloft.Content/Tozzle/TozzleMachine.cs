/*
 * Wires the clips from TozzleClips into one state machine, which TozzleBundles builds once and
 * gives to each outfit's animator. Movement is driven by values: the run blends by sideways speed,
 * and jump and fall follow the air flag and vertical speed. Everything in the trigger table can
 * interrupt any state. Build adds the movement states first, because the table reuses two of them
 * and the closing loop leads back to the run.
 */
using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// Tozzle's state machine "AC_Tozzle": every parameter the pet facade sets, so the companion answers
/// the same calls as a pet; a run leaning by sideways speed, hops by height, sleep for the daycare,
/// and a state for every trigger.
/// </summary>
public static class TozzleMachine
{
    public const string Name = "AC_Tozzle";

    public static StateMachine Build()
    {
        var clips = TozzleClips.Make();
        var machine = new StateMachine(Name);
        // No transition below reads the idle type, sliding or flying parameters; they are declared
        // because the facade sets them.
        machine.AddFloat(PetMesh.SpeedXParam).AddFloat(PetMesh.SpeedYParam).AddFloat(PetMesh.IdleTypeParam);
        machine.AddBool(PetMesh.InAirParam).AddBool(PetMesh.SlidingParam).AddBool(PetMesh.FlyingParam);
        // At a sideways speed of 4 the pose is half Run and half LeanRight, a tilt of about -6
        // degrees.
        var run = machine.AddState(PetMesh.RunState, new BlendTree1D(PetMesh.SpeedXParam)
            .Add(-8f, clips[TozzleClips.LeanLeft]).Add(0f, clips[TozzleClips.Run]).Add(8f, clips[TozzleClips.LeanRight]));
        var idle = machine.AddState(PetMesh.IdleState, clips[TozzleClips.Idle]);
        machine.DefaultState = idle;
        // No transition made here leads into this state or the vehicle idle, so a caller has to
        // enter them by name.
        machine.AddState(TozzleClips.Sleep, clips[TozzleClips.Sleep]);
        machine.AddState(PetMesh.VehicleIdleState, clips[TozzleClips.Sitting]);
        var jump = machine.AddState(TozzleClips.Jump, clips[TozzleClips.Jump]);
        var fall = machine.AddState(TozzleClips.Fall, clips[TozzleClips.Fall]);
        run.AddTransition(jump).When(PetMesh.InAirParam).When(PetMesh.SpeedYParam, ConditionMode.Greater, 0f).Over(0.05f);
        // A vertical speed of exactly 0 fails the jump's test but passes this one, so stepping off
        // an edge goes straight to the fall.
        run.AddTransition(fall).When(PetMesh.InAirParam).When(PetMesh.SpeedYParam, ConditionMode.Less, 0.01f).Over(0.1f);
        jump.AddTransition(fall).When(PetMesh.SpeedYParam, ConditionMode.Less, 0f).Over(0.15f);
        jump.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.08f);
        fall.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.08f);

        // The empty clip names are never looked up, since the run and idle states already exist; a
        // row naming a new state needs a real clip key.
        var triggers = new (string Trigger, string State, string Clip)[]
        {
            (PetMesh.RunTrigger, PetMesh.RunState, ""),
            (PetMesh.IdleTrigger, PetMesh.IdleState, ""),
            (PetMesh.SavedTrigger, TozzleClips.Saved, TozzleClips.Saved),
            (PetMesh.DieTrigger, "Die_Splat", TozzleClips.Tumble),
            (PetMesh.DieFallTrigger, TozzleClips.Fright, TozzleClips.Fright),
            (PetMesh.DieCameraSplatTrigger, "Die_CameraSplat", TozzleClips.Fright),
            (PetMesh.DieCaughtTrigger, TozzleClips.Tumble, TozzleClips.Tumble),
            (PetMesh.SideHitLeftTrigger, TozzleClips.SideHitLeft, TozzleClips.SideHitLeft),
            (PetMesh.SideHitRightTrigger, TozzleClips.SideHitRight, TozzleClips.SideHitRight),
            (PetMesh.PounceTrigger, TozzleClips.Pounce, TozzleClips.Pounce),
            (PetMesh.PounceCaughtTrigger, "Caught", TozzleClips.Fright),
            (PetMesh.IntroSequenceATrigger, TozzleClips.IntroA, TozzleClips.IntroA),
            (PetMesh.IntroSequenceBTrigger, TozzleClips.IntroB, TozzleClips.IntroB),
        };
        foreach (var (trigger, stateName, clip) in triggers)
        {
            machine.AddTrigger(trigger);
            var state = machine.FindState(stateName) ?? machine.AddState(stateName, clips[clip]);
            machine.AddAnyStateTransition(state).When(trigger).Over(0.12f);
        }
        // Short reactions hand back to the run when they have played.
        foreach (var name in new[] { TozzleClips.SideHitLeft, TozzleClips.SideHitRight, TozzleClips.Pounce, TozzleClips.Saved, TozzleClips.IntroB })
        {
            // Side hits leave after about 0.43 of their 0.45 s. Each name listed must have a row
            // in the table above, or the lookup gives null.
            machine.FindState(name)!.AddTransition(run).AfterExitTime(0.95f).Over(0.15f);
        }
        return machine;
    }
}
