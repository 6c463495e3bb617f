/*
 * Moves the player's runner on each physics step and keeps count of the obstacles it jumps over
 * and slides under. While a jump or slide lasts, a ray cast each step collects obstacles in a
 * list. Landing on the ground or ending the slide adds that list to the run's total, announces it
 * and empties it. Flight starts with one upward push, is held at the level's flying height by the
 * physics step, and lasts until EndFlying clears the flag.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>Jump tallies count only obstacles hit below this height.</summary>
    public const float JumpTallyTop = 4f;

    protected override void FixedUpdateMovement()
    {
        // A pounce suspends only the base movement; the flight, tally, velocity and shield steps
        // below still run.
        if (!_pouncing)
        {
            base.FixedUpdateMovement();
        }
        // Without a run or a body everything below stops, so the shield cooldown pauses too.
        if (!_running || !_rigidbody.Exists())
        {
            return;
        }
        if (!_pouncing && _targetZPos != 0f)
        {
            // Any forward or backward offset eases back to z = 0.
            var speed = _game.OrNull()?.tileMover.OrNull()?.Speed ?? 0f;
            var step = speed * 0.5f * Time.StepDelta;
            // The last step lands exactly on 0 instead of overshooting and swinging around it. At
            // speed 20 and a step of 0.02 s, step is 0.2, so an offset of 0.5 goes to 0.3, 0.1,
            // then 0; -0.5 mirrors this. With no tile mover the speed is 0 and the offset stays.
            _targetZPos = MathF.Abs(_targetZPos) <= step ? 0f : _targetZPos - (MathF.Sign(_targetZPos) * step);
        }
        if (_flying)
        {
            FixedUpdateFlying();
        }
        if (_jumping)
        {
            TallyBelow();
        }
        if (_sliding)
        {
            TallyAbove();
        }
        var velocity = _rigidbody.Velocity;
        if (velocity.X != 0f || velocity.Z != 0f)
        {
            // Only the lane change moves the body sideways; collisions never push it.
            _rigidbody.Velocity = new Vector3(0f, velocity.Y, 0f);
        }
        if (_shieldCooldownTimer > 0f)
        {
            _shieldCooldownTimer -= Time.StepDelta;
        }
    }

    protected override void OnCollideWithGround()
    {
        base.OnCollideWithGround();
        if (Transform.Position.Y >= 0.5f)
        {
            // Landed on top of something: the obstacles count at the next landing on the ground.
            return;
        }
        var count = _jumpedObstacles.Count;
        _totalJumpedObstacles += count;
        if (count >= 1)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnObstaclesJumped, new ObstaclesJumpedMessage(count, _petMesh.OrNull()?.PetDef!));
        }
        _jumpedObstacles.Clear();
    }

    /// <summary>
    /// JumpToFly also ends up here, so taking off mid-slide still counts the obstacles ducked so
    /// far.
    /// </summary>
    protected override void EndSlide()
    {
        base.EndSlide();
        var count = _duckedObstacles.Count;
        _totalDuckedObstacles += count;
        if (count >= 1)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnObstaclesDucked, new ObstaclesDuckedMessage(count, _petMesh.OrNull()?.PetDef!));
        }
        _duckedObstacles.Clear();
    }

    protected override void UpdateAnimationControllerValues()
    {
        base.UpdateAnimationControllerValues();
        _petMesh.OrNull()?.SetAnimatorBoolFlying(_flying);
    }

    public void JumpToFly()
    {
        if (!_rigidbody.Exists())
        {
            return;
        }
        _rigidbody.AddForce(new Vector3(0f, jumpToFlySpeed, 0f), ForceMode.Impulse);
        var game = _game;
        var camera = game.OrNull()?.gameCamera;
        if (camera.Exists())
        {
            camera.flying = true;
        }
        _flying = true;
        _jumpCooldown = 0f;
        // Stops the downward tally; obstacles already listed wait for the next ground landing.
        _jumping = false;
        EndSlide();
        var mover = game.OrNull()?.tileMover;
        if (mover.Exists())
        {
            mover.flying = true;
        }
    }

    public void EndFlying()
    {
        if (!_rigidbody.Exists())
        {
            return;
        }
        _flying = false;
        var camera = _game.OrNull()?.gameCamera;
        if (camera.Exists())
        {
            camera.flying = false;
        }
    }

    private void FixedUpdateFlying()
    {
        var level = _game.OrNull()?.levelGenerator;
        // Repeats every step while flying, so the runner hovers once it reaches this height.
        // Without a level generator nothing stops the climb here.
        if (level.Exists() && Transform.Position.Y >= level.FlyingYPos)
        {
            _rigidbody!.Velocity = Vector3.Zero;
            var camera = _game.OrNull()?.gameCamera;
            if (camera.Exists())
            {
                camera.flying = false;
            }
        }
    }

    private void TallyBelow()
    {
        // The ray skips the runner's own body, which it starts from. A hit at exactly 4 is too
        // high to count, and the list check keeps an obstacle seen over several steps to one
        // entry.
        if (Physics.Raycast(Transform.Position, -Vector3.UnitY, out var hit, ignore: _rigidbody)
            && hit.Point.Y < JumpTallyTop
            && ObstacleOf(hit) is { CountJumpOver: true } obstacle
            && !_jumpedObstacles.Contains(obstacle))
        {
            _jumpedObstacles.Add(obstacle);
        }
    }

    private void TallyAbove()
    {
        // Unlike the downward tally, this one has no height limit.
        if (Physics.Raycast(Transform.Position, Vector3.UnitY, out var hit, ignore: _rigidbody)
            && ObstacleOf(hit) is { CountSlideUnder: true } obstacle
            && !_duckedObstacles.Contains(obstacle))
        {
            _duckedObstacles.Add(obstacle);
        }
    }

    /// <summary>
    /// The obstacle on the hit collider's own object, else on its body; nothing for a collider without one.
    /// On the track every obstacle's collider hangs under the track's one moving body.
    /// </summary>
    private static TovikObject_Obstacle? ObstacleOf(RayHit hit)
    {
        if (hit.Collider.Entity.GetComponent<TovikObject_Obstacle>().OrNull() is { } own)
        {
            return own;
        }
        var body = hit.Collider.AttachedBody;
        return body is null ? null : body.GetComponent<TovikObject_Obstacle>().OrNull();
    }
}
