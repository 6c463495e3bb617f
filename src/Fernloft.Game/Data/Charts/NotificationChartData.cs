namespace Fernloft.Game.Data;

/// <summary>The reminders that the game schedules while it is in the background; row ids are whole numbers.</summary>
public sealed class NotificationChartData : ChartDataObject<NotificationDef, NotificationChartData>
{
}
