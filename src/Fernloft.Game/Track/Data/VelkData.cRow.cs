namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>One row of a spawn list: always 7 lanes, in lane-name order.</summary>
    [Serializable]
    public sealed partial class cRow
    {
        public List<cLane> lanes = new();
        public bool showCopyButton;
        public bool showPasteButton;

        /// <summary>A row of 7 empty lanes, each with marks for the given number of pet paths.</summary>
        public static cRow CreateEmpty(int petPaths)
        {
            var row = new cRow();
            foreach (var name in laneNames)
            {
                row.lanes.Add(new cLane(name, petPaths));
            }
            return row;
        }
    }

    /// <summary>The placements of one lane in one row, and the pet-path marks there.</summary>
    [Serializable]
    public sealed partial class cLane
    {
        public string laneName = "";
        public bool enabled;
        public List<cSlot> slots = new();
        public List<string>? subfolderTypes;
        public List<int>? subfolderTypeIndex;
        public List<cPetPathData> petPathData = new();

        public cLane()
        {
        }

        public cLane(string name, int petPaths)
        {
            laneName = name;
            for (var i = 0; i < petPaths; i++)
            {
                petPathData.Add(new cPetPathData());
            }
        }
    }

    /// <summary>A pet path's mark in one lane of one row: whether it starts here, and the action on reaching it.</summary>
    [Serializable]
    public sealed partial class cPetPathData
    {
        public bool petPath;
        public AIAction aiAction;

        public cPetPathData()
        {
        }

        public cPetPathData(cPetPathData other)
        {
            petPath = other.petPath;
            aiAction = other.aiAction;
        }
    }

    /// <summary>One pet path of a spawn list.</summary>
    [Serializable]
    public sealed partial class cPetPathAI
    {
        public string name = "";
        public List<AIInstruction> AIInstructions = new();

        public cPetPathAI()
        {
        }

        public cPetPathAI(string inName) => name = inName;

        public cPetPathAI(cPetPathAI other)
        {
            name = other.name;
            foreach (var step in other.AIInstructions)
            {
                AIInstructions.Add(step.MakeCopy());
            }
        }
    }
}
