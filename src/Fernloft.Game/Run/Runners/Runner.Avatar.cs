using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

public abstract partial class Runner
{
    /// <summary>Provides the pet model and puts it under the runner; without one the runner runs bare.</summary>
    protected virtual IEnumerator SetupAvatar(string? inPetDefID)
    {
        if (!_petMesh.Exists() && !string.IsNullOrEmpty(inPetDefID) && GCR.instance is { } host)
        {
            var spawn = host.StartRoutine(PetMesh.SpawnPetMesh(inPetDefID, Transform.Position, Transform.Rotation, m => PetMesh = m));
            if (spawn is not null)
            {
                yield return spawn;
            }
        }
        if (!_petMesh.Exists())
        {
            yield break;
        }
        var t = _petMesh.Transform;
        t.SetParent(Transform, false);
        t.LocalScale = Vector3.One * _avatarScale;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Each physics step while running: the pet model's movement parameters.</summary>
    protected virtual void UpdateAnimationControllerValues()
    {
        if (!_petMesh.Exists())
        {
            return;
        }
        _petMesh.SetAnimatorBoolSliding(_sliding);
        _petMesh.SetAnimatorBoolInAir(!_onGround);
        _petMesh.SetAnimatorFloatSpeedY(_onGround ? 0f : _rigidbody.OrNull()?.Velocity.Y ?? 0f);
    }

    protected void SetupShadow()
    {
        ShowShadow = !SharedUtils.GameInPowerSavingMode;
        _shadowProjector.OrNull()?.Entity.SetActive(ShowShadow);
    }

    /// <summary>Keeps the blob shadow on the ground, widest on the ground and narrowest at a jump's top.</summary>
    private void UpdateShadowPosition()
    {
        if (!ShowShadow || !_shadowProjector.Exists())
        {
            return;
        }
        var shadow = _shadowProjector;
        // The disc lies on the ground found by the last ground check.
        shadow.GroundHeight = _groundPosition.Y;
        if (!_petMesh.Exists())
        {
            return;
        }
        if (_shadowBaseRadius < 0f)
        {
            _shadowBaseRadius = shadow.Radius;
        }
        var t = jumpHeight == 0f ? 0f : Math.Clamp((_distFromGround - jumpHeight) / (0f - jumpHeight), 0f, 1f);
        var fov = _petMesh.MinShadowFOV + ((_petMesh.MaxShadowFOV - _petMesh.MinShadowFOV) * t);
        shadow.Radius = ShadowRadius(_shadowBaseRadius, fov, _petMesh.MaxShadowFOV);
    }

    /// <summary>The disc's radius for a projector angle, the template radius standing for the widest angle.</summary>
    internal static float ShadowRadius(float baseRadius, float fov, float maxFov)
        => maxFov > 0f ? baseRadius * fov / maxFov : baseRadius;
}
