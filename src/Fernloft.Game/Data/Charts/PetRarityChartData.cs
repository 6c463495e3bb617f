namespace Fernloft.Game.Data;

/// <summary>The pet rarity rows that pets name by id.</summary>
public sealed class PetRarityChartData : ChartDataObject<PetRarityDef, PetRarityChartData>
{
}
