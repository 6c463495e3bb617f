/*
 * Puts the reminder scheduler through bad chart rows and unwilling devices, and checks which
 * notices end up pending. A test that looks at notices puts its device in the static
 * LocalNotifications.Service before it boots a host through Start, which turns short strings into
 * chart rows. It then asks the manager for a fire date, hands it a ready list, or sets off a whole
 * pass by pausing the app. The clock is set to noon on a Monday, so an hour before 12 has already
 * gone by that day.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Services.Notifications;

/// <summary>Chart rows the scheduler must survive, ranges that end within a day, and days that share a day of the year.</summary>
public class NotificationFaultTests
{
    // 1 June 2026 is a Monday.
    private static readonly DateTime Monday = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Rows_without_a_usable_hour_or_id_are_left_out_and_the_rest_still_schedule()
    {
        var notices = new HostNotifications();
        LocalNotifications.Service = notices;
        using var host = Start(
            "4001,5,-1,1", // no hour (the column's default)
            "4002,5,24,1", // past the day's last hour
            "soon,5,17,1", // no whole-number id
            "4004,1,17,1");
        // A notice left from before the pass. It is missing from the expected list below, so the
        // pass has to clear what was pending, not just add to it.
        notices.SetNotification(99, 1000, "old", "old", "old", 1, 1, 1, "", "", 0, 0, "");
        var row = NotificationChartData.GetDefWithDefID("4001")!;
        Assert.Null(CoreNotificationManager.coreInstance!.GetFireDate(row, Monday, Monday.Ticks));

        host.Runtime.NotifyPause(true);
        Assert.Equal(new[] { 4004 }, notices.Pending.Select(n => n.Id).ToArray());
    }

    /// <summary>
    /// Calendar 6 ends today at 15:00 and the clock says 12:00. Hour 17 is ahead but past the end,
    /// hour 14 fits, and hour 10 has gone by, so its next turn is tomorrow, when the range is over.
    /// </summary>
    [Fact]
    public void A_range_gives_no_fire_date_at_or_past_its_end_today_or_tomorrow()
    {
        using var host = Start("4001,1,17,6", "4002,1,14,6", "4003,1,10,6");
        var manager = CoreNotificationManager.coreInstance!;
        DateTime? At(string id) => manager.GetFireDate(NotificationChartData.GetDefWithDefID(id)!, Monday, Monday.Ticks);
        Assert.Null(At("4001")); // 17:00 today is after the range's end at 15:00
        Assert.Equal(new DateTime(2026, 6, 1, 14, 0, 0, DateTimeKind.Local), At("4002"));
        Assert.Null(At("4003")); // tomorrow's 10:00 is past the end as well
    }

    /// <summary>
    /// 2 June is day 153 in both 2026 and 2027, neither being a leap year. A scheduler that told
    /// days apart by day of the year alone would drop one of the two.
    /// </summary>
    [Fact]
    public void The_same_day_of_the_year_in_two_years_keeps_two_reminders()
    {
        var notices = new HostNotifications();
        LocalNotifications.Service = notices;
        using var host = Start("4001,1,17,1", "4002,2,17,1");
        var manager = CoreNotificationManager.coreInstance!;
        var daily = NotificationChartData.GetDefWithDefID("4001")!;
        var weekly = NotificationChartData.GetDefWithDefID("4002")!;
        manager.ScheduleAllLocalNotifications(new List<CoreNotificationManager.QONotification>
        {
            new(daily, new DateTime(2026, 6, 2, 10, 0, 0, DateTimeKind.Local)),
            new(weekly, new DateTime(2027, 6, 2, 10, 0, 0, DateTimeKind.Local)),
        });
        Assert.Equal(new[] { 4001, 4002 }, notices.Pending.Select(n => n.Id).ToArray());
    }

    [Fact]
    public void A_device_that_refuses_notices_leaves_the_others_scheduled_and_a_reset_going_on()
    {
        var device = new RefusingNotifications { RefusedId = 4001 };
        LocalNotifications.Service = device;
        using var host = Start("4001,1,11,1", "4002,1,14,6");
        host.Calendar.UtcNow = Monday;

        host.Runtime.NotifyPause(true);
        Assert.Equal(new[] { 4002 }, device.Kept.Select(n => n.Id).ToArray());

        // A device that refuses even to cancel: the pass still schedules, and a fatal report still goes on to its popup.
        device.RefuseCancel = true;
        // No row has the id 0, so from here the device refuses none of the notices.
        device.RefusedId = 0;
        CoreSharedUtils.CoreReset(SplashError.NO_INTERNET, "");
        // The order shows the schedule: 4002 is set first, for today at 14:00, then 4001 for
        // tomorrow, as 11:00 today has passed. 4002 was still kept because the cancel failed, and
        // setting it again replaced it instead of adding a second.
        Assert.Equal(new[] { 4002, 4001 }, device.Kept.Select(n => n.Id).ToArray());
        host.Run(frames: 3);
    }

    /// <summary>A device that throws for one notice id, and on cancelling when told to.</summary>
    private sealed class RefusingNotifications : ILocalNotificationService
    {
        public int RefusedId { get; set; }

        public bool RefuseCancel { get; set; }

        public List<(int Id, long Delay)> Kept { get; } = new();

        public void SetNotification(int id, long delayMilliseconds, string title, string message, string ticker, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, int executeMode, string activityClass)
        {
            if (id == RefusedId)
            {
                throw new InvalidOperationException("the notice service is switched off");
            }
            // One id holds one notice: a second with the same id takes the place of the first and
            // moves to the end of the list.
            Kept.RemoveAll(n => n.Id == id);
            Kept.Add((id, delayMilliseconds));
        }

        public void SetRepeatingNotification(int id, long delayMilliseconds, string title, string message, string ticker, long intervalMilliseconds, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, string activityClass)
            => SetNotification(id, delayMilliseconds, title, message, ticker, sound, vibrate, lights, bigIcon, smallIcon, color, 0, activityClass);

        public void CancelNotification(int id) => Kept.RemoveAll(n => n.Id == id);

        public void CancelAll()
        {
            if (RefuseCancel)
            {
                // Thrown before the clearing, so notices set earlier stay in Kept.
                throw new UnauthorizedAccessException("not allowed to cancel");
            }
            Kept.Clear();
        }
    }

    /// <summary>Boots over reminders "id,importance,hour,calendar" with calendar 1 every day and 6 a range ending today at 15:00 (its end day counts whole).</summary>
    private static HeadlessHost Start(params string[] reminders)
    {
        var rows = new string[reminders.Length];
        var texts = new string[reminders.Length];
        for (var i = 0; i < reminders.Length; i++)
        {
            var cells = reminders[i].Split(',');
            // The chart wants the calendar before the hour, the reverse of the short form:
            // "4002,1,14,6" at index 1 becomes "4002,T1,1,6,14", and the key T1 leads to its text,
            // "Text 4002".
            rows[i] = cells[0] + ",T" + i + "," + cells[1] + "," + cells[3] + "," + cells[2];
            texts[i] = "T" + i + ",Text " + cells[0];
        }
        return ChartBoot.With(
            Monday,
            new[]
            {
                Rows("GlobalChart", "DefID,Int,Float,String,Bool", "34,0,0,,0", "8,24,24,,0", "18,1,1,,0"),
                Rows("CalendarChart", "DefID,Date,RangeStart,RangeEnd", "1,8,,", "6,7,2026-05-20,2026-05-31 15:00"),
                Rows("NotificationChart", "DefID,LocalizedMessageRef,Importance,CalendarRef,HourOfDay", rows),
            },
            Rows("LocalizationChart", "DefID,String", texts));
    }
}
