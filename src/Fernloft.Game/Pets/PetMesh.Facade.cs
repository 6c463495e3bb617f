/*
 * Gives the rest of the game named calls for the pet's animator, so callers need not know its
 * parameter names. Floats and bools hold the value last written, while triggers request a single
 * transition. Each call does nothing when the animator is missing. PetFollower also sends many of
 * these names straight to the stroller's animator, which therefore has to use the same ones.
 */
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Game.Pets;

public sealed partial class PetMesh
{
    /// <summary>
    /// These texts must match the parameters in the animator controllers of both outfits and
    /// strollers; a rename here alone breaks the link.
    /// </summary>
    public const string SpeedXParam = "SpeedX";
    public const string SpeedYParam = "SpeedY";
    /// <summary>
    /// PetIdleBehaviour and PetIdle_SMB write the same parameter through constants of their own, so
    /// all three have to change together.
    /// </summary>
    public const string IdleTypeParam = "IdleType";
    public const string InAirParam = "InAir";
    public const string SlidingParam = "Sliding";
    public const string FlyingParam = "Flying";
    public const string RunTrigger = "Run";
    public const string IdleTrigger = "Idle";
    public const string SavedTrigger = "Saved";
    public const string DieTrigger = "Die";
    public const string DieFallTrigger = "Die_Fall";
    public const string DieCameraSplatTrigger = "Die_CameraSplat";
    public const string DieCaughtTrigger = "Die_Caught";
    public const string SideHitLeftTrigger = "SideHitLeft";
    public const string SideHitRightTrigger = "SideHitRight";
    public const string PounceTrigger = "Pounce";
    public const string PounceCaughtTrigger = "PounceCaught";
    public const string IntroSequenceATrigger = "IntroSequenceA";
    public const string IntroSequenceBTrigger = "IntroSequenceB";
    /// <summary>
    /// State names, not triggers: "Run" and "Idle" have the same text as the triggers above but
    /// address something else.
    /// </summary>
    public const string RunState = "Run";
    public const string IdleState = "Idle";
    public const string VehicleIdleState = "Vehicle_Idle";

    public void SetAnimatorFloatSpeedX(float inValue) => Animator.OrNull()?.SetFloat(SpeedXParam, inValue);

    public void SetAnimatorFloatSpeedY(float inValue) => Animator.OrNull()?.SetFloat(SpeedYParam, inValue);

    public void SetAnimatorBoolInAir(bool inValue) => Animator.OrNull()?.SetBool(InAirParam, inValue);

    public void SetAnimatorBoolSliding(bool inValue) => Animator.OrNull()?.SetBool(SlidingParam, inValue);

    public void SetAnimatorBoolFlying(bool inValue) => Animator.OrNull()?.SetBool(FlyingParam, inValue);

    /// <summary>Sets the death trigger of the death type; an unknown type sets nothing.</summary>
    public void SetAnimatorTriggerDie(DeathType inType)
    {
        // The caller picks the type to show, which need not be how the runner died: PetFollower
        // passes Caught for a splat too, which gives "Die_Caught".
        var trigger = inType switch
        {
            DeathType.Splat => DieTrigger,
            DeathType.Fall => DieFallTrigger,
            DeathType.CameraSplat => DieCameraSplatTrigger,
            DeathType.Caught => DieCaughtTrigger,
            _ => null,
        };
        // An unlisted type yields null, which must not reach the animator as a trigger name.
        if (trigger is not null)
        {
            SetTrigger(trigger);
        }
    }

    public void SetAnimatorTriggerSideHitLeft() => SetTrigger(SideHitLeftTrigger);

    public void SetAnimatorTriggerSideHitRight() => SetTrigger(SideHitRightTrigger);

    /// <summary>A hit from the front throws the pet to either side.</summary>
    public void SetAnimatorTriggerSideHitRandom() => SetTrigger(Rng.Value > 0.5f ? SideHitRightTrigger : SideHitLeftTrigger);

    public void SetAnimatorTriggerSaved() => SetTrigger(SavedTrigger);

    public void SetAnimatorTriggerRun() => SetTrigger(RunTrigger);

    public void SetTriggerIdle() => SetTrigger(IdleTrigger);

    public void SetTriggerPounce()
    {
        // Set before the trigger so that the pounce plays at normal rate even if SetAnimatorSpeed
        // had left another speed.
        SetAnimatorSpeed(1f);
        SetTrigger(PounceTrigger);
    }

    public void SetTriggerPounceCaught()
    {
        SetAnimatorSpeed(1f);
        SetTrigger(PounceCaughtTrigger);
    }

    public void SetTriggerIntroSequenceA() => SetTrigger(IntroSequenceATrigger);

    public void SetTriggerIntroSequenceB() => SetTrigger(IntroSequenceBTrigger);

    /// <summary>
    /// The speed applies to the whole animator and stays until set again; of the trigger methods
    /// here, only the two pounce ones put it back to 1.
    /// </summary>
    public void SetAnimatorSpeed(float inSpeed)
    {
        if (Animator.OrNull() is { } animator)
        {
            animator.Speed = inSpeed;
        }
    }

    private void SetTrigger(string inName) => Animator.OrNull()?.SetTrigger(inName);
}
