using Fernloft.Engine;
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Core;

/// <summary>
/// The local notifications of a host without a notification centre (the desktop): notices are kept with
/// their due time and written to the log as they are scheduled, and a later pass replaces them. Nothing is
/// shown outside the game.
/// </summary>
public sealed class HostNotifications : ILocalNotificationService
{
    private readonly List<ScheduledNotice> _pending = new();

    /// <summary>The notices scheduled and not cancelled, in scheduling order.</summary>
    public IReadOnlyList<ScheduledNotice> Pending => _pending;

    public void SetNotification(int id, long delayMilliseconds, string title, string message, string ticker, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, int executeMode, string activityClass)
        => Add(id, delayMilliseconds, title, message, TimeSpan.Zero);

    public void SetRepeatingNotification(int id, long delayMilliseconds, string title, string message, string ticker, long intervalMilliseconds, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, string activityClass)
        => Add(id, delayMilliseconds, title, message, TimeSpan.FromMilliseconds(intervalMilliseconds));

    public void CancelNotification(int id) => _pending.RemoveAll(n => n.Id == id);

    public void CancelAll() => _pending.Clear();

    private void Add(int id, long delayMilliseconds, string title, string message, TimeSpan repeat)
    {
        CancelNotification(id);
        var due = Calendar.UtcNow.AddMilliseconds(delayMilliseconds);
        _pending.Add(new ScheduledNotice(id, due, title, message, repeat));
        Log.Info("Notice " + id + " scheduled for " + due.ToString("u", System.Globalization.CultureInfo.InvariantCulture) + ": " + message);
    }
}
