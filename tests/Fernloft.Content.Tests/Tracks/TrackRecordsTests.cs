/*
 * Checks how a parsed track grid turns into the game's spawn-list records and how the track rules
 * reject bad ones. Two tests go through Convert, which parses a one-stage text and converts its
 * first list with Frostane's names and with settings that hold an entry for each path in
 * TrackRecords.PetPaths. The last test builds its records by hand and passes them to
 * TrackRules.Check, where the parsed stage supplies the file and row that the error names.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Tracks;
using Fernloft.Content.Worlds;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tests.Tracks;

public class TrackRecordsTests
{
    private static VelkData_GlobalScriptable Settings()
    {
        var settings = new VelkData_GlobalScriptable();
        foreach (var path in TrackRecords.PetPaths)
        {
            settings.petPathSettings.Add(new VelkData.cPetPathSettings(path, default));
        }
        return settings;
    }

    private static VelkData.cSpawnList Convert(string ground, string lists)
    {
        // The ground line goes in front of the list so that the parser sees a whole stage; a
        // second list in the text would be parsed but not converted.
        var stage = GridParser.Parse("tracks/t.track", $"ground {ground}\n{lists}");
        return TrackRecords.SpawnList(stage.Lists[0], stage.Ground, new TrackRecords.Names(WorldCatalog.Get("Frostane")), Settings());
    }

    /// <summary>
    /// Gives one string per slot, with the slot's alternatives joined by a bar, so one slot of four
    /// names ("V|E|L|K") can't be mistaken for four slots.
    /// </summary>
    private static List<string> Names(VelkData.cSpawnList list, int row, int column)
        => list.rows[row].lanes[column].slots.ConvertAll(s => string.Join("|", s.artSetPrefabNames));

    [Fact]
    public void Grid_lanes_become_the_three_running_columns_with_the_worlds_templates_and_the_roadside_in_the_middle()
    {
        var list = Convert("normal", "list one\n  L   .a   S\n  .   Joa  .\n  ?   .a   .\n");
        // The three grid columns land in lanes 1, 3 and 5 of the seven.
        Assert.All(list.rows, r => Assert.Equal(7, r.lanes.Count));
        // Rows count from the bottom line of the text: the ? of the last line is in row 0, and the
        // L and S of the first line are in row 2.
        Assert.Equal(["ChanceCoinStack"], Names(list, 0, 1));
        Assert.Contains("FRO_Jump_SnowBank|FRO_Jump_IceLedge", Names(list, 1, 3));
        Assert.Equal(["FRO_Slide_Icicles"], Names(list, 2, 5));
        // A letter cell takes the run's word, one letter in turn.
        Assert.Equal(["V|E|L|K"], Names(list, 2, 1));
        Assert.Equal(eGroupType.SEQUENTIAL, list.rows[2].lanes[1].slots[0].groupType);
        Assert.All(list.rows, r => Assert.StartsWith("FRO_Roadside_", r.lanes[3].slots[0].artSetPrefabNames[0], StringComparison.Ordinal));
        // The coin over the barrier is raised to the top of the jump.
        var coin = list.rows[1].lanes[3].slots.Find(s => s.globalPrefabName == TrackRecords.Coin)!;
        Assert.True(coin.yPos > 2f);
        var path = Assert.Single(list.GetAllAIInstructions());
        // Rows lie five units apart, so three rows end at 10; the row between keeps the lane and
        // adds no instruction.
        Assert.Equal([(0, 3), (10, 3)], path.ConvertAll(i => (i.instructionDistance, i.instructionLane)));
    }

    [Fact]
    public void A_pets_lane_change_becomes_a_turn_and_coins_on_a_deck_ride_at_its_height()
    {
        var list = Convert("water", "list pier\n  =   =a   .\n  =o  =a   .\n  =   =a   .\n  P   Pa   .\n  =   =a   .\n  ^   ^a   .\n");
        var path = Assert.Single(list.GetAllAIInstructions());
        Assert.Equal(AIAction.NONE, path[0].instructionAction);
        Assert.Equal(3, path[^1].instructionLane);
        // Counted from the bottom of the six lines, the =o cell is in row 4, and its left column
        // is lane 1.
        var coin = list.rows[4].lanes[1].slots.Find(s => s.globalPrefabName == TrackRecords.Coin)!;
        Assert.Equal(2.2f, coin.yPos, 3);

        var turning = Convert("normal", "list turn\n  .   .    .a\n  .   .a   .\n  ?   .a   .\n");
        var steps = Assert.Single(turning.GetAllAIInstructions());
        // The turn is written on the row before the new lane: at 5 the pet is still in lane 3 and
        // turns right, and at 10 it has reached lane 5.
        Assert.Equal([(0, 3, AIAction.NONE), (5, 3, AIAction.RIGHT), (10, 5, AIAction.NONE)], steps.ConvertAll(i => (i.instructionDistance, i.instructionLane, i.instructionAction)));
    }

    [Fact]
    public void The_rules_fail_an_order_that_plays_a_stage_twice_and_a_list_without_a_track_object_at_an_end()
    {
        var stage = GridParser.Parse("tracks/t.track", "stage t\nlist one\n  .  o  .\n  ?  .  .\n");
        var content = new VelkData_Scriptable();
        var set = new VelkData.cArtSetData(0, "Veldora");
        content.artSetData.Add(set);
        var list = new VelkData.cSpawnList("one");
        list.rows.Add(VelkData.cRow.CreateEmpty(0));
        list.rows.Add(VelkData.cRow.CreateEmpty(0));
        list.rows[0].lanes[1].slots.Add(TrackRecords.Slot("ChanceCoinStack", "ChanceCoinStack"));
        // The far end holds only a coin, which doesn't count as a track object.
        list.rows[1].lanes[3].slots.Add(TrackRecords.Slot(TrackRecords.Coin, TrackRecords.Coin));
        set.spawnList.Add(list);
        var e = Assert.Throws<ContentException>(() => TrackRules.Check(content, [stage]));
        // The list's last row is its topmost grid line, the third line of the text after the stage
        // and list lines.
        Assert.Equal(("tracks/t.track", 3), (e.File, e.Row));
        Assert.Contains("last row", e.Message, StringComparison.Ordinal);

        // The rocks satisfy the rule about the ends, so the second check gets as far as the order
        // that names difficulty 0 twice.
        list.rows[1].lanes[3].slots.Add(TrackRecords.Slot("FRO_Rocks", "FRO_Rocks"));
        var difficulty = new VelkData.cDifficultyList { name = "t" };
        difficulty.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(0, false, 0f));
        set.difficultyLists.Add(difficulty);
        set.listOfDifficultyListOrders.Add(new VelkData.cDifficultyListOrder("Main") { difficultyListIndexes = new() { 0, 0 } });
        e = Assert.Throws<ContentException>(() => TrackRules.Check(content, [stage]));
        Assert.Equal("tracks/t.track", e.File);
        Assert.Contains("twice", e.Message, StringComparison.Ordinal);
    }
}
