namespace Fernloft.Engine.Platform;

/// <summary>Wall-clock dates; injectable so tests can move through days and time zones.</summary>
public interface ICalendar
{
    DateTime UtcNow { get; }

    TimeZoneInfo LocalZone { get; }
}
