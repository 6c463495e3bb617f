namespace Fernloft.Game.Data;

/// <summary>Tozzle's strollers.</summary>
public sealed class TozzleStrollerChartData : ChartDataObject<TozzleStrollerDef, TozzleStrollerChartData>
{
}
