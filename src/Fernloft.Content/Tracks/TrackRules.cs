/*
 * Checks the track records against the generator's rules and stops at the first broken one by
 * throwing a ContentException. Check maps the grid lists by name, then takes each art set in turn:
 * its spawn lists, its difficulty lists, then its orders. HasObject judges a single row, while
 * Fault and FindStage lead from a record's name back to the grid file to blame. No state is kept
 * between calls.
 */
using Fernloft.Content.Build;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tracks;

/// <summary>
/// The rules the generator relies on, checked on the records as shipped: every spawn list has a track
/// object in its first and last row, no order names a difficulty list twice, and every index points
/// inside its list. A fault names the grid file and row it comes from where there is one.
/// </summary>
public static class TrackRules
{
    /// <summary>
    /// Returns silently when the rules hold. One call reports one fault, so mending it may bring up
    /// the next. An art set without difficulty lists or orders passes, as those loops then have
    /// nothing to visit.
    /// </summary>
    public static void Check(VelkData_Scriptable content, IReadOnlyList<GridStage> stages)
    {
        var grids = new Dictionary<string, GridList>(StringComparer.Ordinal);
        foreach (var stage in stages)
        {
            foreach (var list in stage.Lists)
            {
                // When two stages hold a list of the same name, the later one wins and faults
                // point to it.
                grids[list.Name] = list;
            }
        }
        foreach (var set in content.artSetData)
        {
            foreach (var list in set.spawnList)
            {
                // A list with no grid leaves this null, which Fault accepts.
                grids.TryGetValue(list.name, out var grid);
                // Must come before the row checks: with no rows, the last index would be -1.
                if (list.rows.Count == 0)
                {
                    throw Fault(grid, -1, $"{set.artSetName}: the spawn list '{list.name}' has no rows.");
                }
                // A list of one row is tested twice at index 0, and its fault says "first".
                foreach (var (r, where) in new[] { (0, "first"), (list.rows.Count - 1, "last") })
                {
                    if (!HasObject(list.rows[r]))
                    {
                        throw Fault(grid, r, $"{set.artSetName}: the {where} row of '{list.name}' has no track object.");
                    }
                }
            }
            foreach (var difficulty in set.difficultyLists)
            {
                if (difficulty.spawnListData.Count == 0)
                {
                    throw new ContentException(TrackLibrary.Folder, 0, $"{set.artSetName}: the difficulty list '{difficulty.name}' offers no spawn list.");
                }
                foreach (var entry in difficulty.spawnListData)
                {
                    if (entry.spawnListIndex < 0 || entry.spawnListIndex >= set.spawnList.Count)
                    {
                        throw new ContentException(TrackLibrary.Folder, 0, $"{set.artSetName}: '{difficulty.name}' names spawn list {entry.spawnListIndex}, which does not exist.");
                    }
                }
            }
            foreach (var order in set.listOfDifficultyListOrders)
            {
                // A fresh set for each order, so two orders may share a difficulty list.
                var seen = new HashSet<int>();
                if (order.difficultyListIndexes.Count == 0)
                {
                    throw new ContentException(TrackLibrary.Folder, 0, $"{set.artSetName}: the order '{order.name}' is empty.");
                }
                foreach (var index in order.difficultyListIndexes)
                {
                    // The range test comes first because the duplicate's message reads the list at
                    // this index.
                    if (index < 0 || index >= set.difficultyLists.Count)
                    {
                        throw new ContentException(TrackLibrary.Folder, 0, $"{set.artSetName}: the order '{order.name}' names difficulty list {index}, which does not exist.");
                    }
                    if (!seen.Add(index))
                    {
                        var stage = FindStage(stages, set.difficultyLists[index].name);
                        throw new ContentException(stage?.File ?? TrackLibrary.Folder, 0, $"{set.artSetName}: the order '{order.name}' plays '{set.difficultyLists[index].name}' twice.");
                    }
                }
            }
        }
    }

    private static GridStage? FindStage(IReadOnlyList<GridStage> stages, string name)
    {
        foreach (var stage in stages)
        {
            if (stage.Name == name)
            {
                return stage;
            }
        }
        return null;
    }

    /// <summary>
    /// One counted slot in any lane is enough; a row without lanes gives false.
    /// </summary>
    private static bool HasObject(VelkData.cRow row)
    {
        foreach (var lane in row.lanes)
        {
            foreach (var slot in lane.slots)
            {
                // Coins and arches are laid as particles: they are no track object to measure the row by.
                if (slot.globalPrefabName is not (VelkData.Empty or TrackRecords.Coin or TrackRecords.Arch or "EN_1Health" or "EN_2Health"))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Row -1 stands for the list as a whole and gives the grid's own line.
    /// </summary>
    private static ContentException Fault(GridList? grid, int row, string message)
        => grid is null ? new ContentException(TrackLibrary.Folder, 0, message)
            : new ContentException(grid.File, row >= 0 && row < grid.RowLines.Count ? grid.RowLines[row] : grid.Line, message);
}
