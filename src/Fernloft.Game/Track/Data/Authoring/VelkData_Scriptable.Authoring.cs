namespace Fernloft.Game.Track;

public sealed partial class VelkData_Scriptable
{
    /// <summary>
    /// Copies the flagged spawn lists, difficulty lists and orders of one art set of the source into an
    /// art set here, optionally replacing what is there, then resets indexes that point past the end.
    /// </summary>
    public void CopyData(VelkData_Scriptable source, bool[] spawnLists, bool[] difficultyLists, bool[] orders, int fromArtSet, int toArtSet, bool replace)
    {
        var from = source.artSetData[fromArtSet];
        var to = artSetData[toArtSet];
        if (replace)
        {
            to.spawnList.Clear();
        }
        for (var i = 0; i < spawnLists.Length && i < from.spawnList.Count; i++)
        {
            if (spawnLists[i])
            {
                to.spawnList.Add(new VelkData.cSpawnList(from.spawnList[i]));
            }
        }
        if (replace)
        {
            to.difficultyLists.Clear();
        }
        for (var i = 0; i < difficultyLists.Length && i < from.difficultyLists.Count; i++)
        {
            if (difficultyLists[i])
            {
                to.difficultyLists.Add(new VelkData.cDifficultyList(from.difficultyLists[i]));
            }
        }
        SanityCheckDifficultyList(toArtSet);
        if (replace)
        {
            to.listOfDifficultyListOrders.Clear();
        }
        for (var i = 0; i < orders.Length && i < from.listOfDifficultyListOrders.Count; i++)
        {
            if (orders[i])
            {
                to.listOfDifficultyListOrders.Add(new VelkData.cDifficultyListOrder(from.listOfDifficultyListOrders[i]));
            }
        }
        SanityCheckDifficultyListOrder(toArtSet);
    }

    /// <summary>Entries naming a spawn list past the art set's last become the first list, unmirrored.</summary>
    public void SanityCheckDifficultyList(int artSetIndex)
    {
        var data = artSetData[artSetIndex];
        foreach (var list in data.difficultyLists)
        {
            foreach (var entry in list.spawnListData)
            {
                if (entry.spawnListIndex >= data.spawnList.Count)
                {
                    entry.spawnListIndex = 0;
                    entry.spawnListInverted = false;
                    entry.spawnListInvertedChance = 0f;
                }
            }
        }
    }

    /// <summary>Order entries naming a difficulty list past the art set's last become 0.</summary>
    public void SanityCheckDifficultyListOrder(int artSetIndex)
    {
        var data = artSetData[artSetIndex];
        foreach (var order in data.listOfDifficultyListOrders)
        {
            for (var i = 0; i < order.difficultyListIndexes.Count; i++)
            {
                if (order.difficultyListIndexes[i] >= data.difficultyLists.Count)
                {
                    order.difficultyListIndexes[i] = 0;
                }
            }
        }
    }
}
