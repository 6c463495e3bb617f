/*
 * Starts a whole game core over chart databases that a test supplies, on a HeadlessHost that the
 * caller must dispose. Offline and Online go through Start, which adds only the debug chart to the
 * framework's; Built and With go through EveryChartHost and StartEveryChart, which fill the game's
 * chart slots too. Both routes meet in FrameworkCharts and Boot. The host is created before the
 * cache path is used, and databases, hashes and settings must be in place before Boot activates
 * the core. Failures gather in Resets and Errors.
 */
using Fernloft.Game.Data;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Data;

/// <summary>
/// Boots a main core whose chart manager reads seeded databases: the framework's charts alone
/// (<see cref="Offline"/>, <see cref="Online"/>) or every chart slot of the game (<see cref="Built"/>, <see cref="With"/>).
/// </summary>
internal static class ChartBoot
{
    private static readonly RuntimeSlot<List<SplashError>> ResetsSlot = RuntimeSlot.Each(static () => new List<SplashError>());
    private static readonly RuntimeSlot<List<string>> ErrorsSlot = RuntimeSlot.Each(static () => new List<string>());

    /// <summary>The fatal reports of this game, once <see cref="RecordResets"/> listens.</summary>
    public static List<SplashError> Resets => ResetsSlot.Value;

    /// <summary>The errors and fatal reports of a game started by <see cref="Built"/> or <see cref="With"/>.</summary>
    public static List<string> Errors => ErrorsSlot.Value;

    /// <summary>Collects the code of every fatal report of this game from now on.</summary>
    public static void RecordResets()
    {
        // Read once here, so the handler keeps adding to this game's list. Start already calls
        // this method; a second call would record each code twice.
        var resets = Resets;
        CoreSharedUtils.FatalReported += (code, _) => resets.Add(code);
    }

    /// <summary>Seeds the cache with the databases under hash "h1" and starts offline, as a desktop first run does.</summary>
    public static HeadlessHost Offline(bool encrypted, ChartDb.Table[] shared, params ChartDb.Table[] localized)
    {
        var host = new HeadlessHost();
        var cache = CoreChartDataManager.ChartCacheFolderPath;
        // The hash in the file name must equal the one SeedHashes stores, or the cached files
        // would not match. The localized file name carries a language suffix that its preference
        // key lacks.
        ChartDb.Write(cache + "charts_shared.h1.db", encrypted, shared);
        ChartDb.Write(cache + "charts_localized_en.h1.db", encrypted, localized);
        SeedHashes(host);
        Start(host, offline: true);
        return host;
    }

    /// <summary>Starts on the stage tier against the scripted web: charts under <see cref="Cdn"/>, alternate <see cref="Alt"/>.</summary>
    public static void Online(HeadlessHost host, Action<WebRequest> server, bool allowOffline = false)
    {
        // Addresses and web handler must be set before Start, because the charts are loaded during
        // the boot. The host belongs to the caller and, unlike in Offline, its network setting is
        // left as it was.
        GlobalSettingsManager.Addresses = new ContentAddresses("http://dev/", "http://cdn/", "http://alt/", "http://cdn/", "http://alt/");
        host.Web.Handler = server;
        Start(host, allowOffline, ServerTier.STAGE);
    }

    /// <summary>
    /// Contains the build name that Start puts into currentBuild, so the two must change together.
    /// </summary>
    public const string Cdn = "http://cdn/Dev/charts/";

    public const string Alt = "http://alt/Dev/charts/";

    /// <summary>Starts every chart over the databases in <paramref name="folder"/> (see <see cref="Charts.BuiltCharts"/>).</summary>
    public static HeadlessHost Built(string folder, DateTime? utcNow = null)
    {
        // EveryChartHost comes first because it creates the cache folder, which File.Copy would
        // not do. The source files carry no hash; the copies get the one that SeedHashes stores.
        var host = EveryChartHost(utcNow);
        File.Copy(Path.Combine(folder, "charts_shared.db"), CoreChartDataManager.ChartCacheFolderPath + "charts_shared.h1.db");
        File.Copy(Path.Combine(folder, "charts_localized_en.db"), CoreChartDataManager.ChartCacheFolderPath + "charts_localized_en.h1.db");
        return StartEveryChart(host);
    }

    /// <summary>Starts every chart over small plain tables written for one test.</summary>
    public static HeadlessHost With(DateTime utcNow, ChartDb.Table[] shared, params ChartDb.Table[] localized)
    {
        var host = EveryChartHost(utcNow);
        ChartDb.Write(CoreChartDataManager.ChartCacheFolderPath + "charts_shared.h1.db", false, shared);
        ChartDb.Write(CoreChartDataManager.ChartCacheFolderPath + "charts_localized_en.h1.db", false, localized);
        return StartEveryChart(host);
    }

    /// <summary>
    /// Has a value only once a core has booted; the null-forgiving mark hides that, so read it
    /// after one of the start methods.
    /// </summary>
    public static CoreChartDataManager Manager => CoreManagerBase<CoreChartDataManager>.coreInstance!;

    private static void SeedHashes(HeadlessHost host)
    {
        host.Runtime.Preferences.SetString("Hash_charts_shared", "h1");
        host.Runtime.Preferences.SetString("Hash_charts_localized", "h1");
        // With the network off, the manager has to take the seeded files from the cache.
        host.IsNetworkReachable = false;
    }

