/*
 * Runs level loading from boot to failure: the menu level loads behind the overlay, then an
 * unknown level and a damaged one are requested. Start prepares rows, bundles and scenes, boots
 * the managers and builds the window canvas. Message listeners write what is announced into Steps,
 * which the test compares in order. The cases share one boot, so Steps is cleared after the menu
 * load and the faulty loads must leave it empty.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class LevelLoadingTests
{
    /// <summary>
    /// The listeners are added from static lambdas, which cannot capture a local list, so the
    /// record is reached through this static slot.
    /// </summary>
    private static readonly RuntimeSlot<List<string>> StepsSlot = RuntimeSlot.Each(static () => new List<string>());

    private static List<string> Steps => StepsSlot.Value;

    [Fact]
    public void Levels_load_behind_the_overlay_in_order_and_faulty_loads_end_safely()
    {
        using var boot = new Bundles.BundleBoot();
        var host = Start(boot);
        // Nothing in the test asks for level 54; booting loads it. The five frames after the wait
        // would let a repeated announcement show up in the list.
        host.RunUntil(() => Steps.Contains(CoreEventID.LevelLoaded), 300);
        host.Run(5);
        // The last entry carries the active scene's name, which proves that the menu scene was
        // already active when the level was announced.
        Assert.Equal(new[] { CoreEventID.OnLoadingStart, CoreEventID.OnLoadingFinish, "LevelLoaded in Main_Menu" }, Steps);

        // The overlay stays up until the menu's level generator has its target.
        Assert.True(UI_GlobalWindow<UI_GlobalWindow_Loading>.instance!.IsOpen);
        var generator = host.Runtime.FindComponent<VelkLevelGenerator>()!;
        // The generator's own entity serves as the target, which is enough to let the overlay
        // close.
        generator.SetTarget(generator.Entity);
        host.Run(3);
        Assert.Equal(WindowState.Closed, UI_GlobalWindow<UI_GlobalWindow_Loading>.instance!.CurrentState);
        var levels = LevelManager.instance!;
        // No level came before the menu, so the previous id is an empty string.
        Assert.Equal(("54", ""), (levels.CurrentLevelID, levels.PreviousLevelID));

        // An unknown level logs and lifts the overlay instead of leaving it up for good.
        Steps.Clear();
        // Level 999 has no row, so it is turned down before even the loading start is announced.
        GCR.instance!.StartRoutine(levels.LoadLevel("999", false));
        host.Run(5);
        Assert.Empty(Steps);
        Assert.False(CoreLoadingManager.IsFading);
        Assert.Equal(WindowState.Closed, UI_GlobalWindow<UI_GlobalWindow_Loading>.instance!.CurrentState);

        // A level bundle that fails to open is never announced; the reset screen is asked for.
        GCR.instance!.StartRoutine(levels.LoadLevel("330", false));
        // Level 330 has a row and a scene, so only its broken bundle can stop it. That takes a few
        // more frames, and the overlay's usual messages stay out as well.
        host.Run(20);
        Assert.Empty(Steps);
        Assert.Equal(SplashError.BUNDLE_INCOMPATIBLE, Assert.Single(boot.Resets).Code);
        Assert.False(levels.IsLevelFinishedLoading);
        Log.TakeSwallowed();
    }

    /// <summary>Boots with level rows "54" (the menu, whose bundle opens) and "330" (whose shipped file is damaged).</summary>
    private static HeadlessHost Start(Bundles.BundleBoot boot)
    {
        var host = boot.Host;
        // BundleID leads to the bundle name, so Menu is served by unknown_levels_menu, and
        // ZeltaLevelName is the name under which the scene is registered below. Renaming one side
        // alone breaks the load.
        boot.SharedTables.Add(ChartDb.Rows("LevelChart", "DefID,BundleID,ZeltaLevelName,LevelType,CalendarRef,LevelOverrideRefs", "54,Menu,Main_Menu,20,-1,-1", "330,Daycare,Daycare,0,-1,-1"));
        boot.AddBundle("unknown_levels_menu", "m1", "menu", shipped: true);
        boot.AddBundle("unknown_levels_daycare", "d1", "daycare", shipped: true);
        // Has to follow AddBundle, which puts the shipped file in place, and precede the boot that
        // reads it. The file name is the bundle name, its version tag d1 and the extension.
        File.WriteAllBytes(Path.Combine(boot.ShippedFolder, "unknown_levels_daycare.d1.zelta3d"), new byte[] { 1, 2, 3 });
        host.Runtime.Scenes.Register("Loading", () => new EmptyScene("Loading"));
        host.Runtime.Scenes.Register("Main_Menu", static () => new MenuScene());
        host.Runtime.Scenes.Register("Daycare", () => new EmptyScene("Daycare"));
        boot.Start(
            managers: static c =>
            {
                c.windowManager = Entity.CreateTemplate("WindowManager").AddComponent<WindowManager>();
                c.loadingManager = Entity.CreateTemplate("LoadingManager").AddComponent<LoadingManager>();
                c.LevelManager = Entity.CreateTemplate("LevelManager").AddComponent<LevelManager>();
            },
            chartSlots: static charts =>
            {
                charts.levelChartData = Entity.CreateTemplate("LevelChartData").AddComponent<LevelChartData>();
                charts.levelOverrideChartData = Entity.CreateTemplate("LevelOverrideChartData").AddComponent<LevelOverrideChartData>();
            },
            loaded: static () =>
            {
                foreach (var id in new[] { CoreEventID.OnLoadingStart, CoreEventID.OnLoadingFinish })
                {
                    CoreMessageManager.AddListener(id, m => Steps.Add(id));
                }
                CoreMessageManager.AddListener(CoreEventID.LevelLoaded, _ => Steps.Add("LevelLoaded in " + Runtime.Current.Scenes.ActiveScene.Name));
            });
        var overlay = Entity.CreateTemplate("UI_GlobalWindow_Loading");
        overlay.AddComponent<UI_GlobalWindow_Loading>();
        // The root stays inactive until its window list and canvases are filled in, so it wakes
        // with the overlay template already known. One canvas serves both the overlay and the
        // windows.
        var root = new Entity("UI_CanvasRoot");
        root.SetActive(false);
        var canvasRoot = root.AddComponent<UI_CanvasRoot>();
        canvasRoot._globalWindows.Add(overlay);
        var canvas = new Entity("Windows");
        canvas.Transform.SetParent(root.Transform, keepWorldPose: false);
        canvasRoot._overlayCanvas = canvasRoot._windowCanvas = canvas.AddComponent<Fernloft.Engine.UI.UiCanvas>();
        root.SetActive(true);
        return host;
    }

    /// <summary>The menu level's scene: a level generator that has no track target yet.</summary>
    private sealed class MenuScene : ISceneSource
    {
        /// <summary>
        /// Builds a new root on each call, so loading the scene again would not hand out an entity
        /// already in use.
        /// </summary>
        public IReadOnlyList<Entity> BuildRoots()
        {
            var root = Entity.CreateTemplate("Main_Menu_Root");
            root.AddComponent<VelkLevelGenerator>();
            return new[] { root };
        }
    }

    private sealed class EmptyScene(string name) : ISceneSource
    {
        public IReadOnlyList<Entity> BuildRoots() => new[] { Entity.CreateTemplate(name + "_Root") };
    }
}
