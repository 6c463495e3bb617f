using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>
/// Turns a part about y each physics step with time, offset by its place along the track; the offset
/// stays fixed while the track scrolls, so neighbouring spinners keep their phase.
/// </summary>
[RegisteredType("TovikObjectSpinner")]
public sealed class TovikObjectSpinner : Behaviour
{
    [MayBeEmpty("falls back to the spinner's own transform")]
    public Transform? _rotationTarget;
    public float _spinSpeed;
    public float _degreeOffsetPerZUnit;

    [NotSaved]
    private bool _initialized;

    [NotSaved]
    private float _xRotation;

    [NotSaved]
    private float _zRotation;

    protected override void OnStarted()
    {
        if (!_rotationTarget.Exists())
        {
            _rotationTarget = Transform;
        }
        var angles = _rotationTarget.LocalEulerAngles;
        _xRotation = angles.X;
        _zRotation = angles.Z;
        _initialized = true;
    }

    protected override void OnStep()
    {
        if (!_initialized || !_rotationTarget.Exists())
        {
            return;
        }
        // The mover carries the track to -z, so its offset is the distance run and the sum is the target's place on the track.
        var run = -(TrackRun.TileMover?.Transform.Position.Z ?? 0f);
        var y = (Time.Now * _spinSpeed) + (_degreeOffsetPerZUnit * (_rotationTarget.Position.Z + run));
        _rotationTarget.LocalEulerAngles = new Vector3(_xRotation, y, _zRotation);
    }
}
