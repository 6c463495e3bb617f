namespace Fernloft.Game.Core;

/// <summary>The device's local notifications, as the notification manager drives them; delays in milliseconds from now.</summary>
public interface ILocalNotificationService
{
    void SetNotification(int id, long delayMilliseconds, string title, string message, string ticker, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, int executeMode, string activityClass);

    void SetRepeatingNotification(int id, long delayMilliseconds, string title, string message, string ticker, long intervalMilliseconds, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, string activityClass);

    void CancelNotification(int id);

    void CancelAll();
}
