namespace Fernloft.Game.Data;

/// <summary>The lures of the shop.</summary>
public sealed class LureChartData : ChartDataObject<LureDef, LureChartData>
{
}
