namespace Fernloft.Game.Data;

/// <summary>The pet pattern rows; no manager holds this chart and nothing in the game reads it.</summary>
public sealed class PetPatternChartData : ChartDataObject<PetPatternDef, PetPatternChartData>
{
}
