/*
 * Holds stateless date rules that take the moment as an argument and never read a clock, so
 * callers choose the time zone.
 */
using Fernloft.Game.Data;
namespace Fernloft.Game.Core;

/// <summary>The calendar arithmetic that the UTC and local date utilities share.</summary>
internal static class DateRules
{
    /// <summary>
    /// The end is excluded, so back-to-back ranges never both hold the same tick, and a range whose
    /// end equals its start holds none.
    /// </summary>
    public static bool InRange(long ticks, long start, long end) => start <= ticks && ticks < end;

    /// <summary>
    /// The range check must stay: ToDayOfWeek turns every value it does not list into Sunday, which
    /// would then match on Sundays.
    /// </summary>
    public static bool IsSameDay(DateTime dateTime, CalendarDef.EDate inDateType)
        => inDateType is >= CalendarDef.EDate.MONDAY and <= CalendarDef.EDate.SUNDAY && dateTime.DayOfWeek == ToDayOfWeek(inDateType);

    public static DayOfWeek ToDayOfWeek(CalendarDef.EDate inEDate) => inEDate switch
    {
        CalendarDef.EDate.MONDAY => DayOfWeek.Monday,
        CalendarDef.EDate.TUESDAY => DayOfWeek.Tuesday,
        CalendarDef.EDate.WEDNESDAY => DayOfWeek.Wednesday,
        CalendarDef.EDate.THURSDAY => DayOfWeek.Thursday,
        CalendarDef.EDate.FRIDAY => DayOfWeek.Friday,
        CalendarDef.EDate.SATURDAY => DayOfWeek.Saturday,
        _ => DayOfWeek.Sunday,
    };

    /// <summary>
    /// Adding 7 keeps the remainder from going negative: Friday (5) to Monday (1) is (1 + 7 - 5) %
    /// 7 = 3, and the same weekday gives 0.
    /// </summary>
    public static int DaysUntil(DateTime startDate, DayOfWeek dayOfWeek) => ((int)dayOfWeek + 7 - (int)startDate.DayOfWeek) % 7;

    /// <summary>
    /// Packs the date as year, month, day digits, so 9 March 2000 gives 20000309 and later dates
    /// give larger numbers.
    /// </summary>
    public static int ToInt(DateTime date) => (date.Year * 10000) + (date.Month * 100) + date.Day;
}
