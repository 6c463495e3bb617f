namespace Fernloft.Game.Core;

/// <summary>Where the notification manager sends its notices: the host's service, by default one that keeps them in the game.</summary>
public static class LocalNotifications
{
    public static ILocalNotificationService Service { get; set; } = new HostNotifications();
}
