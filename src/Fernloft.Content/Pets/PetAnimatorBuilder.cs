using Fernloft.Engine.Animation;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Pets;

/// <summary>
/// Makes a species' state machine "AC_&lt;Species&gt;" from its clips: the parameters the pet facade
/// sets, a run that leans by sideways speed, an idle blended by idle type, air, slide and flight
/// by flags, and a state for every trigger. Every trigger leads to a state that plays a clip.
/// </summary>
public static class PetAnimatorBuilder
{
    /// <summary>Sideways speed at which the lean is full.</summary>
    public const float LeanSpeed = 10f;

    /// <summary>Each trigger and the state it leads to from anywhere.</summary>
    public static readonly (string Trigger, string State)[] TriggerStates =
    {
        (PetMesh.RunTrigger, PetMesh.RunState),
        (PetMesh.IdleTrigger, PetMesh.IdleState),
        (PetMesh.SavedTrigger, PetClips.Saved),
        (PetMesh.DieTrigger, PetClips.DieSplat),
        (PetMesh.DieFallTrigger, PetClips.DieFall),
        (PetMesh.DieCameraSplatTrigger, PetClips.DieCameraSplat),
        (PetMesh.DieCaughtTrigger, PetClips.DieCaught),
        (PetMesh.SideHitLeftTrigger, PetClips.SideHitLeft),
        (PetMesh.SideHitRightTrigger, PetClips.SideHitRight),
        (PetMesh.PounceTrigger, PetClips.Pounce),
        (PetMesh.PounceCaughtTrigger, PetClips.Caught),
        (PetMesh.IntroSequenceATrigger, PetClips.IntroA),
        (PetMesh.IntroSequenceBTrigger, PetClips.IntroB),
    };

    public static string MachineName(PetType species) => "AC_" + species;

    public static StateMachine Build(PetType species, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var machine = new StateMachine(MachineName(species));
        machine.AddFloat(PetMesh.SpeedXParam).AddFloat(PetMesh.SpeedYParam).AddFloat(PetMesh.IdleTypeParam);
        machine.AddBool(PetMesh.InAirParam).AddBool(PetMesh.SlidingParam).AddBool(PetMesh.FlyingParam);
        foreach (var (trigger, _) in TriggerStates)
        {
            machine.AddTrigger(trigger);
        }

        var run = machine.AddState(PetMesh.RunState, new BlendTree1D(PetMesh.SpeedXParam)
            .Add(-LeanSpeed, clips[PetClips.LeanLeft]).Add(0f, clips[PetClips.Run]).Add(LeanSpeed, clips[PetClips.LeanRight]));
        var idleTree = new BlendTree1D(PetMesh.IdleTypeParam);
        for (var i = 0; i < PetClips.IdleCount; i++)
        {
            idleTree.Add(i, clips[PetClips.Idle(i)]);
        }
        var idle = machine.AddState(PetMesh.IdleState, idleTree);
        idle.AddBehaviour<PetIdle_SMB>();
        machine.DefaultState = run;
        machine.AddState(PetMesh.VehicleIdleState, clips[PetClips.VehicleIdle]);

        var jump = machine.AddState(PetClips.Jump, clips[PetClips.Jump]);
        var fall = machine.AddState(PetClips.Fall, clips[PetClips.Fall]);
        var slide = machine.AddState(PetClips.Slide, clips[PetClips.Slide]);
        var fly = machine.AddState(PetClips.Fly, clips[PetClips.Fly]);
        run.AddTransition(fly).When(PetMesh.FlyingParam).Over(0.2f);
        run.AddTransition(slide).When(PetMesh.SlidingParam).Over(0.08f);
        run.AddTransition(jump).When(PetMesh.InAirParam).When(PetMesh.SpeedYParam, ConditionMode.Greater, 0f).Over(0.05f);
        run.AddTransition(fall).When(PetMesh.InAirParam).When(PetMesh.SpeedYParam, ConditionMode.Less, 0.01f).Over(0.1f);
        jump.AddTransition(fall).When(PetMesh.SpeedYParam, ConditionMode.Less, 0f).Over(0.15f);
        jump.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.08f);
        fall.AddTransition(run).When(PetMesh.InAirParam, ConditionMode.IfNot).Over(0.08f);
        slide.AddTransition(run).When(PetMesh.SlidingParam, ConditionMode.IfNot).Over(0.1f);
        fly.AddTransition(run).When(PetMesh.FlyingParam, ConditionMode.IfNot).Over(0.25f);

        foreach (var (trigger, stateName) in TriggerStates)
        {
            var state = machine.FindState(stateName) ?? machine.AddState(stateName, clips[stateName]);
            machine.AddAnyStateTransition(state).When(trigger).Over(0.1f);
        }
        // Short reactions hand back to the run when they have played.
        foreach (var name in new[] { PetClips.SideHitLeft, PetClips.SideHitRight, PetClips.Pounce, PetClips.Saved, PetClips.IntroB })
        {
            machine.FindState(name)!.AddTransition(run).AfterExitTime(0.95f).Over(0.15f);
        }
        return machine;
    }
}
