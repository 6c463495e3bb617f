/*
 * Moves the track by one offset per physics step and keeps the speed state behind it. OnStarted
 * records the start position, finds the optional body, reads the tuning values and subscribes to
 * run messages; nothing moves until StartMoving or ResumeMoving is called. Each OnStep turns time
 * spent moving into a target speed, eases the speed towards it and derives deltaPos, the distance
 * applied. Pausing keeps the speed, stopping clears it, and a game reset also clears the elapsed
 * time and the boost.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// Carries the whole track towards -z each physics step at the run's speed: a target that rises with time
/// spent moving along a capped quadratic, approached at a bounded acceleration, times a tweened boost factor.
/// </summary>
public sealed partial class VelkTileMover : Behaviour
{
    /// <summary>
    /// With these defaults the curve gives 25 + 24.78 - 4.98 = 44.8 after 300 s, and reaches the
    /// cap of 45 shortly after.
    /// </summary>
    public float _speedCurveValueA = 0.0826f;
    public float _speedCurveValueB = -0.0000553f;
    public float _startSpeed = 25f;
    public float _endSpeed = 45f;
    public float _maxTimeForSpeed = 600f;
    public float _speedAcceleration = 10f;
    public float inclineSpeedModifier = 1f;
    public bool flying;

    /// <summary>
    /// The signed z offset of the latest step: negative while the track moves forward, 0 on a step
    /// where it stands.
    /// </summary>
    [NotSaved]
    public float deltaPos;

    private float _speed;
    private float _targetSpeed = 25f;
    private float _speedBoostMultiplier = 1f;
    private float _targetBoostMultiplier;
    private bool _damaged;
    private float _totalElapsedTime;
    private bool _moving;
    private bool _inVehicle;
    private int _vehicleBonus;
    private Vector3 _startPos;
    private Body? _rigidbody;

    public float Speed => _speed;

    public float TargetSpeed => _targetSpeed;

    public float SpeedBoostMultiplier
    {
        get => _speedBoostMultiplier;
        internal set => _speedBoostMultiplier = value;
    }

    public bool Damaged => _damaged;

    public float TotalElapsedTime => _totalElapsedTime;

    public bool Moving => _moving;

    public float StartSpeed => _startSpeed;

    public float EndSpeed => _endSpeed;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        _moving = false;
        _damaged = false;
        _startPos = Transform.Position;
        _rigidbody = Entity.GetComponent<Body>();
        ReadChart();
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Listeners.Listen<Message>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged);
        Listeners.Listen<Message>(VelkEventID.OnPlayerDamageComplete, OnPlayerDamageComlete);
        Listeners.Listen<SpeedBoostStartedMessage>(VelkEventID.OnSpeedBoostStarted, OnSpeedBoostStarted);
        Listeners.Listen<Message>(VelkEventID.OnSpeedBoostEnded, OnSpeedBoostEnded);
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
    }

    protected override void OnStep()
    {
        if (!_moving)
        {
            deltaPos = 0f;
            return;
        }
        var dt = Time.Delta;
        // Only time spent moving counts, as the method has already returned when paused.
        _totalElapsedTime += dt;
        // The cap keeps the curve on its rising side: with the default values it would peak near
        // 747 s and then slow the run down.
        var t = MathF.Min(_totalElapsedTime, _maxTimeForSpeed);
        // Once seen riding, the bonus stays for the run, also after the vehicle has gone.
        if (TrackRun.Player?.Vehicle is { } vehicle)
        {
            _vehicleBonus = vehicle.VehicleDef?.ExtraStartSpeed ?? 0;
            _inVehicle = true;
        }
        // The bonus raises the floor and is not added to the curve. With start speed 25 and bonus
        // 5 the target holds at 30 until the curve itself passes 30.
        var low = _startSpeed + (_inVehicle ? _vehicleBonus : 0);
        var curve = _startSpeed + (_speedCurveValueA * t) + (_speedCurveValueB * t * t);
        // The low bound wins even when it lies above the high one.
        _targetSpeed = curve < low ? low : MathF.Min(curve, _endSpeed);
        // At acceleration 10 and a step of 0.02 s the speed changes by at most 0.2, up or down.
        var maxChange = _speedAcceleration * dt;
        _speed += Math.Clamp(_targetSpeed - _speed, -maxChange, maxChange);
        // Incline and boost scale the distance only, so Speed reports the value without them.
        // Speed 30 over 0.02 s with boost 1.4 and no incline change gives -0.84.
        deltaPos = -(_speed * inclineSpeedModifier * dt * _speedBoostMultiplier);
        var p = Transform.Position;
        var next = new Vector3(p.X, p.Y, p.Z + deltaPos);
        if (_rigidbody.Exists())
        {
            _rigidbody.MovePosition(next);
        }
        else
        {
            Transform.Position = next;
        }
    }

    public void StartMoving()
    {
        // Begins at full start speed instead of accelerating from 0. The elapsed time is kept, so
        // the target picks up from where the curve was.
        _speed = _startSpeed;
        _targetSpeed = _startSpeed;
        _moving = true;
    }

    public void StopMoving()
    {
        _speed = 0f;
        _moving = false;
        _damaged = false;
    }

    /// <summary>
    /// Leaves _speed alone, so ResumeMoving carries on at the old pace, whereas StopMoving drops it
    /// to 0.
    /// </summary>
    public void PauseMoving() => _moving = false;

    public void ResumeMoving() => _moving = true;

    public void Restart()
    {
        StopMoving();
        Place(_startPos);
    }

    /// <summary>
    /// Shifts the run along the speed curve: 60 s added at the very start lifts the target from 25
    /// to about 29.8 with the defaults. The speed itself still follows at the bounded acceleration,
    /// and negative seconds slow the run.
    /// </summary>
    public void AdjustSpeed(float seconds) => _totalElapsedTime += seconds;

    private void Place(Vector3 position)
    {
        if (_rigidbody.Exists())
        {
            _rigidbody.Teleport(position);
        }
        // Written with or without a body, so code that reads the transform straight afterwards
        // finds the new place.
        Transform.Position = position;
        // A reset is a jump, not a move: drawing must not sweep the whole track back through one step.
        Entity.GetComponent<SmoothMotion>()?.Teleported();
    }
}
