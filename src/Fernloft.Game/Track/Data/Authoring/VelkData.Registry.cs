namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>A template's name and the folder it sits in within an art set.</summary>
    [Serializable]
    public sealed class cArtSetPrefabData
    {
        public string name = "";
        public int subFolderIndex;

        public cArtSetPrefabData()
        {
        }

        public cArtSetPrefabData(string inName, int inIndex)
        {
            name = inName;
            subFolderIndex = inIndex;
        }
    }

    /// <summary>An entry of the template registry: a global template name and its name in each art set.</summary>
    [Serializable]
    public sealed class cGlobalPrefabData
    {
        public string name = "";
        public int index;
        public int subfolder;
        public string subfolderName = "";
        public List<cArtSetPrefabData>? artsetData;
        public bool showArtsetPrefabs;
        public string prevName = "";
        public bool rename;

        public cGlobalPrefabData()
        {
        }

        public cGlobalPrefabData(string inName, int inIndex, int inSubfolder, string inSubfolderName)
        {
            name = inName;
            index = inIndex;
            subfolder = inSubfolder;
            subfolderName = inSubfolderName;
        }

        public void AddPrefab(string prefabName, int folderIndex)
        {
            artsetData ??= new();
            artsetData.Add(new cArtSetPrefabData(prefabName, folderIndex));
        }
    }

    /// <summary>The tool's plan of the orders that lead into an art set.</summary>
    [Serializable]
    public sealed class cArtSetTransitionListOrder
    {
        public string name = "";
        public int artSetToTransitionToo;
        public bool rename;
        public List<cDifficultyListOrderData> listOrder = new();

        public cArtSetTransitionListOrder()
        {
        }

        public cArtSetTransitionListOrder(string inName, int inArtSet)
        {
            name = inName;
            artSetToTransitionToo = inArtSet;
            listOrder.Add(new cDifficultyListOrderData());
        }
    }

    /// <summary>One step of the tool's transition plan.</summary>
    [Serializable]
    public sealed class cDifficultyListOrderData
    {
        public int index;
        public int endDistance;
        public int totalDistance;
    }
}
