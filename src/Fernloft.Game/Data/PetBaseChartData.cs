namespace Fernloft.Game.Data;

/// <summary>The pet base rows; no manager holds this chart and nothing in the game reads it.</summary>
public sealed class PetBaseChartData : ChartDataObject<PetBaseDef, PetBaseChartData>
{
}
