using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Run;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Leak;

/// <summary>
/// The shipped game played headless round after round the same way: the menu's windows opened and closed,
/// a trip to the daycare with its stations, a run to its end. Back at the menu after each round the bus
/// must hold the same listeners as after the round before; a listener that outlives what made it shows
/// as a count that grows.
/// </summary>
public sealed class BusListenerLeakPlayTests(ITestOutputHelper output)
{
    private const int Rounds = 3;

    // The ways a player leaves whatever shows, towards the menu.
    private static readonly string[] WaysOut =
    {
        "BtnClicked_Close",
        "BtnClicked_Back",
        "BtnClicked_No",
        "BtnClicked_Ok",
        "BtnClicked_Quit",
        nameof(UI_Window_SaveMe.BtnPressed_Quit),
        nameof(UI_Window_PetCaptureResults.BtnClicked_Skip),
        nameof(UI_PagedWindow.BtnClicked_Next),
    };

    private static readonly string[] MenuWindows =
    {
        nameof(UI_Window_Main.BtnClicked_Shop),
        nameof(UI_Window_Main.BtnClicked_DailyMissions),
        nameof(UI_Window_Main.BtnClicked_Treasure),
        nameof(UI_Window_Main.BtnClicked_Settings),
    };

    [Fact]
    public void Rounds_of_windows_the_daycare_and_a_run_leave_the_bus_with_the_listeners_it_had()
        => output.WriteLine(Scenario());

    private static string Scenario()
    {
        using var game = RealGame.AtMenu(11, store: true);
        var after = new List<SortedDictionary<string, int>>();
        var totals = new List<int>();
        ToMenu(game, "at the start");
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var button in MenuWindows)
            {
                Assert.True(game.ClickWhenShown(button, 600), "no " + button + " on the menu; " + game.Describe());
                Assert.True(game.Host.RunUntil(() => game.FindButton("BtnClicked_Close") is not null, 1200), button + " opened nothing to close; " + game.Describe());
                ToMenu(game, "after " + button);
            }

            Assert.True(game.ClickWhenShown(nameof(UI_Window_Main.BtnClicked_Daycare), 600), "no daycare button");
            Assert.True(game.Host.RunUntil(() => game.Host.Runtime.FindComponent<DaycareController>() is not null && IsOpen(UIWindowId.DaycareMenu), 3000), "the daycare did not open");
            // The station in front opens from the menu's tab; a step to the right brings the next one.
            string[] stations = { UIWindowId.PetSelectionWindow, UIWindowId.VehicleSelectionWindow, UIWindowId.TozzleItemSelectionWindow };
            for (var visit = 0; visit < 2; visit++)
            {
                if (visit > 0)
                {
                    Assert.True(game.ClickWhenShown(nameof(UI_Window_DaycareMenu.BtnClicked_NavRight), 600), "no step to the next station");
                    game.Host.RunSeconds(1);
                }
                Assert.True(game.ClickWhenShown(nameof(UI_Window_DaycareMenu.BtnClicked_WindowTab), 600), "no station tab");
                Assert.True(game.Host.RunUntil(() => stations.Any(IsOpen), 1200), "no station opened; " + game.Describe());
                Assert.True(game.ClickWhenShown("BtnClicked_Close", 600), "the station has no close button");
                Assert.True(game.Host.RunUntil(() => !stations.Any(IsOpen), 600), "the station did not close");
            }
            ToMenu(game, "after the daycare");

            game.StartRun();
            // Left alone, the runner soon meets something; a lesson that stops the run is tapped away.
            var frames = 0;
            bool Died()
            {
                if (Time.TimeScale == 0f && VelkPaused() == false && ++frames % 30 == 0)
                {
                    game.Host.Press(Key.Space);
                }
                return game.Player.Died;
            }
            Assert.True(game.Host.RunUntil(Died, 7200), "the runner never died");
            ToMenu(game, "after a run");

            game.Host.Run(60);
            var bus = CoreMessageManager.coreInstance!;
            // A listener of a scene object that is gone is a leak whatever else lives.
            var ofTheDead = bus.ListenerCountsByEvent(static owner => owner is EngineObject o && !o.Exists());
            Assert.True(ofTheDead.Count == 0, "round " + (round + 1) + " left listeners of destroyed objects: " + Grown(new(), ofTheDead));
            // Live scene objects come and go with the track (its pets each listen); the rest of the
            // listeners (managers' records, goal trackers, free handlers) must come back to the same.
            var rest = bus.ListenerCountsByEvent(static owner => owner is not EngineObject or ManagerBase);
            totals.Add(bus.ListenerCount);
            after.Add(rest);
            if (round > 0 && !Same(after[round - 1], rest))
            {
                Assert.Fail("round " + (round + 1) + " changed the listeners of what lives on: " + Grown(after[round - 1], rest));
            }
        }
        Assert.Empty(Log.TakeSwallowed());
        return "listeners at the menu after each round: " + string.Join(", ", totals);
    }

    private static bool IsOpen(string id) => CoreWindowManager.GetWindow(id) is { IsOpen: true };

    /// <summary>Back to the menu with nothing over it, the way a player goes: each window's way out, the back key, a tap to go on.</summary>
    private static void ToMenu(RealGame game, string when)
    {
        for (var tries = 0; tries < 360; tries++)
        {
            if (AtMenu(game))
            {
                // A log-in question that comes up over the menu is answered like the others.
                if (!game.Host.RunUntil(() => !AtMenu(game), 30))
                {
                    return;
                }
            }
            if (Time.TimeScale == 0f && VelkPaused() == false)
            {
                game.Host.Press(Key.Space);
            }
            else if (tries % 4 == 3)
            {
                game.Host.Press(Key.Escape);
            }
            foreach (var way in WaysOut)
            {
                if (game.FindButton(way) is not null)
                {
                    game.ClickWhenShown(way, 1);
                    break;
                }
            }
            game.Host.RunSeconds(0.25);
        }
        Assert.Fail("no way back to the menu " + when + "; " + game.Describe());
    }

    private static bool? VelkPaused() => Fernloft.Game.Run.VelkGameManager.instance?.IsPaused();

    private static bool AtMenu(RealGame game)
    {
        if (!game.HasRun || game.Game.PlayerIsRunning || game.Host.Runtime.FindComponent<DaycareController>() is not null
            || CoreManagerBase<CoreWindowManager>.coreInstance.OrNull() is not { } windows || windows.QueuedCount > 0 || windows.CurrentQueuedWindow is not null
            || game.FindButton(nameof(UI_Window_Main.BtnClicked_Play)) is null)
        {
            return false;
        }
        foreach (var (id, window) in windows.Windows)
        {
            if (window.Exists() && window.IsOpen && id != UIWindowId.MainMenu && id != UIWindowId.CurrencyPanel)
            {
                return false;
            }
        }
        return true;
    }

    private static bool Same(SortedDictionary<string, int> before, SortedDictionary<string, int> now)
        => before.Count == now.Count && before.All(p => now.TryGetValue(p.Key, out var n) && n == p.Value);

    private static string Grown(SortedDictionary<string, int> before, SortedDictionary<string, int> now)
    {
        var changes = new List<string>();
        foreach (var id in before.Keys.Union(now.Keys))
        {
            var (was, @is) = (before.GetValueOrDefault(id), now.GetValueOrDefault(id));
            if (was != @is)
            {
                changes.Add(id + " " + was + " -> " + @is);
            }
        }
        return string.Join(", ", changes);
    }
}
