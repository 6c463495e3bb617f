/*
 * Drives the carrier from four bus messages and a per-frame chase. The beam's start message places
 * the model, picks a target and sets the active flag; each frame then moves the model and may
 * switch the rays on. A newly spawned pet makes an active carrier choose again. Every ending goes
 * through Leave, which resets the state, and only endings that begin here also remove the
 * power-up. The model is a separate entity reached through the animator, so hiding it leaves this
 * behaviour running and listening.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>
/// The tractor beam's carrier: comes in above the runner when the beam starts, chases the next wild pet (or
/// the player while there is none), switches its rays on when close, and flies off when the beam ends, the
/// pet is gone or the player dies. Hidden while idle.
/// </summary>
[RegisteredType("UFO")]
public sealed partial class UFO : Behaviour
{
    private static readonly Vector3 EntryOffset = new(0f, 10f, -5f);
    private static readonly Vector3 ExitOffset = new(0f, 100f, 0f);
    private const float ExitSeconds = 1f;

    public Animator? ufoAnimator;
    public Vector3 playerOffset = new(0f, 3.5f, 0f);
    public float acceleration = 40f;
    public float maxSpeed = 80f;
    public float startSpeed = 10f;
    /// <summary>
    /// Measured on the ground plane only, from the carrier to the pet.
    /// </summary>
    public float activateBeamDistance = 2f;

    [NotSaved]
    private VelkGameManager? _game;

    [NotSaved]
    private Runner? _targetRunner;

    [NotSaved]
    private bool _ufoActive;

    [NotSaved]
    private bool _beamActive;

    [NotSaved]
    public float speed;

    public bool Active => _ufoActive;

    public bool BeamActive => _beamActive;

    public Runner? Target => _targetRunner.OrNull();

    private BusListeners? _listeners;

    /// <summary>
    /// Created on first use; OnDestroyed reads the field instead, so a carrier that never started
    /// creates nothing just to drop it.
    /// </summary>
    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        _game = VelkGameManager.instance;
        Listeners.Listen<TractorBeamEnabledMessage>(VelkEventID.OnTractorBeamEnabled, OnTractorBeamEnabled);
        Listeners.Listen<TractorBeamDisabledMessage>(VelkEventID.OnTractorBeamDisabled, OnTractorBeamDisabled);
        Listeners.Listen<PetMessage>(VelkEventID.OnPetSpawned, OnPetSpawned);
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Model?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
    }

    protected override void OnFrame()
    {
        var model = ufoAnimator.OrNull()?.Transform;
        var target = _targetRunner.OrNull();
        // The target can vanish in mid-chase; an active carrier then ends the whole power-up,
        // while an idle one does nothing.
        if (target is null || model is null)
        {
            if (_ufoActive)
            {
                Leave(true);
            }
            return;
        }
        var dt = Time.Delta;
        // With the defaults, speed climbs from 10 to the cap of 80 in (80 - 10) / 40 = 1.75
        // seconds.
        speed = MathF.Min(speed + (acceleration * dt), maxSpeed);
        var goal = target.Transform.Position + playerOffset;
        var from = model.Position;
        var toGoal = goal - from;
        var distance = toGoal.Length();
        var step = speed * dt;
        // Lands exactly on the goal when this frame's step would reach or pass it, which prevents
        // overshoot and a division by zero distance.
        model.Position = distance <= step || distance <= 0f ? goal : from + (toGoal * (step / distance));
        // Rays start only over a wild pet, never while following the player, and the flag keeps
        // the trigger to one per beam.
        if (!_beamActive && target is Runner_AI)
        {
            var here = model.Position;
            var there = target.Transform.Position;
            // Height is left out: hovering 3.5 above the target, the carrier would never come
            // within 2 in a full 3D distance.
            var flat = new Vector2(here.X - there.X, here.Z - there.Z).Length();
            if (flat < activateBeamDistance)
            {
                ufoAnimator!.SetTrigger("ActivateRays");
                _beamActive = true;
            }
        }
    }

    private Entity? Model => ufoAnimator.OrNull()?.Entity;

    private VelkGameManager? Game => _game.OrNull() ?? VelkGameManager.instance;

    private void OnTractorBeamEnabled(TractorBeamEnabledMessage inMessage)
    {
        var model = Model;
        if (model is not null)
        {
            model.SetActive(true);
            // A fly-off from an earlier beam may still be running; left alive, it would pull the
            // model away and then hide it.
            Tweens.KillTarget(model.Transform);
            var player = Game?.player.OrNull();
            if (player is not null)
            {
                model.Transform.Position = player.Transform.Position + EntryOffset;
            }
        }
        speed = startSpeed;
        ChooseTarget();
        _ufoActive = true;
        _beamActive = false;
        VelkAudioManager.PlayTractorBeam(true);
    }

    /// <summary>
    /// Passes false because the power-up is already ending; asking for its removal again would send
    /// this same message once more.
    /// </summary>
    private void OnTractorBeamDisabled(TractorBeamDisabledMessage inMessage) => Leave(false);

    private void OnPetSpawned(PetMessage inMessage)
    {
        if (_ufoActive)
        {
            ChooseTarget();
        }
    }

    // An idle carrier has nothing to leave; leaving anyway would sound the beam's end at every death.
    private void OnPlayerDied(PlayerDeathMessage inMessage)
    {
        if (_ufoActive)
        {
            Leave(true);
        }
    }

    private void ChooseTarget()
    {
        var game = Game;
        Runner? next = game?.AISpawner.OrNull()?.NextPet;
        // A wild pet comes before the player. With neither present the target is null, and the
        // next frame makes an active carrier leave.
        _targetRunner = next.Exists() ? next : game?.player.OrNull();
    }

    private void Leave(bool removePowerUp)
    {
        // State is cleared before the power-up is removed, because that removal sends the disabled
        // message, which leads back into Leave.
        _targetRunner = null;
        _ufoActive = false;
        if (_beamActive)
        {
            ufoAnimator.OrNull()?.SetTrigger("DeactivateRays");
        }
        _beamActive = false;
        VelkAudioManager.PlayTractorBeam(false);
        if (removePowerUp)
        {
            Game?.powerUps.OrNull()?.RemovePowerUp(TovikObject_Powerup.PowerupType.TRACTOR_BEAM);
        }
        var model = Model;
        if (model is null)
        {
            return;
        }
        Tweens.KillTarget(model.Transform);
        // The fly-off ends 100 above this object's own transform, not above the model's present
        // place, and the model is hidden only on arrival.
        model.Transform.TweenMove(Transform.Position + ExitOffset, ExitSeconds).SetEase(Ease.InQuad).OnComplete(HideModel);
    }

    private void HideModel() => Model?.SetActive(false);
}
