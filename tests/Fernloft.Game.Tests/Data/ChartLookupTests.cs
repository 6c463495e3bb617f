/*
 * Checks how chart rows are found by id, by name and as whole lists in database files. Each test
 * boots the charts through ChartBoot.Offline, giving it the shared tables and one localized table,
 * and then asks the static chart classes or ChartBoot.Manager. Two tests also open the cached file
 * charts_shared.h1.db themselves and change it while the chart is in use, to tell remembered
 * answers from fresh reads. The host is held in a using until the test ends, because the lookups
 * run against what it booted.
 */
using Fernloft.Game.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Data;

public class ChartLookupTests
{
    /// <summary>
    /// Rows 6 to 8 each carry one awkward cell form: an empty Int, a quoted text with a comma
    /// inside, and a text in backticks.
    /// </summary>
    private static readonly Table Globals = Rows(
        "GlobalChart",
        "DefID,DefName,Int,Float,String,Bool",
        "5,Five,5,0.5,five,1",
        "6,Six,,0.5,six,1",
        "7,Quoted,7,1,\"a,b\",0",
        "8,Back,8,1,`hi`,0");

    /// <summary>
    /// The ids leave out 2, so a test can ask for it, miss, and insert it afterwards.
    /// </summary>
    private static Table Sparse => Rows("BundleIDChart", "DefID,Path", "1,a/b", "3,c/d");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rows_are_found_by_id_in_plain_and_scrambled_databases(bool encrypted)
    {
        using var host = ChartBoot.Offline(encrypted, new[] { Globals, Sparse }, Rows("LocalizationChart", "DefID,String", "10,Hello"));
        Assert.Empty(ChartBoot.Resets);
        Assert.Equal(encrypted, ChartBoot.Manager.DBEntries["charts_shared"].IsDBFileEncrypted);
        Assert.Equal(5, GlobalChartData.GetIntWithDefID("5", 30));
        // No row has id 28, so the caller's default comes back.
        Assert.Equal(30, GlobalChartData.GetIntWithDefID("28", 30));
        Assert.True(GlobalChartData.GetBoolWithDefID("5", false));
        // The empty Int cell of row 6 stops the parsing of that row, so Float stays 0 although its
        // cell says 0.5. The row itself exists, so the default 9 is not used either.
        Assert.Equal(0f, GlobalChartData.GetFloatWithDefID("6", 9f));
        Assert.Equal("a,b", GlobalChartData.GetStringWithDefID("7", ""));
        // Backticks in a cell come back as double quotes.
        Assert.Equal("\"hi\"", GlobalChartData.GetStringWithDefID("8", ""));
        Assert.Equal("Five", GlobalChartData.GetDefWithDefID("5")!.defName);
        Assert.Null(GlobalChartData.GetDefWithDefID("-1"));
        Assert.Null(GlobalChartData.GetDefWithDefID(""));
        Assert.Null(GlobalChartData.GetDefWithDefID(null));
        Assert.Equal(new[] { "5", "6", "7", "8" }, GlobalChartData.GetDefIDs());
        Assert.Equal("Hello", LocalizationChartData.GetString("10"));

        // The result follows the ids asked for: 3 appears twice, and 9, which has no row, is left
        // out without a gap.
        var rows = BundleIDChartData.GetDefsWithDefIDs(new List<string> { "3", "1", "3", "9" });
        Assert.Equal(new[] { "c/d", "a/b", "c/d" }, rows.Select(r => r.path));
        Assert.Empty(BundleIDChartData.GetDefsWithDefIDs(new List<string>()));
        Assert.Equal("Six", GlobalChartData.GetDefWithDefName("Six")!.defName);
        // Names are matched with their case, so "six" does not find "Six".
        Assert.Null(GlobalChartData.GetDefWithDefName("six"));
    }

    [Fact]
    public void Debug_getters_answer_the_release_value_over_a_present_row()
    {
        var debug = Rows("DebugChart", "DefID,DefName,Int,Float,String,Bool", "3,Three,7,1.5,seven,1");
        using var host = ChartBoot.Offline(false, new[] { debug }, Rows("LocalizationChart", "DefID,String"));
        // Reading the row's own fields first proves that it is present, so the defaults returned
        // below cannot come from a missing row.
        var row = DebugChartData.GetDefWithDefID("3")!;
        Assert.Equal((7, 1.5f, "seven", true), (row.intValue, row.floatValue, row.stringValue, row.boolValue));
        Assert.Equal(2, DebugChartData.GetIntWithDefID("3", 2));
        Assert.Equal(0.25f, DebugChartData.GetFloatWithDefID("3", 0.25f));
        Assert.Equal("release", DebugChartData.GetStringWithDefID("3", "release"));
        Assert.False(DebugChartData.GetBoolWithDefID("3", false));
    }

