using System.Globalization;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Game.Services;
using Fernloft.Testing;
using Microsoft.Data.Sqlite;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The ground the damaged starts stand on: a good save made once by the shipped game (with the marker
/// currencies), the shipped files it read on the way to the menu, and a folder of links to the shipped
/// files in which one at a time can be replaced by a damaged copy. Each start gets a fresh copy of the save.
/// </summary>
internal sealed class MutationBench : IDisposable
{
    private readonly string _work;
    private readonly string _good;

    public MutationBench()
    {
        _work = Directory.CreateTempSubdirectory("fernloft-mutate-").FullName;
        Shipped = FirstLaunchTests.ShippedContent();
        _good = Directory.CreateDirectory(Path.Combine(_work, "good")).FullName;
        var read = ReadDuring(Shipped, () => Assert.Equal("ok", MutatedBoot.PrepareGoodSave(_good + "|" + Shipped)));
        Assert.Equal((MutatedBoot.Coins, MutatedBoot.Emeralds, MutatedBoot.Keys), Markers(Path.Combine(_good, LocalDatasetFile.FileName)));
        Bundles = read.FindAll(static p => p.Contains("BundleCache_", StringComparison.Ordinal));
        Assert.NotEmpty(Bundles);
        // The databases an English start opens; the other languages' wait unread.
        Charts = Array.FindAll(Directory.GetFiles(Path.Combine(Shipped, "charts"), "*.*.db"), static p => !Path.GetFileName(p).StartsWith("charts_localized_", StringComparison.Ordinal) || Path.GetFileName(p).StartsWith("charts_localized_en.", StringComparison.Ordinal));
        Shadow = Path.Combine(_work, "shipped");
        Mirror(Shipped, Shadow);
        Data = Path.Combine(_work, "case");
    }

    public string Shipped { get; }

    /// <summary>The shipped folder the damaged starts read: links, but for a detached file.</summary>
    public string Shadow { get; }

    /// <summary>The data folder of the current start.</summary>
    public string Data { get; }

    public List<string> Bundles { get; }

    public string[] Charts { get; }

    public string Save => Path.Combine(Data, LocalDatasetFile.FileName);

    /// <summary>A fresh copy of the good save for the next start.</summary>
    public void NewCase() => CopyFolder(_good, Data);

    /// <summary>Replaces a shipped file's link by a copy of its own, which can be damaged; answers the copy's path.</summary>
    public string Detach(string file)
    {
        var copy = Path.Combine(Shadow, Path.GetRelativePath(Shipped, file));
        File.Delete(copy);
        File.Copy(file, copy);
        return copy;
    }

    public void Restore(string copy)
    {
        if (!copy.StartsWith(Shadow, StringComparison.Ordinal))
        {
            return;
        }
        File.Delete(copy);
        File.CreateSymbolicLink(copy, Path.Combine(Shipped, Path.GetRelativePath(Shadow, copy)));
    }

    /// <summary>Starts the game on the current case; answers the outcome ("lost save" when it cost a good save), its detail and the swallowed kinds.</summary>
    public (string Outcome, string Detail, string Swallowed) Start(bool saveDamaged)
    {
        var before = Markers(Save);
        string answer;
        try
        {
            answer = FreshProcess.Run(typeof(MutatedBoot), nameof(MutatedBoot.Boot), Data + "|" + Shadow);
        }
        catch (Exception e)
        {
            answer = "crash|escaped: " + e.GetType().Name + ": " + e.Message.Split('\n')[0] + "|";
        }
        var parts = answer.Split('|');
        var lost = LostSave(Data, before, saveDamaged);
        return lost is null ? (parts[0], parts[1], parts[2]) : ("lost save", lost, parts[2]);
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
    public static (int? Coins, int? Emeralds, int? Keys) Markers(string path)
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

    public void Dispose() => Directory.Delete(_work, recursive: true);
}
