using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Progress;

public class MostRecentRuleTests
{
    private static readonly DateTime Ten = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(5, 4, null, true)] // both server times, local later
    [InlineData(4, 4, null, false)] // equal: remote
    [InlineData(null, 6, 7, true)] // device time later than the remote's
    [InlineData(null, 6, 6, false)] // device time equal: remote
    [InlineData(5, null, 9, false)] // remote without a time wins
    [InlineData(null, 6, null, false)] // no device time: that comparison is skipped
    public void Picks_the_most_recent_side(int? localSeconds, int? remoteSeconds, int? deviceSeconds, bool local)
    {
        // The device clock reads two hours ahead of UTC; its fraction of a second is dropped.
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2");
        var conflict = new SyncConflict(
            new CloudRecord("coins", "1", 1, At(localSeconds), deviceSeconds is { } d ? DateTime.SpecifyKind(Ten.AddHours(2).AddSeconds(d).AddMilliseconds(900), DateTimeKind.Unspecified) : null, true),
            new CloudRecord("coins", "2", 2, At(remoteSeconds), null, false));
        Assert.Equal(local ? "1" : "2", SyncData<VelkUserData>.MostRecent(conflict, zone).Value);
    }

    private static DateTime? At(int? seconds) => seconds is { } s ? Ten.AddSeconds(s) : null;
}
