/*
 * Builds the object that the main scene puts in its core's chart data slot, and fills the bundle
 * with the templates behind it. Each chart becomes a separate root template made by
 * SceneKit.Manager, and the manager reaches it only through the field assigned here, not through a
 * parent-child link. A new chart therefore needs both a field on the manager and an assignment
 * here.
 */
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;

namespace Fernloft.Content.Scenes;

/// <summary>The chart manager template with a template for each chart it reads at start-up: the framework's and the game's.</summary>
internal static class Charts
{
    /// <summary>
    /// Call this once per bundle: every call adds the same set of asset names again, since the
    /// names come from the types alone.
    /// </summary>
    public static ChartDataManager Manager(BundleWriter bundle)
    {
        var manager = SceneKit.Manager<ChartDataManager>(bundle);
        // SceneKit.Manager creates an entity named "ManifestChartData", adds it to the bundle
        // under that name and returns its new component, which this field then holds.
        manager.manifestChartData = SceneKit.Manager<ManifestChartData>(bundle);
        manager.globalChartData = SceneKit.Manager<GlobalChartData>(bundle);
        manager.debugChartData = SceneKit.Manager<DebugChartData>(bundle);
        manager.urlChartData = SceneKit.Manager<URLChartData>(bundle);
        manager.systemLocalizationChartData = SceneKit.Manager<SystemLocalizationChartData>(bundle);
        manager.localizationChartData = SceneKit.Manager<LocalizationChartData>(bundle);
        manager.listChartData = SceneKit.Manager<ListChartData>(bundle);
        manager.levelOverrideChartData = SceneKit.Manager<LevelOverrideChartData>(bundle);
        manager.levelChartData = SceneKit.Manager<LevelChartData>(bundle);
        manager.imageChartData = SceneKit.Manager<ImageChartData>(bundle);
        manager.calendarChartData = SceneKit.Manager<CalendarChartData>(bundle);
        manager.bundleIDChartData = SceneKit.Manager<BundleIDChartData>(bundle);
        manager.petChartData = SceneKit.Manager<PetChartData>(bundle);
        manager.prefabsChartData = SceneKit.Manager<PrefabsChartData>(bundle);
        manager.lureChartData = SceneKit.Manager<LureChartData>(bundle);
        manager.vehicleChartData = SceneKit.Manager<VehicleChartData>(bundle);
        manager.rewardChartData = SceneKit.Manager<RewardChartData>(bundle);
        manager.objectiveChartData = SceneKit.Manager<ObjectiveChartData>(bundle);
        manager.achievementChartData = SceneKit.Manager<AchievementChartData>(bundle);
        manager.missionChartData = SceneKit.Manager<MissionChartData>(bundle);
        manager.petTypeChartData = SceneKit.Manager<PetTypeChartData>(bundle);
        manager.petRarityChartData = SceneKit.Manager<PetRarityChartData>(bundle);
        manager.collectibleChartData = SceneKit.Manager<CollectibleChartData>(bundle);
        manager.powerupChartData = SceneKit.Manager<PowerupChartData>(bundle);
        manager.petStatChartData = SceneKit.Manager<PetStatChartData>(bundle);
        manager.tozzleOutfitChartData = SceneKit.Manager<TozzleOutfitChartData>(bundle);
        manager.tozzleStrollerChartData = SceneKit.Manager<TozzleStrollerChartData>(bundle);
        manager.notificationChartData = SceneKit.Manager<NotificationChartData>(bundle);
        // The bundle key follows the type, not the field, so this entry is "IAPChartData";
        // renaming a chart class renames its asset.
        manager.iapChartData = SceneKit.Manager<IAPChartData>(bundle);
        // Returns the component rather than its entity, which is already in the bundle as
        // "ChartDataManager".
        return manager;
    }
}
