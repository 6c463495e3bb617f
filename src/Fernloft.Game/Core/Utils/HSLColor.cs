/*
 * Converts colours between RGBA and hue, saturation and lightness, with implicit operators both
 * ways. FromRGBA finds hue from the strongest channel; ToRGBA rebuilds each channel by reading one
 * curve, Value, at three hues 120 degrees apart. Both directions rely on Wrap to bring hues into
 * one turn, and alpha passes through unchanged.
 */
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Core;

/// <summary>A colour as hue (degrees), saturation, lightness and alpha, converting to and from RGBA.</summary>
public struct HSLColor
{
    public float h;
    public float s;
    public float l;
    public float a;

    public HSLColor(float h, float s, float l, float a)
    {
        this.h = h;
        this.s = s;
        this.l = l;
        this.a = a;
    }

    public HSLColor(float h, float s, float l)
        : this(h, s, l, 1f)
    {
    }

    public HSLColor(Color c) => this = FromRGBA(c);

    public static HSLColor FromRGBA(Color c)
    {
        var min = MathF.Min(MathF.Min(c.R, c.G), c.B);
        var max = MathF.Max(MathF.Max(c.R, c.G), c.B);
        var sum = min + max;
        var result = new HSLColor(0, 0, sum * 0.5f, c.A);
        // Greys leave here with hue and saturation 0, before delta, which would be zero, is used
        // as a divisor.
        if (min == max)
        {
            return result;
        }
        var delta = max - min;
        result.s = result.l <= 0.5f ? delta / sum : delta / (2f - sum);
        float sixths;
        // Hue is counted in sixths of a turn from the strongest channel: red 0, green 2, blue 4.
        // For (1, 0, 0.5) this gives -0.5, so -30 degrees, which Wrap turns into 330.
        if (c.R == max)
        {
            sixths = (c.G - c.B) / delta;
        }
        else if (c.G == max)
        {
            sixths = ((c.B - c.R) / delta) + 2f;
        }
        else
        {
            sixths = ((c.R - c.G) / delta) + 4f;
        }
        result.h = Wrap(sixths * 60f);
        return result;
    }

    public readonly Color ToRGBA()
    {
        // m2 is the strongest channel's value and m1 the weakest's; their average is the
        // lightness.
        var m2 = l <= 0.5f ? l * (1f + s) : l + s - (l * s);
        if (s == 0f)
        {
            return new Color(l, l, l, a);
        }
        var m1 = (2f * l) - m2;
        return new Color(Value(m1, m2, h + 120f), Value(m1, m2, h), Value(m1, m2, h - 120f), a);
    }

    /// <summary>
    /// Rises from low to high over 0..60 degrees, holds until 180, falls back by 240, then stays
    /// low. At hue 0 red reads 120 and gets high, while green reads 0 and blue 240, both low.
    /// </summary>
    public static float Value(float low, float high, float hue)
    {
        hue = Wrap(hue);
        if (hue < 60f)
        {
            return low + ((high - low) * hue / 60f);
        }
        if (hue < 180f)
        {
            return high;
        }
        if (hue < 240f)
        {
            return low + ((high - low) * (240f - hue) / 60f);
        }
        return low;
    }

    public static implicit operator HSLColor(Color c) => FromRGBA(c);

    public static implicit operator Color(HSLColor c) => c.ToRGBA();

    /// <summary>
    /// Floor, unlike truncation, also lifts negative angles: -120 becomes 240.
    /// </summary>
    private static float Wrap(float t) => t - (MathF.Floor(t / 360f) * 360f);
}
