namespace Fernloft.Game.Data;

/// <summary>The analytics chart; loaded with the others for the reporting tools, read by no game code.</summary>
public sealed class AnalyticsChartData : ChartDataObject<AnalyticsDef, AnalyticsChartData>
{
}
