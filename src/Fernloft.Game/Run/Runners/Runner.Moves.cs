using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

public abstract partial class Runner
{
    /// <summary>
    /// Derives the jump from its height, its ground distance and the speed over the ground, so a jump
    /// always spans <see cref="jumpDistance"/> of ground and peaks at <see cref="jumpHeight"/>.
    /// </summary>
    protected void CalculateJumpVariables()
    {
        var t = jumpDistance / _adjustedTileSpeed * 0.5f;
        var g = (jumpHeight + jumpHeight) / (t * t);
        _jumpSpeed = (jumpHeight / t) + (t * (g * 0.5f));
        _gravity = -g;
    }

    /// <summary>Jumps now, or on landing when asked for in the air (except just after walking off a ledge).</summary>
    public virtual void Jump()
    {
        if (!_rigidbody.Exists() || _jumpCooldown > 0f)
        {
            return;
        }
        if ((_jumping || !_onGround) && !(_fellOffLedgeTimer > 0f))
        {
            _queueJump = true;
            return;
        }
        CalculateJumpVariables();
        var position = Transform.Position;
        if (position.Y < 0.3f)
        {
            Transform.Position = position with { Y = 0.3f };
        }
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.AddForce(new Vector3(0f, _jumpSpeed, 0f), ForceMode.VelocityChange);
        _jumpCooldown = 0.1f;
        _jumping = true;
        _onGround = false;
        _queueJump = false;
        EndSlide();
        var camera = _game.OrNull()?.gameCamera;
        if (camera.Exists())
        {
            camera.jumping = camera.elevated;
        }
    }

    public void Slide() => BeginSlide();

    protected virtual void BeginSlide()
    {
        if (!_onGround && _rigidbody.Exists())
        {
            _rigidbody.AddForce(new Vector3(0f, -1f, 0f) * _jumpSpeed * 2f, ForceMode.Impulse);
        }
        _queueJump = false;
        _sliding = true;
        _collider.OrNull()?.SetShape(SlidingCenter, CapsuleRadius, SlidingHeight);
        _slidingTime = slideDistance / _adjustedTileSpeed;
    }

    protected virtual void EndSlide()
    {
        _sliding = false;
        _slidingTime = 0f;
        _collider.OrNull()?.SetShape(RunningCenter, CapsuleRadius, RunningHeight);
    }

    /// <summary>
    /// Starts, queues or reverses a one-lane change towards the sign of the direction. A change past the
    /// outer lane targets the lane the runner is in. <paramref name="playAnimation"/> has no effect.
    /// </summary>
    public void ChangeLanes(int inDirection, bool playAnimation, bool snapToLane)
    {
        _laneChangeTime = laneChangeDistance / _adjustedTileSpeed;
        EndSlide();
        _queueJump = false;
        if (_currentLaneIndex != _targetLaneIndex)
        {
            if (Sign(inDirection) == Sign(_targetLaneIndex - _currentLaneIndex))
            {
                _queuedLaneChangeDirection = inDirection;
                return;
            }
            _queuedLaneChangeDirection = 0;
            _currentLaneIndex = _targetLaneIndex;
        }
        _currentLanePos = _targetLanePos;
        _targetLaneIndex = inDirection < 0 ? _currentLaneIndex - 1 : _currentLaneIndex + 1;
        _targetLanePos = LanePosition(ref _targetLaneIndex);
        var bodyX = _rigidbody.Exists() ? _rigidbody.Position.X : Transform.Position.X;
        if (_targetLanePos == _currentLanePos && bodyX != _currentLanePos)
        {
            snapToLane = true;
        }
        _laneChangeSpeed = MathF.Abs(_targetLanePos - _currentLanePos) / _laneChangeTime;
        if (snapToLane)
        {
            var position = _rigidbody.Exists() ? _rigidbody.Position : Transform.Position;
            MoveBody(position with { X = _targetLanePos });
            _currentLaneIndex = _targetLaneIndex;
            _currentLanePos = _targetLanePos;
        }
    }

    public void ChangeToLane(int inTargetLaneIndex, bool playAnimation, bool snapToLane)
        => ChangeLanes(inTargetLaneIndex - _currentLaneIndex, false, snapToLane);

    /// <summary>Turns a change under way back to the lane it came from and drops the queued one.</summary>
    public void CancelLaneChange()
    {
        if (_currentLaneIndex != _targetLaneIndex)
        {
            ChangeLanes(_currentLaneIndex - _targetLaneIndex, false, false);
            _queuedLaneChangeDirection = 0;
        }
    }

    private void FixedUpdateLaneChange()
    {
        if (!_rigidbody.Exists())
        {
            return;
        }
        var position = _rigidbody.Position;
        var target = new Vector3(_targetLanePos, position.Y, position.Z);
        var next = MoveTowards(position, target, _laneChangeSpeed * Time.StepDelta);
        MoveBody(next);
        _petMesh.OrNull()?.SetAnimatorFloatSpeedX(_targetLanePos < position.X ? -_laneChangeSpeed : _laneChangeSpeed);
        if (Vector3.Distance(next, target) >= 0.1f)
        {
            return;
        }
        MoveBody(target);
        _currentLaneIndex = _targetLaneIndex;
        _currentLanePos = _targetLanePos;
        _petMesh.OrNull()?.SetAnimatorFloatSpeedX(0f);
        if (_queuedLaneChangeDirection != 0)
        {
            var queued = _queuedLaneChangeDirection;
            _queuedLaneChangeDirection = 0;
            ChangeLanes(queued, false, false);
            // The queued change starts in this very step.
            if (_currentLaneIndex != _targetLaneIndex)
            {
                var from = target;
                MoveBody(MoveTowards(from, new Vector3(_targetLanePos, from.Y, from.Z), _laneChangeSpeed * Time.StepDelta));
            }
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxDelta || distance == 0f ? to : from + (delta / distance * maxDelta);
    }

    /// <summary>The sign used by the lane queue: zero counts as positive.</summary>
    private static int Sign(int value) => value < 0 ? -1 : 1;
}
