using System.Collections;
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.UI;
using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.UI;

public class LevelLoadingTests
{
    private static readonly List<string> Steps = new();

    [Fact]
    public void Levels_load_behind_the_overlay_in_order_and_faulty_loads_end_safely() => Fernloft.Game.Tests.Core.Boot.Fresh(typeof(LevelLoadingTests), nameof(LevelScenario));

    private static string LevelScenario(string _)
    {
        using var host = Start();
        var ready = false;
        ContentLoads.MenuTrackReady = () => ready;
        host.RunUntil(() => Steps.Contains(CoreEventID.LevelLoaded), 300);
        host.Run(5);
        Assert.Equal(new[] { "bundle:/Levels/Menu", CoreEventID.OnLoadingStart, CoreEventID.OnLoadingFinish, "LevelLoaded in Main_Menu" }, Steps);
        Assert.True(UI_GlobalWindow<UI_GlobalWindow_Loading>.instance!.IsOpen);
        ready = true;
        host.Run(3);
        Assert.Equal(WindowState.Closed, UI_GlobalWindow<UI_GlobalWindow_Loading>.instance!.CurrentState);
        var levels = LevelManager.instance!;
        Assert.Equal(("54", ""), (levels.CurrentLevelID, levels.PreviousLevelID));

        // An unknown level logs and lifts the overlay instead of leaving it up for good.
        Steps.Clear();
        GCR.instance!.StartRoutine(levels.LoadLevel("999", false));
        host.Run(5);
        Assert.Empty(Steps);
        Assert.False(CoreLoadingManager.IsFading);
        Assert.Equal(WindowState.Closed, UI_GlobalWindow<UI_GlobalWindow_Loading>.instance!.CurrentState);

        // A level bundle that fails to load is never announced; the reset screen is asked for.
        GCR.instance!.StartRoutine(levels.LoadLevel("330", false));
        host.Run(20);
        Assert.Equal(new[] { "bundle:/Levels/Daycare", "reset BUNDLE_INCOMPATIBLE" }, Steps);
        Assert.False(levels.IsLevelFinishedLoading);
        Log.TakeSwallowed();
        return "ok";
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        var levels = ChartDb.Rows("LevelChart", "DefID,BundleID,ZeltaLevelName,LevelType,CalendarRef,LevelOverrideRefs", "54,Menu,Main_Menu,20,-1,-1", "330,Daycare,Daycare,0,-1,-1");
        var cache = CoreChartDataManager.ChartCacheFolderPath;
        ChartDb.Write(cache + "charts_shared.h1.db", false, levels);
        ChartDb.Write(cache + "charts_localized_en.h1.db", false, ChartDb.Rows("LocalizationChart", "DefID,String"));
        host.Runtime.Preferences.SetString("Hash_charts_shared", "h1");
        host.Runtime.Preferences.SetString("Hash_charts_localized", "h1");
        ChartEnvironment.AllowOfflineMode = static () => true;
        host.IsNetworkReachable = false;
        foreach (var scene in new[] { "Loading", "Main_Menu", "Daycare" })
        {
            host.Runtime.Scenes.Register(scene, () => new EmptyScene(scene));
        }
        ContentLoads.LoadLevelBundle = (path, done) => Bundle(path, done);
        ContentLoads.CoreReset = (code, _) => Steps.Add("reset " + code);
        var manager = Entity.CreateTemplate("ChartDataManager").AddComponent<ChartDataManager>();
        manager.levelChartData = Entity.CreateTemplate("LevelChartData").AddComponent<LevelChartData>();
        manager.levelOverrideChartData = Entity.CreateTemplate("LevelOverrideChartData").AddComponent<LevelOverrideChartData>();
        manager.localizationChartData = Entity.CreateTemplate("LocalizationChartData").AddComponent<LocalizationChartData>();
        manager.globalChartData = Entity.CreateTemplate("GlobalChartData").AddComponent<GlobalChartData>();
        var core = new Entity("Core");
        core.SetActive(false);
        var c = core.AddComponent<GameCore>();
        c.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
        c.chartDataManager = manager;
        c.windowManager = Entity.CreateTemplate("WindowManager").AddComponent<WindowManager>();
        c.loadingManager = Entity.CreateTemplate("LoadingManager").AddComponent<LoadingManager>();
        c.LevelManager = Entity.CreateTemplate("LevelManager").AddComponent<LevelManager>();
        var overlay = Entity.CreateTemplate("UI_GlobalWindow_Loading");
        overlay.AddComponent<UI_GlobalWindow_Loading>();
        var root = new Entity("UI_CanvasRoot");
        root.SetActive(false);
        var canvasRoot = root.AddComponent<UI_CanvasRoot>();
        canvasRoot._globalWindows.Add(overlay);
        var canvas = new Entity("Windows");
        canvas.Transform.SetParent(root.Transform, keepWorldPose: false);
        canvasRoot._overlayCanvas = canvasRoot._windowCanvas = canvas.AddComponent<Fernloft.Engine.UI.UiCanvas>();
        core.SetActive(true);
        host.RunUntil(() => CoreBase<GameCore>.Loaded, 600);
        foreach (var id in new[] { CoreEventID.OnLoadingStart, CoreEventID.OnLoadingFinish })
        {
            CoreMessageManager.AddListener(id, m => Steps.Add(id));
        }
        CoreMessageManager.AddListener(CoreEventID.LevelLoaded, _ => Steps.Add("LevelLoaded in " + Runtime.Current.Scenes.ActiveScene.Name));
        root.SetActive(true);
        return host;
    }

    private static IEnumerator Answer(Action<bool> callback)
    {
        callback(false);
        yield break;
    }

    private static IEnumerator Bundle(string path, Action<bool> done)
    {
        Steps.Add("bundle:" + path);
        yield return null;
        done(!path.Contains("Daycare", StringComparison.Ordinal));
    }

    private sealed class EmptyScene(string name) : ISceneSource
    {
        public IReadOnlyList<Entity> BuildRoots() => new[] { Entity.CreateTemplate(name + "_Root") };
    }
}
