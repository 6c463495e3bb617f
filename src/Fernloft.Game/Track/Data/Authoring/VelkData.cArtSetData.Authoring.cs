using System.Globalization;

namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cArtSetData
    {
        public void AddListOfDifficultyLists()
        {
            listOfDifficultyListOrders ??= new();
            listOfDifficultyListOrders.Add(new cDifficultyListOrder("Order List: " + listOfDifficultyListOrders.Count.ToString(CultureInfo.InvariantCulture)));
        }

        public void RemoveListOfDifficultyLists(int position) => listOfDifficultyListOrders.RemoveAt(position);

        /// <summary>Takes every occurrence of the difficulty list out of every order; other indexes keep their numbers.</summary>
        public void RemoveDifficultyListFromListOfDifficultyListOrders(int difficultyListIndex, int artSetIndex)
        {
            _ = artSetIndex;
            foreach (var order in listOfDifficultyListOrders)
            {
                order.difficultyListIndexes.RemoveAll(i => i == difficultyListIndex);
            }
        }

        public void InitSpawnListTotals()
        {
            var rows = 0;
            foreach (var list in spawnList)
            {
                rows += list.rows.Count;
            }
            editor_SpawnListTotalRows = rows;
            editor_SpawnListTotalLength = rows * defaultRowLength;
        }

        public void InitDifficultyListTotals()
        {
            var entries = 0;
            var rows = 0;
            foreach (var list in difficultyLists)
            {
                entries += list.spawnListData.Count;
                foreach (var entry in list.spawnListData)
                {
                    if (entry.spawnListIndex >= 0 && entry.spawnListIndex < spawnList.Count)
                    {
                        rows += spawnList[entry.spawnListIndex].rows.Count;
                    }
                }
            }
            editor_DifficultyListTotalSpanwList = entries;
            editor_DifficultyListTotalRows = rows;
            editor_DifficultyListTotalLength = rows * defaultRowLength;
        }
    }
}
