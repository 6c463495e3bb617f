using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Particles;

/// <summary>
/// Shakes its transform with smooth noise: each shake adds an offset to the local position and rotation
/// that fades in and out. The offset is laid over a rest pose and removed exactly, so the transform never
/// drifts; a pose written from outside becomes the new rest pose.
/// </summary>
[Assets.RegisteredType("CameraShake")]
public sealed class CameraShake : Behaviour
{
    /// <summary>Local offset in units at strength 1, per axis.</summary>
    public Vector3 PositionInfluence = new(0.15f, 0.15f, 0.15f);

    /// <summary>Rotation in degrees at strength 1, per axis.</summary>
    public Vector3 RotationInfluence = new(1f, 1f, 1f);

    /// <summary>Shake on real time, so a frozen or slowed game still shakes.</summary>
    public bool UseRealTime;

    private readonly List<ShakeInstance> _shakes = new();
    private Vector3 _restPosition;
    private Quaternion _restRotation = Quaternion.Identity;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private bool _applied;

    public int ActiveShakes => _shakes.Count;

    /// <summary>Starts a shake that fades in over <paramref name="fadeIn"/> seconds and out over <paramref name="fadeOut"/>.</summary>
    public ShakeInstance Shake(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        var shake = new ShakeInstance(magnitude, roughness, fadeIn, fadeOut, Runtime.Current.Random.NextUInt());
        _shakes.Add(shake);
        return shake;
    }

    /// <summary>Ends every shake and puts the transform back at rest.</summary>
    public void StopAll()
    {
        _shakes.Clear();
        Restore();
    }

    protected internal override void OnLateFrame()
    {
        if (_shakes.Count == 0 && !_applied)
        {
            return;
        }
        var delta = UseRealTime ? Time.UnscaledDelta : Time.Delta;
        var offset = Vector3.Zero;
        var angles = Vector3.Zero;
        for (var i = _shakes.Count - 1; i >= 0; i--)
        {
            var shake = _shakes[i];
            shake.Advance(delta);
            if (shake.IsFinished)
            {
                _shakes.RemoveAt(i);
                continue;
            }
            var s = shake.Strength;
            var noise = new Vector3(
                ShakeNoise.Sample(shake.Tick, shake.Seed),
                ShakeNoise.Sample(shake.Tick, shake.Seed + 1),
                ShakeNoise.Sample(shake.Tick, shake.Seed + 2));
            var turn = new Vector3(
                ShakeNoise.Sample(shake.Tick, shake.Seed + 3),
                ShakeNoise.Sample(shake.Tick, shake.Seed + 4),
                ShakeNoise.Sample(shake.Tick, shake.Seed + 5));
            offset += noise * s;
            angles += turn * s;
        }
        if (_shakes.Count == 0)
        {
            Restore();
            return;
        }
        var t = Transform;
        TakeRestPose(t);
        t.LocalPosition = _restPosition + (offset * PositionInfluence);
        t.LocalRotation = _restRotation * MathUtil.FromEulerDegrees(angles * RotationInfluence);
        // Read back: the transform normalises rotations, and an exact match is what marks our own write.
        _writtenPosition = t.LocalPosition;
        _writtenRotation = t.LocalRotation;
        _applied = true;
    }

    protected internal override void OnDisabled() => Restore();

    private void TakeRestPose(Transform t)
    {
        if (!_applied || t.LocalPosition != _writtenPosition)
        {
            _restPosition = t.LocalPosition;
        }
        if (!_applied || t.LocalRotation != _writtenRotation)
        {
            _restRotation = t.LocalRotation;
        }
    }

    private void Restore()
    {
        if (!_applied)
        {
            return;
        }
        var t = Transform;
        TakeRestPose(t);
        t.LocalPosition = _restPosition;
        t.LocalRotation = _restRotation;
        _applied = false;
    }
}
