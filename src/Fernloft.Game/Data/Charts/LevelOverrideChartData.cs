namespace Fernloft.Game.Data;

/// <summary>The level overrides.</summary>
public sealed class LevelOverrideChartData : ChartDataObject<LevelOverrideDef, LevelOverrideChartData>
{
}
