using Fernloft.Content.Scenes;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped game's two cores on a first launch with no back end: what the splash core hands over, what the
/// splash bar counts, the reminders' manager that joins the main core from its scene, the silence of a
/// game that was given no server, and the scenery a player's power saving does without at the next launch.
/// </summary>
public sealed class CoreStartPlayTests
{
    [Fact]
    public void Offline_first_launch_hands_over_the_live_managers_counts_21_schedules_reminders_and_power_saving_thins_the_scenery()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-cores-").FullName;
        try
        {
            FirstLaunch(data);
            PowerSavingLaunch(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void FirstLaunch(string data)
    {
        {
            using var host = Start(data);
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, 600), "no age gate");

            // The splash core holds the live clone of its loading manager, under itself, registered by its own class only.
            var splash = CoreBase<SplashCore>.instance!;
            var splashLoading = splash.loadingManager!;
            Assert.Equal(typeof(CoreLoadingManager), splashLoading.GetType());
            Assert.True(splashLoading.initedByCore && splashLoading.loaded);
            Assert.Same(splash.Transform, splashLoading.Transform.Parent);
            Assert.Same(splashLoading, ManagerBase.GetInstanceForManagerName("CoreLoadingManager"));
            Assert.Null(ManagerBase.GetInstanceForManagerName("LoadingManager"));

            var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
            Assert.True(host.RunUntil(() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null, 3000), "the menu level did not load");
            host.Run(10);

            // The hand-over tore the live manager down, and the main core's own now answers to the framework's name.
            Assert.False(splashLoading.loaded);
            Assert.Same(LoadingManager.instance, ManagerBase.GetInstanceForManagerName("CoreLoadingManager"));

            // Seven splash managers and the fourteen further ones of the main core.
            Assert.Equal(21f, CoreSplashProgressManager.TotalItemNumber);

            // The reminders' manager joined the main core from "Main" and outlived the switch to the menu level.
            var reminders = CoreNotificationManager.coreInstance;
            Assert.NotNull(reminders);
            Assert.True(reminders!.Exists() && reminders.sceneManager && reminders.loaded);
            Assert.Same(reminders, CoreBase<Core>.GetManagerInstance(typeof(CoreNotificationManager)));
            var schedule = Assert.IsType<HostNotifications>(LocalNotifications.Service);
            Assert.Empty(schedule.Pending);
            host.Runtime.NotifyPause(true);
            Assert.NotEmpty(schedule.Pending);
            Assert.Equal(CoreNotificationManager.Title, schedule.Pending[0].Title);

            Assert.Empty(host.Web.Sent);

            // The platform's shadows stay off under the core, and the whole menu corner stands at full quality.
            Assert.Equal((0, 20f), (host.Runtime.Quality.ShadowQuality, host.Runtime.Quality.ShadowDistance));
            Assert.Equal((true, true), Scenery(host));

            // The player turns power saving on in the settings, then leaves the game.
            if (host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpen: true }, 120))
            {
                CoreWindowManager.CloseWindow(UIWindowId.FacebookPrompt, true);
                host.Run(30);
            }
            Click(host, ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button settings"));
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.MainMenuSettings) is { IsOpen: true }, 600), "no settings window");
            var settings = (UI_Window_MainMenuSettings)CoreWindowManager.GetWindow(UIWindowId.MainMenuSettings)!;
            Click(host, settings._powerSaveToggleSlider!);
            Assert.True(CoreLocalSaveManager.instance.GetBool(UI_Window_MainMenuSettings.PowerSavingKey, false));
            host.Runtime.NotifyPause(true);
            host.Runtime.Quit();
        }
    }

    private static void PowerSavingLaunch(string data)
    {
        using var host = Start(data);
        Assert.True(host.RunUntil(() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null, 3000), "the menu level did not load");
        host.Run(10);
        Assert.Equal((false, false), Scenery(host));
    }

    private static HeadlessHost Start(string data)
    {
        var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent());
        host.Runtime.Screen.SetViewport(540, 960, 96f);
        GameBoot.Start(host.Runtime);
        return host;
    }

    private static void Click(HeadlessHost host, Component control)
    {
        host.Click(ShopGame.CentreOf(control)).Run();
        host.RunSeconds(VxButton.GLOBAL_BUTTON_COOLDOWN + 0.05);
    }

    /// <summary>Whether the menu's far windmill and far cottage are shown.</summary>
    private static (bool Windmill, bool Cottage) Scenery(HeadlessHost host)
    {
        var scenery = host.Runtime.FindEntities().Single(e => e.Name == "Menu_Scenery").Transform;
        bool Shown(string name)
        {
            for (var i = 0; i < scenery.ChildCount; i++)
            {
                if (scenery.GetChild(i).Entity.Name == name)
                {
                    return scenery.GetChild(i).Entity.ActiveSelf;
                }
            }
            throw new InvalidOperationException("No " + name + " in the menu scenery");
        }
        return (Shown(SceneQuality.HiddenWhenLow), Shown(SceneQuality.KeptWhenCapable));
    }
}
