using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>Where the notification manager sends its notices: the host's service, by default one that keeps them in the game.</summary>
public static class LocalNotifications
{
    private static readonly RuntimeSlot<ILocalNotificationService> ServiceSlot = RuntimeSlot.Each<ILocalNotificationService>(static () => new HostNotifications());
    public static ILocalNotificationService Service
    {
        get => ServiceSlot.Value;
        set => ServiceSlot.Value = value;
    }
}
