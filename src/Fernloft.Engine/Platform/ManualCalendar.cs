/*
 * Holds a settable UTC time and zone, UTC by default.
 */
namespace Fernloft.Engine.Platform;

/// <summary>A calendar that moves only when told to.</summary>
public sealed class ManualCalendar : ICalendar
{
    public ManualCalendar(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        // Stamps the kind without shifting the clock: 12:00 stays 12:00.
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; set; }

    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(TimeSpan span) => UtcNow += span;
}
