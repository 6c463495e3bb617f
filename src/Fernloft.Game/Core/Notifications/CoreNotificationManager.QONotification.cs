using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public partial class CoreNotificationManager
{
    /// <summary>A reminder that may be scheduled, with the local time it would fire.</summary>
    public readonly record struct QONotification(NotificationDef notificationDef, DateTime fireDate);
}
