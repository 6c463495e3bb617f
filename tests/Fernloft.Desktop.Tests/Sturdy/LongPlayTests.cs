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

    /// <summary>Game hours over all seeds: FERNLOFT_STURDY_HOURS=2 plays the full two; a routine run plays three minutes.</summary>
    private static readonly double Hours = double.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_HOURS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && h > 0 ? h : 0.05;

    private const int SeedCount = 3;

    /// <summary>FERNLOFT_STURDY_SEED=n plays that seed alone, with all the hours, to look into one failure.</summary>
    private static readonly int OnlySeed = int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_SEED"), out var s) && s > 0 ? s : 0;

    [Fact]
    public void Long_random_play_with_level_changes_and_resets_meets_no_error_and_keeps_the_record()
    {
        var failures = new List<string>();
        var perSeed = TimeSpan.FromHours(OnlySeed > 0 ? Hours : Hours / SeedCount);
        var seeds = Math.Max(SeedCount, OnlySeed);
        var said = new string?[seeds];
        // Each seed's game runs in a process of its own, with its own data folder, so the seeds play side by side.
        Parallel.For(1, seeds + 1, AutopilotTests.Lanes(), seed =>
        {
            if (OnlySeed > 0 && seed != OnlySeed)
            {
                return;
            }
            var started = DateTime.UtcNow;
            try
            {
                var summary = FreshProcess.Run(typeof(LongPlayTests), nameof(LongPlayScenario), FormattableString.Invariant($"{seed};{perSeed.TotalSeconds}"));
                said[seed - 1] = FormattableString.Invariant($"seed {seed}: {summary}; {(DateTime.UtcNow - started).TotalSeconds:0} s real");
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
