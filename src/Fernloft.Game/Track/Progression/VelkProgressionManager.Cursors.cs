/*
 * Moves three nested cursors through the art set's data: an order of difficulty lists, a
 * difficulty list in it, and a spawn list in that. UpdateProgression picks the step from the state
 * and the distance covered, and passes the distance back by reference, often reset to zero. Steps
 * that choose a new spawn list end in SetListIndex, whose SetInfo call stores it. Outer cursors
 * must be set before inner ones, because the list and spawn-list overloads of SetInfo look up
 * their position in the cursor above.
 */
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Track;

public sealed partial class VelkProgressionManager
{
    public void SetInfo(VelkData.cDifficultyListOrder order, int index)
    {
        // The outgoing cursor is saved before Update overwrites it; the first call has nothing to
        // save.
        if (dLOrder.dLOrder is not null)
        {
            prevDLOrder.CopyFrom(dLOrder);
        }
        dLOrder.Update(order, index);
        dLOrder.indexCount = 0;
    }

    public void SetInfo(VelkData.cDifficultyList list, int index)
    {
        if (dList.dList is not null)
        {
            prevDList.CopyFrom(dList);
        }
        dList.Update(list, index);
        dList.indexCount = 0;
        // An order that names this list earlier restarts at its first place.
        var order = dLOrder.dLOrder;
        var lists = artSetData.artSetData?.difficultyLists;
        // IndexOf finds the first place only. With places 3, 5, 3, moving to the last 3 gives
        // position 0 against a cursor of 2, so the cursor returns to 0 and list 5 follows again.
        var position = order is null || lists is null ? -1 : order.difficultyListIndexes.IndexOf(lists.IndexOf(list));
        if (order is null || position != dLOrder.indexCount)
        {
            dLOrder.indexCount = 0;
        }
    }

    public void SetInfo(VelkData.cSpawnList spawnList, int index, bool inverted)
    {
        if (sList.sList is not null)
        {
            prevSList.CopyFrom(sList);
        }
        sList.Update(spawnList, index, inverted);
        var list = dList.dList;
        var position = artSetData.artSetData?.spawnList.IndexOf(spawnList) ?? -1;
        // Stays -1 when the list has no entry for this spawn list, which SetListIndex later turns
        // into 0. With duplicate entries the first match wins, even if a later one was picked.
        dList.indexCount = -1;
        if (list is null)
        {
            return;
        }
        for (var i = 0; i < list.spawnListData.Count; i++)
        {
            if (list.spawnListData[i].spawnListIndex == position)
            {
                dList.indexCount = i;
                return;
            }
        }
    }

    /// <summary>Takes the forced entry, a random one for a random list, or the current entry again.</summary>
    public void SetListIndex(int forced)
    {
        var list = dList.dList;
        if (list is null || list.spawnListData.Count == 0)
        {
            return;
        }
        // A forced index of 0 or more beats the random flag; one past the end falls back to the
        // first entry below.
        var p = forced >= 0 ? forced : list.random ? Rng.Range(0, list.spawnListData.Count) : dList.indexCount;
        // A spawn list that is missing from its list leaves the position at -1; fall back to its first entry.
        if (p < 0 || p >= list.spawnListData.Count)
        {
            p = 0;
        }
        dList.indexCount = p;
        var entry = list.spawnListData[p];
        var inverted = CheckInverted(entry);
        SetInfo(artSetData.artSetData!.spawnList[entry.spawnListIndex], entry.spawnListIndex, inverted);
    }

    /// <summary>
    /// The short circuit means a random number is drawn only for entries marked as invertible.
    /// </summary>
    public bool CheckInverted(VelkData.cDifficultyListSpawnListData entry)
        => entry.spawnListInverted && Rng.Value <= entry.spawnListInvertedChance;

    /// <summary>Moves on after a spawned spawn list; answers whether the difficulty list reached its distance.</summary>
    public bool UpdateProgression(eProgression prog, ref float distance)
    {
        switch (state)
        {
            case eState.USING_DLISTORDER:
                switch (prog)
                {
                    case eProgression.DLORDER:
                        NextOrder(ref distance);
                        return false;
                    case eProgression.DLIST:
                        return AdvanceList(ref distance);
                    case eProgression.SLIST:
                        distance = 0f;
                        return false;
                    default:
                        return false;
                }
            case eState.TEST_DIFFICULTYLIST:
            case eState.ERROR_MISSING_LISTORDER:
            case eState.ERROR_MISSING_LISTORDER_DIFFICULTYLIST:
                // Tested before the distance is zeroed, since the result is also the return value.
                // A new entry is chosen either way.
                var reached = dList.dList is not null && distance >= dList.dList.endDistance;
                if (reached)
                {
                    distance = 0f;
                }
                SetListIndex(-1);
                return reached;
            case eState.PICKUP_SPAWNLIST:
                // The pickup list is done once the distance covers its rows, so 10 rows need 10
                // row lengths. Only then is a spawn list taken from the difficulty list and the
                // state handed on to nextState; the distance is not reset.
                if (sList.sList is not null && distance >= sList.sList.rows.Count * VelkData.defaultRowLength)
                {
                    SetListIndex(-1);
                    state = nextState;
                }
                return false;
            default:
                distance = 0f;
                return false;
        }
    }

    private bool AdvanceList(ref float distance)
    {
        var list = dList.dList;
        var order = dLOrder.dLOrder;
        if (list is null || order is null)
        {
            return false;
        }
        // Short of the end distance, only the spawn list changes and the distance keeps adding up.
        if (distance < list.endDistance)
        {
            SetListIndex(-1);
            return false;
        }
        distance = 0f;
        var q = dLOrder.indexCount;
        var n = order.difficultyListIndexes.Count;
        if (q < n - 1)
        {
            // The place must move before SetInfo, which compares it with the list's position and
            // would otherwise reset it to 0.
            dLOrder.indexCount = q + 1;
            var j = order.difficultyListIndexes[q + 1];
            SetInfo(artSetData.artSetData!.difficultyLists[j], j);
            SetListIndex(-1);
        }
        else if (order.repeatLastList)
        {
            SetListIndex(-1);
        }
        else
        {
            // With three lists, places 0 and 1 step forward; place 2 either repeats its list or,
            // as here, leaves for the next order.
            NextOrder(ref distance);
        }
        return true;
    }

    private void NextOrder(ref float distance)
    {
        distance = 0f;
        var data = artSetData.artSetData;
        var current = dLOrder.dLOrder;
        if (data is null || current is null)
        {
            return;
        }
        // The linked order's index must be valid and the order must name at least one list, as
        // both are used unchecked.
        var k = current.nextDifficultyListOrder;
        var order = data.listOfDifficultyListOrders[k];
        SetInfo(order, k);
        var j = order.difficultyListIndexes[0];
        SetInfo(data.difficultyLists[j], j);
        SetListIndex(-1);
    }
}
