/*
 * Feeds Objective, Achievement and Mission charts to the full build and checks which goals it
 * accepts. Goals that could not be completed, or objective rows that serve two goals, must fail
 * with the file and row at fault. Fixture prepares the charts that the filters refer to, and each
 * test then adds its own rows. The accepting tests matter as much as the failing ones, since they
 * mark where the rules stop.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Tests.Build;

namespace Fernloft.Content.Tests.Goals;

public class GoalCheckTests
{
    private const string Header = "DefID,DefName,Action:int,Scope:int,Count:int,FilterObjectRef:dynrefs\n";

    // A good row first, so the faulty one is row 3 of the file.
    private const string Good = "900,Run,0,10,5000,-1\n";

    /// <summary>
    /// The outcome depends on columns together, as the rows that do build show. Action 5 with scope
    /// 15 fails under a Powerup filter but builds with PetRarity&amp;314. Action 30 with scope 10
    /// fails at count 2 but builds at count 1, and with scope 0 it builds at count 25.
    /// </summary>
    [Theory]
    [InlineData("901,ExactRun,0,15,500,-1", "an exact count of this kind")]
    [InlineData("901,ExactNewPets,6,15,2,-1", "an exact count of this kind")]
    [InlineData("901,ExactMagnets,40,15,2,Powerup&1086", "an exact count of this kind")]
    [InlineData("901,ExactBoosts,51,15,2,-1", "an exact count of this kind")]
    [InlineData("901,ExactCatchesWithMagnet,5,15,2,Powerup&1086", "an exact count of this kind")]
    [InlineData("901,ExactPlayAs,30,15,1,Pet&334", "an exact count of this kind")]
    [InlineData("901,PlayAsAnyone,30,0,3,-1", "needs a pet filter")]
    [InlineData("901,PlayAsRarity,30,0,3,PetRarity&314", "needs a pet filter")]
    [InlineData("901,PlayTwiceInOneRun,30,10,2,Pet&334", "a one-run count above 1")]
    [InlineData("901,JumpWithMagnet,15,0,10,Powerup&1086", "never looks at Powerup rows")]
    [InlineData("901,Nothing,10,0,0,-1", "can never be reached")]
    [InlineData("901,Unknown,99,0,1,-1", "no kind of goal")]
    [InlineData("901,Ambiguous,5,0,1,Pet&313", "is a row of Pet and PetRarity")]
    public void A_goal_that_can_never_complete_fails_the_build_at_its_row(string row, string message)
    {
        using var fixture = Fixture(Header + Good + row + "\n");
        var e = Assert.Throws<ContentException>(() => fixture.Build(fixture.Output()));
        Assert.Equal(("charts/Objective.csv", 3), (e.File, e.Row));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Completable_goals_build()
    {
        using var fixture = Fixture(Header + Good
            + "901,ExactCatches,5,15,2,PetRarity&314\n"
            + "902,ExactCoins,10,15,38,-1\n"
            + "903,PlayAsOnce,30,10,1,Pet&334\n"
            + "904,PlayAsOften,30,0,25,Pet&334\n"
            + "905,RunWithMagnet,0,0,900,Powerup&1086\n"
            + "906,Chests,55,15,1,-1\n");
        Assert.True(fixture.Build(fixture.Output()));
    }

    /// <summary>
    /// The achievement case reuses 900 from the row before, while the mission case names 904 twice
    /// within one row. Both faults are reported on row 3, where the repeat stands.
    /// </summary>
    [Theory]
    [InlineData("charts/Achievement.csv", "DefID,DefName,TierAObjectiveRef:ref(Objective),TierBObjectiveRef:ref(Objective),TierCObjectiveRef:ref(Objective)\n1,A,900,901,902\n2,B,903,900,904\n", 3)]
    [InlineData("charts/Mission.csv", "DefID,DefName,ObjectiveARef:ref(Objective),ObjectiveBRef:ref(Objective),ObjectiveCRef:ref(Objective)\n1,M,901,902,903\n2,N,904,904,905\n", 3)]
    public void An_objective_row_serves_one_goal(string file, string text, int row)
    {
        // Objectives 900 to 905 all exist and are valid, so the references resolve and sharing is
        // the fault left to find.
        using var fixture = Fixture(Header + Good + "901,B,0,0,1,-1\n902,C,0,0,2,-1\n903,D,0,0,3,-1\n904,E,0,0,4,-1\n905,F,0,0,5,-1\n");
        fixture.Write(file, text);
        var e = Assert.Throws<ContentException>(() => fixture.Build(fixture.Output()));
        Assert.Equal((file, row), (e.File, e.Row));
        Assert.Contains("is also used by", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Missions_may_share_objective_rows_with_each_other()
    {
        using var fixture = Fixture(Header + Good + "901,B,0,0,1,-1\n902,C,0,0,2,-1\n");
        // Both missions use the same three objectives in opposite order. Repeats are allowed
        // between missions, though not inside one.
        fixture.Write("charts/Mission.csv", "DefID,DefName,ObjectiveARef:ref(Objective),ObjectiveBRef:ref(Objective),ObjectiveCRef:ref(Objective)\n1,M,900,901,902\n2,N,902,901,900\n");
        Assert.True(fixture.Build(fixture.Output()));
    }

    [Fact]
    public void A_record_id_with_a_separator_fails_the_build()
    {
        using var fixture = Fixture(Header + Good);
        // The quotes make 7,61 a single cell, so the row has the right number of cells and the
        // comma is part of the id.
        fixture.Write("charts/Lure.csv", "DefID,DefName\n760,Apple\n\"7,61\",Carrot\n");
        var e = Assert.Throws<ContentException>(() => fixture.Build(fixture.Output()));
        Assert.Equal(("charts/Lure.csv", 3), (e.File, e.Row));
    }

    /// <summary>
    /// Replaces the fixture's Pet chart and adds the rows that the filters name, such as Powerup
    /// 1086 and PetRarity 314. The caller owns the result and must dispose it.
    /// </summary>
    private static ContentFixture Fixture(string objectives)
    {
        var fixture = new ContentFixture();
        fixture.Write("charts/Powerup.csv", "DefID,DefName\n1086,Magnet\n");
        fixture.Write("charts/PetRarity.csv", "DefID,DefName\n313,Rare\n314,SuperRare\n");
        // Pet 313 shares its id with a rarity, which a filter cannot tell apart.
        fixture.Write("charts/Pet.csv", "DefID,DefName\n313,Odd\n334,Beo\n");
        fixture.Write("charts/Objective.csv", objectives);
        return fixture;
    }
}
