/*
 * Turns swipes and taps into runner moves and carries the runner through a pounce. A tap leads to
 * BeginPounce, which picks a target and hands it to the game; the pounce state itself changes only
 * when OnPounceStarted arrives. That handler stores the body's velocity and constant force and
 * halts the run, and ResumeFromPounce puts them back after OnPounceEnded. _pouncing and _running
 * together keep input out in between.
 */
using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>Pounce reach asked of the spawner; the pet's own catchable distance decides.</summary>
    public const float PounceRange = 10f;

    private void OnInputAction(InputMessage inMessage)
    {
        // A missing game counts as not paused, so only the runner's own flags then block input.
        if ((_game.OrNull()?.IsPaused() ?? false) || _pouncing || !_running || _died)
        {
            return;
        }
        // A swipe whose enabling flag is off matches no case and is dropped; the flags do not
        // restrict direct calls such as Jump.
        switch (inMessage.Action)
        {
            case InputAction.SwipeLeft when moveLeftEnabled:
                ChangeLanes(-1, true, false);
                break;
            case InputAction.SwipeRight when moveRightEnabled:
                ChangeLanes(1, true, false);
                break;
            case InputAction.SwipeUp when jumpEnabled:
                Jump();
                break;
            case InputAction.SwipeDown when slideEnabled:
                Slide();
                break;
            case InputAction.Tap when _canPounce:
                BeginPounce();
                break;
        }
    }

    /// <summary>The base jump, with the spring-shoes sound on a fresh take-off.</summary>
    public override void Jump()
    {
        // The base may refuse a jump, so the sound depends on _jumping going from false to true,
        // not on the call itself.
        var wasJumping = _jumping;
        base.Jump();
        if (!wasJumping && _jumping && (_game.OrNull()?.powerUps.OrNull()?.VerifyPowerup(TovikObject_Powerup.PowerupType.SPRING_SHOES) ?? false))
        {
            VelkAudioManager.PlaySpringShoesJump();
        }
    }

    protected override void BeginSlide()
    {
        if (!_flying)
        {
            base.BeginSlide();
        }
    }

    /// <summary>Asks the spawner for a pet in reach and starts the pounce on it; always answers false.</summary>
    public bool BeginPounce()
    {
        if (_pouncing)
        {
            return false;
        }
        var game = _game;
        var spawner = game.OrNull()?.AISpawner;
        if (spawner.Exists() && spawner.GetPounceTarget(this, PounceRange, out var target) && target.Exists())
        {
            // The target is stored before the game is told, so handlers run by DoStartPounce
            // already find it.
            _pounceTarget = target;
            game!.DoStartPounce(target);
        }
        return false;
    }

    /// <summary>Refuses pounces for a while of real time (the pounce tutorial's first second).</summary>
    public IEnumerator DisablePounce(float inTimeToDisable)
    {
        // Only the tap case tests this flag; a direct BeginPounce call still goes through.
        _canPounce = false;
        yield return Wait.RealSeconds(inTimeToDisable);
        _canPounce = true;
    }

    /// <summary>No caller in the game: the runner stands still on z and a wild pet shares its x.</summary>
    public bool CheckCanPounce()
    {
        if (_rigidbody.Exists() && MathF.Abs(_rigidbody.Position.Z) > 0.01f)
        {
            return false;
        }
        var pet = Engine.Runtime.Current.FindComponent<Runner_AI>();
        return pet.Exists() && MathF.Abs(pet.Transform.Position.X - Transform.Position.X) <= 0.01f;
    }

    private void OnPounceStarted(PounceStartedMessage inMessage)
    {
        if (_rigidbody.Exists())
        {
            // Both values must be saved before they are zeroed, or the run would resume without
            // its motion.
            _prePounceVelocity = _rigidbody.Velocity;
            _prePounceConstantForce = _rigidbody.ConstantForce;
            _rigidbody.Velocity = System.Numerics.Vector3.Zero;
            _rigidbody.ConstantForce = System.Numerics.Vector3.Zero;
        }
        if (_sliding)
        {
            EndSlide();
        }
        _pouncing = true;
        _running = false;
        _petMesh.OrNull()?.SetTriggerPounce();
    }

    private void OnPounceEnded(PounceEndedMessage inMessage) => StartRoutine(ResumeFromPounce());

    private IEnumerator ResumeFromPounce()
    {
        // _pouncing stays true during this quarter second, so input is still refused.
        yield return Wait.Seconds(0.25f);
        _pouncing = false;
        _running = true;
        if (_rigidbody.Exists())
        {
            _rigidbody.ConstantForce = _prePounceConstantForce;
            // The body was zeroed at the start, so adding the saved velocity restores it: 0 plus
            // an upward 3 gives 3 again, provided nothing else moved it meanwhile.
            _rigidbody.AddForce(_prePounceVelocity, Fernloft.Engine.Physics.ForceMode.VelocityChange);
        }
    }
}
