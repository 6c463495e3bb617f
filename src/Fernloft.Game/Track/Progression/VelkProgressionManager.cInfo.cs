/*
 * Holds one cursor of the progression manager: the current record of the track data, its index and
 * a position inside it. The manager keeps a current and a previous cursor for each of its four
 * levels. Each Update overload fills only its own level's record, besides name and index. An
 * art-set start calls CopyFrom before Update, because Update overwrites the values the previous
 * cursor is meant to keep.
 */
namespace Fernloft.Game.Track;

public sealed partial class VelkProgressionManager
{
    /// <summary>A cursor on one level of the track data: the record, its index and a position inside it.</summary>
    public sealed class cInfo
    {
        public string name = VelkData.Empty;
        /// <summary>
        /// -1 marks a cursor that was never set; the art-set start tests it so that an empty cursor
        /// is not saved as the previous one.
        /// </summary>
        public int index = -1;
        public VelkData.cArtSetData? artSetData;
        public VelkData.cDifficultyListOrder? dLOrder;
        public VelkData.cDifficultyList? dList;
        public VelkData.cSpawnList? sList;
        /// <summary>
        /// No Update overload touches this, so whoever moves the cursor sets the position
        /// separately.
        /// </summary>
        public int indexCount;
        public bool inverted;

        public void Update(VelkData.cArtSetData data, int inIndex, bool showLog = false)
        {
            _ = showLog;
            artSetData = data;
            name = data.artSetName;
            index = inIndex;
        }

        public void Update(VelkData.cDifficultyListOrder data, int inIndex, bool showLog = false)
        {
            _ = showLog;
            dLOrder = data;
            name = data.name;
            index = inIndex;
        }

        public void Update(VelkData.cDifficultyList data, int inIndex, bool showLog = false)
        {
            _ = showLog;
            dList = data;
            name = data.name;
            index = inIndex;
        }

        public void Update(VelkData.cSpawnList data, int inIndex, bool isInverted, bool showLog = false)
        {
            _ = showLog;
            sList = data;
            name = data.name;
            index = inIndex;
            inverted = isInverted;
        }

        public void Log(string text) => _ = text;

        /// <summary>
        /// Copies field by field into the existing object; the records themselves stay shared with
        /// the other cursor.
        /// </summary>
        internal void CopyFrom(cInfo other)
        {
            name = other.name;
            index = other.index;
            artSetData = other.artSetData;
            dLOrder = other.dLOrder;
            dList = other.dList;
            sList = other.sList;
            indexCount = other.indexCount;
            inverted = other.inverted;
        }
    }
}
