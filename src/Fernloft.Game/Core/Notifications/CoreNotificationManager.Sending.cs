/*
 * Passes reminders to the platform's notification service and keeps its failures from reaching the
 * caller. Each public method makes one service call inside a try block and hands an exception to
 * Refused, which logs it, so callers get no sign of failure. Dates become delays and the colour
 * one number on the way.
 */
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Core;

public partial class CoreNotificationManager
{
    /// <summary>Hands one notice to the device: the delay from the local time now in whole seconds, the colour without alpha.</summary>
    public static void SendNotification(int id, DateTime fireDate, string title, string message, bool sound, bool vibrate, bool lights, string bigIcon, NotificationExecuteMode executeMode)
    {
        try
        {
            // The text goes in twice, as message and as ticker.
            LocalNotifications.Service.SetNotification(
                id, DelayMilliseconds(fireDate), title, message, message, sound ? 1 : 0, vibrate ? 1 : 0, lights ? 1 : 0,
                bigIcon, "notify_icon_small", Color(), (int)executeMode, zeltaClass);
        }
        catch (Exception e)
        {
            Refused("notice " + id, e);
        }
    }

    public static void SendRepeatingNotification(int id, DateTime fireDate, long intervalSeconds, string title, string message, bool sound, bool vibrate, bool lights, string bigIcon)
    {
        try
        {
            // The service takes milliseconds: an interval of 86400 seconds goes out as 86400000.
            LocalNotifications.Service.SetRepeatingNotification(
                id, DelayMilliseconds(fireDate), title, message, message, intervalSeconds * 1000, sound ? 1 : 0, vibrate ? 1 : 0, lights ? 1 : 0,
                bigIcon, "notify_icon_small", Color(), zeltaClass);
        }
        catch (Exception e)
        {
            Refused("repeating notice " + id, e);
        }
    }

    public static void CancelNotification(int id)
    {
        try
        {
            LocalNotifications.Service.CancelNotification(id);
        }
        catch (Exception e)
        {
            Refused("cancelling notice " + id, e);
        }
    }

    public static void CancelAllNotifications()
    {
        try
        {
            LocalNotifications.Service.CancelAll();
        }
        catch (Exception e)
        {
            Refused("cancelling all notices", e);
        }
    }

    // The device refusing a reminder must not stop a pause, the other reminders or a reset's popup.
    private static void Refused(string what, Exception e)
        => Fernloft.Engine.Log.Error("The device refused " + what + ": " + e.GetType().Name + ": " + e.Message);

    /// <summary>
    /// The cast cuts the fraction before multiplying: 90.7 seconds gives 90000. fireDate must be
    /// local, as subtraction ignores its kind; a date a second or more past gives a negative delay.
    /// </summary>
    private static long DelayMilliseconds(DateTime fireDate) => (long)(fireDate - Calendar.LocalNow).TotalSeconds * 1000;

    /// <summary>
    /// Packs the first three bytes, the first one highest: 255, 128, 0 gives 16744448. The fourth
    /// is not read.
    /// </summary>
    private static int Color() => (notificationColor[0] * 65536) + (notificationColor[1] * 256) + notificationColor[2];
}
