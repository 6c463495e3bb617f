namespace Fernloft.Game.Data;

/// <summary>The named asset paths.</summary>
public sealed class BundleIDChartData : ChartDataObject<BundleIDDef, BundleIDChartData>
{
}
