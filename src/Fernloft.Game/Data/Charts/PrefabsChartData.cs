namespace Fernloft.Game.Data;

/// <summary>The track pieces.</summary>
public sealed class PrefabsChartData : ChartDataObject<PrefabsDef, PrefabsChartData>
{
}
