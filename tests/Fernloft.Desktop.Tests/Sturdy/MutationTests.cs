using System.Globalization;
using Fernloft.Desktop.Platform;
using Fernloft.Game.UI;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The shipped game started on damaged files: its chart databases, its bundles, a saved record, the
/// preferences and the settings file, one damaged at a time. Each start must end at the menu, on the reset
/// popup's message or on one clear line, never in a crash, a reset that repeats with nothing shown, a
/// frozen start, or a good save overwritten because another file was damaged.
/// </summary>
public sealed class MutationTests
{
    private static readonly string[] Kinds = { "charts", "bundle", "save", "preferences", "settings" };

    private readonly ITestOutputHelper _output;

    public MutationTests(ITestOutputHelper output) => _output = output;

    /// <summary>Cases: FERNLOFT_STURDY_MUTATIONS=1000 runs the full set (FERNLOFT_STURDY_SHARD=k/n runs every n-th from k); a routine run takes one of each kind.</summary>
    private static int Cases => int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_MUTATIONS"), out var n) && n > 0 ? n : Kinds.Length;

    [Fact]
    public void Each_seeded_damage_ends_at_the_menu_or_on_a_clear_message_and_never_costs_a_good_save()
    {
        var (first, step) = Shard();
        using var bench = new MutationBench();
        var tally = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var bad = new List<string>();
        for (var i = first; i < Cases; i += step)
        {
            var kind = Kinds[i % Kinds.Length];
            var random = new Random(i * 104_729 + 17);
            bench.NewCase();
            var target = kind switch
            {
                "charts" => bench.Detach(bench.Charts[random.Next(bench.Charts.Length)]),
                "bundle" => bench.Detach(bench.Bundles[random.Next(bench.Bundles.Count)]),
                "save" => bench.Save,
                "preferences" => Path.Combine(bench.Data, "preferences.json"),
                _ => Path.Combine(bench.Data, DesktopSettings.FileName),
            };
            try
            {
                var what = Mutator.Mutate(target, random);
                var (outcome, detail, swallowed) = bench.Start(kind == "save");
                var line = FormattableString.Invariant($"case {i} {kind} {Path.GetFileName(target)} ({what}): {outcome} {detail} [{swallowed}]");
                _output.WriteLine(line);
                tally[kind + " " + outcome] = tally.GetValueOrDefault(kind + " " + outcome) + 1;
                if (outcome is not ("menu" or "message" or "line"))
                {
                    bad.Add(line);
                }
            }
            catch (SqliteException e)
            {
                bad.Add(FormattableString.Invariant($"case {i}: the damage could not be made: {e.Message}"));
            }
            finally
            {
                bench.Restore(target);
            }
        }
        foreach (var (key, count) in tally)
        {
            _output.WriteLine(FormattableString.Invariant($"{key}: {count}"));
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    /// <summary>Damage that once left the game stuck or stopped it: each now ends on the popup's code or the clear line.</summary>
    [Fact]
    public void Damage_to_what_the_first_screens_need_ends_on_the_popup_or_a_clear_line()
    {
        using var bench = new MutationBench();
        (string File, string Sql, string Outcome, string Detail)[] cases =
        {
            // Damage in the charts the game was installed with: no retry can mend it, so the player is told to install again.
            ("charts_shared.", "delete from LevelChart where defId = '54'", "message", "CHART_ERROR: " + UI_Reset.DamagedInstallNotice),
            ("charts_bundles_", "", "message", UI_Reset.DamagedInstallNotice),
            ("charts_bundles_", "delete from ManifestChart where defId like '%_ui_windows_ui_window_main'", "message", "BUNDLE_INCOMPATIBLE"),
            ("_scenes_main.", "", "line", "no scene 'Main'"),
            ("_scenes_splash.", "", "line", "no scene 'Splash'"),
        };
        foreach (var (file, sql, outcome, detail) in cases)
        {
            bench.NewCase();
            var shipped = Array.Find(bench.Charts, p => Path.GetFileName(p).StartsWith(file, StringComparison.Ordinal))
                ?? bench.Bundles.Find(p => Path.GetFileName(p).Contains(file, StringComparison.Ordinal))!;
            var target = bench.Detach(shipped);
            try
            {
                if (sql.Length > 0)
                {
                    using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = target, Pooling = false }.ToString());
                    db.Open();
                    using var command = db.CreateCommand();
                    command.CommandText = sql;
                    Assert.True(command.ExecuteNonQuery() > 0, sql);
                }
                else
                {
                    File.WriteAllBytes(target, Array.Empty<byte>());
                }
                var answer = bench.Start(saveDamaged: false);
                Assert.True(answer.Outcome == outcome && answer.Detail.Contains(detail, StringComparison.Ordinal), file + ": " + answer);
            }
            finally
            {
                bench.Restore(target);
            }
        }
    }

    private static (int First, int Step) Shard()
    {
        var text = Environment.GetEnvironmentVariable("FERNLOFT_STURDY_SHARD") ?? "";
        var parts = text.Split('/');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var k) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var n) && n > 0 && k >= 0 && k < n ? (k, n) : (0, 1);
    }
}
