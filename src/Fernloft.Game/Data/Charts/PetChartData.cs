namespace Fernloft.Game.Data;

/// <summary>The catchable pets.</summary>
public sealed class PetChartData : ChartDataObject<PetDef, PetChartData>
{
}
