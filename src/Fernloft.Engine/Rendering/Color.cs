/*
 * Holds an immutable colour and converts it to and from bytes, hex text, a vector and a packed
 * integer. The operators work on each channel, alpha included, and do not clamp, so a product may
 * pass 1 until ToRgba32 limits it.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>A linear RGBA colour with float channels, 0..1 for ordinary colours.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0-255 channels, as colour pickers give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; null when the text is not such a colour.</summary>
    public static Color? FromHex(string text)
    {
        var s = text.StartsWith('#') ? text[1..] : text;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v))
        {
            return null;
        }
        if (s.Length == 6)
        {
            // Six digits carry no alpha, so they move up a byte and take 255 as alpha: "336699"
            // becomes 0x336699FF. Both lengths then unpack alike, with red in the top byte.
            v = (v << 8) | 0xFF;
        }
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b: a t of 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packed as R in the lowest byte, for vertex streams.</summary>
    public uint ToRgba32()
    {
        // Clamping keeps a bright channel out of its neighbour's byte: 2.0 rounds to 510 and is
        // held at 255, while 0.5 gives 128.
        static uint C(float f) => (uint)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return C(R) | (C(G) << 8) | (C(B) << 16) | (C(A) << 24);
    }
}
