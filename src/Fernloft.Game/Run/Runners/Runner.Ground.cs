/*
 * Moves the runner's body in each physics step and keeps it in touch with the ground.
 * FixedUpdateMovement asks GroundCheck first, compares the answer with _onGround and calls
 * OnCollideWithGround or OnLeaveGround only when the two differ; gravity, the lane change and the
 * z position follow. GroundCheck may already move the body or drop a queued jump, so it has to run
 * before the landing code that makes that jump. SnapToHighestGround stands apart from this cycle
 * and leaves the ground state alone.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

public abstract partial class Runner
{
    public const string GroundTag = "Ground";
    public const string GroundRampTag = "GroundRamp";
    public const string DeadlyGroundTag = "DeadlyGround";

    /// <summary>Each physics step while running: ground, z hold, airborne gravity and the lane change.</summary>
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
        // Done after the transitions, so a step that has just lost the ground does not store
        // NoGround as the standing height.
        if (_onGround)
        {
            _standingHeight = _groundPosition.Y;
        }
        if (!_running || !_rigidbody.Exists())
        {
            return;
        }
        _targetZPos += _trackRelativeSpeed * Time.StepDelta;
        // The speed over the ground can change during a jump, so gravity is derived anew in each
        // airborne step.
        if (!_onGround)
        {
            CalculateJumpVariables();
            _rigidbody.ConstantForce = new Vector3(0f, _gravity, 0f);
        }
        if (_currentLaneIndex != _targetLaneIndex)
        {
            FixedUpdateLaneChange();
        }
        var position = _rigidbody.Position;
        if (position.Z != _targetZPos)
        {
            _rigidbody.MovePosition(position with { Z = _targetZPos });
        }
    }

    /// <summary>Lands once the jump cool-down is over, and makes a jump asked for in the air.</summary>
    protected virtual void OnCollideWithGround()
    {
        // Just after take-off the ground is still within reach. Landing now would zero the upward
        // velocity, so _onGround stays false and a later step tries again.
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
        // Jump would only queue the request again if _jumping were still set, so this follows the
        // state changes above. The flag is cleared here too, because Jump returns without clearing
        // it when there is no body.
        if (_queueJump)
        {
            Jump();
            _queueJump = false;
        }
    }

    /// <summary>
    /// Jump clears _onGround itself, so an ordinary take-off does not come through here; running
    /// off an edge does.
    /// </summary>
    protected void OnLeaveGround()
    {
        _onGround = false;
        var mover = _game.OrNull()?.tileMover;
        if (mover.Exists())
        {
            mover.inclineSpeedModifier = 1f;
        }
        if (_sliding)
        {
            EndSlide();
        }
        // Running off an edge counts as a jump from here on: GroundCheck stops pulling the body
        // down over wider gaps, and Jump queues requests once the 0.1 seconds of ledge time are
        // over.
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
            _rigidbody.ConstantForce = Vector3.UnitY * _gravity;
        }
    }

    /// <summary>
    /// Finds the ground under the runner with a sphere cast and keeps the body on it: lifted onto ramps,
    /// higher ground when allowed and ground it sank into, and pulled down onto ground that drops away
    /// by up to 1 unit while not jumping.
    /// </summary>
    protected bool GroundCheck()
    {
        _cachedHits ??= new RayHit[16];
        _groundPosition.Y = NoGround;
        var position = Transform.Position;
        var count = Physics.SphereCast(position + new Vector3(0f, 2f, 0f), 0.5f, -Vector3.UnitY, _cachedHits, 10f, ignore: _rigidbody);
        if (count == 0)
        {
            return false;
        }
        var highest = NoGround;
        var deadlyHeight = -5f;
        var lift = false;
        var bestIsRamp = false;
        var bestIndex = -1;
        for (var i = 0; i < count; i++)
        {
            var hit = _cachedHits[i];
            var collider = hit.Collider;
            var body = collider.AttachedBody;
            var ramp = collider.CompareTag(GroundRampTag);
            var ground = (body is not null && body.CompareTag(GroundTag)) || collider.CompareTag(GroundTag) || ramp;
            if (ground)
            {
                // With snapping off, an airborne runner that overlaps a ground body gets a lift
                // from this test only if the way out points within 45 degrees of straight up, so a
                // sideways push does not raise it.
                if (!_snapToHigherGround && !_onGround && body is not null && _collider.Exists()
                    && Physics.ComputePenetration(_collider, collider, out var direction, out _)
                    && Vector3.Dot(direction, Vector3.UnitY) >= MathF.Cos(MathF.PI / 4f))
                {
                    lift = true;
                }
                if (hit.Point.Y > highest)
                {
                    bestIndex = i;
                    highest = hit.Point.Y;
                    bestIsRamp = ramp;
                }
            }
            else if (body is not null && body.CompareTag(DeadlyGroundTag) && hit.Point.Y > deadlyHeight)
            {
                deadlyHeight = hit.Point.Y;
            }
        }
        if (!_onGround && position.Y < _lastHighestGroundHeight)
        {
            // Sunk below ground that was under the runner a step ago.
            lift = true;
        }
        // Overwritten only now, because the test above needs the height from the previous check.
        _lastHighestGroundHeight = highest;
        if (bestIndex < 0)
        {
            ClearHits(count);
            return false;
        }
        var best = _cachedHits[bestIndex];
        ClearHits(count);
        _groundPosition = new Vector3(position.X, best.Point.Y, position.Z);
        _groundNormal = new Vector3(0f, best.Normal.Y, best.Normal.Z);
        if (bestIsRamp)
        {
            // A ramp moves towards the runner: take its height one step ahead.
            var slope = Vector3.Cross(Vector3.Cross(best.Normal, Transform.Forward), best.Normal);
            var speed = _game.OrNull()?.tileMover.OrNull()?.Speed ?? 0f;
            // The slope is the forward direction projected onto the ramp. With forward along z and
            // a 45-degree rise its Y is 0.5, so speed 20 and a step of 0.02 seconds add 0.2 to the
            // height.
            _groundPosition.Y = (best.Point + (slope * speed * Time.StepDelta)).Y;
        }
        var groundY = _groundPosition.Y;
        if ((bestIsRamp || _snapToHigherGround || lift) && groundY > position.Y)
        {
            MoveBody(position with { Y = groundY });
        }
        // Ground above the feet counts as contact even if nothing lifted the body. A gap under
        // 0.25 is closed: at Y 1.0 over ground at 0.8 the body goes to 0.8.
        if (groundY > position.Y || position.Y - groundY < 0.25f)
        {
            if (groundY < position.Y)
            {
                MoveBody(position with { Y = groundY });
            }
            DropQueuedJumpOverDeadlyGround(deadlyHeight, groundY);
            return true;
        }
        _distFromGround = MathF.Max(0f, position.Y - groundY);
        if (_jumping || _distFromGround > 1f)
        {
            return false;
        }
        DropQueuedJumpOverDeadlyGround(deadlyHeight, groundY);
        MoveBody(position with { Y = groundY });
        return true;
    }

    /// <summary>Puts the body on the highest surface under a lane (respawns, AI pets on contact).</summary>
    public void SnapToHighestGround(int inLaneIndex, float yOffset)
    {
        var laneX = LanePosition(ref inLaneIndex);
        var position = Transform.Position;
        // The cast starts 10 units above the runner and reaches 20 down. Tags are not checked, so
        // any collider it hits can be the highest.
        var hits = Physics.SphereCastAll(new Vector3(laneX, position.Y + 10f, position.Z), 0.5f, -Vector3.UnitY, 20f, ignore: _rigidbody);
        if (hits.Length == 0)
        {
            return;
        }
        var highest = float.NegativeInfinity;
        foreach (var hit in hits)
        {
            highest = MathF.Max(highest, hit.Point.Y);
        }
        var bodyZ = _rigidbody.Exists() ? _rigidbody.Position.Z : position.Z;
        MoveBody(new Vector3(laneX, highest + yOffset, bodyZ));
    }

    /// <summary>Asks the body to be at a position in the next step.</summary>
    protected void MoveBody(Vector3 position) => _rigidbody.OrNull()?.MovePosition(position);

    /// <summary>
    /// Called before GroundCheck reports contact, so the landing that follows finds no queued jump
    /// when a deadly surface lies above the ground.
    /// </summary>
    private void DropQueuedJumpOverDeadlyGround(float deadlyHeight, float groundY)
    {
        if (deadlyHeight > groundY)
        {
            _queueJump = false;
        }
    }

    private void ClearHits(int count)
    {
        // Drop the references, so despawned track pieces are not held by the buffer.
        Array.Clear(_cachedHits!, 0, count);
    }
}
