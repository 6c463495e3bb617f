/*
 * Declares the managers of the running game and the order in which CoreBase starts them. Each
 * public field has an entry in the slot table, whose getter and setter let InitializeManagers read
 * the template and store the live clone in its place. When a first start-up run ends,
 * OnManagersInitialized makes the objective controller, which is not a manager and stands outside
 * the table.
 */
using Fernloft.Game.Audio;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>The main core: lives in scene "Main", survives scene loads and owns every manager of the running game.</summary>
public sealed class Core : CoreBase<Core>
{
    /// <summary>
    /// Like the other manager fields, this holds a template until start-up reaches its slot and the
    /// live manager afterwards. A null field is passed over by GetManagerList.
    /// </summary>
    public MessageManager? messageManager;

    public GlobalSettingsManager? globalSettingsManager;

    public PlatformManager? platformManager;

    public ChartDataManager? chartDataManager;

    public WindowManager? windowManager;

    public Services.AnalyticsManager? analyticsManager;

    /// <summary>
    /// SplashCore uses the same field name with the base class as its type. The splash bar counts
    /// by name, so the two make one step.
    /// </summary>
    public LoadingManager? loadingManager;

    public BundleManager? bundleManager;

    public ObjectCacheManager? objectCacheManager;

    public VelkAudioManager? velkAudioManager;

    public LevelManager? LevelManager;

    public Services.Social.SocialManager? SocialManager;

    public Progress.UserInfoManager? UserInfoManager;

    public Progress.RewardManager? RewardManager;

    public Pets.PetStatManager? petStatManager;

    public Services.IAPManager? iapManager;

    public Services.AdsManager? adsManager;

    public Track.TrackDataManager? trackDataManager;

    public Run.InputManager? inputManager;

    /// <summary>
    /// The array order is the order of start-up and of tear-down, so moving an entry changes which
    /// managers are ready before it. The accessors take the core as an argument, which lets one
    /// static table serve whichever instance is live. For the splash bar, these 19 fields add 14
    /// steps, since five names are already counted among SplashCore's seven, and the total is 21.
    /// </summary>
    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<Core, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<Core, GlobalSettingsManager>(nameof(globalSettingsManager), static c => c.globalSettingsManager, static (c, m) => c.globalSettingsManager = m),
        ManagerSlot.Of<Core, PlatformManager>(nameof(platformManager), static c => c.platformManager, static (c, m) => c.platformManager = m),
        ManagerSlot.Of<Core, ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
        ManagerSlot.Of<Core, WindowManager>(nameof(windowManager), static c => c.windowManager, static (c, m) => c.windowManager = m),
        ManagerSlot.Of<Core, Services.AnalyticsManager>(nameof(analyticsManager), static c => c.analyticsManager, static (c, m) => c.analyticsManager = m),
        ManagerSlot.Of<Core, LoadingManager>(nameof(loadingManager), static c => c.loadingManager, static (c, m) => c.loadingManager = m),
        ManagerSlot.Of<Core, BundleManager>(nameof(bundleManager), static c => c.bundleManager, static (c, m) => c.bundleManager = m),
        ManagerSlot.Of<Core, ObjectCacheManager>(nameof(objectCacheManager), static c => c.objectCacheManager, static (c, m) => c.objectCacheManager = m),
        ManagerSlot.Of<Core, VelkAudioManager>(nameof(velkAudioManager), static c => c.velkAudioManager, static (c, m) => c.velkAudioManager = m),
        ManagerSlot.Of<Core, LevelManager>(nameof(LevelManager), static c => c.LevelManager, static (c, m) => c.LevelManager = m),
        ManagerSlot.Of<Core, Services.Social.SocialManager>(nameof(SocialManager), static c => c.SocialManager, static (c, m) => c.SocialManager = m),
        ManagerSlot.Of<Core, Progress.UserInfoManager>(nameof(UserInfoManager), static c => c.UserInfoManager, static (c, m) => c.UserInfoManager = m),
        ManagerSlot.Of<Core, Progress.RewardManager>(nameof(RewardManager), static c => c.RewardManager, static (c, m) => c.RewardManager = m),
        ManagerSlot.Of<Core, Pets.PetStatManager>(nameof(petStatManager), static c => c.petStatManager, static (c, m) => c.petStatManager = m),
        ManagerSlot.Of<Core, Services.IAPManager>(nameof(iapManager), static c => c.iapManager, static (c, m) => c.iapManager = m),
        ManagerSlot.Of<Core, Services.AdsManager>(nameof(adsManager), static c => c.adsManager, static (c, m) => c.adsManager = m),
        ManagerSlot.Of<Core, Track.TrackDataManager>(nameof(trackDataManager), static c => c.trackDataManager, static (c, m) => c.trackDataManager = m),
        ManagerSlot.Of<Core, Run.InputManager>(nameof(inputManager), static c => c.inputManager, static (c, m) => c.inputManager = m),
    };

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;

    /// <summary>
    /// DeinitManagers walks only the manager list and so does not reach this object.
    /// </summary>
    private Progress.ObjectiveController? _objectiveController;

    /// <summary>The goal notices, made once the managers are initialised; they live as long as this core.</summary>
    public Progress.ObjectiveController? ObjectiveController => _objectiveController;

    /// <summary>
    /// Called after the core is marked loaded and CoreLoaded has been sent. A scene manager that
    /// joins during the first run starts a second run that also sees the core as not loaded, so
    /// this can be called twice; the null check keeps the first controller.
    /// </summary>
    public override void OnManagersInitialized() => _objectiveController ??= new Progress.ObjectiveController();
}
