namespace Fernloft.Game.Data;

/// <summary>The game's chart database manager: the framework's charts plus the game's own.</summary>
public sealed class ChartDataManager : CoreChartDataManager
{
    [Fernloft.Game.Core.SetInstance]
    public static ChartDataManager? instance;

    public PrefabsChartData? prefabsChartData;
    public CalendarChartData? calendarChartData;
    public BundleIDChartData? bundleIDChartData;
}
