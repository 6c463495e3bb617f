namespace Fernloft.Engine.Platform;

/// <summary>The machine's own clock and zone.</summary>
public sealed class SystemCalendar : ICalendar
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
