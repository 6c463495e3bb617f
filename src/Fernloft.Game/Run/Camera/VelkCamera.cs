/*
 * Holds the camera's state and its per-step update. OnStep runs either the intro or FollowStep,
 * depending on introState, and then sets the field of view unless a pounce is on. FollowStep works
 * out _targetCamPos from the target and the ground offset, and MoveTowardsTarget eases the rig
 * towards it. Three things can own the rig's position: the enabled animator, the pounce tweens, or
 * the follow code, and the checks in FollowStep keep the last one out while either of the others
 * is at work. Message handlers registered in OnCreated change the shared offset and flags between
 * steps.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

/// <summary>
/// The run's camera rig: rests at the menu position, swings behind the runner by animation when the
/// intro starts, then follows it each physics step with per-axis easing and a sideways clamp. It shakes
/// and pulls back on hits, holds still after a crash into it, closes in with a second camera during a
/// pounce, and widens and drops during a speed boost.
/// </summary>
public sealed partial class VelkCamera : Behaviour
{
    /// <summary>
    /// The states run in order: IntroWait sets ANIMATE_START, IntroStep sets ANIMATE_SWING and
    /// IntroAnimationComplete sets END; SetToMenuPosition goes back to the first.
    /// </summary>
    public enum eIntroState
    {
        MENU_POSITION = 0,
        ANIMATE_START = 1,
        ANIMATE_SWING = 2,
        END = 3,
    }

    private const float BaseFieldOfView = 45f;
    private const float PullBackZ = -18f;
    // Where the pull-back comes to rest: the z of the run settings' default ground offset.
    private const float RestZ = -11f;
    private const float UnfollowedRate = 30f;

    [MayBeEmpty("run state: the runner the run controller gives the camera")]
    public Transform? target;
    [MayBeEmpty("run state: the runner the run controller gives the camera")]
    public Runner_Player? targetPlayer;
    /// <summary>
    /// The z is animated by SetDamageGroundOffset, so a value written here from elsewhere is
    /// replaced by the next pull-back or return.
    /// </summary>
    public Vector3 cameraGroundOffset = new(0f, 6.6f, -9.3f);
    public Vector3 cameraElevatedOffset = new(0f, 8f, -12f);
    public Vector3 cameraElevatedJumpOffset = new(0f, 13f, -15f);
    public Vector3 cameraMenuPosition = new(0f, 6.6f, -9.3f);
    /// <summary>
    /// Easing rates per axis: rate times step length is the share of the remaining gap closed in a
    /// step. With a step of 0.02 s, x closes 0.4 of it and y and z 0.1.
    /// </summary>
    public Vector3 followSpeed = new(20f, 5f, 5f);
    public bool elevated;
    public bool jumping;
    public bool flying;
    /// <summary>
    /// When off, the axis uses the height remembered by SetTarget instead of the target's own;
    /// followZ does the same for z.
    /// </summary>
    public bool followY;
    public bool followZ;
    public bool clampX;
    public float leftClamp = -1.5f;
    public float rightClamp = 1.5f;
    [NotSaved]
    private float _originalTargetY;
    [NotSaved]
    private float _originalTargetZ;
    [NotSaved]
    private Vector3 _targetCamPos;
    [NotSaved]
    private Vector3 _prePouncePosition;
    [NotSaved]
    private bool _followPlayer = true;
    public eIntroState introState = eIntroState.MENU_POSITION;
    public Animator? animator;
    public CameraShake? _camShaker;
    public Camera? _mainCamera;
    public Camera? _pounceCamera;
    public MeshRenderer? _pounceFader;
    public Animator? _pounceCameraAnimator;
    public Entity? _speedFx;
    /// <summary>
    /// The target position last used by FollowStep; it stands in for the live one while following
    /// is off or the target is gone.
    /// </summary>
    [NotSaved]
    private Vector3 _prevTargetPosition;

    public Camera? MainCamera => _mainCamera;

    public bool FollowingPlayer => _followPlayer;

    public Vector3 TargetCamPos => _targetCamPos;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnCreated()
    {
        if (!animator.Exists())
        {
            animator = Entity.GetComponent<Animator>();
        }
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Listeners.Listen<IntroStartedMessage>(VelkEventID.OnIntroStarted, OnIntroStarted);
        Listeners.Listen<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged);
        Listeners.Listen<PlayerDamageCompleteMessage>(VelkEventID.OnPlayerDamageComplete, OnPlayerDamageComplete);
        Listeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        Listeners.Listen<PounceEndedMessage>(VelkEventID.OnPounceEnded, OnPounceEnded);
        Listeners.Listen<SpeedBoostStartedMessage>(VelkEventID.OnSpeedBoostStarted, OnSpeedBoostStarted);
        Listeners.Listen<SpeedBoostEndedMessage>(VelkEventID.OnSpeedBoostEnded, OnSpeedBoostEnded);
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Listeners.Listen<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, OnPlayerSaved);
    }

    protected override void OnDestroyed()
    {
        // The offset tweens and the close-up's tweens have separate ids, so both must be killed or
        // they would go on writing to a destroyed camera.
        Tweens.Kill(this);
        Tweens.Kill(PounceId);
        _listeners?.DropAll();
    }

    public void SetTarget(Transform? inTarget)
    {
        target = inTarget;
        targetPlayer = inTarget.Exists() ? inTarget.Entity.GetComponent<Runner_Player>() : null;
        if (inTarget.Exists())
        {
            var p = inTarget.Position;
            // The height held while not following it is where the runner stands, not where a jump or a
            // pounce has lifted it: read mid-air, it would leave the camera high for the rest of the run.
            _originalTargetY = targetPlayer.Exists() ? targetPlayer.StandingHeight : p.Y;
            _originalTargetZ = p.Z;
        }
    }

    public void SetToMenuPosition()
    {
        // Refreshes the follow position first; any move it makes is overwritten by the menu
        // position below.
        FollowStep();
        Transform.LocalRotation = Quaternion.Normalize(MathUtil.FromEulerDegrees(new Vector3(16f, -90f, 0f)));
        Transform.Position = cameraMenuPosition;
        Teleported();
        introState = eIntroState.MENU_POSITION;
        if (animator.Exists())
        {
            // The enabled animator also keeps FollowStep from moving the rig until the swing has
            // finished.
            animator.Enabled = true;
            animator.Play("Intro_Camera_Idle");
        }
    }

    public void ShakeCamera() => _camShaker.OrNull()?.Shake(1.7f, 8f, 0.1f, 0.9f);

    protected override void OnStep()
    {
        // Without a target nothing advances: an armed intro waits and the field of view stays as
        // it was.
        if (!target.Exists())
        {
            return;
        }
        if (introState == eIntroState.END)
        {
            FollowStep();
        }
        else
        {
            IntroStep();
        }
        // During a pounce the close-up's own zoom drives the field of view, and writing it here
        // would undo that on every step. Otherwise both cameras get the same value, for example 45
        // * 1.2 = 54 at a boost of 1.2.
        if (!PlayerPouncing)
        {
            var fov = BaseFieldOfView * BoostMultiplier;
            if (_mainCamera.Exists())
            {
                _mainCamera.FieldOfView = fov;
            }
            if (_pounceCamera.Exists())
            {
                _pounceCamera.FieldOfView = fov;
            }
        }
    }

    private void IntroStep()
    {
        if (introState == eIntroState.ANIMATE_START)
        {
            animator.OrNull()?.SetTrigger("Camera_Swing");
            // Moving on at once makes the trigger fire a single time per intro.
            introState = eIntroState.ANIMATE_SWING;
        }
    }

    private void FollowStep()
    {
        // The pounce tweens move the rig in local space under another parent, so following must
        // not write its position.
        if (PlayerPouncing)
        {
            return;
        }
        var targetExists = target.Exists();
        // With following off, p is the stored position and is stored again below, so the goal
        // stays fixed apart from changes to the offset.
        var p = _followPlayer && targetExists ? target!.Position : _prevTargetPosition;
        var x = clampX ? Math.Clamp(p.X, leftClamp, rightClamp) : p.X;
        var y = followY ? p.Y : _originalTargetY;
        var z = followZ ? p.Z : _originalTargetZ;
        _targetCamPos = new Vector3(x, y, z) + cameraGroundOffset;
        if (targetExists && !(animator.Exists() && animator.Enabled))
        {
            MoveTowardsTarget();
        }
        _prevTargetPosition = p;
    }

    /// <summary>
    /// Expects a _targetCamPos freshly computed by FollowStep, because the boost scaling below is
    /// written back into it and would build up over repeated calls.
    /// </summary>
    private void MoveTowardsTarget()
    {
        var dt = Time.StepDelta;
        var rates = _followPlayer ? followSpeed : new Vector3(UnfollowedRate);
        var current = Transform.Position;
        var nx = Ease(current.X, _targetCamPos.X, rates.X * dt);
        // A boost brings the camera lower and closer; the scaled target is kept.
        var k = 1f / (1f + ((BoostMultiplier - 1f) * 0.5f));
        // At a boost of 1.5, k is 1 / 1.25 = 0.8, so a height of 6.6 becomes 5.28 and a z of -11
        // becomes -8.8; with no boost k is 1. The x is left alone to stay in line with the runner.
        _targetCamPos = new Vector3(_targetCamPos.X, _targetCamPos.Y * k, _targetCamPos.Z * k);
        var ny = current.Y;
        var onGround = targetPlayer.OrNull()?.OnGround ?? true;
        // The camera rises only with a runner on the ground or in flight, so a jump doesn't lift
        // it, but it may sink at any time. A missing runner counts as on the ground.
        if (onGround || flying || _targetCamPos.Y < current.Y)
        {
            ny = Ease(current.Y, _targetCamPos.Y, rates.Y * dt);
        }
        var nz = Ease(current.Z, _targetCamPos.Z, rates.Z * dt);
        Transform.Position = new Vector3(nx, ny, nz);
    }

    /// <summary>
    /// The clamp prevents overshoot on a long step: from 0 to 10, an amount of 0.1 gives 1, and 1.5
    /// gives exactly 10.
    /// </summary>
    private static float Ease(float from, float to, float amount) => from + ((to - from) * Math.Clamp(amount, 0f, 1f));

    private bool PlayerPouncing => targetPlayer.OrNull()?.Pouncing ?? false;

    /// <summary>
    /// Falls back to 1 without a game or tile mover, which leaves both the field of view and the
    /// follow position unscaled.
    /// </summary>
    private static float BoostMultiplier => VelkGameManager.instance.OrNull()?.tileMover.OrNull()?.SpeedBoostMultiplier ?? 1f;
}
