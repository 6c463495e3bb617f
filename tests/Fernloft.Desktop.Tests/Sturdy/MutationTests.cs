using System.Globalization;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Game.Services;
using Fernloft.Testing;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The shipped game started on damaged files: its chart databases, its bundles, a saved record, the
/// preferences and the settings file, one damaged at a time by a seeded mutation. Each start must end at
/// the menu or on the reset popup's message, never in a crash, a reset that repeats with nothing shown, a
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
    public void Each_damaged_file_ends_at_the_menu_or_on_a_clear_message_and_never_costs_a_good_save()
    {
        var (first, step) = Shard();
        var work = Directory.CreateTempSubdirectory("fernloft-mutate-").FullName;
        try
        {
            var shipped = FirstLaunchTests.ShippedContent();
            var good = Directory.CreateDirectory(Path.Combine(work, "good")).FullName;
            var read = ReadDuring(shipped, () => Assert.Equal("ok", FreshProcess.Run(typeof(MutatedBoot), nameof(MutatedBoot.PrepareGoodSave), good + "|" + shipped)));
            Assert.Equal((MutatedBoot.Coins, MutatedBoot.Emeralds, MutatedBoot.Keys), Markers(Path.Combine(good, LocalDatasetFile.FileName)));
            var bundles = read.FindAll(static p => p.Contains("BundleCache_", StringComparison.Ordinal));
            // The databases an English start opens; the other languages' wait unread.
            var charts = Array.FindAll(Directory.GetFiles(Path.Combine(shipped, "charts"), "*.*.db"), static p => !Path.GetFileName(p).StartsWith("charts_localized_", StringComparison.Ordinal) || Path.GetFileName(p).StartsWith("charts_localized_en.", StringComparison.Ordinal));
            Assert.NotEmpty(bundles);

            var shadow = Path.Combine(work, "shipped");
            Mirror(shipped, shadow);
            var tally = new SortedDictionary<string, int>(StringComparer.Ordinal);
            var bad = new List<string>();
            for (var i = first; i < Cases; i += step)
            {
                var kind = Kinds[i % Kinds.Length];
                var random = new Random(i * 104_729 + 17);
                var data = Path.Combine(work, "case");
                CopyFolder(good, data);
                var target = kind switch
                {
                    "charts" => Detach(shipped, shadow, charts[random.Next(charts.Length)]),
                    "bundle" => Detach(shipped, shadow, bundles[random.Next(bundles.Count)]),
                    "save" => Path.Combine(data, LocalDatasetFile.FileName),
                    "preferences" => Path.Combine(data, "preferences.json"),
                    _ => Path.Combine(data, DesktopSettings.FileName),
                };
                string what;
                try
                {
                    what = Mutator.Mutate(target, random);
                }
                catch (SqliteException e)
                {
                    bad.Add(FormattableString.Invariant($"case {i}: the damage could not be made: {e.Message}"));
                    what = "";
                }
                if (what.Length == 0)
                {
                    if (kind is "charts" or "bundle")
                    {
                        Restore(shipped, shadow, target);
                    }
                    continue;
                }
                var before = Markers(Path.Combine(data, LocalDatasetFile.FileName));
                string answer;
                try
                {
                    answer = FreshProcess.Run(typeof(MutatedBoot), nameof(MutatedBoot.Boot), data + "|" + shadow);
                }
                catch (Exception e)
                {
                    answer = "crash|escaped: " + e.GetType().Name + ": " + e.Message.Split('\n')[0] + "|";
                }
                var parts = answer.Split('|');
                var outcome = parts[0];
                var lost = LostSave(data, before, kind == "save");
                if (lost is not null)
                {
                    outcome = "lost save";
                }
                var line = FormattableString.Invariant($"case {i} {kind} {Path.GetFileName(target)} ({what}): {outcome} {lost ?? parts[1]} [{parts[2]}]");
                _output.WriteLine(line);
                var key = kind + " " + outcome;
                tally[key] = tally.GetValueOrDefault(key) + 1;
                if (outcome is not ("menu" or "message"))
                {
                    bad.Add(line);
                }
                if (kind is "charts" or "bundle")
                {
                    Restore(shipped, shadow, target);
                }
            }
            foreach (var (key, count) in tally)
            {
                _output.WriteLine(FormattableString.Invariant($"{key}: {count}"));
            }
            Assert.True(bad.Count == 0, string.Join("\n", bad));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// A good save is lost when a marker that could be read before the start reads otherwise after it and the
    /// damaged file was not set aside. A damaged save may lose what the damage itself took.
    /// </summary>
    private static string? LostSave(string data, (int? Coins, int? Emeralds, int? Keys) before, bool saveDamaged)
    {
        var after = Markers(Path.Combine(data, LocalDatasetFile.FileName));
        if (saveDamaged && Directory.GetFiles(data, LocalDatasetFile.FileName + ".unreadable-*").Length > 0)
        {
            return null;
        }
        var expected = saveDamaged ? before : (MutatedBoot.Coins, MutatedBoot.Emeralds, MutatedBoot.Keys);
        if ((expected.Coins is not null && after.Coins != expected.Coins)
            || (expected.Emeralds is not null && after.Emeralds != expected.Emeralds)
            || (expected.Keys is not null && after.Keys != expected.Keys))
        {
            return FormattableString.Invariant($"the save held {expected} and holds {after}");
        }
        return null;
    }

    /// <summary>The marker currencies as the save file holds them; null for each that cannot be read as a number.</summary>
    private static (int? Coins, int? Emeralds, int? Keys) Markers(string path)
    {
        if (!File.Exists(path))
        {
            return (null, null, null);
        }
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            return (Marker(db, "coins"), Marker(db, "emeralds"), Marker(db, "keys"));
        }
        catch (SqliteException)
        {
            return (null, null, null);
        }
    }

    private static int? Marker(SqliteConnection db, string key)
    {
        using var command = db.CreateCommand();
        command.CommandText = "select value from records where key = $k";
        command.Parameters.AddWithValue("$k", key);
        try
        {
            return command.ExecuteScalar() is string text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>The shipped files read while the action ran, told by their access times.</summary>
    private static List<string> ReadDuring(string shipped, Action action)
    {
        var files = Directory.GetFiles(shipped, "*", SearchOption.AllDirectories);
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var file in files)
        {
            File.SetLastAccessTimeUtc(file, old);
        }
        action();
        var read = new List<string>();
        foreach (var file in files)
        {
            if (File.GetLastAccessTimeUtc(file) > old.AddDays(1))
            {
                read.Add(file);
            }
        }
        return read;
    }

    /// <summary>A folder of links to every shipped file, so that one of them can be damaged without copying the rest.</summary>
    private static void Mirror(string shipped, string shadow)
    {
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var link = Path.Combine(shadow, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
    }

    /// <summary>Replaces a shipped file's link by a copy of its own, which can be damaged; answers the copy's path.</summary>
    private static string Detach(string shipped, string shadow, string file)
    {
        var copy = Path.Combine(shadow, Path.GetRelativePath(shipped, file));
        File.Delete(copy);
        File.Copy(file, copy);
        return copy;
    }

    private static void Restore(string shipped, string shadow, string copy)
    {
        File.Delete(copy);
        File.CreateSymbolicLink(copy, Path.Combine(shipped, Path.GetRelativePath(shadow, copy)));
    }

    private static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
        {
            Directory.Delete(to, recursive: true);
        }
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The lock stays with the copy of the game that made the save; a new start takes its own.
            if (file.EndsWith(".lock", StringComparison.Ordinal))
            {
                continue;
            }
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static (int First, int Step) Shard()
    {
        var text = Environment.GetEnvironmentVariable("FERNLOFT_STURDY_SHARD") ?? "";
        var parts = text.Split('/');
        return parts.Length == 2 && int.TryParse(parts[0], out var k) && int.TryParse(parts[1], out var n) && n > 0 && k >= 0 && k < n ? (k, n) : (0, 1);
    }
}
