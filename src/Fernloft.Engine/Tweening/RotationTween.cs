/*
 * Drives a rotation through a quaternion getter and setter while the base tween handles timing and
 * Euler values. The start is captured by reading the subject or from given angles, and Render then
 * combines that start with the eased progress in the way Mode asks. A getter or setter that throws
 * is logged and kills the tween, so it does not throw again on later frames.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Tweening;

/// <summary>
/// Tweens a rotation towards Euler angles in degrees. Its values are Euler angles; how it travels
/// between them is its <see cref="RotateMode"/>.
/// </summary>
internal sealed class RotationTween : ValueTween<Vector3>
{
    internal Func<object, Quaternion>? RotationGetter;
    internal Action<object, Quaternion>? RotationSetter;
    internal RotateMode Mode;
    /// <summary>
    /// Set by one of the two start hooks below; all modes but Beyond360 build on it.
    /// </summary>
    private Quaternion _startRotation = Quaternion.Identity;

    /// <summary>
    /// Dropping the delegates keeps a reused instance from holding on to or writing through its
    /// previous ones.
    /// </summary>
    internal override void Reset()
    {
        base.Reset();
        RotationGetter = null;
        RotationSetter = null;
        Mode = RotateMode.Shortest;
        _startRotation = Quaternion.Identity;
    }

    protected override void OnStartRead()
    {
        // Keep the orientation itself: Euler angles read back can flip near the poles.
        if (RotationGetter is not null && Subject is not null)
        {
            _startRotation = RotationGetter(Subject);
        }
    }

    /// <summary>
    /// A start supplied as angles replaces the orientation that would otherwise be read.
    /// </summary>
    protected override void OnStartGiven() => _startRotation = MathUtil.FromEulerDegrees(Start);

    /// <summary>
    /// Returns false when there is nothing to read or the getter throws; the value is then not a
    /// usable start.
    /// </summary>
    protected override bool TryRead(out Vector3 value)
    {
        value = default;
        if (TargetGone || RotationGetter is null || Subject is null)
        {
            return false;
        }
        try
        {
            value = MathUtil.ToEulerDegrees(RotationGetter(Subject));
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "reading a tween's start rotation");
            Kill(false);
            return false;
        }
    }

    protected override void Render(int loop, float from, float to, bool callbacks)
    {
        if (!Captured || TargetGone || RotationSetter is null || Subject is null)
        {
            return;
        }
        var eased = EasedProgress(loop, to);
        // Incremental loops push progress past 1: halfway through the third loop (index 2) p is
        // 2.5, so Beyond360 from 0 to 90 degrees shows 225.
        var p = LoopMode == LoopMode.Incremental ? loop + eased : eased;
        // Slerp takes the shorter arc, so 0 to 270 degrees turns 90 backwards, whereas Beyond360
        // passes through 135. In the add modes the given angles are a turn, not a destination:
        // multiplied on the left it goes about fixed axes, on the right about the object's own.
        var rotation = Mode switch
        {
            RotateMode.Shortest => Quaternion.Slerp(_startRotation, MathUtil.FromEulerDegrees(End), p),
            RotateMode.Beyond360 => MathUtil.FromEulerDegrees(Vector3.Lerp(Start, End, p)),
            RotateMode.WorldAxisAdd => MathUtil.FromEulerDegrees(EndGiven * p) * _startRotation,
            _ => _startRotation * MathUtil.FromEulerDegrees(EndGiven * p),
        };
        try
        {
            RotationSetter(Subject, Quaternion.Normalize(rotation));
        }
        catch (Exception e)
        {
            Log.Exception(e, "writing a tween's rotation");
            Kill(false);
        }
    }

    /// <summary>
    /// Applies plain Euler angles directly; Mode plays no part here.
    /// </summary>
    protected override void Write(Vector3 value)
    {
        if (RotationSetter is null || Subject is null || TargetGone)
        {
            return;
        }
        try
        {
            RotationSetter(Subject, MathUtil.FromEulerDegrees(value));
        }
        catch (Exception e)
        {
            Log.Exception(e, "writing a tween's rotation");
            Kill(false);
        }
    }
}
