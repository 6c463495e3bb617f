using Fernloft.Engine.Platform;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public partial class CoreNotificationManager
{
    /// <summary>
    /// The next local time a reminder may fire: its calendar's next day at its hour (UTC), moved into the
    /// allowed window; none without a calendar or outside a range.
    /// </summary>
    public DateTime? GetFireDate(NotificationDef row, DateTime nowUtc, long currentTicks)
    {
        // A row without an hour of the day (or with one past 23) has no time to fire at.
        if (row.hourOfDay is < 0 or > 23 || CalendarChartData.GetDefWithDefID(row.calendarRefID) is not { } calendar)
        {
            return null;
        }
        var fire = new DateTime(nowUtc.Year, nowUtc.Month, nowUtc.Day, 0, 0, 0, DateTimeKind.Utc).AddHours(row.hourOfDay);
        var kind = calendar.dateType;
        if (kind == CalendarDef.EDate.EVERYDAY)
        {
            if (fire.Hour <= nowUtc.Hour)
            {
                fire = fire.AddDays(1);
            }
        }
        else if (kind == CalendarDef.EDate.RANGE)
        {
            if (currentTicks >= calendar.RangeEnd)
            {
                return null;
            }
            if (calendar.RangeStart > currentTicks)
            {
                fire = new DateTime(calendar.RangeStart, DateTimeKind.Utc).AddHours(row.hourOfDay);
            }
            else
            {
                if (fire.Hour <= nowUtc.Hour)
                {
                    fire = fire.AddDays(1);
                }
                // Today's later hour may already lie past the range's end, as tomorrow's may.
                if (fire.Ticks < calendar.RangeStart || fire.Ticks >= calendar.RangeEnd)
                {
                    return null;
                }
            }
        }
        else
        {
            var target = kind is >= CalendarDef.EDate.MONDAY and <= CalendarDef.EDate.SATURDAY ? (int)kind : 6;
            // Monday first, as the calendar numbers days.
            var weekday = ((int)fire.DayOfWeek + 6) % 7;
            var days = (target + 7 - weekday) % 7;
            if (days == 0)
            {
                days = nowUtc.Hour < fire.Hour ? 0 : 7;
            }
            fire = fire.AddDays(days);
        }
        var local = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(fire, Calendar.LocalZone), DateTimeKind.Local);
        if (local.Hour < START_HOUR || local.Hour >= END_HOUR)
        {
            local = DelayNotification(local);
        }
        return local;
    }
}