    private static void Start(HeadlessHost host, bool offline, ServerTier tier = ServerTier.DEV)
    {
        // Listens before the boot, so that a failure during it is recorded.
        RecordResets();
        var manager = FrameworkCharts();
        manager.debugChartData = Chart<DebugChartData>();
        Boot(manager, settings =>
        {
            settings.chartAllowOfflineMode = offline;
            settings.serverTier = tier;
            settings.currentBuild = "Dev";
        });
        // Stops at a loaded core or at the first fatal report, with 600 as the limit. Nothing is
        // asserted, so a test of a failed start can look at Resets itself.
        host.RunUntil(static () => CoreBase<GameCore>.Loaded || Resets.Count > 0, 600);
        host.Run(2);
    }

    private static HeadlessHost EveryChartHost(DateTime? utcNow)
    {
        var host = new HeadlessHost();
        if (utcNow is { } now)
        {
            host.Calendar.UtcNow = now;
        }
        Directory.CreateDirectory(CoreChartDataManager.ChartCacheFolderPath);
        var errors = Errors;
        // Added before the boot, so that errors logged while the charts load are kept as well;
        // other levels are ignored.
        Log.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        });
        return host;
    }

    private static HeadlessHost StartEveryChart(HeadlessHost host)
    {
        SeedHashes(host);
        var errors = Errors;
        // Fatal reports join the logged errors under a "reset" prefix, so one list is enough to
        // end the wait below and to explain a failure.
        CoreSharedUtils.FatalReported += (code, text) => errors.Add("reset " + code + (text.Length == 0 ? "" : ": " + text));
        var manager = FrameworkCharts();
        manager.petChartData = Chart<PetChartData>();
        manager.prefabsChartData = Chart<PrefabsChartData>();
        manager.lureChartData = Chart<LureChartData>();
        manager.vehicleChartData = Chart<VehicleChartData>();
        manager.rewardChartData = Chart<RewardChartData>();
        manager.objectiveChartData = Chart<ObjectiveChartData>();
        manager.achievementChartData = Chart<AchievementChartData>();
        manager.missionChartData = Chart<MissionChartData>();
        manager.petTypeChartData = Chart<PetTypeChartData>();
        manager.petRarityChartData = Chart<PetRarityChartData>();
        manager.collectibleChartData = Chart<CollectibleChartData>();
        manager.powerupChartData = Chart<PowerupChartData>();
        manager.petStatChartData = Chart<PetStatChartData>();
        manager.tozzleOutfitChartData = Chart<TozzleOutfitChartData>();
        manager.tozzleStrollerChartData = Chart<TozzleStrollerChartData>();
        manager.notificationChartData = Chart<NotificationChartData>();
        manager.iAPChart = Chart<IAPChartData>();
        Boot(manager, static settings => settings.chartAllowOfflineMode = true);
        // The reminders' manager joins the loaded core from the scene, as in the shipped "Main".
        new Entity(nameof(CoreNotificationManager)).AddComponent<CoreNotificationManager>();
        // One error is enough to end the wait, even if the core could still load.
        host.RunUntil(() => CoreBase<GameCore>.Loaded || errors.Count > 0, 600);
        host.Run(2);
        // Fails here with the collected messages instead of letting a test go on without charts.
        // Errors of a core that did load are left in Errors for the test to inspect.
        Assert.True(CoreBase<GameCore>.Loaded, string.Join("\n", errors));
        return host;
    }

    /// <summary>A chart manager holding the charts that the framework itself reads.</summary>
    private static ChartDataManager FrameworkCharts()
    {
        // The game's own chart fields stay unset here; StartEveryChart fills them, and Start adds
        // only debugChartData.
        var manager = Entity.CreateTemplate("ChartDataManagerTemplate").AddComponent<ChartDataManager>();
        manager.globalChartData = Chart<GlobalChartData>();
        manager.urlChartData = Chart<URLChartData>();
        manager.systemLocalizationChartData = Chart<SystemLocalizationChartData>();
        manager.localizationChartData = Chart<LocalizationChartData>();
        manager.listChartData = Chart<ListChartData>();
        manager.levelOverrideChartData = Chart<LevelOverrideChartData>();
        manager.levelChartData = Chart<LevelChartData>();
        manager.imageChartData = Chart<ImageChartData>();
        manager.calendarChartData = Chart<CalendarChartData>();
        manager.bundleIDChartData = Chart<BundleIDChartData>();
        return manager;
    }

    private static void Boot(ChartDataManager charts, Action<GlobalSettingsManager> configure)
    {
        var messages = Entity.CreateTemplate("MessageManagerTemplate").AddComponent<MessageManager>();
        var core = new Entity("Core");
        // The core stays inactive until its manager fields are filled and configure has run.
        // SetActive(true) starts the boot, so a setting assigned after it could come too late.
        core.SetActive(false);
        var component = core.AddComponent<GameCore>();
        component.messageManager = messages;
        component.chartDataManager = charts;
        var settings = Entity.CreateTemplate("GlobalSettingsManagerTemplate").AddComponent<GlobalSettingsManager>();
        configure(settings);
        component.globalSettingsManager = settings;
        core.SetActive(true);
    }

    private static T Chart<T>() where T : ChartDataObject, new() => Entity.CreateTemplate(typeof(T).Name).AddComponent<T>();
}
