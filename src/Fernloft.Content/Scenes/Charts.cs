using Fernloft.Engine.Assets;
using Fernloft.Game.Data;

namespace Fernloft.Content.Scenes;

/// <summary>The chart manager template with a template for each framework chart it reads at start-up.</summary>
internal static class Charts
{
    public static ChartDataManager Manager(BundleWriter bundle)
    {
        var manager = SceneKit.Manager<ChartDataManager>(bundle);
        manager.manifestChartData = SceneKit.Manager<ManifestChartData>(bundle);
        manager.globalChartData = SceneKit.Manager<GlobalChartData>(bundle);
        manager.urlChartData = SceneKit.Manager<URLChartData>(bundle);
        manager.systemLocalizationChartData = SceneKit.Manager<SystemLocalizationChartData>(bundle);
        manager.localizationChartData = SceneKit.Manager<LocalizationChartData>(bundle);
        manager.listChartData = SceneKit.Manager<ListChartData>(bundle);
        manager.levelOverrideChartData = SceneKit.Manager<LevelOverrideChartData>(bundle);
        manager.levelChartData = SceneKit.Manager<LevelChartData>(bundle);
        manager.imageChartData = SceneKit.Manager<ImageChartData>(bundle);
        manager.calendarChartData = SceneKit.Manager<CalendarChartData>(bundle);
        manager.bundleIDChartData = SceneKit.Manager<BundleIDChartData>(bundle);
        manager.notificationChartData = SceneKit.Manager<NotificationChartData>(bundle);
        return manager;
    }
}
