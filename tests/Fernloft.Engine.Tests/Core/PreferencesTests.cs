/*
 * Checks that Preferences holds values in memory until Flush writes them to its file, and that it
 * keeps a file it cannot parse. A second instance on the same path stands for the next start of
 * the program.
 */
namespace Fernloft.Engine.Tests.Core;

public class PreferencesTests
{
    [Fact]
    public void Values_stay_in_memory_until_flushed_and_keep_their_types()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "p.json");
        var prefs = new Preferences(path);
        prefs.SetInt("Count", 3);
        prefs.SetFloat("Volume", 0.25f);
        prefs.SetString("Name", "Fern \"loft\"");
        Assert.False(File.Exists(path));
        Assert.True(prefs.HasUnflushedChanges);

        prefs.Flush();
        var reread = new Preferences(path);
        Assert.Equal(3, reread.GetInt("Count"));
        Assert.Equal(0.25f, reread.GetFloat("Volume"));
        Assert.Equal("Fern \"loft\"", reread.GetString("Name"));
        // "Volume" was stored as a float, so asking for an int gives the fallback 9 instead of a
        // converted 0.
        Assert.Equal(9, reread.GetInt("Volume", 9));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_not_overwritten()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "p.json");
        File.WriteAllText(path, "{ \"Count\": { \"int\": 3 ");
        var prefs = new Preferences(path);
        Assert.Equal(0, prefs.GetInt("Count"));
        // Reading went on with the default 0, while the broken text survives unchanged under a new
        // name.
        var aside = Directory.GetFiles(host.DataFolder, "p.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal("{ \"Count\": { \"int\": 3 ", File.ReadAllText(aside[0]));
    }
}
