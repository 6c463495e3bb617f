/*
 * Converts colours between the engine's 0-1 float channels and text, and from HSV to 0-255
 * integers. The comma and hexadecimal forms each have a writer and a reader; numbers are parsed
 * with the invariant culture, so the device's language cannot change the decimal point. The HSV
 * conversion stands apart: it takes hue in degrees and returns three integers, not a Color. No
 * state is kept between calls.
 */
using System.Globalization;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Core;

/// <summary>Colours to and from comma lists of 0-255 values and six hexadecimal digits, and HSV to channel values.</summary>
public static class ColorUtils
{
    private static readonly Color Magenta = new(1, 0, 1, 1);

    public static string ColorToCSV(Color inColor)
    {
        // Clamps first, then truncates rather than rounds: 0.5 becomes 127, and only a full 1
        // reaches 255.
        static int Channel(float v) => (int)(Math.Clamp(v, 0f, 1f) * 255f);
        return "\"" + string.Join(",", Channel(inColor.R), Channel(inColor.G), Channel(inColor.B), Channel(inColor.A)) + "\"";
    }

    /// <summary>Three or four 0-255 numbers; any other count gives magenta; a piece that is not a number is the caller's error.</summary>
    public static Color CSVToColor(string inCSV)
    {
        var parts = inCSV.Split(',');
        if (parts.Length is not (3 or 4))
        {
            return Magenta;
        }
        // Values are divided but not clamped, so 510 gives a channel of 2.
        var r = float.Parse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture) / 255f;
        var g = float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture) / 255f;
        var b = float.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture) / 255f;
        var a = parts.Length == 4 ? float.Parse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture) / 255f : 1f;
        return new Color(r, g, b, a);
    }

    public static string ColorToHex(byte r, byte g, byte b) => r.ToString("X2", CultureInfo.InvariantCulture) + g.ToString("X2", CultureInfo.InvariantCulture) + b.ToString("X2", CultureInfo.InvariantCulture);

    public static string ColorToHex(Color color)
    {
        // The shifts read red from the lowest byte, then green, then blue; the top byte is
        // skipped, so alpha is lost.
        var packed = color.ToRgba32();
        return ColorToHex((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16));
    }

    /// <summary>Six hexadecimal digits, no prefix; later characters are ignored; alpha is always 1.</summary>
    public static Color HexToColor(string hex)
    {
        // Checked before slicing so that short text fails with a FormatException, just as a
        // non-hexadecimal digit does in the parses below.
        if (hex.Length < 6)
        {
            throw new FormatException($"'{hex}' is not a six-digit colour.");
        }
        var r = byte.Parse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = byte.Parse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = byte.Parse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.FromBytes(r, g, b, 255);
    }

    public static void HsvToRgb(double h, double S, double V, out int r, out int g, out int b)
    {
        // Brings the hue into 0 up to but not including 360, so -30 becomes 330 and the sector
        // below is 0 to 5.
        while (h < 0)
        {
            h += 360;
        }
        while (h >= 360)
        {
            h -= 360;
        }
        double R, G, B;
        if (V <= 0)
        {
            R = G = B = 0;
        }
        else if (S <= 0)
        {
            R = G = B = V;
        }
        else
        {
            // Splits the hue into a 60-degree sector and the fraction within it. Hue 30 with S and
            // V at 1 gives sector 0, fraction 0.5, pv 0 and tv 0.5, hence 255, 127, 0.
            var hf = h / 60.0;
            var i = (int)Math.Floor(hf);
            var f = hf - i;
            var pv = V * (1 - S);
            var qv = V * (1 - (S * f));
            var tv = V * (1 - (S * (1 - f)));
            (R, G, B) = i switch
            {
                0 or 6 => (V, tv, pv),
                1 => (qv, V, pv),
                2 => (pv, V, tv),
                3 => (pv, qv, V),
                4 => (tv, pv, V),
                5 or -1 => (V, pv, qv),
                _ => (V, V, V),
            };
        }
        // V above 1 or S above 1 can push a channel outside 0-255, so each is clamped after
        // truncation.
        r = Clamp((int)(R * 255.0));
        g = Clamp((int)(G * 255.0));
        b = Clamp((int)(B * 255.0));
    }

    public static int Clamp(int i) => Math.Clamp(i, 0, 255);
}
