namespace Fernloft.Game.Data;

/// <summary>The build entries. No manager holds this chart, so its lookups find nothing.</summary>
public sealed class BuildChartData : ChartDataObject<BuildDef, BuildChartData>
{
}
