using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>
/// Decides what the track is made of next: keeps a cursor on the art set, the difficulty-list order, the
/// difficulty list and the spawn list, and moves them on as the level generator reports spawned distance.
/// It trusts the track data's indexes except the order an art set starts with.
/// </summary>
public sealed partial class VelkProgressionManager : Behaviour
{
    public eState state;
    public eState nextState;

    private string? scriptableName;

    [NotSaved]
    public cInfo artSetData = new();
    [NotSaved]
    public cInfo prevArtSetData = new();
    [NotSaved]
    public cInfo dLOrder = new();
    [NotSaved]
    public cInfo prevDLOrder = new();
    [NotSaved]
    public cInfo dList = new();
    [NotSaved]
    public cInfo prevDList = new();
    [NotSaved]
    public cInfo sList = new();
    [NotSaved]
    public cInfo prevSList = new();

    /// <summary>The order the next art-set start begins with; -1 for the art set's start order.</summary>
    public int forceDLOrder = -1;

    public string? ScriptableName
    {
        set => scriptableName = value;
    }

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnCreated()
    {
        forceDLOrder = -1;
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
    }

    protected override void OnDestroyed() => _listeners?.DropAll();

    /// <summary>Chooses how an art set is played from what its data holds.</summary>
    public void SetState(VelkData.cArtSetData data)
    {
        if (data.testIndex >= 0)
        {
            state = eState.TEST_SPAWNLIST;
            return;
        }
        if (data.difficultyListTestIndex >= 0)
        {
            state = eState.TEST_DIFFICULTYLIST;
            return;
        }
        var orders = data.listOfDifficultyListOrders;
        var start = data.startDifficultyListOrder;
        if (orders.Count > 0 && start >= 0 && start < orders.Count && orders[start].difficultyListIndexes.Count > 0)
        {
            state = eState.USING_DLISTORDER;
            return;
        }
        state = orders.Count == 0 ? eState.ERROR_MISSING_LISTORDER : eState.ERROR_MISSING_LISTORDER_DIFFICULTYLIST;
        if (data.difficultyLists.Count == 0)
        {
            state = eState.ERROR_MISSING_LISTORDER_AND_DIFFICULTLIST;
        }
        else if (data.difficultyLists[0].spawnListData.Count == 0)
        {
            state = eState.ERROR_MISSING_DIFFICULTYLIST_SPAWNLISTDATA;
        }
    }

    /// <summary>Starts an art set: at the forced order when one is asked for and exists, else at its start order.</summary>
    public void SetInfo(VelkData.cArtSetData data, int index)
    {
        if (artSetData.index != -1)
        {
            prevArtSetData.CopyFrom(artSetData);
        }
        SetState(data);
        artSetData.Update(data, index);
        switch (state)
        {
            case eState.USING_DLISTORDER:
                var k = forceDLOrder == -1 ? data.startDifficultyListOrder : forceDLOrder;
                forceDLOrder = -1;
                if (k < 0 || k >= data.listOfDifficultyListOrders.Count)
                {
                    k = data.startDifficultyListOrder;
                }
                var order = data.listOfDifficultyListOrders[k];
                SetInfo(order, k);
                var first = order.difficultyListIndexes[0];
                SetInfo(data.difficultyLists[first], first);
                SetListIndex(-1);
                break;
            case eState.TEST_DIFFICULTYLIST:
                SetInfo(data.difficultyLists[data.difficultyListTestIndex], data.difficultyListTestIndex);
                SetListIndex(-1);
                break;
            case eState.ERROR_MISSING_LISTORDER:
            case eState.ERROR_MISSING_LISTORDER_DIFFICULTYLIST:
                SetInfo(data.difficultyLists[0], 0);
                SetListIndex(-1);
                break;
            case eState.TEST_SPAWNLIST:
                SetInfo(data.spawnList[data.testIndex], data.testIndex, false);
                break;
            default:
                // Nothing to offer: the old art set's spawn list must not go on being laid in this one.
                sList = new cInfo();
                break;
        }
    }

    /// <summary>Copies the holder's spawn position into a track object.</summary>
    public void SetTovikObjectInfo(TovikObject obj, ObjectList holder)
    {
        obj.artSetIndex = holder.artSetIndex;
        obj.dLOrderIndex = holder.dLOrderIndex;
        obj.dLOrderIndexCount = holder.dLOrderIndexCount;
        obj.dListIndexCount = holder.dListIndexCount;
    }

    /// <summary>The index of the last tutorial order, or 0.</summary>
    public int GetTutorialListOrder(VelkData.cArtSetData data)
    {
        var found = 0;
        for (var i = 0; i < data.listOfDifficultyListOrders.Count; i++)
        {
            if (data.listOfDifficultyListOrders[i].tutorial)
            {
                found = i;
            }
        }
        return found;
    }

    public void JumpTo(VelkData.cDifficultyListOrder order, int orderPosition, VelkData.cDifficultyList list, int entryPosition)
    {
        _ = (order, orderPosition, list, entryPosition);
    }

    private void OnResetGame(ResetGameMessage message)
    {
        artSetData = new();
        prevArtSetData = new();
        dLOrder = new();
        prevDLOrder = new();
        dList = new();
        prevDList = new();
        sList = new();
        prevSList = new();
        forceDLOrder = -1;
    }
}
