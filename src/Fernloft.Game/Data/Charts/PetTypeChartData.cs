namespace Fernloft.Game.Data;

/// <summary>The pet species rows that pets name by id.</summary>
public sealed class PetTypeChartData : ChartDataObject<PetTypeDef, PetTypeChartData>
{
}
