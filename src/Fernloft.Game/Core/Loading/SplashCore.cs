/*
 * Declares the managers that run in the first scene, as a table of slots that CoreBase walks in
 * order. InitializeManagers clones each template, or takes a scene-placed manager as it is, and
 * finishes its init steps before going on. SplashManager stands last, so the other managers are
 * initialised before its turn.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>The splash core: lives in the first scene, runs the start-up checks and goes away with its scene.</summary>
public sealed class SplashCore : CoreBase<SplashCore>
{
    public MessageManager? messageManager;

    /// <summary>
    /// GetManagerField matches the exact class, so a template of a derived class is only found
    /// through SlotHolding, which logs an error.
    /// </summary>
    public CoreLoadingManager? loadingManager;

    public GlobalSettingsManager? globalSettingsManager;

    public PlatformManager? platformManager;

    public ChartDataManager? chartDataManager;

    public CoreSplashProgressManager? splashProgressManager;

    public SplashManager? splashManager;

    /// <summary>
    /// A new manager needs both a field and an entry here: the field alone is counted by the splash
    /// bar but not started.
    /// </summary>
    private static readonly ManagerSlot[] Slots =
    {
        ManagerSlot.Of<SplashCore, MessageManager>(nameof(messageManager), static c => c.messageManager, static (c, m) => c.messageManager = m),
        ManagerSlot.Of<SplashCore, CoreLoadingManager>(nameof(loadingManager), static c => c.loadingManager, static (c, m) => c.loadingManager = m),
        ManagerSlot.Of<SplashCore, GlobalSettingsManager>(nameof(globalSettingsManager), static c => c.globalSettingsManager, static (c, m) => c.globalSettingsManager = m),
        ManagerSlot.Of<SplashCore, PlatformManager>(nameof(platformManager), static c => c.platformManager, static (c, m) => c.platformManager = m),
        ManagerSlot.Of<SplashCore, ChartDataManager>(nameof(chartDataManager), static c => c.chartDataManager, static (c, m) => c.chartDataManager = m),
        ManagerSlot.Of<SplashCore, CoreSplashProgressManager>(nameof(splashProgressManager), static c => c.splashProgressManager, static (c, m) => c.splashProgressManager = m),
        ManagerSlot.Of<SplashCore, SplashManager>(nameof(splashManager), static c => c.splashManager, static (c, m) => c.splashManager = m),
    };

    public override bool DestroyOnLoad => true;

    protected override IReadOnlyList<ManagerSlot> DeclareManagerSlots() => Slots;
}
