/*
 * Moves the companion along the runner's earlier positions. OnStep buffers those positions in
 * _followFrames, Follow adds the offsets that the message handlers and tweens change, and
 * WriteMotion turns the coming move into animator speeds for pet and stroller. Nothing moves until
 * MOnEnable has made the queue and _isFollowing is set.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Pets;

public sealed partial class PetFollower
{
    /// <summary>Above this height the companion counts as in the air.</summary>
    public const float InAirHeight = 0.05f;

    // One position out and one in per step keeps the companion exactly one step behind the runner.
    protected override void OnStep()
    {
        if (_followFrames is null || !_isFollowing)
        {
            return;
        }
        if (_followFrames.Count > 0)
        {
            // Taken out even while the runner stands or pounces, so old positions do not pile up
            // and get replayed later.
            var p = _followFrames.Dequeue();
            if (Run is { PlayerIsRunning: true, PlayerPouncing: false })
            {
                Follow(p);
            }
        }
        if (_followTarget.Exists())
        {
            _followFrames.Enqueue(_followTarget.Position);
        }
    }

    private void Follow(Vector3 p)
    {
        var target = new Vector3(p.X + _xOffset, p.Y, p.Z + _zOffset);
        if (_updateAnimations)
        {
            if (_animatorParameterCooldown > 0f)
            {
                _animatorParameterCooldown -= Time.StepDelta;
            }
            else
            {
                // Must run before the position is assigned below, because the speeds are measured
                // from where the companion still stands.
                WriteMotion(target, p);
            }
        }
        Transform.Position = target;
    }

    private void WriteMotion(Vector3 target, Vector3 p)
    {
        var step = Time.StepDelta;
        if (step <= 0f)
        {
            return;
        }
        var current = Transform.Position;
        // Moving from X 1.0 to 1.1 in a 0.02 s step gives 5; the target includes the offset, so a
        // sideways tween counts as speed too.
        var speedX = (target.X - current.X) / step;
        var speedY = (p.Y - current.Y) / step;
        var inAir = p.Y > InAirHeight;
        if (_petMesh.Exists())
        {
            _petMesh.SetAnimatorFloatSpeedX(speedX);
            _petMesh.SetAnimatorFloatSpeedY(speedY);
            _petMesh.SetAnimatorBoolInAir(inAir);
        }
        if (_cartAnimator.Exists())
        {
            _cartAnimator.SetFloat(PetMesh.SpeedXParam, speedX);
            _cartAnimator.SetFloat(PetMesh.SpeedYParam, speedY);
            _cartAnimator.SetBool(PetMesh.InAirParam, inAir);
        }
    }
}
