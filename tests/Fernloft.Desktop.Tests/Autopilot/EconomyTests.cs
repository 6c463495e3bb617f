using System.Globalization;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Run;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The economy as a player who never pays meets it: the pilot plays whole runs of the shipped game, out
/// through the end-of-run windows and in again by Retry, and what each run earned is set against the shipped
/// prices and daily missions. One run ends on purpose at the exact coin count a mission asks for.
/// </summary>
public sealed class EconomyTests
{
    /// <summary>Whole runs played per seed, besides the one that stops on a count.</summary>
    public const int Runs = 3;

    private readonly ITestOutputHelper _output;

    public EconomyTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Without_a_purchase_runs_buy_a_lure_within_two_a_vehicle_within_ten_and_a_daily_mission_within_a_few()
    {
        // As many seeds as the pilot's own test plays (one when that is two or fewer), side by side, each a game of its own.
        var seeds = AutopilotTests.Seeds <= 2 ? 1 : AutopilotTests.Seeds;
        var played = new string[seeds];
        var failures = new List<string>();
        Parallel.For(1, seeds + 1, AutopilotTests.Lanes(), seed =>
        {
            try
            {
                played[seed - 1] = PlayScenario(seed.ToString(CultureInfo.InvariantCulture));
            }
            catch (Exception e)
            {
                lock (failures)
                {
                    failures.Add(FormattableString.Invariant($"seed {seed}: {e}"));
                }
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        var lines = new List<string>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            _output.WriteLine(FormattableString.Invariant($"seed {seed}:"));
            _output.WriteLine(played[seed - 1]);
            lines.AddRange(played[seed - 1].Split('\n'));
        }
        var table = TableScenario(string.Join('\n', lines));
        _output.WriteLine(table);
        Assert.True(table.Split('\n')[^1] == "fair", table);
    }

    /// <summary>
    /// Plays on a day whose mission asks for an exact coin count (and a collectible, where one does): first a
    /// run ended on that count, then whole runs. Answers one earnings line per run, then what completed.
    /// </summary>
    private static string PlayScenario(string argument)
    {
        var seed = int.Parse(argument, CultureInfo.InvariantCulture);
        using var trace = GameTrace.Start(seed);
        using var game = RealGame.AtMenu(seed);
        trace.Follow(game);
        var record = UserInfoManager.instance ?? throw new InvalidOperationException("no player record");
        game.Host.Calendar.UtcNow = new DateTime(2026, 6, MissionDay(), 12, 0, 0, DateTimeKind.Utc);
        record.VerifyLoadedMissions();
        var exact = ExactCoinGoal(record.Mission);
        var tally = new EarningsTally(record);
        var lines = new List<string> { RunEarnings.Header };
        var stopped = exact is null ? 0 : 1;
        game.StartRun();
        for (var run = 0; run < Runs + stopped; run++)
        {
            var stopAt = run == 0 && exact is not null ? exact.RequiredCount : -1;
            tally.Stopping = stopAt > 0;
            PlayOut(game, stopAt);
            Leave(game, run + 1, tally, run == Runs + stopped - 1);
            lines.Add(tally.Results[run].ToLine());
        }
        Assert.Empty(Log.TakeSwallowed());
        var stopWorks = exact is not null && tally.Completed.Contains("mission " + exact.SourceDef!.defName);
        lines.Add("stop " + (exact is null ? "none" : stopWorks ? "completes" : "missed"));
        lines.Add("mission " + record.Mission?.MissionDef?.defName + " completed " + (record.Mission?.AllObjectivesAreComplete == true));
        lines.Add("completed:" + string.Join(", ", tally.Completed));
        return string.Join('\n', lines);
    }

    /// <summary>Boots for the shipped charts and sets their prices and missions against the runs' lines.</summary>
    private static string TableScenario(string argument)
    {
        var runs = new List<RunEarnings>();
        var stopWorks = false;
        foreach (var line in argument.Split('\n'))
        {
            if (line.Length > 0 && char.IsDigit(line[0]) && line[1] == ' ')
            {
                var run = RunEarnings.Parse(line);
                if (!run.StoppedOnCount)
                {
                    runs.Add(run);
                }
            }
            stopWorks |= line == "stop completes";
        }
        using var game = RealGame.AtMenu(1);
        var table = new FairnessTable(runs, stopWorks);
        table.Lure(Prices(ListChartData.GetListWithDefID("801"), id => LureChartData.GetDefWithDefID(id)));
        table.Vehicle(Prices(ListChartData.GetListWithDefID("939"), id => VehicleChartData.GetDefWithDefID(id)));
        table.Missions(ChosenMissions());
        var report = new List<string>
        {
            FormattableString.Invariant($"{runs.Count} runs: {table.Income:0} coins a run (pickups {runs.Average(r => r.Coins):0}), {table.Emeralds:0.0} emeralds, {runs.Average(r => r.Keys):0.0} keys, {runs.Average(r => r.Pets):0.0} pets, {runs.Average(r => r.ScoreDistance):0} score distance, {runs.Average(r => r.Jumps):0} jumps, {runs.Average(r => r.Slides):0} slides, {runs.Average(r => r.Collectibles):0.0} collectibles"),
        };
        report.AddRange(table.Lines);
        report.AddRange(table.Failures.Select(f => "UNFAIR " + f));
        report.Add(table.Failures.Count == 0 ? "fair" : "unfair");
        return string.Join('\n', report);
    }

    /// <summary>The pilot plays until it dies or reaches the goal, or until the coin count reads <paramref name="stopAt"/>; a live run is then paused and quit.</summary>
    private static void PlayOut(RealGame game, int stopAt)
    {
        var pilot = new Pilot(game);
        var run = game.Game;
        for (var frame = 0; !game.Player.Died && run.CurrentDistance < AutopilotTests.Goal; frame++)
        {
            if (stopAt > 0 && run.CoinsCollectedDuringRun >= stopAt && TryPause(game))
            {
                break;
            }
            pilot.Step();
            game.Host.Run();
            Assert.True(frame < 40_000, "the run stalled at " + run.CurrentDistance.ToString(CultureInfo.InvariantCulture));
        }
        if (game.Player.Died)
        {
            return;
        }
        Assert.True(game.Host.RunUntil(() => run.IsPaused() || TryPause(game), 600), "the run would not pause; " + game.Describe());
        Assert.True(game.ClickWhenShown(nameof(UI_Window_Pause.BtnClicked_Quit), 300), "no Quit button in the pause window; " + game.Describe());
    }

    /// <summary>Clicks the HUD's pause button at once, as a player watching the counter does; false while it cannot be pressed.</summary>
    private static bool TryPause(RealGame game)
    {
        if (game.FindButton(nameof(UI_Window_GameplayHUD.BtnClicked_Pause)) is not { } button || game.Player.Pouncing || Time.TimeScale == 0f)
        {
            return false;
        }
        game.Host.Click(CentreOf(button));
        game.Host.Run();
        return game.Game.IsPaused();
    }

    /// <summary>Out through the end-of-run windows: into the next run by Retry, or, after the last, until the results are in.</summary>
    private static void Leave(RealGame game, int finished, EarningsTally tally, bool last)
    {
        string[] ways =
        {
            nameof(UI_Window_SaveMe.BtnPressed_Quit),
            nameof(UI_Window_PetCaptureResults.BtnClicked_Skip),
            nameof(UI_Window_GameOver.BtnClicked_Retry),
        };
        bool Done() => last
            ? tally.Results.Count >= finished
            : tally.Results.Count >= finished && game.HasRun && game.Game.PlayerIsRunning && game.Player.Running && !game.Player.Died && Time.TimeScale > 0f;
        for (var tries = 0; tries < 600 && !Done(); tries++)
        {
            if (Time.TimeScale == 0f && game.HasRun && !game.Game.IsPaused())
            {
                game.Host.Press(Key.Space);
            }
            foreach (var way in ways)
            {
                if ((!last || tally.Results.Count < finished || way != ways[2]) && game.FindButton(way) is not null)
                {
                    game.ClickWhenShown(way, 1);
                    break;
                }
            }
            game.Host.RunSeconds(0.25);
        }
        Assert.True(Done(), FormattableString.Invariant($"after run {finished} the game did not get {(last ? "to the results" : "into the next run")}; swallowed: {string.Join(" | ", Log.TakeSwallowed())}"));
    }

    /// <summary>The first June day whose mission asks for an exact coin count, preferring one that also asks for a collectible.</summary>
    private static int MissionDay()
    {
        var missions = MissionChartData.MissionList;
        var fallback = 1;
        for (var day = 30; day >= 1; day--)
        {
            var index = UserInfoManager.DailyMissionIndex(missions.Count, new DateTime(2026, 6, day, 12, 0, 0, DateTimeKind.Utc));
            var goals = Goals(missions[index]);
            if (goals.Any(g => g.Action == ObjectiveAction.CollectCoins && g.Scope == ObjectiveScope.RoundExact))
            {
                fallback = day;
                if (goals.Any(g => g.Action == ObjectiveAction.CollectItem))
                {
                    return day;
                }
            }
        }
        return fallback;
    }

    private static Objective? ExactCoinGoal(Mission? mission)
    {
        foreach (var goal in new[] { mission?.ObjectiveA, mission?.ObjectiveB, mission?.ObjectiveC })
        {
            if (goal?.SourceDef is { Action: ObjectiveAction.CollectCoins, Scope: ObjectiveScope.RoundExact })
            {
                return goal;
            }
        }
        return null;
    }

    private static List<ObjectiveDef> Goals(MissionDef mission)
    {
        var goals = new List<ObjectiveDef>();
        foreach (var id in new[] { mission.ObjectiveADefID, mission.ObjectiveBDefID, mission.ObjectiveCDefID })
        {
            goals.Add(ObjectiveChartData.GetDefWithDefID(id) ?? throw new InvalidOperationException("mission " + mission.defName + " names no objective row " + id));
        }
        return goals;
    }

    /// <summary>Every mission the calendar can choose in a leap year, with its goals.</summary>
    private static List<(string, IReadOnlyList<(string, ObjectiveAction, ObjectiveScope, int)>)> ChosenMissions()
    {
        var missions = MissionChartData.MissionList;
        var chosen = new SortedSet<int>();
        for (var date = new DateTime(2028, 1, 1, 12, 0, 0, DateTimeKind.Utc); date.Year == 2028; date = date.AddDays(1))
        {
            chosen.Add(UserInfoManager.DailyMissionIndex(missions.Count, date));
        }
        var rows = new List<(string, IReadOnlyList<(string, ObjectiveAction, ObjectiveScope, int)>)>();
        foreach (var index in chosen)
        {
            var goals = Goals(missions[index]).Select(g => (g.defName, g.Action, g.Scope, g.RequiredCount)).ToList();
            rows.Add((missions[index].defName, goals));
        }
        return rows;
    }

    private static IEnumerable<(string, CurrencyType, int)> Prices(List<string>? ids, Func<string, PurchasableDef?> row)
    {
        foreach (var id in ids ?? new List<string>())
        {
            if (row(id) is { } def)
            {
                yield return (def.defName, def.CurrencyType, def.GetCost());
            }
        }
    }

    private static Vector2 CentreOf(UiButton button) => RealGame.CentreOf(button);
}