    [Fact]
    public void Misses_are_remembered_until_the_chart_reloads()
    {
        using var host = ChartBoot.Offline(false, new[] { Sparse }, Rows("LocalizationChart", "DefID,String"));
        Assert.Null(BundleIDChartData.GetDefWithDefID("2"));
        using (var writer = Open(CoreChartDataManager.ChartCacheFolderPath + "charts_shared.h1.db"))
        {
            Insert(writer, "BundleIDChart", false, "2", "2,late");
        }
        // The file now holds row 2, but the earlier miss is remembered and answers without another
        // look.
        Assert.Null(BundleIDChartData.GetDefWithDefID("2"));
        // Clearing isReloaded makes the next lookup drop the remembered miss and read the file
        // again.
        BundleIDChartData.instance!.isReloaded = false;
        Assert.Equal("late", BundleIDChartData.GetDefWithDefID("2")!.path);
    }

    [Fact]
    public void Bad_lines_are_skipped_and_mismatched_ids_are_not_found()
    {
        // The pairs give the stored key apart from the line, so the two can disagree: key 4 holds
        // a line whose own id is 8. Key 3 occurs twice, and the lines of 2 and 5 have too few
        // cells.
        var table = new Table(
            "BundleIDChart",
            "DefID,Path",
            ("1", "1,one"),
            ("2", "2"),
            ("3", "3,three,extra"),
            ("4", "8,eight"),
            ("5", ""),
            ("3", "3,second"));
        using var host = ChartBoot.Offline(false, new[] { table }, Rows("LocalizationChart", "DefID,String"));
        Assert.Null(BundleIDChartData.GetDefWithDefID("2"));
        // The surplus cell is ignored, and the first of the two rows stored under 3 wins.
        Assert.Equal("three", BundleIDChartData.GetDefWithDefID("3")!.path);
        Assert.Null(BundleIDChartData.GetDefWithDefID("4"));
        Assert.Null(BundleIDChartData.GetDefWithDefID("5"));

        // A short line in the middle of the table costs that line only.
        var all = BundleIDChartData.instance!.defList;
        // A full read does not compare keys with ids, so "eight" is listed here though a lookup of
        // 4 refuses it. The second row 3 is dropped as a repeat.
        Assert.Equal(new[] { "one", "three", "eight" }, all.Select(r => r.path));
    }

    [Fact]
    public void A_failed_full_read_is_tried_again()
    {
        using var host = ChartBoot.Offline(false, new[] { Sparse }, Rows("LocalizationChart", "DefID,String"));
        var chart = BundleIDChartData.instance!;
        var path = CoreChartDataManager.ChartCacheFolderPath + "charts_shared.h1.db";
        using (var writer = Open(path))
        {
            // Renaming the table makes the full read fail while the database file itself stays in
            // place.
            Execute(writer, "alter table BundleIDChart rename to Gone");
        }
        // The failure shows as an empty list, not an exception, and must not be stored as the
        // finished list, or the last check would still see nothing.
        Assert.Empty(chart.defList);
        using (var writer = Open(path))
        {
            Execute(writer, "alter table Gone rename to BundleIDChart");
        }
        Assert.Equal(2, chart.defList.Count);
    }

    [Fact]
    public void Charts_held_by_no_manager_find_nothing()
    {
        // ColorChart has a matching row in the file, so the null below comes from the manager not
        // holding that chart.
        using var host = ChartBoot.Offline(false, new[] { Sparse, Rows("ColorChart", "DefID,PrimaryRGB", "1,255,0,0") }, Rows("LocalizationChart", "DefID,String"));
        Assert.Null(ColorChartData.GetDefWithDefID("1"));
        Assert.Null(BuildChartData.GetDefWithDefID("1"));
        Assert.Null(ChartBoot.Manager.GenericGetDefWithDefID<BaseDef>("Color", "1"));
        Assert.Equal("a/b", ChartBoot.Manager.GenericGetDefWithDefID<BundleIDDef>("BundleID", "1")!.path);
        // The row exists but is of another type, which gives null and not a cast exception.
        Assert.Null(ChartBoot.Manager.GenericGetDefWithDefID<GlobalDef>("BundleID", "1"));
    }
}
