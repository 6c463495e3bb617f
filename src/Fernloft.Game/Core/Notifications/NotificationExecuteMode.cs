namespace Fernloft.Game.Core;

/// <summary>How exactly the device should keep a notice's time; the game always asks for Inexact.</summary>
public enum NotificationExecuteMode
{
    Inexact = 0,
    Exact = 1,
    ExactAndAllowWhileIdle = 2,
}
