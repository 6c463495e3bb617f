/*
 * Formats byte counts, maps numbers between ranges, tests parity, and lowers or searches text
 * without culture rules. The whole-number size overloads convert to float and end in the float
 * one. Lowered names are kept in a dictionary held by a runtime slot, which this code only adds
 * to.
 */
using System.Globalization;
using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>The framework's shared helpers, in files by subject.</summary>
public static partial class CoreSharedUtils
{
    private static readonly RuntimeSlot<Dictionary<string, string>> _toLowerDictSlot = RuntimeSlot.Each<Dictionary<string, string>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, string> _toLowerDict => _toLowerDictSlot.Value;

    public static string FormatBytesToMegaBytes(long bytes) => FormatBytesToMegaBytes((float)bytes);

    public static string FormatBytesToMegaBytes(int bytes) => FormatBytesToMegaBytes((float)bytes);

    /// <summary>
    /// Divides by 1024 * 1024 and keeps two decimals, so 1572864 gives 1.50 mb; the decimal sign
    /// follows the current culture.
    /// </summary>
    public static string FormatBytesToMegaBytes(float bytes)
        => (bytes * (1f / 1048576f)).ToString("f2", CultureInfo.CurrentCulture) + " mb";

    /// <summary>
    /// Extrapolates rather than clamps: from 0..10 to 0..100, 5 gives 50 and 15 gives 150. The
    /// source range must not be empty, as its span is the divisor.
    /// </summary>
    public static float Map(float value, float fromStart, float fromEnd, float toStart, float toEnd)
    {
        var fromSpan = fromEnd - fromStart;
        var toSpan = toEnd - toStart;
        return (float)(toStart + ((double)(value - fromStart) * ((double)toSpan / fromSpan)));
    }

    public static float GetPercentage(float value, float min, float max)
    {
        var clamped = value < min ? min : value > max ? max : value;
        return (clamped - min) / (max - min);
    }

    /// <summary>The value at a fraction of the range, the fraction clamped to 0..1, joining min and max linearly.</summary>
    public static float GetValueFromPercentage(float percentage, float min, float max)
    {
        var p = Math.Clamp(percentage, 0f, 1f);
        // Returns max itself at the top, since the float sum could round to a neighbour of it.
        return p >= 1f ? max : min + ((max - min) * p);
    }

    /// <summary>
    /// The low bit also answers for negative numbers, where a remainder of -1 would fail a test
    /// against 1.
    /// </summary>
    public static bool IsOdd(int value) => (value & 1) != 0;

    /// <summary>Lower case without culture rules (names and bundle ids must match everywhere), cached per text.</summary>
    public static string FastToLower(string name)
    {
        if (!_toLowerDict.TryGetValue(name, out var lower))
        {
            lower = name.ToLowerInvariant();
            _toLowerDict[name] = lower;
        }
        return lower;
    }

    public static bool CaseInsensitiveContains(string source, string toFind)
        => source.Contains(toFind, StringComparison.OrdinalIgnoreCase);
}
