/*
 * Extends the framework's chart manager with one nullable reference for each of the game's own
 * charts, and publishes the current manager through a static property backed by a runtime slot.
 */
using Fernloft.Engine;
namespace Fernloft.Game.Data;

/// <summary>The game's chart database manager: the framework's charts plus the game's own.</summary>
public sealed class ChartDataManager : CoreChartDataManager
{
    private static readonly RuntimeSlot<ChartDataManager?> instanceSlot = new();
    [Fernloft.Game.Core.SetInstance]
    public static ChartDataManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    /// <summary>
    /// These fields have no initial value and nothing in this class fills them, so they are null
    /// until other code assigns them, and readers must allow for that.
    /// </summary>
    public PetChartData? petChartData;
    public PrefabsChartData? prefabsChartData;
    public LureChartData? lureChartData;
    public VehicleChartData? vehicleChartData;
    public CalendarChartData? calendarChartData;
    public RewardChartData? rewardChartData;
    public ObjectiveChartData? objectiveChartData;
    public AchievementChartData? achievementChartData;
    public MissionChartData? missionChartData;
    public PetTypeChartData? petTypeChartData;
    public PetRarityChartData? petRarityChartData;
    public CollectibleChartData? collectibleChartData;
    public PowerupChartData? powerupChartData;
    public IAPChartData? iAPChart;
    public PetStatChartData? petStatChartData;
    public BundleIDChartData? bundleIDChartData;
    public TozzleOutfitChartData? tozzleOutfitChartData;
    public TozzleStrollerChartData? tozzleStrollerChartData;
    public NotificationChartData? notificationChartData;
}
