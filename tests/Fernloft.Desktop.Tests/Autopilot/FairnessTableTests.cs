using Fernloft.Game.Data;

namespace Fernloft.Desktop.Tests.Autopilot;

public sealed class FairnessTableTests
{
    // Three runs: coins 400, 500, 300 (income with bonus 410, 520, 300); score 12000, 9000, 6000; jumps 30, 0, 15;
    // three collectibles over 15000 of score distance on offer, where the second run had none offered.
    private static readonly RunEarnings[] Runs =
    {
        new(false, 400, 410, 1, 0, 0, 6, 5, 12000, 30, 10, 2, 12000, 0, 1),
        new(false, 500, 520, 0, 0, 0, 4, 3, 9000, 0, 10, 0, 0, 0, 1),
        new(false, 300, 300, 0, 0, 0, 5, 4, 6000, 15, 10, 1, 3000, 0, 1),
    };

    [Theory]
    [InlineData(ObjectiveAction.CollectCoins, ObjectiveScope.Day, 1000, true, 3)] // a mean of 400 a run
    [InlineData(ObjectiveAction.Jump, ObjectiveScope.AllTime, 45, true, 3)]
    [InlineData(ObjectiveAction.Distance, ObjectiveScope.Round, 9000, true, 2)] // two runs in three reach it
    [InlineData(ObjectiveAction.Distance, ObjectiveScope.Round, 12000, true, 3)]
    [InlineData(ObjectiveAction.Distance, ObjectiveScope.Round, 12001, true, FairnessTable.Never)]
    [InlineData(ObjectiveAction.CollectCoins, ObjectiveScope.RoundExact, 300, true, 1)] // every run passes the count, so it can stop on it
    [InlineData(ObjectiveAction.CollectCoins, ObjectiveScope.RoundExact, 301, true, FairnessTable.Never)]
    [InlineData(ObjectiveAction.CollectCoins, ObjectiveScope.RoundExact, 50, false, FairnessTable.Never)] // stopping on a count not shown to work
    [InlineData(ObjectiveAction.Capture, ObjectiveScope.RoundExact, 5, true, 2)] // a catch count completes on passing
    [InlineData(ObjectiveAction.CollectItem, ObjectiveScope.Day, 5, true, 3)] // 0.2 per 1000 offered, 9000 a run: 1.8 a run
    [InlineData(ObjectiveAction.CollectKeys, ObjectiveScope.Day, 1, true, FairnessTable.Never)]
    [InlineData(ObjectiveAction.PlayAs, ObjectiveScope.Day, 1, true, FairnessTable.Never)] // nothing a run shows
    [InlineData(ObjectiveAction.UseLure, ObjectiveScope.Day, 1, true, 2)] // bought from the first run, used in the next
    public void A_goal_takes_the_runs_the_earnings_give_it(ObjectiveAction action, ObjectiveScope scope, int count, bool stopWorks, int runs)
    {
        var table = new FairnessTable(Runs, stopWorks);
        table.Lure(new[] { ("Lure", CurrencyType.Coins, 150) });
        Assert.Equal(runs, table.RunsFor(action, scope, count));
    }

    [Fact]
    public void Prices_and_missions_beyond_their_runs_are_named_unfair()
    {
        var table = new FairnessTable(Runs, stopWorks: true);
        Assert.Equal(410, table.Income);
        table.Lure(new[] { ("Dear", CurrencyType.Coins, 1000), ("Cheap", CurrencyType.Coins, 800), ("Keyed", CurrencyType.Keys, 1) });
        table.Vehicle(new[] { ("Car", CurrencyType.Coins, 4100), ("Gem car", CurrencyType.Emeralds, 25) });
        Assert.Equal(2, table.FirstLure);
        Assert.Equal(10, table.FirstVehicle);
        Assert.Empty(table.Failures);

        // An exact count takes a run of its own on top of the longest other goal.
        var exact = new List<(string, ObjectiveAction, ObjectiveScope, int)>
        {
            ("coins", ObjectiveAction.CollectCoins, ObjectiveScope.Day, 1000),
            ("exact", ObjectiveAction.CollectCoins, ObjectiveScope.RoundExact, 60),
            ("far", ObjectiveAction.Distance, ObjectiveScope.Round, 9000),
        };
        Assert.Equal(4, table.RunsFor(exact, out var hardest));
        Assert.Equal("coins", hardest);
        var keys = new List<(string, ObjectiveAction, ObjectiveScope, int)> { ("keys", ObjectiveAction.CollectKeys, ObjectiveScope.Day, 1) };
        table.Missions(new (string, IReadOnlyList<(string, ObjectiveAction, ObjectiveScope, int)>)[] { ("M1", exact), ("M2", keys) });
        Assert.Equal(new[] { "mission M2: never, held up by keys" }, table.Failures.Take(1));
        Assert.Contains(table.Failures, f => f.StartsWith("daily missions", StringComparison.Ordinal));

        var dear = new FairnessTable(Runs, stopWorks: true);
        dear.Vehicle(new[] { ("Car", CurrencyType.Coins, 4200) });
        Assert.Equal(11, dear.FirstVehicle);
        Assert.Single(dear.Failures);
    }
}
