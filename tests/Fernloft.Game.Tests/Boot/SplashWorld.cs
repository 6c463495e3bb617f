/*
 * Boots the splash scene from code, so that a test needs no scene file. Start makes the host,
 * writes the chart databases and the hash preferences that go with them, registers three scenes by
 * name and loads "Splash", whose roots come from BuildRoots. The data goes in before the load, so
 * it is in place when the scene's managers run. The caller owns the returned host and must dispose
 * it.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Services;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.UI;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Boot;

/// <summary>
/// A first scene like the shipped one, built in code: the reset popup, the splash screen, the age gate
/// and the splash core with its manager templates, over charts seeded in the cache. "Main" holds a bare
/// main core.
/// </summary>
internal sealed class SplashWorld : ISceneSource
{
    /// <summary>
    /// Shared by the settings template and by the String column of global row 4 in GoodRows
    /// ("4,0,0,1.0,0"), so the two agree unless a test passes other rows or changes the template.
    /// </summary>
    public const string Version = "1.0";

    private readonly Action<GlobalSettingsManager> _settings;

    private SplashWorld(Action<GlobalSettingsManager> settings) => _settings = settings;

    public static HeadlessHost Start(string[] globalRows, Action<GlobalSettingsManager>? settings = null)
    {
        // The host comes first because the preferences and scenes filled below belong to its
        // runtime.
        var host = new HeadlessHost();
        ChartBoot.RecordResets();
        var cache = CoreChartDataManager.ChartCacheFolderPath;
        // The "h1" in both database names is the value stored under the Hash_ preferences below,
        // so change them together. The localized file carries the language, "_en", while its
        // preference key does not.
        ChartDb.Write(cache + "charts_shared.h1.db", false, ChartDb.Rows("GlobalChart", "DefID,Int,Float,String,Bool", globalRows));
        ChartDb.Write(cache + "charts_localized_en.h1.db", false, ChartDb.Rows("LocalizationChart", "DefID,String", "37,Loading"));
        host.Runtime.Preferences.SetString("Hash_charts_shared", "h1");
        host.Runtime.Preferences.SetString("Hash_charts_localized", "h1");
        // Without a settings action a no-op stands in, so BuildRoots can call it without a null
        // check.
        var world = new SplashWorld(settings ?? (static _ => { }));
        host.Runtime.Scenes.Register("Splash", () => world);
        host.Runtime.Scenes.Register("Main", static () => new MainScene());
        host.Runtime.Scenes.Register("Loading", static () => new MainScene(empty: true));
        host.Runtime.Scenes.Load("Splash");
        return host;
    }

    /// <summary>Global rows that pass every check.</summary>
    public static string[] GoodRows => new[] { "4,0,0," + Version + ",0", "56,0,0,x,0" };

    /// <summary>
    /// Returns four roots. The age gate's Year and Prompt templates and all the manager templates
    /// are not among them; they are reached only through the fields that hold them.
    /// </summary>
    public IReadOnlyList<Entity> BuildRoots()
    {
        var reset = Entity.CreateTemplate("UI_Reset");
        var popup = reset.AddComponent<UI_Reset>();
        popup.groupError = Entity.Create("GroupError", reset.Transform);
        popup.labelMessage = popup.groupError.AddComponent<Fernloft.Engine.UI.UiLabel>();
        popup.groupButton = Entity.Create("GroupButton", reset.Transform);
        popup.labelButton = popup.groupButton.AddComponent<Fernloft.Engine.UI.UiLabel>();

        var splashRoot = Entity.CreateTemplate("UI_Splash");
        var splash = splashRoot.AddComponent<UI_Splash>();
        splash.progressBar = splashRoot.AddComponent<Fernloft.Engine.UI.UiSlider>();

        var gateRoot = Entity.CreateTemplate("AgeGate");
        var gate = gateRoot.AddComponent<AgeGateScreen>();
        gate.yearSelectionPrefab = Entity.CreateTemplate("Year").AddComponent<AgeGateSelection>();
        gate.defaultSelectionPrefab = Entity.CreateTemplate("Prompt").AddComponent<AgeGateSelection>();
        var hook = gateRoot.AddComponent<ShowAgeGate>();
        hook.ageGateWindow = gate;
        hook.uiSplash = splash;

        var core = Entity.CreateTemplate("SplashCore");
        var component = core.AddComponent<SplashCore>();
        component.messageManager = Template<MessageManager>();
        component.globalSettingsManager = Template<GlobalSettingsManager>();
        // These defaults are set before the test's own action runs, so the action can override any
        // of them, for instance to make the version differ from the chart row.
        component.globalSettingsManager.version = Version;
        component.globalSettingsManager.chartAllowOfflineMode = true;
        component.globalSettingsManager.airplaneMode = true;
        _settings(component.globalSettingsManager);
        component.chartDataManager = ChartManager();
        component.splashProgressManager = Template<CoreSplashProgressManager>();
        component.splashManager = Template<SplashManager>();
        return new[] { reset, splashRoot, gateRoot, core };
    }

    /// <summary>
    /// Hands back the component rather than its entity, ready to assign to a slot, on an entity
    /// named after the type, such as "MessageManagerTemplate".
    /// </summary>
    private static T Template<T>() where T : Component, new() => Entity.CreateTemplate(typeof(T).Name + "Template").AddComponent<T>();

    private static ChartDataManager ChartManager()
    {
        var manager = Template<ChartDataManager>();
        manager.globalChartData = Template<GlobalChartData>();
        manager.urlChartData = Template<URLChartData>();
        manager.systemLocalizationChartData = Template<SystemLocalizationChartData>();
        manager.localizationChartData = Template<LocalizationChartData>();
        manager.listChartData = Template<ListChartData>();
        manager.levelOverrideChartData = Template<LevelOverrideChartData>();
        manager.levelChartData = Template<LevelChartData>();
        manager.imageChartData = Template<ImageChartData>();
        manager.calendarChartData = Template<CalendarChartData>();
        manager.bundleIDChartData = Template<BundleIDChartData>();
        return manager;
    }

    private sealed class MainScene : ISceneSource
    {
        private readonly bool _empty;

        public MainScene(bool empty = false) => _empty = empty;

        public IReadOnlyList<Entity> BuildRoots()
        {
            // The "Loading" scene takes this branch: one root without components, so no core
            // starts there.
            if (_empty)
            {
                return new[] { Entity.CreateTemplate("LoadingRoot") };
            }
            var core = Entity.CreateTemplate("Core");
            // Only the message manager is filled in; the core's other manager slots keep their
            // initial values.
            core.AddComponent<GameCore>().messageManager = Template<MessageManager>();
            return new[] { core };
        }
    }
}
