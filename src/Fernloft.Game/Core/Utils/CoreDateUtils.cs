/*
 * Answers date questions against one clock, Calendar.UtcNow, which the members that need the
 * current time reach through Now. Range, weekday and same-day rules are delegated to DateRules,
 * while the Unix conversions are worked out here from a fixed epoch. Two units are in use: ranges
 * and day-of-month take .NET ticks, Unix timestamps are milliseconds.
 */
using Fernloft.Engine.Platform;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>The framework's calendar questions, answered in UTC.</summary>
public static class CoreDateUtils
{
    /// <summary>
    /// Its UTC kind carries over to the dates FromUnixTimestampUtc builds by adding to it.
    /// </summary>
    private static readonly DateTime _unixTimestampEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime Now => Calendar.UtcNow;

    /// <summary>
    /// Ticks of 100 nanoseconds since year 1; compare only with other tick values, not with Unix
    /// milliseconds.
    /// </summary>
    public static long CurrentTimeTicks => Now.Ticks;

    public static bool IsNowInRange(long dateRangeStart, long dateRangeEnd) => DateRules.InRange(CurrentTimeTicks, dateRangeStart, dateRangeEnd);

    public static bool IsDateInRange(long dateToCheck, long dateRangeStart, long dateRangeEnd) => DateRules.InRange(dateToCheck, dateRangeStart, dateRangeEnd);

    public static bool IsSameDay(DateTime dateTime, CalendarDef.EDate inDateType) => DateRules.IsSameDay(dateTime, inDateType);

    public static bool IsToday(CalendarDef.EDate inDate) => IsSameDay(Now, inDate);

    public static bool IsTomorrow(CalendarDef.EDate inDate) => IsSameDay(Now.AddTicks(TimeSpan.TicksPerDay), inDate);

    public static DayOfWeek EDateToDayOfWeek(CalendarDef.EDate inEDate) => DateRules.ToDayOfWeek(inEDate);

    public static int GetDaysUntilDayOfWeek(DateTime startDate, DayOfWeek dayOfWeek) => DateRules.DaysUntil(startDate, dayOfWeek);

    /// <summary>
    /// Adds whole days, so the start's time of day and kind are kept.
    /// </summary>
    public static DateTime GetNextDayOfWeek(DateTime startDate, DayOfWeek dayOfWeek) => startDate.AddDays(GetDaysUntilDayOfWeek(startDate, dayOfWeek));

    public static int GetDayOfMonth(long inDateTicks) => new DateTime(inDateTicks).Day;

    public static int DateToInt() => DateRules.ToInt(Now);

    /// <summary>
    /// Negative input gives a time before 1970.
    /// </summary>
    public static DateTime FromUnixTimestampUtc(long milliseconds) => _unixTimestampEpoch.AddMilliseconds(milliseconds);

    /// <summary>Milliseconds since 1970 of a UTC time, rounded half to even; the time's kind is not converted.</summary>
    public static long ToUnixTimestamp(DateTime time)
        => (long)Math.Round((time.Ticks - _unixTimestampEpoch.Ticks) / (double)TimeSpan.TicksPerMillisecond, MidpointRounding.ToEven);
}
