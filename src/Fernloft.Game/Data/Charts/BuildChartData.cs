namespace Fernloft.Game.Data;

/// <summary>The build entries. No manager holds this chart, so its lookups find nothing.</summary>
[Fernloft.Engine.Scenes.NothingPlaces("no field of the chart manager holds this chart, so it has no object and its lookups find nothing")]
public sealed class BuildChartData : ChartDataObject<BuildDef, BuildChartData>
{
}
