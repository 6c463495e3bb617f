namespace Fernloft.Game.Data;

/// <summary>The upgradable pet stats.</summary>
public sealed class PetStatChartData : ChartDataObject<PetStatDef, PetStatChartData>
{
}
