/*
 * Checks when reminders are due and which of them get scheduled, against small charts built by
 * Start and a calendar the tests set by hand. GetFireDate gives a reminder's next date, and
 * DelayNotification moves a time into the allowed hours. Pausing, losing focus or resetting then
 * schedules the most important reminder of each day. Chart rows supply the allowed hours, the
 * calendars and the texts.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Core;

public class NotificationTests
{
    // 1 June 2026 is a Monday.
    private static readonly DateTime Monday = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Fire_dates_follow_the_calendar_and_the_allowed_hours()
    {
        using var host = Start(
            "4001,1,17,1", // every day at 17
            "4002,1,14,2", // Mondays at 14
            "4003,1,5,3", // a range starting in three days, at 5
            "4004,1,17,4"); // a range that has ended
        var manager = CoreNotificationManager.coreInstance!;
        Assert.Equal((9, 21), (manager.START_HOUR, manager.END_HOUR));
        // Puts the host's clock on Monday 1 June at the given time and asks for the next date from
        // there.
        DateTime? At(string id, int hour, int minute)
        {
            var now = Monday.Date.AddHours(hour).AddMinutes(minute);
            host.Calendar.UtcNow = DateTime.SpecifyKind(now, DateTimeKind.Utc);
            return manager.GetFireDate(NotificationChartData.GetDefWithDefID(id)!, host.Calendar.UtcNow, now.Ticks);
        }
        // At 17:40 the hour of 17 has passed, so the date moves on by a day; at 16:59 it is still
        // today.
        Assert.Equal(Local(2026, 6, 2, 17), At("4001", 17, 40));
        Assert.Equal(Local(2026, 6, 1, 17), At("4001", 16, 59));
        Assert.Equal(Local(2026, 6, 1, 14), At("4002", 13, 59));
        // The exact hour already counts as past: at 14:00 the Monday reminder waits a full week,
        // while at 13:59 it was due the same day.
        Assert.Equal(Local(2026, 6, 8, 14), At("4002", 14, 0));
        // The range opens on 4 June and the reminder asks for 5, which is before the first allowed
        // hour, so it is moved to 9.
        Assert.Equal(Local(2026, 6, 4, 9), At("4003", 12, 0));
        Assert.Null(At("4004", 12, 0));

        // Two hours east of UTC the daily reminder comes at 19:00 on the device's clock.
        host.Calendar.LocalZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
        Assert.Equal(Local(2026, 6, 1, 19), At("4001", 12, 0));

        // 22:30 is past the closing hour of 21 and goes to 9 the next morning; 7:15 is too early
        // and goes to 9 the same day.
        Assert.Equal(Local(2026, 6, 2, 9), manager.DelayNotification(Local(2026, 6, 1, 22, 30)));
        Assert.Equal(Local(2026, 6, 1, 9), manager.DelayNotification(Local(2026, 6, 1, 7, 15)));
    }

    [Fact]
    public void Going_to_the_background_or_resetting_schedules_one_reminder_a_day()
    {
        var notices = new HostNotifications();
        LocalNotifications.Service = notices;
        using var host = Start(
            "4001,2,17,1", // every day at 17, outweighed today by the next
            "4002,3,15,2", // Mondays at 15
            "4003,0,16,1", // never: importance 0
            "4005,1,18,5", // Tuesday at 18, tied with the next one
            "4006,1,11,1"); // every day at 11, so tomorrow first; later in the chart: wins the tie
        host.Calendar.UtcNow = Monday;
        host.Runtime.NotifyPause(true);
        var ids = new List<int>();
        foreach (var notice in notices.Pending)
        {
            ids.Add(notice.Id);
            Assert.Equal("Pondera - Fernloft!", notice.Title);
            Assert.Equal("Text " + notice.Id, notice.Message);
        }
        // Each reminder competes only on its next date. 4001 loses Monday to 4002 and is not
        // offered for Tuesday, although its importance of 2 would beat the two tied there.
        Assert.Equal(new[] { 4002, 4006 }, ids);
        // The due time may fall up to 14 minutes after the hour, so a range is checked and not an
        // exact time. Subtracting DateTimes ignores their Kind.
        var monday = notices.Pending[0].DueUtc - Local(2026, 6, 1, 15);
        Assert.InRange(monday, TimeSpan.Zero, TimeSpan.FromMinutes(14));

        notices.CancelAll();
        // Gaining focus schedules nothing; losing it does.
        host.Runtime.NotifyFocus(true);
        Assert.Empty(notices.Pending);
        host.Runtime.NotifyFocus(false);
        Assert.Equal(2, notices.Pending.Count);

        notices.CancelAll();
        CoreSharedUtils.CoreReset(SplashError.NONE, "test");
        Assert.Equal(2, notices.Pending.Count);
    }

    private static DateTime Local(int year, int month, int day, int hour, int minute = 0)
        => new(year, month, day, hour, minute, 0, DateTimeKind.Local);

    /// <summary>Boots over reminders "id,importance,hour,calendar" with calendars 1 every day, 2 Mondays, 3 from 4 June, 4 ended, 5 Tuesdays.</summary>
    private static HeadlessHost Start(params string[] reminders)
    {
        var rows = new string[reminders.Length];
        var texts = new string[reminders.Length];
        for (var i = 0; i < reminders.Length; i++)
        {
            var cells = reminders[i].Split(',');
            // The chart wants the calendar before the hour, so the last two cells change places.
            // The text is found through the key T plus the id.
            rows[i] = cells[0] + ",T" + cells[0] + "," + cells[1] + "," + cells[3] + "," + cells[2];
            texts[i] = "T" + cells[0] + ",Text " + cells[0];
        }
        // In the calendar rows the Date cell selects the kind: 8 is every day, 0 Monday, 1
        // Tuesday, and 7 uses the two range cells.
        return ChartBoot.With(
            Monday,
            new[]
            {
                Rows("GlobalChart", "DefID,Int,Float,String,Bool", "34,9,9,,0", "8,21,21,,0", "18,15,15,,0"),
                Rows("CalendarChart", "DefID,Date,RangeStart,RangeEnd", "1,8,,", "2,0,,", "3,7,2026-06-04,2026-06-10", "4,7,2026-05-01,2026-05-10", "5,1,,"),
                Rows("NotificationChart", "DefID,LocalizedMessageRef,Importance,CalendarRef,HourOfDay", rows),
            },
            Rows("LocalizationChart", "DefID,String", texts));
    }
}
