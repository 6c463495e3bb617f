/*
 * Settles what an obstacle hit does to the runner: nothing, a stumble, a hit absorbed by
 * protection, or death. DoPlayerHit weighs god mode, armour, vehicle, tutorial state, the tile
 * mover's Damaged flag and _shieldCooldownTimer, then takes one branch. Fatal branches end in
 * DoDeath, which sets _died so that later hits are dropped; armour and vehicle branches start the
 * cool-down instead. Since the obstacle reads that cool-down right after PlayerHit, state changes
 * must stay ahead of the first yield.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>Seconds of protection after a hit absorbed by the armour or a vehicle.</summary>
    public const float HitShieldCooldown = 1f;

    /// <summary>
    /// An obstacle reports a hit. The whole decision is made before this returns, so the obstacle can
    /// read the cool-down this hit has just set.
    /// </summary>
    public void PlayerHit(CollisionDirection inCollisionDirection, bool inFatalFrontCollision, bool inCameraSplat, TovikObjectMaterialType inMaterialType)
        => StartRoutine(DoPlayerHit(inCollisionDirection, inFatalFrontCollision, inCameraSplat, inMaterialType));

    private IEnumerator DoPlayerHit(CollisionDirection direction, bool fatalFront, bool cameraSplat, TovikObjectMaterialType material)
    {
        if (_died)
        {
            yield break;
        }
        var front = direction == CollisionDirection.FRONT;
        // God mode only undoes a lane change into the obstacle; no message, sound or cool-down
        // follows.
        if (godMode)
        {
            CancelLaneChangeTowards(direction);
            yield return Wait.Seconds(0f);
            yield break;
        }
        var armour = ArmourActive;
        // Without user info the tutorial counts as done, so hits have their full effect.
        var tutorialDone = UserInfoManager.instance.OrNull()?.GameplayTutorialCompleted ?? true;
        var damaged = _game.OrNull()?.tileMover.OrNull()?.Damaged ?? false;
        var vehicle = Vehicle;
        // Death needs a finished tutorial and no armour, vehicle or running cool-down. Then any
        // hit kills while the tile mover is Damaged; otherwise only a front hit flagged fatal
        // does. A side hit with fatalFront true and Damaged false therefore ends in TakeDamage.
        if (!armour && vehicle is null && !(_shieldCooldownTimer > 0f) && tutorialDone && (damaged || (front && fatalFront)))
        {
            if (front)
            {
                DoFatalFrontCollision(cameraSplat);
            }
            else
            {
                DoFatalSideCollision(direction);
            }
            PlayCollisionSound(front, material);
            yield return Wait.Seconds(0f);
            yield break;
        }
        CancelLaneChangeTowards(direction);
        if (!armour && vehicle is null && tutorialDone && !(_shieldCooldownTimer > 0f))
        {
            TakeDamage(direction);
            PlayCollisionSound(front, material);
        }
        else if (_shieldCooldownTimer > 0f)
        {
            // The cool-down is tested before armour and vehicle, so a second hit within it neither
            // extends the timer nor damages the vehicle again. During the tutorial an unprotected
            // runner matches none of these branches.
            CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed, new ShieldUsedMessage(front));
        }
        else if (armour)
        {
            // With both armour and a vehicle, the armour takes the hit and the vehicle is spared.
            _shieldCooldownTimer = HitShieldCooldown;
            CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed, new ShieldUsedMessage(front));
        }
        else if (tutorialDone && vehicle is not null)
        {
            vehicle.TakeDamage();
            _shieldCooldownTimer = HitShieldCooldown;
            CoreMessageManager.SendMessage(VelkEventID.OnVehicleShieldUsed, new ShieldUsedMessage(front));
        }
        yield return Wait.Seconds(0f);
    }

    private bool ArmourActive => _game.OrNull()?.powerUps.OrNull()?.VerifyPowerup(TovikObject_Powerup.PowerupType.ARMOR) ?? false;

    /// <summary>A side hit towards the lane being changed to sends the runner back.</summary>
    private void CancelLaneChangeTowards(CollisionDirection direction)
    {
        // Going from lane 1 to lane 0, a LEFT hit cancels and a RIGHT hit does not; FRONT never
        // cancels.
        if ((direction == CollisionDirection.LEFT && _targetLaneIndex < _currentLaneIndex)
            || (direction == CollisionDirection.RIGHT && _targetLaneIndex > _currentLaneIndex))
        {
            CancelLaneChange();
        }
    }

    private void TakeDamage(CollisionDirection direction)
    {
        switch (direction)
        {
            case CollisionDirection.LEFT:
                _petMesh.OrNull()?.SetAnimatorTriggerSideHitLeft();
                break;
            case CollisionDirection.RIGHT:
                _petMesh.OrNull()?.SetAnimatorTriggerSideHitRight();
                break;
            default:
                _petMesh.OrNull()?.SetAnimatorTriggerSideHitRandom();
                break;
        }
        // Both flags are false even for a front hit; a fatal front hit sends true, true and a
        // fatal side hit true, false.
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
    }

    private void DoFatalFrontCollision(bool cameraSplat)
    {
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(true, true));
        var body = _rigidbody;
        if (cameraSplat)
        {
            if (body.Exists())
            {
                // Kinematic and without constant force, the body does not work against the two
                // tweens below.
                body.IsKinematic = true;
                body.ConstantForce = Vector3.Zero;
            }
            var cameraX = _game.OrNull()?.gameCamera.OrNull()?.Transform.Position.X ?? 0f;
            Transform.TweenMove(new Vector3(cameraX, 5.5f, -8f), 0.15f).SetEase(Ease.Linear);
            Transform.TweenRotate(new Vector3(15f, 0f, 0f), 0.15f).SetEase(Ease.Linear);
        }
        else if (body.Exists() && _collider.Exists())
        {
            // Put the runner against the face it ran into.
            var d = _game.OrNull()?.tileMover.OrNull()?.deltaPos ?? 0f;
            // The sweep covers twice deltaPos. With d = -0.2, the body at z 0 and forward along
            // +z, it starts at z -0.4 and runs 0.4 ahead, back to z 0. A hit changes only z; when
            // d is 0 nothing is cast.
            var p = body.Position;
            var centre = new Vector3(p.X, p.Y, p.Z + (2f * d)) + _collider.Center;
            var half = _collider.Height * 0.5f;
            if (MathF.Abs(d) > 0f && Physics.CapsuleCast(centre - new Vector3(0f, half, 0f), centre + new Vector3(0f, half, 0f), _collider.Radius,
                Transform.Forward, out var hit, MathF.Abs(2f * d), ignore: body))
            {
                body.MovePosition(p with { Z = hit.Point.Z });
            }
        }
        DoDeath(cameraSplat ? DeathType.CameraSplat : DeathType.Splat);
    }

    private void DoFatalSideCollision(CollisionDirection direction)
    {
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(true, false));
        // Cancelling comes first because the tween then reads _targetLanePos and slides to
        // whatever lane position is left there.
        CancelLaneChangeTowards(direction);
        Transform.TweenMoveX(_targetLanePos, 0.25f);
        DoDeath(DeathType.Caught);
    }

    private static void PlayCollisionSound(bool front, TovikObjectMaterialType material)
    {
        if (front)
        {
            VelkAudioManager.PlayFrontCollisionSound(MaterialPosition(material));
        }
        else
        {
            VelkAudioManager.PlaySideCollisionSound(MaterialPosition(material));
        }
    }

    /// <summary>Sound tables list the materials in order; their values step by 5.</summary>
    internal static int MaterialPosition(TovikObjectMaterialType material) => (int)material / 5;
}
