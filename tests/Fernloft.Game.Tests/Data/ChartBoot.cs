using Fernloft.Game.Data;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Data;

/// <summary>Boots a main core with a chart manager; call it inside a fresh process.</summary>
internal static class ChartBoot
{
    public static readonly List<SplashError> Resets = new();

    /// <summary>Every fatal report leaves a "Fatal report CODE" line in the log; this collects the codes.</summary>
    public static void RecordResets()
    {
        Log.AddSink(static (_, text) =>
        {
            const string prefix = "Fatal report ";
            if (text.StartsWith(prefix, StringComparison.Ordinal))
            {
                var end = text.IndexOf(':', prefix.Length);
                Resets.Add(Enum.Parse<SplashError>(end < 0 ? text[prefix.Length..] : text[prefix.Length..end]));
            }
        });
    }

    /// <summary>Seeds the cache with the databases under hash "h1" and starts offline, as a desktop first run does.</summary>
    public static HeadlessHost Offline(bool encrypted, ChartDb.Table[] shared, params ChartDb.Table[] localized)
    {
        var host = new HeadlessHost();
        var cache = CoreChartDataManager.ChartCacheFolderPath;
        ChartDb.Write(cache + "charts_shared.h1.db", encrypted, shared);
        ChartDb.Write(cache + "charts_localized_en.h1.db", encrypted, localized);
        host.Runtime.Preferences.SetString("Hash_charts_shared", "h1");
        host.Runtime.Preferences.SetString("Hash_charts_localized", "h1");
        host.IsNetworkReachable = false;
        Start(host, offline: true);
        return host;
    }

    /// <summary>Starts on the stage tier against the scripted web: charts under <see cref="Cdn"/>, alternate <see cref="Alt"/>.</summary>
    public static void Online(HeadlessHost host, Action<WebRequest> server, bool allowOffline = false)
    {
        GlobalSettingsManager.Addresses = new ContentAddresses("http://dev/", "http://cdn/", "http://alt/", "http://cdn/", "http://alt/");
        host.Web.Handler = server;
        Start(host, allowOffline, ServerTier.STAGE);
    }

    public const string Cdn = "http://cdn/Dev/charts/";

    public const string Alt = "http://alt/Dev/charts/";

    private static void Start(HeadlessHost host, bool offline, ServerTier tier = ServerTier.DEV)
    {
        RecordResets();
        var managerTemplate = Entity.CreateTemplate("ChartDataManagerTemplate");
        var manager = managerTemplate.AddComponent<ChartDataManager>();
        manager.globalChartData = Chart<GlobalChartData>();
        manager.debugChartData = Chart<DebugChartData>();
        manager.urlChartData = Chart<URLChartData>();
        manager.systemLocalizationChartData = Chart<SystemLocalizationChartData>();
        manager.localizationChartData = Chart<LocalizationChartData>();
        manager.listChartData = Chart<ListChartData>();
        manager.levelOverrideChartData = Chart<LevelOverrideChartData>();
        manager.levelChartData = Chart<LevelChartData>();
        manager.imageChartData = Chart<ImageChartData>();
        manager.calendarChartData = Chart<CalendarChartData>();
        manager.bundleIDChartData = Chart<BundleIDChartData>();
        var messages = Entity.CreateTemplate("MessageManagerTemplate").AddComponent<MessageManager>();
        var core = new Entity("Core");
        core.SetActive(false);
        var component = core.AddComponent<GameCore>();
        component.messageManager = messages;
        component.chartDataManager = manager;
        var settings = Entity.CreateTemplate("GlobalSettingsManagerTemplate").AddComponent<GlobalSettingsManager>();
        settings.chartAllowOfflineMode = offline;
        settings.serverTier = tier;
        settings.currentBuild = "Dev";
        component.globalSettingsManager = settings;
        core.SetActive(true);
        host.RunUntil(static () => CoreBase<GameCore>.Loaded || Resets.Count > 0, 600);
        host.Run(2);
    }

    private static T Chart<T>() where T : ChartDataObject, new() => Entity.CreateTemplate(typeof(T).Name).AddComponent<T>();

    public static CoreChartDataManager Manager => CoreManagerBase<CoreChartDataManager>.coreInstance!;
}
