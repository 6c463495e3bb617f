/*
 * Reads charts back through a core started by ChartBoot.Offline, to check how GlobalChartData
 * lists and sorts its rows and how the interface height is chosen from them. The two height tests
 * share Header, in which the third cell, Int, holds the height.
 */
using Fernloft.Game.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Data;

public class ChartEditingTests
{
    [Fact]
    public void Whole_chart_listings_keep_table_order_and_sorting_puts_absent_rows_last()
    {
        // Neither ids nor names are in order, so table order can be told from a sorted one.
        var globals = Rows("GlobalChart", "DefID,DefName,Int,Float,String,Bool", "9,Zed,1,1,a,0", "2,Alpha,1,1,b,0", "5,Mid,1,1,c,0");
        using var host = ChartBoot.Offline(false, new[] { globals }, Rows("LocalizationChart", "DefID,String"));
        var chart = GlobalChartData.instance!;
        Assert.Equal(new[] { "9", "2", "5" }, chart.EditorGetDefIDs());
        Assert.Equal(new[] { "Zed", "Alpha", "Mid" }, chart.EditorGetDefNames());

        // An absent row at each end shows that the comparer moves nulls last from either side.
        var sorted = new List<GlobalDef?>(chart.defList) { null };
        sorted.Insert(0, null);
        sorted.Sort(new GlobalChartData.DefListSort());
        Assert.Equal(new[] { "Alpha", "Mid", "Zed", null, null }, sorted.Select(r => r?.defName));

        Assert.False(chart.IsManifest);
        Assert.True(new Entity("Manifest").AddComponent<ManifestChartData>().IsManifest);
        Assert.StartsWith("ChartData [", chart.DebugVerboseName, StringComparison.Ordinal);
    }

    [Fact]
    public void The_interface_root_height_is_the_standard_row_without_one_named_for_the_screen()
    {
        // No row is named for the screen's size, so rootResolution falls back to Standard, 1334,
        // while RootHeight(true) answers with Phone's 1100.
        using var host = ChartBoot.Offline(false, new[] { Rows("GlobalChart", Header, "25,Standard,1334,0,x,0", "35,Phone,1100,0,x,0") }, Rows("LocalizationChart", "DefID,String"));
        Assert.Equal(1100, CoreSharedUtils.RootHeight(true));
        Assert.Equal(1334, CoreSharedUtils.rootResolution);
        Assert.True(PlatformManager.IsPhone());
    }

    [Fact]
    public void The_interface_root_height_comes_from_the_row_named_for_the_screen()
    {
        // The headless screen is 540 by 960.
        using var host = ChartBoot.Offline(false, new[] { Rows("GlobalChart", Header, "25,Standard,1334,0,x,0", "7,RootManualHeight_Android_1080x1920,2000,0,x,0", "10,RootManualHeight_Android_540x960,1600,0,x,0") }, Rows("LocalizationChart", "DefID,String"));
        // 1600 comes from the row with the exact size; Standard and the 1080x1920 row are passed
        // over.
        Assert.Equal(1600, CoreSharedUtils.rootResolution);
        Assert.Equal(1600, SharedUtils.rootResolution);
        Assert.False(PlatformManager.IsPhone());
    }

    private const string Header = "DefID,DefName,Int,Float,String,Bool";
}
