namespace Fernloft.Game.Data;

/// <summary>The availability calendars.</summary>
public sealed class CalendarChartData : ChartDataObject<CalendarDef, CalendarChartData>
{
}
