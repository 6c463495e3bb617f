/*
 * Does component-wise Vector2 arithmetic for tweens; Lerp does not clamp t, so 1.5 lands half the
 * span past b.
 */
using System.Numerics;

namespace Fernloft.Engine.Tweening;

internal sealed class Vector2Ops : IValueOps<Vector2>
{
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public Vector2 Snap(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
}
