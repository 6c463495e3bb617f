/*
 * Checks how VelkProgressionManager walks an art set: an order names difficulty lists, each list
 * names spawn lists, and the distance covered decides when to move on. ArtSet and Order build
 * small data sets, SetInfo places the cursors dLOrder, dList and sList, and UpdateProgression
 * steps them. The distance goes in by reference and a step that ends a list sets it back to 0, so
 * the tests assign it again before each call. Names such as L1 and S0 tell where the cursors
 * stand.
 */
using Fernloft.Game.Track;
using static Fernloft.Game.Track.VelkProgressionManager;

namespace Fernloft.Game.Tests.Track;

public class ProgressionTests
{
    // Spawn lists of 10 rows (50 units); difficulty lists over them by index.
    private static VelkData.cArtSetData ArtSet(int spawnLists, params VelkData.cDifficultyList[] lists)
    {
        var data = new VelkData.cArtSetData(0, "Veldora");
        for (var i = 0; i < spawnLists; i++)
        {
            data.spawnList.Add(TrackFixture.List("S" + i, 10));
        }
        data.difficultyLists.AddRange(lists);
        return data;
    }

    /// <summary>
    /// The order numbered next is loaded once the last list is done, unless repeat keeps that list
    /// playing. The name is the same for every order made here, so tests tell them apart by index.
    /// </summary>
    private static VelkData.cDifficultyListOrder Order(int next, bool repeat, params int[] lists)
        => new("O") { nextDifficultyListOrder = next, repeatLastList = repeat, difficultyListIndexes = new(lists) };

    private static VelkProgressionManager Progression() => new Entity("Progression").AddComponent<VelkProgressionManager>();

    /// <summary>
    /// L1 lasts 100, so a distance of 50 changes nothing and 100 moves on to L2. L2 lasts 50 and is
    /// the last of order 0, which doesn't repeat, so its next order, 1, starts with L3.
    /// </summary>
    [Fact]
    public void Lists_last_their_distance_then_the_order_moves_on_and_ends_in_its_next_order()
    {
        using var host = new HeadlessHost();
        var data = ArtSet(3, TrackFixture.DList("L1", 100, 0), TrackFixture.DList("L2", 50, 1), TrackFixture.DList("L3", 50, 2));
        data.listOfDifficultyListOrders.Add(Order(1, false, 0, 1));
        data.listOfDifficultyListOrders.Add(Order(1, true, 2));
        var p = Progression();
        p.SetInfo(data, 0);
        Assert.Equal((eState.USING_DLISTORDER, "L1", "S0"), (p.state, p.dList.name, p.sList.name));
        var distance = 50f;
        Assert.False(p.UpdateProgression(eProgression.DLIST, ref distance));
        Assert.Equal(("L1", 50f), (p.dList.name, distance));
        distance = 100f;
        Assert.True(p.UpdateProgression(eProgression.DLIST, ref distance));
        Assert.Equal(("L2", "S1", 1, 0f), (p.dList.name, p.sList.name, p.dLOrder.indexCount, distance));
        distance = 50f;
        Assert.True(p.UpdateProgression(eProgression.DLIST, ref distance));
        Assert.Equal((1, "L3", "S2"), (p.dLOrder.index, p.dList.name, p.sList.name));
        // The last list of a repeating order stays, and the step still answers true.
        distance = 50f;
        Assert.True(p.UpdateProgression(eProgression.DLIST, ref distance));
        Assert.Equal((1, "L3", 0f), (p.dLOrder.index, p.dList.name, distance));
    }

    [Fact]
    public void A_reset_to_a_list_entry_puts_every_cursor_there_within_the_art_set_in_play()
    {
        using var host = new HeadlessHost();
        var second = TrackFixture.DList("L2", 50, 1);
        // Gives L2 a second entry, so that landing on entry 1 (S2) can be told from merely
        // starting the list (S1).
        second.spawnListData.Add(new VelkData.cDifficultyListSpawnListData { spawnListIndex = 2 });
        var data = ArtSet(3, TrackFixture.DList("L1", 100, 0), second);
        data.listOfDifficultyListOrders.Add(Order(0, true, 0));
        data.listOfDifficultyListOrders.Add(Order(0, true, 0, 1));
        var p = Progression();
        p.SetInfo(data, 0);
        // Left pending to show that the reset clears a forced order; -1 afterwards means none.
        p.forceDLOrder = 1;

        // Art set 0, then order 1, place 1 in that order and entry 1 of the list found there.
        // Order 1 holds lists 0 and 1, so place 1 is L2, whose entry 1 is S2.
        p.ResetToStartOfDifficultyList(0, 1, 1, 1);
        Assert.Equal((-1, 1, 1), (p.forceDLOrder, p.dLOrder.index, p.dLOrder.indexCount));
        Assert.Equal(("L2", "S2", 1), (p.dList.name, p.sList.name, p.dList.indexCount));
    }

