/*
 * Does component-wise Vector3 arithmetic for tweens; Snap rounds halves to the even neighbour, so
 * 2.5 becomes 2 and 3.5 becomes 4.
 */
using System.Numerics;

namespace Fernloft.Engine.Tweening;

internal sealed class Vector3Ops : IValueOps<Vector3>
{
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public Vector3 Snap(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
}
