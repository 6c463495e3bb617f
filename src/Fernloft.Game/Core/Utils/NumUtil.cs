/*
 * Writes and reads hexadecimal without a prefix; negatives travel as two's complement, so -1
 * becomes sixteen F digits and reads back as -1.
 */
using System.Globalization;

namespace Fernloft.Game.Core;

/// <summary>64-bit integers to and from hexadecimal text.</summary>
public static class NumUtil
{
    public static string ToHex(long value) => value.ToString("X", CultureInfo.InvariantCulture);

    public static long FromHex(string text)
    {
        // Signs, spaces, a 0x prefix, empty or null text and values beyond 64 bits all fail here
        // and throw.
        if (!long.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"'{text}' is not a hexadecimal number.");
        }
        return value;
    }
}
