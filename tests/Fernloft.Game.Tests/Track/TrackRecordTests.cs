/*
 * Checks the rules of the track's data records: how a slot chooses a prefab name, how a spawn list
 * turns pet-path marks into instructions, and how settings are found by name and split into
 * floats. Small builders make the records in memory, so no track or run is needed. Only the two
 * tests that choose slot names open a headless host.
 */
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class TrackRecordTests
{
    private static VelkData.cSlot Slot(string key, eGroupType type, params string[] names)
        => new(key, 0) { groupType = type, artSetPrefabNames = new List<string>(names) };

    [Fact]
    public void Empty_keys_and_empty_name_lists_yield_the_default()
    {
        using var host = new HeadlessHost();
        // The key is tested first: with an empty one the default wins although a name is listed.
        Assert.Equal("D", Slot(VelkData.Empty, eGroupType.SINGLE, "a").GetGroupPrefabName("D"));
        Assert.Equal("D", Slot("k", eGroupType.SINGLE).GetGroupPrefabName("D"));
        // An empty name that is listed counts as an answer and is not replaced by the default.
        Assert.Equal(VelkData.Empty, Slot("k", eGroupType.SINGLE, VelkData.Empty).GetGroupPrefabName("D"));
        // With a single name even a random group has one possible result.
        Assert.Equal("only", Slot("k", eGroupType.RANDOM, "only").GetGroupPrefabName("D"));
    }

    [Fact]
    public void Sequential_slots_sharing_a_key_step_through_one_sequence_and_wrap_by_their_own_count()
    {
        using var host = new HeadlessHost();
        // The position in a sequence is kept per key, outside the slots, so a fresh key keeps
        // other uses from shifting the start.
        var key = "seq-" + Guid.NewGuid().ToString("N");
        var a = Slot(key, eGroupType.SEQUENTIAL, "a", "b", "c");
        var b = Slot(key, eGroupType.SEQUENTIAL, "a", "b", "c");
        var seen = new[] { a.GetGroupPrefabName("D"), b.GetGroupPrefabName("D"), a.GetGroupPrefabName("D"), b.GetGroupPrefabName("D") };
        Assert.Equal(new[] { "a", "b", "c", "a" }, seen);
        // The four calls above ended on a, position 0. This call moves the shared position to 1,
        // the next to 2.
        Assert.Equal("b", b.GetGroupPrefabName("D"));
        Assert.Equal("c", a.GetGroupPrefabName("D"));
        // Stored position 2 is the last of a two-name slot's list, so it wraps to its first name.
        Assert.Equal("x", Slot(key, eGroupType.SEQUENTIAL, "x", "y").GetGroupPrefabName("D"));
    }

    private static VelkData.cSpawnList List(int rows, params (int row, int column, bool start, AIAction action)[] marks)
    {
        var list = new VelkData.cSpawnList("L");
        for (var r = 0; r < rows; r++)
        {
            // Leaves room for two paths per lane, matching P and Q in Paths; the marks below go to
            // the first path only.
            list.rows.Add(VelkData.cRow.CreateEmpty(2));
        }
        foreach (var (row, column, start, action) in marks)
        {
            var mark = list.rows[row].lanes[column].petPathData[0];
            mark.petPath = start;
            mark.aiAction = action;
        }
        return list;
    }

    private static VelkData_GlobalScriptable Paths()
    {
        var settings = new VelkData_GlobalScriptable();
        settings.petPathSettings.Add(new VelkData.cPetPathSettings("P", default));
        settings.petPathSettings.Add(new VelkData.cPetPathSettings("Q", default));
        return settings;
    }

    [Fact]
    public void Pet_paths_step_at_start_at_marked_rows_and_at_the_last_row()
    {
        // A row is 5 units long, so the last of ten rows, row 9, lies at 45. With only a start
        // mark the path gets two steps, at 0 and 45, both in lane 3.
        var plain = List(10, (0, 3, true, AIAction.NONE));
        plain.CreatePetPathNodes(Paths());
        var steps = plain.petPathAI[0].AIInstructions;
        Assert.Equal(2, steps.Count);
        Assert.Equal(("P-0", 0, 0, 3, AIAction.NONE), (steps[0].instructionName, steps[0].instructionDistance, steps[0].instructionRelativeDistance, steps[0].instructionLane, steps[0].instructionAction));
        Assert.Equal(("P-1", 45, 45, 3, AIAction.NONE), (steps[1].instructionName, steps[1].instructionDistance, steps[1].instructionRelativeDistance, steps[1].instructionLane, steps[1].instructionAction));

        var turning = List(10, (0, 3, true, AIAction.NONE), (4, 3, false, AIAction.RIGHT), (6, 5, false, AIAction.JUMP), (6, 3, false, AIAction.SLIDE));
        turning.CreatePetPathNodes(Paths());
        var turn = turning.petPathAI[0].AIInstructions;
        // Row 4 gives 20, row 6 gives 30 and the last row 45. In row 6 the SLIDE in the old lane 3
        // loses to the JUMP in lane 5, and the path stays in lane 5 to its end.
        Assert.Equal(new[] { (0, 3, AIAction.NONE), (20, 3, AIAction.RIGHT), (30, 5, AIAction.JUMP), (45, 5, AIAction.NONE) },
            turn.ConvertAll(s => (s.instructionDistance, s.instructionLane, s.instructionAction)).ToArray());

        // The second path has no start mark: it stays empty and is left out of the run's copy.
        Assert.Empty(turning.petPathAI[1].AIInstructions);
        var all = turning.GetAllAIInstructions();
        Assert.Single(all);
        // Clearing the returned list must leave the spawn list's own four steps intact, so a run
        // can alter its copy freely.
        all[0].Clear();
        Assert.Equal(4, turning.petPathAI[0].AIInstructions.Count);
        // There are two paths, so index 2 is out of range and gives null, not an exception.
        Assert.Null(turning.GetAIInstructions(2));
    }

    [Fact]
    public void Settings_answer_by_exact_name_and_split_float_lists()
    {
        var settings = new VelkData_GlobalScriptable();
        settings.settings.Add(new VelkData.cSetting("Y Offsets", "0,2,4,6,8,10,12,14", VelkData.eSettingType.STRING_FLOAT_LIST));
        settings.settings.Add(new VelkData.cSetting("Y Offsets", "9", VelkData.eSettingType.STRING_FLOAT_LIST));
        settings.settings.Add(new VelkData.cSetting("Arch", " 0, 0.55 ,x,", VelkData.eSettingType.STRING_FLOAT_LIST));
        Assert.Null(settings.GetSetting("y offsets"));
        // Eight values show that the first of two settings with the same name is found; the second
        // would give one.
        Assert.Equal(8, settings.GetSetting("Y Offsets")!.GetFloatListArray().Length);
        // The text splits into four pieces. Blanks around a number are ignored, while "x" and the
        // empty piece after the last comma become 0, so later values keep their positions.
        Assert.Equal(new[] { 0f, 0.55f, 0f, 0f }, settings.GetSetting("Arch")!.GetFloatListArray());
        // Column 5 is mapped to lane 2, while column 4 keeps its number.
        Assert.Equal(2, AIInstruction.ConvertDataColumnToLaneIndex(5));
        Assert.Equal(4, AIInstruction.ConvertDataColumnToLaneIndex(4));
    }
}
