/*
 * Keeps a sequence of stages as positions in the same art set's difficultyLists, not as
 * references, so reordering that list changes what is played and SanityCheckDifficultyListOrder
 * has to reset positions past its end.
 */
namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>A sequence of difficulty lists, with what follows its end.</summary>
    [Serializable]
    public sealed partial class cDifficultyListOrder
    {
        public string name = "";
        public List<int> difficultyListIndexes = new();
        public bool minimized;
        public bool tutorial;
        public bool repeatLastList = true;
        public bool onDeathGoToNextDiffcultyListOrder;
        public int nextDifficultyListOrder;

        public cDifficultyListOrder()
        {
        }

        public cDifficultyListOrder(string inName) => name = inName;
    }
}
