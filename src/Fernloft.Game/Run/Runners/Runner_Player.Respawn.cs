using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>A continue: "OnPlayerSaved", then the respawn with the "Saved" animation.</summary>
    public void Save(SaveType saveType)
    {
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(saveType));
        ResetForSave(true);
    }

    /// <summary>Stops every routine of the runner and puts it back on lane 1 over the next frames.</summary>
    public void ResetForSave(bool inWasDead)
    {
        StopAllRoutines();
        StartRoutine(ResetForSaveRoutine(inWasDead));
    }

    private IEnumerator ResetForSaveRoutine(bool wasDead)
    {
        PutOnMiddleLane();
        var body = _rigidbody;
        if (body.Exists())
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = false;
            body.Teleport(new Vector3(0f, 6f, body.Position.Z));
        }
        // A camera splat tilted the runner towards the camera; it runs upright again.
        Transform.KillTweens();
        Transform.Rotation = Quaternion.Identity;
        if (_collider.Exists())
        {
            _collider.Enabled = false;
        }
        _queueJump = false;
        _fellOffLedgeTimer = 0f;
        yield return null;
        yield return null;
        SnapToHighestGround(_currentLaneIndex, 0f);
        if (_collider.Exists())
        {
            _collider.Enabled = true;
        }
        _running = true;
        _died = false;
        waterAir = false;
        if (body.Exists())
        {
            body.Velocity = Vector3.Zero;
        }
        if (_petMesh.Exists())
        {
            _petMesh.SetAnimatorFloatSpeedX(0f);
            _petMesh.SetAnimatorFloatSpeedY(0f);
            if (wasDead)
            {
                _petMesh.SetAnimatorTriggerSaved();
            }
            _petMesh.SetAnimatorBoolInAir(false);
            _petMesh.SetAnimatorBoolSliding(false);
        }
        ResetFX();
    }

    /// <summary>Hides the death, fall, speed and fright effects.</summary>
    private void ResetFX()
    {
        _fallingFX.OrNull()?.Entity.SetActive(false);
        _waterFX.OrNull()?.Entity.SetActive(false);
        _speedFx.OrNull()?.SetActive(false);
        _cameraSplatFX.OrNull()?.Entity.SetActive(false);
        _startledFX.OrNull()?.Entity.SetActive(false);
    }

    /// <summary>The level generator rewound the spawn list: the runner starts it again from the middle lane.</summary>
    private void OnSpawnListRestarted(Message inMessage)
    {
        _queuedLaneChangeDirection = 0;
        _rigidbody.OrNull()?.Teleport(Vector3.Zero);
        PutOnMiddleLane();
    }

    /// <summary>Back to the intro pose for the next run, with nothing of this run left over.</summary>
    private void OnResetGame(ResetGameMessage inMessage)
    {
        StopAllRoutines();
        Transform.KillTweens();
        _totalDuckedObstacles = 0;
        _totalJumpedObstacles = 0;
        _jumpedObstacles.Clear();
        _duckedObstacles.Clear();
        _shieldCooldownTimer = 0f;
        _queuedLaneChangeDirection = 0;
        if (_sliding)
        {
            base.EndSlide();
        }
        PutOnMiddleLane();
        var body = _rigidbody;
        if (body.Exists())
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = false;
            body.ConstantForce = Vector3.Zero;
        }
        // A reset during a respawn must not leave the capsule off.
        if (_collider.Exists())
        {
            _collider.Enabled = true;
        }
        _running = false;
        _died = false;
        waterAir = false;
        if (_petMesh.Exists())
        {
            _petMesh.SetAnimatorFloatSpeedX(0f);
            _petMesh.SetAnimatorFloatSpeedY(0f);
            _petMesh.SetTriggerIdle();
            _petMesh.SetAnimatorBoolInAir(false);
            _petMesh.SetAnimatorBoolSliding(false);
        }
        Transform.LocalPosition = _introStartPosition;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(_introStartRotation);
        // The next run starts from the intro pose, not from where this one last stood.
        _standingHeight = float.NaN;
        ResetFX();
        StartVehicleLoadForSelection();
    }

    private void PutOnMiddleLane()
    {
        _currentLaneIndex = 1;
        _targetLaneIndex = 1;
        _currentLanePos = 0f;
        _targetLanePos = 0f;
        _targetZPos = 0f;
    }
}
