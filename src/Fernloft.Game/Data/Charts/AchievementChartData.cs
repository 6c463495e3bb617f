namespace Fernloft.Game.Data;

/// <summary>The three-tier achievements.</summary>
public sealed class AchievementChartData : ChartDataObject<AchievementDef, AchievementChartData>
{
}
