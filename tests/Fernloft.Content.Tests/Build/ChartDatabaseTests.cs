/*
 * Builds the fixture's small content folder and checks the chart databases that come out. Cell
 * values are read back through ChartReader, while hash files, hashed copies and write times are
 * checked straight on disk. Each test owns a ContentFixture that deletes its folder on disposal;
 * readers are declared after it, so they close their database before the folder goes.
 */
using Fernloft.Content.Build;

namespace Fernloft.Content.Tests.Build;

public class ChartDatabaseTests
{
    [Theory]
    [InlineData(false, "false")]
    [InlineData(true, "true")]
    public void Rows_read_back_with_the_games_line_rules(bool scramble, string flag)
    {
        using var fixture = new ContentFixture();
        var output = fixture.Output();
        fixture.Build(output, scramble);
        var charts = Path.Combine(output, "unknown", "charts");

        using var shared = new ChartReader(Path.Combine(charts, "charts_shared.db"));
        Assert.Equal(flag, shared.EncryptedFlag);
        Assert.Equal(new[] { "-100", "334", "335", "336" }, shared.Ids("PetChart"));
        var beo = shared.Row("PetChart", "334")!;
        // An inner quote survives ChartReader.Split only if it was stored as a back-quote, because
        // a plain one would toggle quoting and vanish. The comma and the line break show that the
        // cell was stored inside quotes.
        Assert.Equal("Loves \"sticks\", naps, and\nlong walks", beo["Bio"]);
        Assert.Equal("54", beo["Home"]);
        Assert.Equal("", shared.Row("PetChart", "336")!["Bio"]);
        Assert.Equal("-1", shared.Row("PetChart", "336")!["Friends"]);
        Assert.Equal("DefID,DefName,Int,Float,String,Bool", shared.Line("GlobalChart", "-100"));
        Assert.Equal("60.5", shared.Row("GlobalChart", "26")!["Float"]);
        Assert.Null(shared.Row("GlobalChart", "999"));

        using var french = new ChartReader(Path.Combine(charts, "charts_localized_fr.db"));
        Assert.Equal(flag, french.EncryptedFlag);
        Assert.Equal("Bonjour", french.Row("LocalizationChart", "901")!["String"]);
        // The fixture's French file has no row 900, so the English text must fill the gap.
        Assert.Equal("Menu", french.Row("LocalizationChart", "900")!["String"]);
        Assert.Equal("-1", french.Row("LocalizationChart", "900")!["OverrideStandalone_"]);

        using var bundles = new ChartReader(Path.Combine(charts, "charts_bundles_unknown.db"));
        var menu = bundles.Row("ManifestChart", "unknown_levels_main_menu")!;
        Assert.Matches("^[0-9a-f]{32}$", menu["Timestamp"]);
    }

    [Fact]
    public void Hash_files_name_the_hashed_copies_and_all_languages_share_one_hash()
    {
        using var fixture = new ContentFixture();
        var output = fixture.Output();
        fixture.Build(output);
        var charts = Path.Combine(output, "unknown", "charts");
        var english = File.ReadAllText(Path.Combine(charts, "charts_localized_en_hash.txt"));
        // The French rows differ from the English ones, yet the hash is the same, so it cannot be
        // taken from each language file's own bytes.
        foreach (var language in ChartSource.Languages)
        {
            Assert.Equal(english, File.ReadAllText(Path.Combine(charts, $"charts_localized_{language}_hash.txt")));
            Assert.True(File.Exists(Path.Combine(charts, $"charts_localized_{language}.{english}.db")));
        }
        foreach (var stem in new[] { "charts_shared", "charts_bundles_unknown" })
        {
            var hash = File.ReadAllText(Path.Combine(charts, stem + "_hash.txt"));
            var plain = File.ReadAllBytes(Path.Combine(charts, stem + ".db"));
            // Unlike the localized charts, these two carry the hash of their own bytes, and the
            // copy with the hash in its name must match them byte for byte.
            Assert.Equal(ContentHash.Of(plain), hash);
            Assert.Equal(plain, File.ReadAllBytes(Path.Combine(charts, $"{stem}.{hash}.db")));
        }
    }

    [Fact]
    public void Two_builds_give_identical_bytes_and_an_unchanged_build_does_nothing()
    {
        using var fixture = new ContentFixture();
        var first = fixture.Output("first");
        var second = fixture.Output("second");
        // Scrambling is on so that the comparison also covers the scrambled text: anything random
        // in it would make the two outputs differ.
        Assert.True(fixture.Build(first, scramble: true));
        Assert.True(fixture.Build(second, scramble: true));
        var files = Directory.GetFiles(first, "*", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(Path.Combine(second, Path.GetRelativePath(first, file))));
        }

        var shared = Path.Combine(first, "unknown", "charts", "charts_shared.db");
        var written = File.GetLastWriteTimeUtc(shared);
        // Build returns false when it finds nothing to do; the unchanged write time proves that
        // the file was not rewritten. Changing the scramble option or a text then makes it return
        // true again.
        Assert.False(fixture.Build(first, scramble: true));
        Assert.Equal(written, File.GetLastWriteTimeUtc(shared));
        Assert.True(fixture.Build(first, scramble: false));
        fixture.Write("text/en.csv", ContentFixture.English + "\n902,Bye,Goodbye\n");
        Assert.True(fixture.Build(first, scramble: false));
    }
}
