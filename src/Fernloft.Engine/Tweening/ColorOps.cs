/*
 * Interpolates and adds colours channel by channel, alpha included, without clamping, so an
 * overshooting ease can carry channels past either end.
 */
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tweening;

internal sealed class ColorOps : IValueOps<Color>
{
    public Color Lerp(Color a, Color b, float t)
        => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public Color Snap(Color value) => value;
}
