/*
 * Interpolates, adds and rounds floats; Snap sends halves to the even neighbour, so 2.5 becomes 2.
 */
namespace Fernloft.Engine.Tweening;

internal sealed class FloatOps : IValueOps<float>
{
    public float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public float Add(float a, float b) => a + b;

    public float Snap(float value) => MathF.Round(value);
}
