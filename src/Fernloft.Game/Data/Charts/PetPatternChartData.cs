namespace Fernloft.Game.Data;

/// <summary>The pet pattern rows; no manager holds this chart and nothing in the game reads it.</summary>
[Fernloft.Engine.Scenes.NothingPlaces("no field of the chart manager holds this chart, so it has no object and nothing in the game reads it")]
public sealed class PetPatternChartData : ChartDataObject<PetPatternDef, PetPatternChartData>
{
}
