namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>A stretch of track: rows of 5 units, first row nearest the runner, and the wild pets' paths along it.</summary>
    [Serializable]
    public sealed partial class cSpawnList
    {
        public string name = "NO_NAME";
        public List<cRow> rows = new();
        public List<cPetPathAI> petPathAI = new();
        public bool testMe;

        public cSpawnList()
        {
        }

        public cSpawnList(string inName) => name = inName;

        public int Length => rows.Count * defaultRowLength;

        /// <summary>The path's own instructions, or null past the last path.</summary>
        public List<AIInstruction>? GetAIInstructions(int index) => index >= 0 && index < petPathAI.Count ? petPathAI[index].AIInstructions : null;

        /// <summary>New lists with copies of every path that has a step; paths without steps are left out.</summary>
        public List<List<AIInstruction>> GetAllAIInstructions()
        {
            var all = new List<List<AIInstruction>>();
            foreach (var path in petPathAI)
            {
                if (path.AIInstructions.Count == 0)
                {
                    continue;
                }
                var copy = new List<AIInstruction>(path.AIInstructions.Count);
                foreach (var step in path.AIInstructions)
                {
                    copy.Add(step.MakeCopy());
                }
                all.Add(copy);
            }
            return all;
        }
    }
}
