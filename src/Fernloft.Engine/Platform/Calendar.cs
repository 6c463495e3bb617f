/*
 * Static shortcuts that read the calendar of the current runtime's host on each call, so its clock
 * and zone apply.
 */
namespace Fernloft.Engine.Platform;

/// <summary>Dates for game code, taken from the host's calendar.</summary>
public static class Calendar
{
    public static DateTime UtcNow => Runtime.Current.Host.Calendar.UtcNow;

    public static DateTime LocalNow
    {
        get
        {
            var c = Runtime.Current.Host.Calendar;
            // The conversion's result can carry another kind; stamping it Local gives callers one
            // kind for any zone.
            return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(c.UtcNow, c.LocalZone), DateTimeKind.Local);
        }
    }

    public static TimeZoneInfo LocalZone => Runtime.Current.Host.Calendar.LocalZone;
}
