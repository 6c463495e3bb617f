/*
 * Drives a running pet through two callbacks: OnFrame steers, updates the speed over the ground
 * and runs down the timers, while OnStep moves the body and then hands the result to the pet's
 * animator. Jump, BeginSlide and ChangeLanes change the shared flags, lane indices and timers,
 * which later frames and steps act on. In a step, GroundCheck decides whether the runner lands or
 * leaves the ground before gravity and the lane change are applied. OnStarted has to run first,
 * since it fetches the body and collider and sets the lane positions, and both callbacks do
 * nothing until _running is set.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

/// <summary>
/// The movement every runner shares, as the wild pets use it: three lanes with a one-deep queue of lane
/// changes, the jump arc from a height and a ground distance, the slide, the sphere-cast ground check and
/// the avatar set-up. Subclasses decide when the runner runs, which pet it wears and how it is steered.
/// </summary>
public partial class Runner
{
    /// <summary>
    /// Doubles as the starting value when searching for the highest hit, so a result still equal to
    /// it means that no ground was found.
    /// </summary>
    public const float NoGround = -1000f;
    public const string GroundTag = "Ground";
    public const string GroundRampTag = "GroundRamp";
    public const string DeadlyGroundTag = "DeadlyGround";

    [Saved]
    protected float _avatarScale = 1f;
    [Saved]
    protected bool _snapToHigherGround = true;
    [Saved]
    protected float _trackRelativeSpeed;
    [Saved]
    protected float _minAdjustedTileSpeed = 5f;
    [Saved]
    protected float _maxAdjustedTileSpeed = 30f;
    /// <summary>
    /// Divisor for the jump, slide and lane-change times, so the lower clamp limit has to stay
    /// above zero.
    /// </summary>
    protected float _adjustedTileSpeed = 20f;
    public float jumpHeight = 3.3f;
    public float jumpDistance = 18f;
    protected float _jumpSpeed;
    protected float _gravity = -90f;
    /// <summary>
    /// Also set when the runner drops off an edge without jumping; only a landing clears it.
    /// </summary>
    protected bool _jumping;
    protected float _jumpCooldown;
    protected bool _falling;
    protected bool _onGround;
    protected Vector3 _groundPosition = new(0f, NoGround, 0f);
    protected float _distFromGround;
    protected float _laneChangeSpeed = 25f;
    protected float _laneChangeTime = 0.25f;
    protected float _currentLanePos;
    protected int _targetLaneIndex;
    protected float _targetLanePos;
    /// <summary>
    /// Holds one waiting direction, zero for none; a further request the same way overwrites it.
    /// </summary>
    protected int _queuedLaneChangeDirection;
    protected float _slidingTime;
    protected bool _sliding;
    protected VelkGameManager? _game;
    protected Body? _rigidbody;
    protected CapsuleCollider? _collider;
    protected bool _running;
    /// <summary>
    /// Absolute z that each running step moves the body to. It starts at zero, so it has to match
    /// the body's place before _running is set, or the first step shifts the runner.
    /// </summary>
    protected float _targetZPos;
    protected bool _queueJump;
    /// <summary>
    /// Time left in which a runner that dropped off an edge may still jump from the air.
    /// </summary>
    protected float _fellOffLedgeTimer;
    protected float _lastHighestGroundHeight = NoGround;
    private RayHit[]? _cachedHits;

    public bool Jumping => _jumping;

    public bool OnGround => _onGround;

    public bool Sliding => _sliding;

    public bool Running => _running;

    public bool IsChangingLanes => _currentLaneIndex != _targetLaneIndex;

    protected override void OnStarted()
    {
        _game = VelkGameManager.instance;
        _rigidbody = Entity.GetComponent<Body>();
        _collider = Entity.GetComponent<CapsuleCollider>();
        if (_rigidbody.Exists())
        {
            // Gravity comes from ConstantForce with the value derived for the jump arc, so the
            // engine's own gravity is turned off.
            _rigidbody.ConstantForce = Vector3.Zero;
            _rigidbody.UseGravity = false;
        }
        _currentLaneIndex = 1;
        _currentLanePos = LanePosition(ref _currentLaneIndex);
        _targetLanePos = _currentLanePos;
        // Copied after LanePosition, which takes the index by reference and may correct it; equal
        // indices mean that no change is under way.
        _targetLaneIndex = _currentLaneIndex;
        StartRoutine(SetupAvatar(ChoosePetDefID()));
    }

    /// <summary>The id of the pet to wear; the wild pets and the player's runner each choose their own.</summary>
    protected virtual string? ChoosePetDefID() => null;

    /// <summary>Steering, each frame while running; the wild pets and the player's runner each steer their own way.</summary>
    protected virtual void UpdateInput()
    {
    }

    protected virtual IEnumerator SetupAvatar(string? inPetDefID)
    {
        // A mesh that is already there is kept and only attached again below. Without an id or a
        // host nothing is spawned.
        if (!_petMesh.Exists() && !string.IsNullOrEmpty(inPetDefID) && GCR.instance is { } host)
        {
            var spawn = host.StartRoutine(PetMesh.SpawnPetMesh(inPetDefID, Transform.Position, Transform.Rotation, m => _petMesh = m));
            if (spawn is not null)
            {
                yield return spawn;
            }
        }
        // Checked again, because the mesh arrives through the callback while this routine waits
        // and may still be missing.
        if (_petMesh.Exists())
        {
            _petMesh.Transform.SetParent(Transform, keepWorldPose: false);
            _petMesh.Transform.LocalScale = Vector3.One * _avatarScale;
            _petMesh.Transform.LocalPosition = Vector3.Zero;
            _petMesh.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void OnFrame()
    {
        if (!_running)
        {
            return;
        }
        // Steering comes before the speed update, so a jump, slide or lane change asked for here
        // uses the speed of the previous frame.
        UpdateInput();
        var speed = _game.OrNull()?.tileMover.OrNull()?.Speed ?? 0f;
        // With limits 5 and 30, a track speed of 20 and a relative speed of -2 give 18, while a
        // standing track gives 5.
        _adjustedTileSpeed = Math.Clamp(speed + _trackRelativeSpeed, _minAdjustedTileSpeed, _maxAdjustedTileSpeed);
        var dt = Time.Delta;
        if (_jumpCooldown >= 0f)
        {
            _jumpCooldown -= dt;
        }
        if (_fellOffLedgeTimer > 0f)
        {
            _fellOffLedgeTimer -= dt;
        }
        if (_sliding)
        {
            _slidingTime -= dt;
            if (_slidingTime <= 0f)
            {
                EndSlide();
            }
        }
    }

    protected override void OnStep()
    {
        if (!_running)
        {
            return;
        }
        // Comes before the animator update, so the animation shows the ground and slide state of
        // this same step.
        FixedUpdateMovement();
        UpdateAnimationControllerValues();
    }

    protected override void OnDestroyed() => _game = null;

    protected virtual void FixedUpdateMovement()
    {
        var grounded = GroundCheck();
        if (grounded && !_onGround)
        {
            OnCollideWithGround();
        }
        else if (!grounded && _onGround)
        {
            OnLeaveGround();
        }
        // The ground state above is already up to date when this returns; only gravity, lane and z
        // movement are skipped.
        if (!_running || !_rigidbody.Exists())
        {
            return;
        }
        _targetZPos += _trackRelativeSpeed * Time.StepDelta;
        if (!_onGround)
        {
            CalculateJumpVariables();
            _rigidbody.ConstantForce = new Vector3(0f, _gravity, 0f);
        }
        if (_currentLaneIndex != _targetLaneIndex)
        {
            FixedUpdateLaneChange();
        }
        var p = _rigidbody.Position;
        if (p.Z != _targetZPos)
        {
            _rigidbody.MovePosition(p with { Z = _targetZPos });
        }
    }

    protected virtual void OnCollideWithGround()
    {
        // A jump begins close to the ground, and landing in that moment would cancel its velocity.
        // The runner stays airborne and a later step asks again.
        if (_jumpCooldown > 0f)
        {
            return;
        }
        _jumping = false;
        _falling = false;
        _onGround = true;
        if (_rigidbody.Exists())
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.ConstantForce = Vector3.Zero;
        }
        // Needs _onGround set and _jumping cleared first, or Jump would put the request back in
        // the queue.
        if (_queueJump)
        {
            Jump();
            _queueJump = false;
        }
    }

    protected void OnLeaveGround()
    {
        _onGround = false;
        if (_sliding)
        {
            EndSlide();
        }
        // A drop without a jump is marked as one, so that GroundCheck no longer pulls the body
        // down over gaps of up to 1 unit. The ledge time is granted only when the body is not
        // rising and no lane change is under way.
        if (!_jumping)
        {
            _jumping = true;
            if ((_rigidbody.OrNull()?.Velocity.Y ?? 0f) <= 0f)
            {
                _falling = true;
                if (!IsChangingLanes)
                {
                    _fellOffLedgeTimer = 0.1f;
                }
            }
        }
        CalculateJumpVariables();
        if (_rigidbody.Exists())
        {
            _rigidbody.ConstantForce = new Vector3(0f, _gravity, 0f);
        }
    }

    /// <summary>
    /// Returns whether the runner has ground under it, and moves the body onto that ground where
    /// the rules below allow. When no tagged ground is hit, _groundPosition.Y stays at NoGround.
    /// </summary>
    protected bool GroundCheck()
    {
        _cachedHits ??= new RayHit[16];
        _groundPosition.Y = NoGround;
        var position = Transform.Position;
        // The sphere starts 2 units above the runner, so ground that it has sunk into is still
        // found from above.
        var count = Physics.SphereCast(position + new Vector3(0f, 2f, 0f), 0.5f, -Vector3.UnitY, _cachedHits, 10f, ignore: _rigidbody);
        if (count == 0)
        {
            return false;
        }
        var highest = NoGround;
        var deadly = -5f;
        for (var i = 0; i < count; i++)
        {
            var hit = _cachedHits[i];
            var body = hit.Body;
            var ramp = hit.Entity.CompareTag(GroundRampTag);
            // The tag may sit on the attached body or on the hit entity itself; ramps count as
            // ground too.
            if ((body.Exists() && body.Entity.CompareTag(GroundTag)) || hit.Entity.CompareTag(GroundTag) || ramp)
            {
                if (hit.Point.Y > highest)
                {
                    highest = hit.Point.Y;
                }
            }
            else if (body.Exists() && body.Entity.CompareTag(DeadlyGroundTag) && hit.Point.Y > deadly)
            {
                deadly = hit.Point.Y;
            }
        }
        // Compares with the height from the previous check, so it has to come before that height
        // is replaced.
        var sunk = !_onGround && position.Y < _lastHighestGroundHeight;
        _lastHighestGroundHeight = highest;
        if (highest <= NoGround)
        {
            return false;
        }
        _groundPosition = new Vector3(position.X, highest, position.Z);
        // With snapping off, only a runner that sank below its earlier ground is lifted; others
        // keep their height although the next test still reports contact.
        if ((_snapToHigherGround || sunk) && highest > position.Y)
        {
            MoveBody(position with { Y = highest });
        }
        if (highest > position.Y || position.Y - highest < 0.25f)
        {
            if (highest < position.Y)
            {
                MoveBody(position with { Y = highest });
            }
            DropQueuedJumpOver(deadly, highest);
            return true;
        }
        // Gaps from 0.25 to 1 unit are closed for a runner that is not jumping, which keeps it
        // grounded where the track falls away: at Y 1.0 over ground at 0.4 it is moved to 0.4.
        _distFromGround = MathF.Max(0f, position.Y - highest);
        if (_jumping || _distFromGround > 1f)
        {
            return false;
        }
        DropQueuedJumpOver(deadly, highest);
        MoveBody(position with { Y = highest });
        return true;
    }

    /// <summary>
    /// Runs before the landing code reads _queueJump, so no queued jump is made where a deadly
    /// surface lies above the ground.
    /// </summary>
    private void DropQueuedJumpOver(float deadly, float ground)
    {
        if (deadly > ground)
        {
            _queueJump = false;
        }
    }

    /// <summary>
    /// Takes t as the time to the peak, half the time needed to cover jumpDistance. With height
    /// 3.3, distance 18 and speed 20, t is 0.45, gravity about -32.6 and the take-off speed about
    /// 14.7, which peaks at 3.3. A faster track gives a shorter, steeper arc over the same
    /// distance.
    /// </summary>
    protected void CalculateJumpVariables()
    {
        var t = jumpDistance / _adjustedTileSpeed * 0.5f;
        var g = (jumpHeight + jumpHeight) / (t * t);
        _jumpSpeed = (jumpHeight / t) + (t * (g * 0.5f));
        _gravity = -g;
    }

    public virtual void Jump()
    {
        if (!_rigidbody.Exists() || _jumpCooldown > 0f)
        {
            return;
        }
        // In the air the request waits for the landing, unless the runner has just dropped off an
        // edge and still has ledge time.
        if ((_jumping || !_onGround) && !(_fellOffLedgeTimer > 0f))
        {
            _queueJump = true;
            return;
        }
        CalculateJumpVariables();
        if (Transform.Position.Y < 0.3f)
        {
            Transform.Position = Transform.Position with { Y = 0.3f };
        }
        // Cleared so that a fall already begun does not weaken the jump; VelocityChange then sets
        // the take-off speed whatever the body's mass.
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.AddForce(new Vector3(0f, _jumpSpeed, 0f), ForceMode.VelocityChange);
        // Lasts at least as long as any ledge time left, and both run down together, so the ledge
        // time cannot give a second jump in the air.
        _jumpCooldown = 0.1f;
        _jumping = true;
        _onGround = false;
        _queueJump = false;
        EndSlide();
    }

    public void Slide() => BeginSlide();

    protected virtual void BeginSlide()
    {
        // In the air a slide drives the body down, with an impulse whose effect depends on the
        // body's mass.
        if (!_onGround && _rigidbody.Exists())
        {
            _rigidbody.AddForce(new Vector3(0f, -1f, 0f) * _jumpSpeed * 2f, ForceMode.Impulse);
        }
        _queueJump = false;
        _sliding = true;
        SetCapsule(new Vector3(0f, 0.5f, 0f), 0.5f);
        // A slide covers a fixed distance, not a fixed time: 20 units at speed 20 last 1 second.
        _slidingTime = slideDistance / _adjustedTileSpeed;
    }

    /// <summary>
    /// Jump and ChangeLanes call this even when no slide is under way; it then just sets the
    /// running capsule again.
    /// </summary>
    protected virtual void EndSlide()
    {
        _sliding = false;
        _slidingTime = 0f;
        SetCapsule(new Vector3(0f, 0.625f, 0f), 1.25f);
    }

    /// <summary>
    /// Moves one lane towards the sign of inDirection, with zero counting as positive, and ends a
    /// slide and drops a queued jump even if the change itself is only queued. The playAnimation
    /// argument is not read.
    /// </summary>
    public void ChangeLanes(int inDirection, bool playAnimation, bool snapToLane)
    {
        _laneChangeTime = laneChangeDistance / _adjustedTileSpeed;
        EndSlide();
        _queueJump = false;
        if (IsChangingLanes)
        {
            if (Sign(inDirection) == Sign(_targetLaneIndex - _currentLaneIndex))
            {
                _queuedLaneChangeDirection = inDirection;
                return;
            }
            // Turning back treats the lane being approached as the current one: on the way from 1
            // to 2, a negative direction makes 2 current and 1 the target.
            _queuedLaneChangeDirection = 0;
            _currentLaneIndex = _targetLaneIndex;
        }
        _currentLanePos = _targetLanePos;
        _targetLaneIndex = inDirection < 0 ? _currentLaneIndex - 1 : _currentLaneIndex + 1;
        _targetLanePos = LanePosition(ref _targetLaneIndex);
        var x = Transform.Position.X;
        // Past the outer lane the index is corrected back to the same lane. The equal indices
        // would keep the steps from moving the body, so a runner off the lane's centre is snapped
        // there.
        if (_targetLanePos == _currentLanePos && x != _targetLanePos)
        {
            snapToLane = true;
        }
        // The full lane gap sets the speed: with lanes 5 apart and a time of 0.25 seconds it is 20
        // units per second.
        _laneChangeSpeed = MathF.Abs(_targetLanePos - _currentLanePos) / _laneChangeTime;
        if (snapToLane)
        {
            MoveBody(Transform.Position with { X = _targetLanePos });
            _currentLaneIndex = _targetLaneIndex;
            _currentLanePos = _targetLanePos;
        }
    }

    private void FixedUpdateLaneChange()
    {
        var p = _rigidbody.OrNull()?.Position ?? Transform.Position;
        var target = p with { X = _targetLanePos };
        var step = _laneChangeSpeed * Time.StepDelta;
        // Min and Max stop the move at the lane, so a long step cannot overshoot it.
        var next = p.X < target.X ? MathF.Min(p.X + step, target.X) : MathF.Max(p.X - step, target.X);
        MoveBody(p with { X = next });
        _petMesh.OrNull()?.SetAnimatorFloatSpeedX(target.X < p.X ? -_laneChangeSpeed : _laneChangeSpeed);
        if (MathF.Abs(next - target.X) < 0.1f)
        {
            MoveBody(target);
            _currentLaneIndex = _targetLaneIndex;
            _currentLanePos = _targetLanePos;
            _petMesh.OrNull()?.SetAnimatorFloatSpeedX(0f);
            // The queue is emptied and the indices are equal before ChangeLanes runs, so it starts
            // the change at once instead of queuing it, and the call below goes no deeper than one
            // level.
            if (_queuedLaneChangeDirection != 0)
            {
                var queued = _queuedLaneChangeDirection;
                _queuedLaneChangeDirection = 0;
                ChangeLanes(queued, false, false);
                FixedUpdateLaneChange();
            }
        }
    }

    /// <summary>
    /// The index is a copy, so a correction by LanePosition does not reach the caller. Without any
    /// hit the body stays where it is.
    /// </summary>
    public void SnapToHighestGround(int inLaneIndex, float yOffset)
    {
        var x = LanePosition(ref inLaneIndex);
        var p = Transform.Position;
        var hits = Physics.SphereCastAll(new Vector3(x, p.Y + 10f, p.Z), 0.5f, -Vector3.UnitY, 20f, ignore: _rigidbody);
        if (hits.Length == 0)
        {
            return;
        }
        var highest = float.NegativeInfinity;
        foreach (var hit in hits)
        {
            highest = MathF.Max(highest, hit.Point.Y);
        }
        MoveBody(new Vector3(x, highest + yOffset, p.Z));
    }

    protected virtual void UpdateAnimationControllerValues()
    {
        if (!_petMesh.Exists())
        {
            return;
        }
        _petMesh.SetAnimatorBoolSliding(_sliding);
        _petMesh.SetAnimatorBoolInAir(!_onGround);
        // On the ground the vertical speed is reported as zero, whatever small velocity the body
        // has.
        _petMesh.SetAnimatorFloatSpeedY(_onGround ? 0f : _rigidbody.OrNull()?.Velocity.Y ?? 0f);
    }

    /// <summary>
    /// Without a game manager the runner's own x serves as the lane and the index is left
    /// unchanged.
    /// </summary>
    protected float LanePosition(ref int laneIndex)
    {
        var game = _game.OrNull() ?? VelkGameManager.instance;
        return game is null ? Transform.Position.X : game.GetLanePosition(ref laneIndex);
    }

    /// <summary>
    /// Falls back to the transform, so a runner without a body can still be placed.
    /// </summary>
    protected void MoveBody(Vector3 position)
    {
        if (_rigidbody.Exists())
        {
            _rigidbody.MovePosition(position);
        }
        else
        {
            Transform.Position = position;
        }
    }

    private void SetCapsule(Vector3 centre, float height)
    {
        if (_collider.Exists())
        {
            _collider.Center = centre;
            _collider.Height = height;
        }
    }

    /// <summary>
    /// Zero counts as positive here to match ChangeLanes, which steps down only for a negative
    /// direction.
    /// </summary>
    private static int Sign(int v) => v < 0 ? -1 : 1;
}
