namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>A new row like the source: names, states and copied slots, with fresh path marks.</summary>
    public static cRow CopyRowData(cRow source, bool skipWalls, int pathCount)
    {
        _ = skipWalls;
        var row = new cRow();
        for (var i = 0; i < laneNames.Length; i++)
        {
            var from = source.lanes[i];
            var lane = new cLane(from.laneName, pathCount) { enabled = from.enabled };
            foreach (var slot in from.slots)
            {
                lane.slots.Add(new cSlot(slot, false));
            }
            row.lanes.Add(lane);
        }
        return row;
    }

    /// <summary>Replaces each destination lane's slots with pasted copies of the source lane's; always answers false.</summary>
    public static bool PasteRowData(cRow source, cRow destination)
    {
        for (var i = 0; i < laneNames.Length; i++)
        {
            var from = source.lanes[i];
            var to = destination.lanes[i];
            to.laneName = from.laneName;
            to.slots.Clear();
            foreach (var slot in from.slots)
            {
                to.slots.Add(new cSlot(slot, true));
            }
        }
        destination.showCopyButton = false;
        destination.showPasteButton = false;
        return false;
    }
}
