/*
 * Sets the target's local y angle outright each frame from the clock and its world z, so no error
 * builds up between frames. The start captures the x and z angles that each later frame writes
 * back unchanged.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>Turns a part about y each frame with time and with its distance ahead, so it also turns as it approaches.</summary>
[RegisteredType("ObjectSpinner")]
public sealed class ObjectSpinner : Behaviour
{
    [MayBeEmpty("falls back to the spinner's own transform")]
    public Transform? _rotationTarget;
    public float _spinSpeed;
    public float _degreeOffsetPerZUnit;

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
    }

    protected override void OnFrame()
    {
        if (!_rotationTarget.Exists())
        {
            return;
        }
        // With speed 90, offset 2, time 3 and z 10, the angle is 270 + 20 = 290 degrees.
        var y = (Time.Now * _spinSpeed) + (_degreeOffsetPerZUnit * _rotationTarget.Position.Z);
        _rotationTarget.LocalEulerAngles = new Vector3(_xRotation, y, _zRotation);
    }
}
