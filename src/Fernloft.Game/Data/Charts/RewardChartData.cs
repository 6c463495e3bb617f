namespace Fernloft.Game.Data;

/// <summary>The rewards that missions, achievements and gifts pay out.</summary>
public sealed class RewardChartData : ChartDataObject<RewardDef, RewardChartData>
{
}
