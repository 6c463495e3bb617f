namespace Fernloft.Game.Data;

/// <summary>The objectives of missions and achievements.</summary>
public sealed class ObjectiveChartData : ChartDataObject<ObjectiveDef, ObjectiveChartData>
{
}
