/*
 * Joins the local clock to the rules in DateRules. Questions about the present go through Now; the
 * others use only their arguments. Ticks are compared without any zone conversion, so ranges
 * checked against the present must be in local time too.
 */
using Fernloft.Engine.Platform;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>The game's calendar questions, answered in the device's local time.</summary>
public static class DateUtils
{
    public static DateTime Now => Calendar.LocalNow;

    public static long CurrentTimeTicks => Now.Ticks;

    public static bool IsNowInRange(long dateRangeStart, long dateRangeEnd) => DateRules.InRange(CurrentTimeTicks, dateRangeStart, dateRangeEnd);

    public static bool IsDateInRange(long dateToCheck, long dateRangeStart, long dateRangeEnd) => DateRules.InRange(dateToCheck, dateRangeStart, dateRangeEnd);

    public static bool IsSameDay(DateTime dateTime, CalendarDef.EDate inDateType) => DateRules.IsSameDay(dateTime, inDateType);

    public static bool IsToday(CalendarDef.EDate inDate) => IsSameDay(Now, inDate);

    /// <summary>
    /// Adding a day's ticks moves the calendar date by exactly one and keeps the time of day,
    /// because DateTime arithmetic ignores daylight saving changes.
    /// </summary>
    public static bool IsTomorrow(CalendarDef.EDate inDate) => IsSameDay(Now.AddTicks(TimeSpan.TicksPerDay), inDate);

    public static DayOfWeek EDateToDayOfWeek(CalendarDef.EDate inEDate) => DateRules.ToDayOfWeek(inEDate);

    public static int GetDaysUntilDayOfWeek(DateTime startDate, DayOfWeek dayOfWeek) => DateRules.DaysUntil(startDate, dayOfWeek);

    /// <summary>
    /// Returns startDate itself when it already falls on that weekday, never a week later; the time
    /// of day is kept.
    /// </summary>
    public static DateTime GetNextDayOfWeek(DateTime startDate, DayOfWeek dayOfWeek) => startDate.AddDays(GetDaysUntilDayOfWeek(startDate, dayOfWeek));

    public static int GetDayOfMonth(long inDateTicks) => new DateTime(inDateTicks).Day;

    public static int DateToInt() => DateRules.ToInt(Now);
}
