using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Core;
using Fernloft.Game.Run;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The shipped game played headless from the menu with real key and pointer events: a pilot that watches
/// the road, a player who does nothing, and a player who looks away.
/// </summary>
public sealed class AutopilotTests
{
    public const int Goal = 5000;

    /// <summary>
    /// Seeds played side by side, each a game of its own: six in a routine run; FERNLOFT_PILOT_SEEDS=20
    /// plays the full set, which takes a whole test run on a busy machine past ten minutes.
    /// </summary>
    public static readonly int Seeds = int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_PILOT_SEEDS"), out var n) && n > 0 ? n : 6;

    /// <summary>FERNLOFT_PILOT_ONLY=N plays seed N alone, for looking into one run.</summary>
    private static readonly int? Only = int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_PILOT_ONLY"), out var o) ? o : null;

    private readonly ITestOutputHelper _output;

    public AutopilotTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_pilot_runs_5000_units_on_every_seed_without_dying_and_catches_pets()
    {
        var lines = new string[Seeds];
        var failures = new List<string>();
        Parallel.For(1, Seeds + 1, Lanes(), seed =>
        {
            if (Only is { } only && only != seed)
            {
                lines[seed - 1] = FormattableString.Invariant($"{seed} skipped");
                return;
            }
            try
            {
                lines[seed - 1] = PilotScenario(seed.ToString(CultureInfo.InvariantCulture));
            }
            catch (Exception e)
            {
                lock (failures)
                {
                    failures.Add(FormattableString.Invariant($"seed {seed}: {e.Message}"));
                }
            }
        });
        _output.WriteLine("seed coins emeralds keys pets score distance [death]");
        var finished = 0;
        foreach (var line in lines)
        {
            _output.WriteLine(line ?? "-");
            finished += line is not null && !line.Contains("died", StringComparison.Ordinal) && !line.Contains("left", StringComparison.Ordinal) && !line.Contains("skipped", StringComparison.Ordinal) ? 1 : 0;
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(finished == (Only is null ? Seeds : 1), FormattableString.Invariant($"only {finished} of {Seeds} runs reached {Goal}:\n{string.Join("\n", lines)}"));
    }

    [Fact]
    public void Left_alone_the_runner_soon_dies_on_the_track()
        => IdleScenario("4");

    [Fact]
    public void Losing_focus_pauses_the_run_and_resume_brings_it_back()
        => FocusScenario("2");

    /// <summary>Games played side by side; FERNLOFT_PILOT_LANES=1 plays the seeds one after the other.</summary>
    internal static ParallelOptions Lanes() => new()
    {
        MaxDegreeOfParallelism = int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_PILOT_LANES"), out var lanes) && lanes > 0
            ? lanes
            : Math.Clamp(Environment.ProcessorCount / 2, 1, 10),
    };

    /// <summary>Plays one seed to the goal; answers the run's earnings as one line.</summary>
    private static string PilotScenario(string argument)
    {
        var seed = int.Parse(argument, CultureInfo.InvariantCulture);
        using var game = RealGame.AtMenu(seed);
        var deaths = Deaths();
        game.StartRun();
        var pilot = new Pilot(game);
        // Warnings and errors from the run, for the message when it leaves the run scene.
        var said = new Queue<string>();
        Log.AddSink((level, text) =>
        {
            if (level >= LogLevel.Warning)
            {
                said.Enqueue(text);
                while (said.Count > 6)
                {
                    said.Dequeue();
                }
            }
        });
        var run = game.Game;
        var death = "";
        for (var frame = 0; run.CurrentDistance < Goal && death.Length == 0; frame++)
        {
            if (!game.HasRun)
            {
                // Seen once: the run scene went away mid-run; counted as a run that did not finish.
                death = FormattableString.Invariant($" left the run scene at {run.CurrentDistance}; logged: {string.Join(" | ", said)}");
                break;
            }
            pilot.Step();
            var seen = pilot.Describe();
            game.Host.Run();
            if (deaths.Count > 0)
            {
                death = FormattableString.Invariant($" died ({deaths[0]}) in {game.Player.HitSpawnList}; saw {seen}");
            }
            Assert.True(frame < 40_000, "the run stalled at " + run.CurrentDistance.ToString(CultureInfo.InvariantCulture));
        }
        Assert.Empty(Log.TakeSwallowed());
        var pets = 0;
        foreach (var caught in run.PetsCaughtDuringRun.Values)
        {
            pets += caught;
        }
        Assert.True(pets > 0, "no pet caught by " + run.CurrentDistance.ToString(CultureInfo.InvariantCulture));
        return FormattableString.Invariant($"{seed} {run.CoinsCollectedDuringRun} {run.EmeraldsCollectedDuringRun} {run.KeysCollectedDuringRun} {pets} {run.CurrentScoreDistance} {run.CurrentDistance}{death}");
    }

    /// <summary>No key at all, bar the tap the pounce lesson waits for: the runner meets something in the middle lane.</summary>
    private static void IdleScenario(string argument)
    {
        using var game = RealGame.AtMenu(int.Parse(argument, CultureInfo.InvariantCulture));
        var deaths = Deaths();
        game.StartRun();
        var frames = 0;
        while (deaths.Count == 0 && frames++ < 20_000)
        {
            if (Time.TimeScale == 0f && frames % 30 == 0)
            {
                game.Host.Press(Key.Space);
            }
            game.Host.Run();
        }
        Assert.True(deaths.Count == 1, "the idle runner never died");
        Assert.True(game.Game.CurrentDistance < 600, FormattableString.Invariant($"the idle runner lived for {game.Game.CurrentDistance} units"));
        Assert.Equal(1, game.Player.CurrentLaneIndex);
        Assert.Empty(Log.TakeSwallowed());
    }

    private static void FocusScenario(string argument)
    {
        using var game = RealGame.AtMenu(int.Parse(argument, CultureInfo.InvariantCulture));
        game.StartRun();
        // Nobody steers: what the runner meets first depends on how soon the track's pieces loaded.
        game.Player.godMode = true;
        game.Host.RunSeconds(1);
        Assert.True(game.RunUntilRunning(1200), FormattableString.Invariant($"the runner never got going: time scale {Time.TimeScale}, running {game.HasRun && game.Game.PlayerIsRunning}, paused {game.HasRun && game.Game.IsPaused()}, pouncing {game.HasRun && game.Player.Pouncing}, died {game.HasRun && game.Player.Died}"));
        var distance = game.Game.CurrentDistance;
        game.Host.Runtime.NotifyFocus(false);
        game.Host.RunSeconds(1);
        Assert.True(game.Game.IsPaused(), "losing focus did not pause the run");
        Assert.True(game.Game.CurrentDistance - distance <= 1, "the track kept moving without focus");
        game.Host.Runtime.NotifyFocus(true);
        Assert.True(game.ClickWhenShown(nameof(Fernloft.Game.UI.Run.UI_Window_Pause.BtnClicked_Resume), 120), "no Resume button while paused");
        Assert.True(game.Host.RunUntil(() => !game.Game.IsPaused() && Time.TimeScale > 0f && game.Game.CurrentDistance > distance + 5, 600), "the run did not come back after Resume");
        Assert.Empty(Log.TakeSwallowed());
    }

    private static List<string> Deaths()
    {
        var deaths = new List<string>();
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, m => deaths.Add(m.DeathType.ToString()), "", deaths);
        return deaths;
    }
}
