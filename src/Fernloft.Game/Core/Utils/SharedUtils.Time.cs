/*
 * Turns a count of seconds into localized text by rounding up through minutes, hours and days,
 * stopping at the first unit that fits. Each step works on the already rounded result of the one
 * before.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>A duration in the largest fitting unit, each unit rounded up: 61 s reads as two minutes.</summary>
    public static string LocalizeTimeSimple(int seconds)
    {
        if (seconds == 1)
        {
            return LocalizationChartData.GetString(LocalizationDefDefines.TIME_1_SECOND);
        }
        // Zero and negative counts also end here and are formatted as they are.
        if (seconds < 60)
        {
            return LocalizationChartData.Format(LocalizationDefDefines.TIME_X_SECONDS, seconds);
        }
        var minutes = (int)MathF.Ceiling(seconds / 60f);
        // Only exactly 60 seconds gives one minute, as smaller counts have already returned.
        if (minutes == 1)
        {
            return LocalizationChartData.GetString(LocalizationDefDefines.TIME_1_MINUTE);
        }
        if (minutes < 60)
        {
            return LocalizationChartData.Format(LocalizationDefDefines.TIME_X_MINUTES, minutes);
        }
        // 3541 seconds round up to 60 minutes, which is not below 60, so the text becomes one
        // hour.
        var hours = (int)MathF.Ceiling(minutes / 60f);
        if (hours == 1)
        {
            return LocalizationChartData.GetString(LocalizationDefDefines.TIME_1_HOUR);
        }
        if (hours < 24)
        {
            return LocalizationChartData.Format(LocalizationDefDefines.TIME_X_HOURS, hours);
        }
        var days = (int)MathF.Ceiling(hours / 24f);
        // One day means 24 rounded hours, which starts at 82801 seconds: 1381 minutes, then 24
        // hours.
        return days == 1
            ? LocalizationChartData.GetString(LocalizationDefDefines.TIME_1_DAY)
            : LocalizationChartData.Format(LocalizationDefDefines.TIME_X_DAYS, days);
    }
}
