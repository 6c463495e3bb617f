/*
 * Checks that SharedUtils.LocalizeTimeSimple picks the largest unit that fits and rounds up, with
 * the unit texts read from chart rows built in memory.
 */
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Data;

public class TimeTextTests
{
    [Fact]
    public void Durations_read_in_the_largest_unit_rounded_up()
    {
        var texts = Rows(
            "LocalizationChart",
            "DefID,String",
            "324,1 second", "323,{0} seconds", "325,1 minute", "320,{0} minutes", "326,1 hour", "327,{0} hours", "321,1 day", "322,{0} days");
        using var host = ChartBoot.Offline(false, new[] { Rows("SystemLocalizationChart", "DefID,String") }, texts);
        // The cases sit on and just past the unit boundaries: exactly 60 seconds takes the
        // singular minute row, while 61 already counts as 2 minutes.
        var cases = new[] { (0, "0 seconds"), (1, "1 second"), (59, "59 seconds"), (60, "1 minute"), (61, "2 minutes"), (3600, "1 hour"), (3601, "2 hours"), (86400, "1 day"), (86401, "2 days") };
        foreach (var (seconds, text) in cases)
        {
            Assert.Equal(text, SharedUtils.LocalizeTimeSimple(seconds));
        }
    }
}
