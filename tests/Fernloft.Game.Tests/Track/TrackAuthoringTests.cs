/*
 * Checks the authoring side of track data: default settings, the editing of rows, lists and
 * orders, and the name lookups behind the tools' pickers. The data is a chain of indexes: orders
 * point at difficulty lists, whose entries point at spawn lists, which hold rows of lanes and
 * slots. Because these links are plain positions, removing or copying a list can leave them
 * pointing at nothing, and several tests cover the calls that repair them. All of it is built in
 * memory, without a host.
 */
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class TrackAuthoringTests
{
    /// <summary>
    /// An empty table is seeded without being asked; one that has rows is filled up only when
    /// updateSettingList is set. Rows are matched by setting name.
    /// </summary>
    [Fact]
    public void Seeding_fills_an_empty_or_flagged_table_keeping_rows_already_there_and_leaves_others_alone()
    {
        var empty = new VelkData_GlobalScriptable();
        empty.InitSettings();
        Assert.Equal(51, empty.settings.Count);
        Assert.Equal(("Avatar Settings", "SPACE - Input Settings Space"), (empty.settings[0].settingName, empty.settings[50].settingName));
        Assert.Equal(5, empty.GetSetting("SPACE - Camera Settings Space")!.iValue);
        Assert.Equal(new[] { 0f, 0.55f, 0.65f, 0.55f, 0f }, empty.GetSetting("Arch Y Percents")!.GetFloatListArray());

        // A full table gains nothing even when asked, and the request is cleared.
        empty.updateSettingList = true;
        empty.InitSettings();
        Assert.Equal((51, false), (empty.settings.Count, empty.updateSettingList));

        // One tuned row keeps its place and value; the other fifty follow in order.
        var tuned = new VelkData_GlobalScriptable { updateSettingList = true };
        tuned.settings.Add(new VelkData.cSetting("Start Speed", 30));
        tuned.InitSettings();
        // The tuned row takes the place of the default with the same name, so the count is 51 and
        // not 52.
        Assert.Equal(51, tuned.settings.Count);
        Assert.Equal(("Start Speed", 30), (tuned.settings[0].settingName, tuned.settings[0].iValue));
        Assert.Equal(("Avatar Settings", "Obstacle Collision", "Offset"), (tuned.settings[1].settingName, tuned.settings[2].settingName, tuned.settings[3].settingName));

        // Not asked, a table that has rows is left as it is.
        var untouched = new VelkData_GlobalScriptable();
        untouched.settings.Add(new VelkData.cSetting("Start Speed", 30));
        untouched.InitSettings();
        Assert.Single(untouched.settings);
    }

    [Fact]
    public void Created_rows_enable_only_the_right_border_for_a_later_obstacle_and_inserted_rows_enable_none()
    {
        var list = new VelkData.cSpawnList("x");
        // The arguments are the prefab name, the obstacle index and the number of pet paths in
        // each lane.
        list.CreateRowsData("Rock", 2, 3);
        // Inserting at 0 pushes the created row to index 1, which is why it is read from there
        // below.
        list.InsertRowsData(0, "Rock", 2, 3);
        var created = list.rows[1].lanes;
        Assert.Equal(7, created.Count);
        // Lane 6, the right border, is the exception: enabled and without a prefab, while the six
        // lanes before it carry Rock and stay disabled.
        Assert.True(created[6].enabled);
        Assert.Equal(VelkData.Empty, created[6].slots[0].globalPrefabName);
        Assert.All(created.Take(6), l => Assert.True(!l.enabled && l.slots[0].obstacleIndex == 2 && l.slots[0].globalPrefabName == "Rock"));
        // The arguments are the same, but there is no exception for the border here: lane 6 is
        // disabled and carries Rock like the rest.
        Assert.All(list.rows[0].lanes, l => Assert.True(!l.enabled && l.slots[0].globalPrefabName == "Rock" && l.petPathData.Count == 3));
    }

    [Fact]
    public void Pasted_slots_arrive_disabled_at_obstacle_zero_and_copies_own_their_lists()
    {
        var source = VelkData.cRow.CreateEmpty(1);
        source.lanes[2].slots.Add(new VelkData.cSlot("Log", 0) { yPos = 2f });
        source.lanes[2].slots.Add(new VelkData.cSlot("Rock", 4) { artSetDLOrderIndexes = new() { 1, 2, 3 } });
        source.lanes[2].petPathData[0].aiAction = AIAction.JUMP;
        var destination = VelkData.cRow.CreateEmpty(1);
        destination.showPasteButton = true;
        // The false answer goes with a paste that did land, as the checks below show, so it is no
        // sign of failure.
        Assert.False(VelkData.PasteRowData(source, destination));
        var pasted = destination.lanes[2].slots;
        Assert.Equal(2, pasted.Count);
        // Rock had obstacle index 4 in the source and arrives with 0: a paste keeps the slot but
        // not the obstacle it belonged to.
        Assert.All(pasted, s => Assert.True(!s.enabled && s.obstacleIndex == 0));
        Assert.Equal([1, 2], pasted[1].artSetDLOrderIndexes);
        Assert.False(destination.showPasteButton);

        // A copy, unlike a paste, keeps obstacle index 4, while the JUMP set on the source's pet
        // path comes back as NONE.
        var copy = VelkData.CopyRowData(source, true, 2);
        Assert.Equal(4, copy.lanes[2].slots[1].obstacleIndex);
        Assert.Equal(AIAction.NONE, copy.lanes[2].petPathData[0].aiAction);
        // With a shared list, an edit to the copy would change the source row too, so the source
        // must still hold its single name.
        copy.lanes[2].slots[0].artSetPrefabNames.Add("Other");
        Assert.Single(source.lanes[2].slots[0].artSetPrefabNames);
    }

    [Fact]
    public void Orders_lose_a_removed_list_everywhere_and_checks_reset_indexes_past_the_end()
    {
        var data = new VelkData.cArtSetData(0, "Veldora");
        for (var i = 0; i < 3; i++)
        {
            data.AddListOfDifficultyLists();
        }
        data.AddListOfDifficultyLists();
        // The name carries the position at the time of adding: three orders exist, so the fourth
        // gets number 3.
        Assert.Equal("Order List: 3", data.listOfDifficultyListOrders[3].name);
        // List 2 is named twice. Both places must go while the others keep their sequence, which
        // gives 0, 1.
        data.listOfDifficultyListOrders[0].difficultyListIndexes = new() { 2, 0, 2, 1 };
        data.RemoveDifficultyListFromListOfDifficultyListOrders(2, 0);
        Assert.Equal([0, 1], data.listOfDifficultyListOrders[0].difficultyListIndexes);

        var asset = new VelkData_Scriptable();
        asset.artSetData.Add(data);
        for (var i = 0; i < 4; i++)
        {
            data.spawnList.Add(new VelkData.cSpawnList("s" + i));
        }
        var stage = new VelkData.cDifficultyList();
        // Four spawn lists give valid indexes 0 to 3, so 4 is one past the end and 3 is the last
        // good one. The bad entry is reset, not removed, and loses its mirror flag and chance
        // along with the index.
        stage.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(4, true, 0.5f));
        stage.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(3, true, 0.5f));
        data.difficultyLists.Add(stage);
        data.listOfDifficultyListOrders[1].difficultyListIndexes = new() { 0, 1 };
        asset.SanityCheckDifficultyList(0);
        asset.SanityCheckDifficultyListOrder(0);
        Assert.Equal((0, false, 0f), (stage.spawnListData[0].spawnListIndex, stage.spawnListData[0].spawnListInverted, stage.spawnListData[0].spawnListInvertedChance));
        Assert.Equal(3, stage.spawnListData[1].spawnListIndex);
        // There is a single difficulty list, so index 1 becomes 0 and the order keeps its length.
        Assert.Equal([0, 0], data.listOfDifficultyListOrders[1].difficultyListIndexes);
    }

    [Fact]
    public void Copying_lists_between_art_sets_keeps_indexes_that_fit_the_target()
    {
        var asset = new VelkData_Scriptable();
        var from = new VelkData.cArtSetData(0, "A");
        var to = new VelkData.cArtSetData(1, "B");
        asset.artSetData.AddRange([from, to]);
        from.spawnList.Add(new VelkData.cSpawnList("one"));
        from.spawnList.Add(new VelkData.cSpawnList("two"));
        var stage = new VelkData.cDifficultyList { name = "Stage" };
        stage.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(1, false, 0f));
        from.difficultyLists.Add(stage);
        // The flags choose by position: spawn list 1 and difficulty list 0 go from art set 0 to
        // art set 1. The same asset serves as source and target.
        asset.CopyData(asset, [false, true], [true], [], 0, 1, false);
        Assert.Equal("two", Assert.Single(to.spawnList).name);
        // Index 1 pointed at "two" in the source; the target has one list, so it falls back to 0.
        Assert.Equal(0, Assert.Single(to.difficultyLists).spawnListData[0].spawnListIndex);
        // The target must own its list; with a shared one, resetting the index there would change
        // the source's stage as well.
        Assert.NotSame(stage, to.difficultyLists[0]);
    }

    [Fact]
    public void Totals_count_rows_and_the_rows_that_entries_name()
    {
        var data = new VelkData.cArtSetData(0, "A");
        var list = new VelkData.cSpawnList("one");
        list.CreateRowsData(VelkData.Empty, 0, 0);
        list.CreateRowsData(VelkData.Empty, 0, 0);
        data.spawnList.Add(list);
        var stage = new VelkData.cDifficultyList();
        stage.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(0, false, 0f));
        // There is no spawn list 7. The entry still counts as one of the two, but it adds no rows,
        // so the row total stays at 2 and the length at 10.
        stage.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(7, false, 0f));
        data.difficultyLists.Add(stage);
        data.InitSpawnListTotals();
        data.InitDifficultyListTotals();
        // Each row is 5 units long, so two rows make 10.
        Assert.Equal((2, 10), (data.editor_SpawnListTotalRows, data.editor_SpawnListTotalLength));
        Assert.Equal((2, 2, 10), (data.editor_DifficultyListTotalSpanwList, data.editor_DifficultyListTotalRows, data.editor_DifficultyListTotalLength));
    }

    [Fact]
    public void Template_lookups_answer_the_tools_pickers()
    {
        Assert.Equal("3104", VelkData_GlobalScriptable.GetDefIdFromDefines("arch_fast"));
        // An unknown name gives an empty string, not null.
        Assert.Equal("", VelkData_GlobalScriptable.GetDefIdFromDefines("nothing"));
        var shared = new VelkData.cArtSet("Global", null)
        {
            subFolders = new()
            {
                new VelkData.cSubFolder { name = "Global", prefabs = ["EMPTY", "Coin"], type = VelkData.eObjectTypes.GLOBAL },
                new VelkData.cSubFolder { name = "Obstacles", prefabs = ["EMPTY", "Wall", "Bush"], type = VelkData.eObjectTypes.OBSTACLE },
            },
        };
        shared.prefabData.Add(new VelkData.cArtSetPrefabDefData("Coin", "12"));
        var settings = new VelkData_GlobalScriptable { globalPrefabs = shared, laneTypes = VelkData.cRow.CreateEmpty(0) };
        settings.laneTypes.lanes[3].subfolderTypes = new() { "Obstacles", "Global" };
        settings.artSets.Add(new VelkData.cArtSet("Veldora", null));
        // The lane's two folders are merged: EMPTY, present in both, appears once and first, and
        // the rest follow in alphabetical order.
        Assert.Equal(["EMPTY", "Bush", "Coin", "Wall"], shared.GetSubfolderPrefabNames(3, settings.laneTypes));
        Assert.Equal(2, settings.GetNameIndex("Coin", "Lane 2"));
        // An unknown lane gives 0, which is also the place of EMPTY, so 0 can't be read as a
        // match.
        Assert.Equal(0, settings.GetNameIndex("Coin", "Nowhere"));
        // A lookup by type uses the folder as stored: EMPTY, Wall, Bush puts Bush at 2, where a
        // sorted list would put it at 1.
        Assert.Equal(2, settings.GetNameIndex("Bush", VelkData.eObjectTypes.OBSTACLE));
        Assert.Equal("12", shared.GetPrefabDefId("Coin"));

        var registry = new VelkData_PrefabManager();
        var entry = new VelkData.cGlobalPrefabData("Coin", 0, 0, "Global");
        entry.AddPrefab("Coin", 0);
        registry.prefabData.Add(entry);
        var slot = new VelkData.cSlot("Coin", 0);
        Assert.Equal("Coin", registry.GetArtSetPrefabNameByName(settings, slot));
        // Checked after the lookup on purpose, since the slot is expected to be marked global once
        // its name has been resolved.
        Assert.True(slot.global);
    }
}
