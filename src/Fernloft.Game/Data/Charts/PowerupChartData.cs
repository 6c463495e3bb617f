namespace Fernloft.Game.Data;

/// <summary>The power-ups of the track.</summary>
public sealed class PowerupChartData : ChartDataObject<PowerupDef, PowerupChartData>
{
}