    /// <summary>
    /// A test index of -1 means no test. The spawn list test plays S2, the difficulty list test
    /// plays L1 with S1, and without a usable order S0 plays.
    /// </summary>
    [Theory]
    [InlineData(2, -1, false, eState.TEST_SPAWNLIST)]
    [InlineData(-1, 1, false, eState.TEST_DIFFICULTYLIST)]
    [InlineData(-1, -1, false, eState.ERROR_MISSING_LISTORDER)]
    [InlineData(-1, -1, true, eState.ERROR_MISSING_LISTORDER_DIFFICULTYLIST)]
    public void Test_and_order_less_art_sets_play_one_list_for_ever(int testIndex, int listTestIndex, bool emptyOrder, eState expected)
    {
        using var host = new HeadlessHost();
        var data = ArtSet(3, TrackFixture.DList("L0", 50, 0), TrackFixture.DList("L1", 50, 1));
        data.testIndex = testIndex;
        data.difficultyListTestIndex = listTestIndex;
        if (emptyOrder)
        {
            data.listOfDifficultyListOrders.Add(new VelkData.cDifficultyListOrder("Empty"));
        }
        var p = Progression();
        p.SetInfo(data, 0);
        Assert.Equal(expected, p.state);
        var list = p.dList.name;
        var spawn = p.sList.name;
        Assert.Equal(testIndex >= 0 ? "S2" : listTestIndex >= 0 ? "S1" : "S0", spawn);
        // Both lists last 50, so each call reaches the end. Three rounds show the same pair
        // starting over instead of drifting on.
        for (var i = 0; i < 3; i++)
        {
            var distance = 50f;
            var answer = p.UpdateProgression(eProgression.DLIST, ref distance);
            // A spawn list test answers false even though the distance is reset; the other three
            // states answer true.
            Assert.Equal(testIndex < 0, answer);
            Assert.Equal(0f, distance);
            Assert.Equal((list, spawn), (p.dList.name, p.sList.name));
        }
    }

    [Fact]
    public void A_forced_order_starts_the_art_set_once_and_an_unknown_one_falls_back_to_the_start_order()
    {
        using var host = new HeadlessHost();
        var data = ArtSet(2, TrackFixture.DList("L0", 50, 0), TrackFixture.DList("L1", 50, 1));
        data.listOfDifficultyListOrders.Add(Order(0, true, 0));
        data.listOfDifficultyListOrders.Add(Order(0, true, 1));
        var p = Progression();
        p.forceDLOrder = 1;
        p.SetInfo(data, 0);
        // SetInfo uses up the forced order and puts back -1, so a later SetInfo starts normally.
        Assert.Equal((1, "L1", -1), (p.dLOrder.index, p.dList.name, p.forceDLOrder));
        // The two orders stand at 0 and 1, so 2 is one past the end and order 0 is played instead.
        p.forceDLOrder = 2;
        p.SetInfo(data, 0);
        Assert.Equal((0, "L0"), (p.dLOrder.index, p.dList.name));
        Assert.Equal("Veldora", p.prevArtSetData.name);
    }

    [Fact]
    public void Mirroring_follows_the_entry_flag_and_chance_and_random_lists_offer_every_entry()
    {
        using var host = new HeadlessHost();
        var list = TrackFixture.DList("L0", 1000, 0, 1, 2);
        list.random = true;
        // Entry 0 has the flag and a chance of 1, so it must mirror each time. Entry 1 gets the
        // chance without the flag and must not mirror at all: the chance counts only together with
        // the flag.
        list.spawnListData[0].spawnListInverted = true;
        list.spawnListData[0].spawnListInvertedChance = 1f;
        list.spawnListData[1].spawnListInvertedChance = 1f;
        var data = ArtSet(3, list);
        data.listOfDifficultyListOrders.Add(Order(0, true, 0));
        var p = Progression();
        p.SetInfo(data, 0);
        var seen = new int[3];
        for (var i = 0; i < 300; i++)
        {
            // Distance 0 can't end a list of length 1000, so each call just draws another entry
            // from it.
            var distance = 0f;
            p.UpdateProgression(eProgression.DLIST, ref distance);
            seen[p.sList.index]++;
            Assert.Equal(p.sList.index == 0, p.sList.inverted);
            // Entry n names spawn list n here, so the two indexes have to agree.
            Assert.Equal(p.sList.index, p.dList.indexCount);
        }
        // 300 draws over three entries average 100 each, with a standard deviation of about 8. The
        // bounds lie nearly five deviations out, so a failure by chance is very rare.
        Assert.All(seen, n => Assert.InRange(n, 60, 140));
    }

    /// <summary>
    /// L0 stands at places 0 and 1. Finishing place 0 leaves the cursor at 0, so this order doesn't
    /// move on to place 1.
    /// </summary>
    [Fact]
    public void An_order_naming_one_list_twice_goes_back_to_its_first_place()
    {
        using var host = new HeadlessHost();
        var data = ArtSet(1, TrackFixture.DList("L0", 50, 0));
        data.listOfDifficultyListOrders.Add(Order(0, false, 0, 0));
        var p = Progression();
        p.SetInfo(data, 0);
        var distance = 50f;
        Assert.True(p.UpdateProgression(eProgression.DLIST, ref distance));
        Assert.Equal(0, p.dLOrder.indexCount);
    }
}
