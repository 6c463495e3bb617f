namespace Fernloft.Game.Data;

/// <summary>The vehicles of the shop.</summary>
public sealed class VehicleChartData : ChartDataObject<VehicleDef, VehicleChartData>
{
}
