using System.Globalization;

namespace Fernloft.Game.Core;

/// <summary>The game's shared helpers: numbers, sizes, ordinals, ranges, packing, random picks.</summary>
public static partial class SharedUtils
{
    public const int ONE_KILOBYTE = 1024;
    public const int ONE_MEGABYTE = 1048576;
    public const int ONE_GIGABYTE = 1073741824;
    public const long ONE_TERABYTE = 1099511627776;

    /// <summary>Image quality asked relative to the device's level, or fixed.</summary>
    public enum EImageQuality
    {
        DeviceHigh = 0,
        DeviceLow = 1,
        DeviceMedium = 2,
        High = 3,
        Medium = 4,
        Low = 5,
    }

    /// <summary>Grouped whole number; integers are written exactly, never through a float.</summary>
    public static string FormatNumber(int value)
        => value > 0 ? value.ToString("#,###", CultureInfo.CurrentCulture) : "0";

    /// <summary>Grouped number with up to four decimals; "0" for zero, negatives and not-a-number.</summary>
    public static string FormatNumber(float value)
        => value > 0 ? value.ToString("#,###.####", CultureInfo.CurrentCulture) : "0";

    public static string FormatBytesToMegaBytes(int bytes) => CoreSharedUtils.FormatBytesToMegaBytes((long)bytes);

    public static string FormatBytesToMegaBytes(float bytes) => CoreSharedUtils.FormatBytesToMegaBytes(bytes);

    /// <summary>Unit first, then the truncated count: "KB 12".</summary>
    public static string GetSize(uint bytes)
    {
        if (bytes >= 1u << 30)
        {
            return "GB " + (bytes >> 30).ToString(CultureInfo.InvariantCulture);
        }
        if (bytes >= 1u << 20)
        {
            return "MB " + (bytes >> 20).ToString(CultureInfo.InvariantCulture);
        }
        if (bytes >= 1024)
        {
            return "KB " + (bytes >> 10).ToString(CultureInfo.InvariantCulture);
        }
        return "BY " + bytes.ToString(CultureInfo.InvariantCulture);
    }

    public static string GetSize(int bytes) => GetSize(unchecked((uint)bytes));

    public static string Ordinal(int number)
    {
        var a = Math.Abs((long)number);
        var suffix = (a % 100) is 11 or 12 or 13 ? "th" : (a % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return number.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    public static float Map(float value, float fromStart, float fromEnd, float toStart, float toEnd)
        => CoreSharedUtils.Map(value, fromStart, fromEnd, toStart, toEnd);

    public static float GetPercentage(float value, float min, float max) => CoreSharedUtils.GetPercentage(value, min, max);

    /// <summary>|min| + (|max| - |min|) × p, unclamped.</summary>
    public static float GetValueFromPercentage(float percentage, float min, float max)
        => MathF.Abs(min) + ((MathF.Abs(max) - MathF.Abs(min)) * percentage);

    public static bool IsOdd(int value) => (value & 1) != 0;

    /// <summary>Integers of a delimited text; a piece that is not an integer is the caller's error.</summary>
    public static HashSet<int> StringToIntSet(string? text, char delimiter)
    {
        var set = new HashSet<int>();
        if (string.IsNullOrEmpty(text))
        {
            return set;
        }
        foreach (var piece in text.Split(delimiter))
        {
            set.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }
        return set;
    }

    public static int[] GetPersistentEmoteIndicesFromInt(int value)
    {
        var result = new int[5];
        for (var i = 0; i < 5; i++)
        {
            result[i] = (value >> (6 * i)) & 63;
        }
        return result;
    }

    public static int GetIntFromPersistentEmoteIndices(int[] indices)
    {
        var n = indices.Length;
        var packed = 0;
        for (var i = 0; i < n; i++)
        {
            packed |= indices[i] << (i * (n + 1) % 32);
        }
        return packed;
    }
}
