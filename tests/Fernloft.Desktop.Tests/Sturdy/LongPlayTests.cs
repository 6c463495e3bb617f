using System.Globalization;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Progress;
using Fernloft.Testing;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The shipped game played headless for a long while by a random player over several seeds: runs, the
/// daycare, the menu's windows, focus changes and soft resets. No exception, swallowed or not, no screen
/// that cannot be left, and the record loads after each reset and after a restart at the end.
/// </summary>
public sealed class LongPlayTests
{
    private readonly ITestOutputHelper _output;

    public LongPlayTests(ITestOutputHelper output) => _output = output;

    /// <summary>Game hours over the three seeds, or of each chosen seed: FERNLOFT_STURDY_HOURS=2 plays the full two; a routine run plays three minutes.</summary>
    private static readonly double Hours = double.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_HOURS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && h > 0 ? h : 0.05;

    private const int SeedCount = 3;

    /// <summary>FERNLOFT_STURDY_SEED=n (or n,m,...) plays those seeds alone, side by side, each with all the hours, to look into a failure.</summary>
    private static readonly int[] OnlySeeds = ChosenSeeds(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_SEED"));

    [Fact]
    public void Long_random_play_with_level_changes_and_resets_meets_no_error_and_keeps_the_record()
    {
        var failures = new List<string>();
        var seeds = OnlySeeds.Length > 0 ? OnlySeeds : new[] { 1, 2, 3 };
        var perSeed = TimeSpan.FromHours(OnlySeeds.Length > 0 ? Hours : Hours / SeedCount);
        var limit = RealTimeLimit(perSeed);
        var said = new string?[seeds.Length];
        // Each seed's game runs in a process of its own, with its own data folder, so the seeds play side by side.
        Parallel.For(0, seeds.Length, AutopilotTests.Lanes(), index =>
        {
            var seed = seeds[index];
            var started = DateTime.UtcNow;
            try
            {
                var summary = FreshProcess.Run(typeof(LongPlayTests), nameof(LongPlayScenario), FormattableString.Invariant($"{seed};{perSeed.TotalSeconds}"), limit);
                said[index] = FormattableString.Invariant($"seed {seed}: {summary}; {(DateTime.UtcNow - started).TotalSeconds:0} s real");
            }
            catch (Exception e)
            {
                lock (failures)
                {
                    failures.Add(FormattableString.Invariant($"seed {seed}: {e.Message}"));
                }
            }
        });
        foreach (var line in said)
        {
            if (line is not null)
            {
                _output.WriteLine(line);
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// The real time a seed's process may take: the usual limit of a fresh run, and as much again as the game
    /// time it plays, since a headless game on a busy machine still plays faster than the clock.
    /// </summary>
    private static TimeSpan RealTimeLimit(TimeSpan gameTime) => FreshProcess.Limit + gameTime;

    private static int[] ChosenSeeds(string? text)
    {
        var seeds = new List<int>();
        foreach (var part in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) && seed > 0 && !seeds.Contains(seed))
            {
                seeds.Add(seed);
            }
        }
        return seeds.ToArray();
    }

    private static string LongPlayScenario(string argument)
    {
        var parts = argument.Split(';');
        var seed = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var seconds = double.Parse(parts[1], CultureInfo.InvariantCulture);
        var data = Directory.CreateTempSubdirectory("fernloft-sturdy-").FullName;
        try
        {
            string record;
            string summary;
            using (var game = RealGame.AtMenu(seed, dataFolder: data))
            {
                var player = new LongPlayer(game, seed);
                player.PlayFor(TimeSpan.FromSeconds(seconds));
                summary = player.ToString();
                record = RecordMembers<VelkUserData>.JsonText(UserInfoManager.instance!.Info!);
                // Closing the window sends the pause notice first.
                game.Host.Runtime.NotifyPause(true);
                Assert.Empty(Log.TakeSwallowed());
            }
            using (var again = RealGame.AtMenu(seed, dataFolder: data))
            {
                Assert.Equal(record, RecordMembers<VelkUserData>.JsonText(UserInfoManager.instance!.Info!));
                Assert.Empty(Log.TakeSwallowed());
            }
            return summary;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
