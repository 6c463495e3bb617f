namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>A stage of the track: it lasts a spawned distance and offers spawn lists from its entries.</summary>
    [Serializable]
    public sealed partial class cDifficultyList
    {
        public string name = "NO NAME";
        public int artSetIndex;
        public string? artSetName;
        public int endDistance;
        public float speedValue = 20f;
        public List<cDifficultyListSpawnListData> spawnListData = new();
        public int currentIndex;
        public bool test;
        public bool random;
        public cBendSetting bend = new();
        public cSlot groundTileSlot = new();
        public bool changeArtSet;
        public int groundTileEffectIndex;
        public string? groundTileEffectName;
        public int prevGroundTileEffectIndex;
        public bool minimized;
        public int totalSpawnLists;
        public int totalRows;
        public int totalLength;
    }

    /// <summary>One entry of a difficulty list: a spawn list, and whether and how often it plays mirrored.</summary>
    [Serializable]
    public sealed partial class cDifficultyListSpawnListData
    {
        public int spawnListIndex;
        public bool spawnListInverted;
        public float spawnListInvertedChance;

        public cDifficultyListSpawnListData()
        {
        }

        public cDifficultyListSpawnListData(int index, bool inverted, float chance)
        {
            spawnListIndex = index;
            spawnListInverted = inverted;
            spawnListInvertedChance = chance;
        }

        public cDifficultyListSpawnListData(cDifficultyListSpawnListData other)
            : this(other.spawnListIndex, other.spawnListInverted, other.spawnListInvertedChance)
        {
        }
    }
}
