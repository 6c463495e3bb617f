/*
 * Hands notices to the device's notification service and cancels them by id or all at once. Both
 * senders turn the fire date into a delay and the colour into one integer through the private
 * helpers, then pass the message twice and each switch as 1 or 0.
 */
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Core;

public partial class CoreNotificationManager
{
    /// <summary>Hands one notice to the device: the delay from the local time now in whole seconds, the colour without alpha.</summary>
    public static void SendNotification(int id, DateTime fireDate, string title, string message, bool sound, bool vibrate, bool lights, string bigIcon, NotificationExecuteMode executeMode)
    {
        LocalNotifications.Service.SetNotification(
            id, DelayMilliseconds(fireDate), title, message, message, sound ? 1 : 0, vibrate ? 1 : 0, lights ? 1 : 0,
            bigIcon, "notify_icon_small", Color(), (int)executeMode, zeltaClass);
    }

    public static void SendRepeatingNotification(int id, DateTime fireDate, long intervalSeconds, string title, string message, bool sound, bool vibrate, bool lights, string bigIcon)
    {
        LocalNotifications.Service.SetRepeatingNotification(
            id, DelayMilliseconds(fireDate), title, message, message, intervalSeconds * 1000, sound ? 1 : 0, vibrate ? 1 : 0, lights ? 1 : 0,
            bigIcon, "notify_icon_small", Color(), zeltaClass);
    }

    public static void CancelNotification(int id) => LocalNotifications.Service.CancelNotification(id);

    public static void CancelAllNotifications() => LocalNotifications.Service.CancelAll();

    /// <summary>
    /// The cast cuts the fraction before the multiplication, so 2.9 s becomes 2000 ms; a date 5 s
    /// past gives -5000.
    /// </summary>
    private static long DelayMilliseconds(DateTime fireDate) => (long)(fireDate - Calendar.LocalNow).TotalSeconds * 1000;

    /// <summary>
    /// Packs three channels with the first one highest: 255, 128, 0 gives 16711680 + 32768 + 0 =
    /// 16744448.
    /// </summary>
    private static int Color() => (notificationColor[0] * 65536) + (notificationColor[1] * 256) + notificationColor[2];
}
