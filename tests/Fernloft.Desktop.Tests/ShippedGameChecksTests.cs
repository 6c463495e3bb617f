/*
 * Proves that the check for missing chart rows is wired into a play-through of the shipped game.
 * LookUp boots the game on a headless host and asks for rows that do not exist, and the test then
 * reads the faults collected meanwhile.
 */
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine.Platform;
using Fernloft.Game.Data;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests;

public sealed class ShippedGameChecksTests
{
    [Fact]
    public void A_chart_lookup_without_a_row_fails_the_shipped_game_play_through_unless_the_caller_expects_none()
    {
        Assert.True(PlayThroughFaults.CollectsOwn, "the test collects no faults of its own");
        LookUp();
        var failure = PlayThroughFaults.Describe(PlayThroughFaults.Take());
        Assert.Contains("chart GlobalChart has no row 'wiring-missing'", failure, StringComparison.Ordinal);
        Assert.Contains("chart PetChart has no row 'wiring-missing-pet'", failure, StringComparison.Ordinal);
        // The ids of the lookups that may miss share this beginning, so one check covers them.
        Assert.DoesNotContain("wiring-expected", failure, StringComparison.Ordinal);
    }

    private static void LookUp()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-misses-").FullName;
        try
        {
            using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { IsNetworkReachable = false };
            GameBoot.Start(host.Runtime);
            Assert.True(host.RunUntil(() => GlobalChartData.instance is not null && PetChartData.instance is not null, 600), "no charts");
            // The caller still gets its default of 7. The miss is reported beside the result, not
            // instead of it.
            Assert.Equal(7, GlobalChartData.GetIntWithDefID("wiring-missing", 7));
            Assert.Equal(8, GlobalChartData.GetIntWithDefID("wiring-expected", 8, MissingRow.Expected));
            // Asking whether a row exists is no miss, even without MissingRow.Expected.
            Assert.False(PetChartData.HasDefWithDefID("wiring-expected-pet"));
            Assert.Null(PetChartData.GetDefWithDefID("wiring-expected-pet", MissingRow.Expected));
            Assert.Empty(PetChartData.GetDefsWithDefIDs(new List<string> { "wiring-missing-pet" }));
            Assert.Empty(PetChartData.GetDefsWithDefIDs(new List<string> { "wiring-expected-list" }, MissingRow.Expected));
        }
        finally
        {
            // The host is disposed on leaving the try block, before its data folder is deleted
            // here.
            Directory.Delete(data, recursive: true);
        }
    }
}
