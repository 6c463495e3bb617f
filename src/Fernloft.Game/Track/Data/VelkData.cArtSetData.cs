/*
 * Ties one art set's content together by position: an entry in difficultyLists names its spawn
 * list by index in spawnList, and an order names its difficulty lists by index in difficultyLists.
 * Removing or moving an element therefore changes what stored indexes point at; the sanity checks
 * in VelkData_Scriptable only reset those past the end.
 */
namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>One art set's track content: its spawn lists, difficulty lists and orders.</summary>
    [Serializable]
    public sealed partial class cArtSetData
    {
        public int artSetIndex;
        public string artSetName = "";
        public int testIndex = -1;
        public int difficultyListTestIndex = -1;
        public List<cSpawnList> spawnList = new();
        public List<cDifficultyList> difficultyLists = new();
        public List<cDifficultyListOrder> listOfDifficultyListOrders = new();
        public int startDifficultyListOrder;
        public int editor_SpawnListTotalRows;
        public int editor_SpawnListTotalLength;
        public int editor_DifficultyListTotalSpanwList;
        public int editor_DifficultyListTotalRows;
        public int editor_DifficultyListTotalLength;

        public cArtSetData()
        {
        }

        public cArtSetData(int index, string name)
        {
            artSetIndex = index;
            artSetName = name;
        }
    }
}
