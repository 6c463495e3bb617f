namespace Fernloft.Game.Data;

/// <summary>An availability calendar: a weekday, every day, or a date range whose end day counts whole.</summary>
public sealed partial class CalendarDef
{
    /// <summary>The day a calendar row names: a weekday (Monday first), a range or every day.</summary>
    public enum EDate
    {
        MONDAY = 0,
        TUESDAY = 1,
        WEDNESDAY = 2,
        THURSDAY = 3,
        FRIDAY = 4,
        SATURDAY = 5,
        SUNDAY = 6,
        RANGE = 7,
        EVERYDAY = 8,
    }
}
