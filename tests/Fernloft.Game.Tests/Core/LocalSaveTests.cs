/*
 * Exercises the local save store on a headless host through real files. The first test follows
 * preference values from memory to disk, where a set call flushes at once unless told not to. The
 * second covers plain files kept by name, and how non-numeric text, absent files and failed writes
 * are answered.
 */
using System.Numerics;

namespace Fernloft.Game.Tests.Core;

public class LocalSaveTests
{
    [Fact]
    public void Typed_values_read_back_and_reach_the_disk_only_when_flushed()
    {
        using var host = new HeadlessHost();
        var store = CoreLocalSaveManager.instance;
        store.SetBool("PowerSaving", true, false, inSaveNow: false);
        Assert.True(store.GetBool("PowerSaving", false));
        // With inSaveNow false the value is readable but no file exists yet; SetVector3 below
        // omits the argument, and that call creates the file.
        Assert.False(File.Exists(host.Runtime.Preferences.FilePath));
        store.SetVector3("V", new Vector3(0.1f, -2f, 3.5f), false);
        Assert.True(File.Exists(host.Runtime.Preferences.FilePath));
        Assert.Equal(new Vector3(0.1f, -2f, 3.5f), store.GetVector3("V", false));
        Assert.Equal("", store.GetString("absent", false));
        Assert.Equal("d", store.GetString("absent", "d", false));
        store.DeleteKey("V", false);
        Assert.False(store.HasKey("V", false));
        store.DeleteAll();
        Assert.False(store.HasKey("PowerSaving", false));
    }

    [Fact]
    public void Plain_files_hold_ascii_and_numbers_and_a_failed_write_is_logged()
    {
        using var host = new HeadlessHost();
        var store = CoreLocalSaveManager.instance;
        store.SaveNonPrefs("n.txt", 42);
        store.SaveNonPrefs("t.txt", "x");
        // The accented letter has no ASCII form, so it reads back as a question mark.
        store.SaveNonPrefs("u.txt", "caf\u00e9");
        Assert.Equal(42, store.LoadNonPrefsInt("n.txt"));
        Assert.Equal(-1, store.LoadNonPrefsInt("t.txt"));
        Assert.Equal(-1, store.LoadNonPrefsInt("missing.txt"));
        Assert.Equal("caf?", store.LoadNonPrefsString("u.txt"));
        store.DeleteNonPrefs("n.txt");
        Assert.Equal("", store.LoadNonPrefsString("n.txt"));

        var errors = new List<string>();
        void Sink(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        }
        Log.AddSink(Sink);
        // A directory that already holds the file's name makes the write fail; the store must log
        // that, since an exception would end the test here.
        Directory.CreateDirectory(Path.Combine(host.DataFolder, "blocked.txt"));
        store.SaveNonPrefs("blocked.txt", "x");
        Log.RemoveSink(Sink);
        Assert.Contains(errors, e => e.Contains("blocked.txt was not saved", StringComparison.Ordinal));
    }
}
