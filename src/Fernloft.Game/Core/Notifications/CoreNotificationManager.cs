using System.Globalization;
using Fernloft.Engine;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>
/// Schedules the reminders of the notification chart as local notifications whenever the game goes to the
/// background or resets: every pass cancels all and schedules afresh, at most one a day (the more important
/// wins), inside the allowed hours of global rows "34" to "8".
/// </summary>
public partial class CoreNotificationManager : CoreManagerBase<CoreNotificationManager>
{
    public const string Title = "Pondera - Fernloft!";

    private static readonly RuntimeSlot<byte[]> notificationColorSlot = RuntimeSlot.Each<byte[]>(static () => new byte[4]);
    public static byte[] notificationColor
    {
        get => notificationColorSlot.Value;
        set => notificationColorSlot.Value = value;
    }

    /// <summary>The platform's notice service by name, as the build sets it.</summary>
    private static readonly RuntimeSlot<string> fullClassNameSlot = new("Fernloft.LocalNotifications");
    public static string fullClassName
    {
        get => fullClassNameSlot.Value;
        set => fullClassNameSlot.Value = value;
    }

    /// <summary>The game's own activity by name, handed to the notice service.</summary>
    private static readonly RuntimeSlot<string> zeltaClassSlot = new("Fernloft.Game");
    public static string zeltaClass
    {
        get => zeltaClassSlot.Value;
        set => zeltaClassSlot.Value = value;
    }

    public int START_HOUR;

    public int END_HOUR;

    public override void Init()
    {
        base.Init();
        START_HOUR = GlobalChartData.GetIntWithDefID(GlobalDefDefines.NOTIFICATIONSTARTHOUR, 0);
        END_HOUR = GlobalChartData.GetIntWithDefID(GlobalDefDefines.NOTIFICATIONENDHOUR, 0);
        ReadColor(GlobalChartData.GetStringWithDefID(GlobalDefDefines.NOTIFICATIONBACKGROUNDCOLORANDROID, "") ?? "");
        CancelAllNotifications();
    }

    /// <summary>Neither core lists it: it joins the main core from scene "Main", where it is placed.</summary>
    public override bool JoinsWithoutSlot => true;

    public override void MUpdate() => base.MUpdate();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            ClearAndScheduleAllLocalNotifications();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            ClearAndScheduleAllLocalNotifications();
        }
    }

    /// <summary>Cancels every notice and schedules the chart's reminders again from now.</summary>
    public virtual void ClearAndScheduleAllLocalNotifications()
    {
        CancelAllNotifications();
        var nowUtc = Fernloft.Engine.Platform.Calendar.UtcNow;
        var ticks = CoreDateUtils.CurrentTimeTicks;
        var candidates = new List<QONotification>();
        foreach (var id in NotificationChartData.GetDefIDs())
        {
            if (NotificationChartData.GetDefWithDefID(id) is not { } row || row.importance < 1)
            {
                continue;
            }
            // The device takes whole-number ids and hours of a day; a row without them is left out, not fatal.
            if (!TryNoticeId(row, out _) || row.hourOfDay is < 0 or > 23)
            {
                LogError("Notification row '" + row.defID + "' needs a whole-number id and an hour from 0 to 23; not scheduled.");
                continue;
            }
            if (GetFireDate(row, nowUtc, ticks) is { } fireDate)
            {
                candidates.Add(new QONotification(row, fireDate));
            }
        }
        ScheduleAllLocalNotifications(candidates);
    }

    public void ClearAllLocalNotifications() => CancelAllNotifications();

    /// <summary>Keeps one reminder per calendar date, the more important (on a tie the later), and sends each.</summary>
    public void ScheduleAllLocalNotifications(List<QONotification> candidates)
    {
        var byDay = new SortedDictionary<DateTime, QONotification>();
        foreach (var candidate in candidates)
        {
            // The full date: the same day of the year in two years is two days.
            var day = candidate.fireDate.Date;
            if (byDay.TryGetValue(day, out var held) && candidate.notificationDef.importance < held.notificationDef.importance)
            {
                continue;
            }
            byDay[day] = candidate;
        }
        var extraMinutes = Math.Max(1, GlobalChartData.GetIntWithDefID(GlobalDefDefines.NOTIFICATIONOFFSET, 15));
        foreach (var kept in byDay.Values)
        {
            var message = LocalizationChartData.GetString(kept.notificationDef.localizedMessageRefID);
            var fireDate = kept.fireDate.AddMinutes(Fernloft.Engine.Platform.Rng.Range(0, extraMinutes));
            if (!TryNoticeId(kept.notificationDef, out var id))
            {
                continue;
            }
            SendNotification(id, fireDate, Title, message, true, true, true, "", NotificationExecuteMode.Inexact);
        }
    }

    /// <summary>Moves a local time into the allowed window: the window's start that morning, or the next one when past its end.</summary>
    public DateTime DelayNotification(DateTime date)
    {
        var day = date.Date;
        if (date.Hour >= END_HOUR)
        {
            day = day.AddDays(1);
        }
        return DateTime.SpecifyKind(day.AddHours(START_HOUR), date.Kind);
    }

    private static bool TryNoticeId(NotificationDef row, out int id)
        => int.TryParse(row.defID, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);

    public void RegisterForNotifications()
    {
    }

    public System.Collections.IEnumerator WaitForDeviceToken()
    {
        yield break;
    }

    private static void ReadColor(string text)
    {
        var parts = text.Split(',');
        var color = new byte[4];
        if (parts.Length < 4)
        {
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            if (!byte.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out color[i]))
            {
                return;
            }
        }
        notificationColor = color;
    }
}
