/*
 * Checks how a pet stat turns its chart row into an icon id, a text and a value string. Small
 * in-memory charts are booted on a host, and each stat is then built on one shared catalogue.
 */
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Pets;

public class PetStatRowTests
{
    [Fact]
    public void A_stat_names_itself_and_shows_its_lure_power_up_or_coin_icon()
    {
        var stats = Rows(
            "PetStatChart",
            "DefID,PetStatType,Value,LocalizationRef,PowerupRef,LureRef",
            "1,0,10,50,-1,7",
            "2,10,2,51,8,-1",
            "3,5,5,-1,-1,-1",
            "4,0,10,50,-1,99",
            "5,15,5,50,99,-1");
        var lures = Rows("LureChart", "DefID,ImageRef", "7,845");
        var powerups = Rows("PowerupChart", "DefID,Duration,IconImageRef", "8,10,900");
        var texts = Rows("LocalizationChart", "DefID,String", "50,Apple lure chance", "51,Boost time");
        using var host = ChartBoot.With(new DateTime(2026, 6, 1), new[] { stats, lures, powerups }, texts);
        var catalog = new ChartProgressCatalog();

        string[] Describe(string statId)
        {
            var stat = new PetStat("12", statId, 2, catalog);
            return new[] { stat.IconDefID, stat.LocalizedText, stat.ValueText };
        }

        // Stat 1 takes image 845 from lure 7, and stat 2 takes icon 900 from power-up 8. With 2 as
        // the third argument, the chart values 10 and 2 come out half as large again, as 15 and 3.
        Assert.Equal(new[] { "845", "Apple lure chance", "+ 15%" }, Describe("1"));
        Assert.Equal(new[] { "900", "Boost time", "+ 3 sec" }, Describe("2"));
        // A row with -1 in both reference columns still gets an icon id.
        Assert.Equal("1050", Describe("3")[0]);
        // A lure or power-up row that does not exist leaves the stat without an icon.
        Assert.Equal("", Describe("4")[0]);
        Assert.Equal("", Describe("5")[0]);
    }
}
