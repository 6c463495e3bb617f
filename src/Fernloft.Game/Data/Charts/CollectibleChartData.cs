namespace Fernloft.Game.Data;

/// <summary>The collectible treats of the track.</summary>
public sealed class CollectibleChartData : ChartDataObject<CollectibleDef, CollectibleChartData>
{
}
