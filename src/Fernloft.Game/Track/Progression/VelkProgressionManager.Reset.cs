using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

public sealed partial class VelkProgressionManager
{
    /// <summary>
    /// Puts the cursors at one entry of one difficulty list: art set <paramref name="artSet"/> (started
    /// afresh, with its pool made current, when it is not the one in play), order <paramref name="order"/>
    /// at place <paramref name="orderPosition"/>, and that list's entry <paramref name="entryPosition"/>.
    /// </summary>
    public void ResetToStartOfDifficultyList(int artSet, int order, int orderPosition, int entryPosition)
    {
        forceDLOrder = -1;
        switch (state)
        {
            case eState.USING_DLISTORDER:
                if (artSet != artSetData.index && VelkLevelGenerator.Current is { } generator && generator.trackContent is { } content)
                {
                    var data = content.artSetData[artSet];
                    SetInfo(data, artSet);
                    if (Run.VelkGameManager.instance?.poolManager.OrNull() is { } pools)
                    {
                        pools.SetCurrentPoolByName(data.artSetName);
                        pools.IncrementCurrentPool();
                    }
                    generator.loadingArtSet = false;
                }
                var set = artSetData.artSetData!;
                var chosen = set.listOfDifficultyListOrders[order];
                SetInfo(chosen, order);
                dLOrder.indexCount = orderPosition;
                var j = chosen.difficultyListIndexes[orderPosition];
                var list = set.difficultyLists[j];
                SetInfo(list, j);
                var entry = list.spawnListData[entryPosition];
                SetInfo(set.spawnList[entry.spawnListIndex], entry.spawnListIndex, CheckInverted(entry));
                break;
            case eState.TEST_DIFFICULTYLIST:
            case eState.ERROR_MISSING_LISTORDER:
            case eState.ERROR_MISSING_LISTORDER_DIFFICULTYLIST:
                SetListIndex(-1);
                break;
            default:
                if (artSetData.artSetData is { } current && current.testIndex >= 0 && current.testIndex < current.spawnList.Count)
                {
                    SetInfo(current.spawnList[current.testIndex], current.testIndex, false);
                }
                break;
        }
    }
}
