using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;

namespace Fernloft.Game.Core;

/// <summary>Ready-made tween sequences.</summary>
public static class TwynShortcutsAddon
{
    /// <summary>
    /// A rock about z: tilts at once by |<paramref name="zAngle"/>| from rest, swings through two thirds of
    /// the time to the mirrored tilt, and settles back at rest. Neither started nor paused here.
    /// </summary>
    public static Sequence DoRock(Transform? target, float zAngle, float duration, bool startLeft)
    {
        var sequence = Tweens.Sequence();
        if (!target.Exists())
        {
            return sequence;
        }
        var rest = target.LocalEulerAngles.Z;
        var tilt = startLeft ? rest + MathF.Abs(zAngle) : rest - MathF.Abs(zAngle);
        target.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        sequence.Append(target.TweenLocalRotate(new Vector3(0f, 0f, -tilt), duration * 0.6666667f));
        sequence.Append(target.TweenLocalRotate(new Vector3(0f, 0f, rest), duration * 0.33333334f));
        return sequence;
    }
}
