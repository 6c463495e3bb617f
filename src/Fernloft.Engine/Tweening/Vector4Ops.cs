/*
 * Does component-wise Vector4 arithmetic for tweens; Lerp from 2 to 6 at t 0.25 gives 3 in that
 * component.
 */
using System.Numerics;

namespace Fernloft.Engine.Tweening;

internal sealed class Vector4Ops : IValueOps<Vector4>
{
    public Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + ((b - a) * t);

    public Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public Vector4 Snap(Vector4 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z), MathF.Round(value.W));
}
