namespace Fernloft.Game.Data;

/// <summary>The images.</summary>
public sealed class ImageChartData : ChartDataObject<ImageDef, ImageChartData>
{
}
