/*
 * Boots the game twice on one temporary data folder, disposing the first host before the second
 * starts, so whatever the second knows must have come from disk. The first launch answers the age
 * gate and gives coins; the second checks them, then forces a reset in place. Start builds each
 * host, and ReachMenu runs it until the menu scene is loaded and no age gate shows.
 */
using Fernloft.Desktop.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>The shipped game booted headless and offline: splash, age gate, main scene, then the menu level.</summary>
public sealed class FirstLaunchTests
{
    [Fact]
    public void First_launch_reaches_the_menu_level_offline_and_asks_the_age_once()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-first-").FullName;
        // Warnings and errors gather in Problems, which is only printed when ReachMenu fails.
        Log.AddSink((level, text) => { if (level != LogLevel.Info) { Problems.Add(text); } });
        try
        {
            using (var host = Start(data))
            {
                // Waiting for a filled list, not just for the screen, matters because the next
                // step computes an index from its count.
                Assert.True(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, 600), "no age gate");
                Assert.False(CoreBase<Core>.Loaded);
                var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
                // Counts back from the end of the list: with 100 years, 100 - 1 - 30 selects index
                // 69.
                gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
                gate.BtnClicked_SetAge();
                ReachMenu(host);

                // The player record is kept: coins given now are there after a restart.
                var user = Fernloft.Game.Progress.UserInfoManager.instance!;
                user.GiveCoins(125, Fernloft.Game.Progress.AcquisitionType.Soft, Fernloft.Game.Progress.TransactionContext.None, "", requestSave: true);
                host.Run(3);
                host.Runtime.NotifyPause(true);
            }
            using (var again = Start(data))
            {
                // Nobody answers an age gate in this launch, so reaching the menu shows that the
                // first answer was kept.
                ReachMenu(again);
                // Exactly 125, so nothing else may have added coins to the fresh record.
                Assert.Equal(125, Fernloft.Game.Progress.UserInfoManager.instance!.Coins);

                // A soft reset loads "Splash" again, and the shipped charts are seeded again before it.
                var shipped = File.ReadAllText(Path.Combine(ShippedContent(), "charts", "charts_shared_hash.txt")).Trim();
                // A wrong hash is planted so that the final comparison can only pass if the reset
                // wrote the shipped one again.
                again.Runtime.Preferences.SetString("Hash_charts_shared", "stale");
                CoreSharedUtils.CoreReset(SplashError.NONE, "");
                // The old menu scene must go first; otherwise ReachMenu would find it still loaded
                // and return at once.
                Assert.True(again.RunUntil(() => again.Runtime.Scenes.GetLoadedScene("Main_Menu") is null, 600), "the reset did not start");
                ReachMenu(again);
                Assert.Equal(shipped, again.Runtime.Preferences.GetString("Hash_charts_shared"));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static readonly RuntimeSlot<List<string>> ProblemsSlot = RuntimeSlot.Each(static () => new List<string>());

    private static List<string> Problems => ProblemsSlot.Value;

    private static HeadlessHost Start(string data)
    {
        var host = new HeadlessHost(dataFolder: data, shippedFolder: ShippedContent()) { IsNetworkReachable = false };
        host.Runtime.Screen.SetViewport(540, 960, 96f);
        GameBoot.Start(host.Runtime);
        return host;
    }

    private static void ReachMenu(HeadlessHost host)
    {
        var reached = host.RunUntil(() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null, 3000);
        var shown = host.Runtime.FindComponent<AgeGateScreen>() is { } gate && gate.Entity.ActiveInHierarchy && gate.foregroundContainer.OrNull()?.ActiveInHierarchy == true;
        Assert.True(reached, "the menu level did not load; swallowed: " + string.Join(" | ", Log.TakeSwallowed()) + "; log: " + string.Join(" | ", Problems));
        Assert.True(CoreBase<Core>.Loaded);
        Assert.False(shown);
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>The content the desktop build ships for this platform, found above the test's folder.</summary>
    internal static string ShippedContent()
    {
        // Climbs from the test's output folder to the drive root and takes the nearest match.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "artifacts", "content", GameBoot.PlatformName);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("No built content; build the solution first.");
    }
}
