/*
 * Decides whether a single chart cell fits its column's kind, and returns a message instead of
 * throwing so that the caller can add the file, row and column. Problem refuses a back-quote in a
 * cell of whatever kind, then picks the test by kind; vectors and comma-separated colours share
 * AreNumbers, which applies IsNumber to each part. Parsing uses the invariant culture, so the
 * build machine's regional settings do not change the result.
 */
using System.Globalization;

namespace Fernloft.Content.Build;

/// <summary>
/// Checks one cell against its column's kind as the game's row readers will read it. An empty number or
/// bool cell is a fault here, because in the game it silently stops the row's reading.
/// </summary>
public static class CellCheck
{
    private static readonly string[] DateForms = { "yyyy-MM-dd", "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss" };

    /// <summary>Null when the cell is good, otherwise what is wrong with it.</summary>
    public static string? Problem(CellKind kind, string cell)
    {
        // Tested ahead of the switch so that text, list and reference cells are covered too;
        // ChartLine.Encode would otherwise throw on such a cell later, without naming its file or
        // row.
        if (cell.Contains(ChartLine.QuoteStandIn, StringComparison.Ordinal))
        {
            return "a back-quote cannot be stored in a chart cell";
        }
        switch (kind)
        {
            case CellKind.Int:
                return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : "not a whole number";
            case CellKind.Float:
                return IsNumber(cell) ? null : "not a number";
            case CellKind.Long:
                // Hex parsing here takes no 0x prefix and no spaces. Sixteen digits fill all 64
                // bits, so ffffffffffffffff passes and reads as -1.
                return cell.Length is > 0 and <= 16 && long.TryParse(cell, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)
                    ? null : "not up to 16 hexadecimal digits";
            case CellKind.Bool:
                return cell is "0" or "1" ? null : "a bool is written 0 or 1";
            case CellKind.Date:
                return cell.Length == 0 || DateTime.TryParseExact(cell, DateForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
                    ? null : "not a date (yyyy-MM-dd, optionally HH:mm or HH:mm:ss)";
            case CellKind.Color:
                return IsColor(cell) ? null : "not a colour (r,g,b or r,g,b,a from 0 to 255, or six or eight hex digits)";
            case CellKind.Vector2:
                return AreNumbers(cell, 2) ? null : "not two comma-separated numbers";
            case CellKind.Vector3:
                return AreNumbers(cell, 3) ? null : "not three comma-separated numbers";
            default:
                return null;
        }
    }

    /// <summary>
    /// The finite test refuses texts that parse but give no usable number, such as NaN, or 1e99,
    /// which overflows float to infinity.
    /// </summary>
    private static bool IsNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);

    private static bool AreNumbers(string cell, int count)
    {
        var parts = cell.Split(',');
        if (parts.Length != count)
        {
            return false;
        }
        foreach (var part in parts)
        {
            if (!IsNumber(part))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsColor(string cell)
    {
        var parts = cell.Split(',');
        if (parts.Length is 3 or 4)
        {
            return AreNumbers(cell, parts.Length);
        }
        // Eight digits are parsed as six plus two: #ffcc0080 is split into ffcc00 and 80.
        var hex = cell.StartsWith('#') ? cell[1..] : cell;
        return hex.Length is 6 or 8 && int.TryParse(hex[..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)
            && (hex.Length == 6 || byte.TryParse(hex[6..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _));
    }
}
