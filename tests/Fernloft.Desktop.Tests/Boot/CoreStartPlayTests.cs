using Fernloft.Desktop.Boot;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped game's two cores on a first launch with no back end: what the splash core hands over, what the
/// splash bar counts, the reminders' manager that joins the main core from its scene, and the silence of a
/// game that was given no server.
/// </summary>
public sealed class CoreStartPlayTests
{
    [Fact]
    public void Offline_first_launch_hands_over_the_live_managers_counts_21_and_schedules_reminders_without_a_request()
        => Assert.Equal("ok", FreshProcess.Run(typeof(CoreStartPlayTests), nameof(Scenario)));

    private static string Scenario(string _)
    {
        var data = Directory.CreateTempSubdirectory("fernloft-cores-").FullName;
        try
        {
            using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent());
            host.Runtime.Screen.SetViewport(540, 960, 96f);
            GameBoot.Start(host.Runtime);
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
            return "ok";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
