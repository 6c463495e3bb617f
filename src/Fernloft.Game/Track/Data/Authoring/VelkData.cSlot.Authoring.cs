namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cSlot
    {
        /// <summary>A copy of every field but the tool's previous transition index; pasted slots start disabled at obstacle 0.</summary>
        public cSlot(cSlot source, bool paste)
        {
            CopyFrom(source, paste);
        }

        /// <summary>The copy constructor's work, without the paste flag, into this slot.</summary>
        public void CopySlot(cSlot source) => CopyFrom(source, false);

        /// <summary>Makes the slot a fresh placement of the name; names, group type, trigger values and order indexes stay.</summary>
        public void Reset(string defaultName)
        {
            globalPrefabName = defaultName;
            prevGlobalPrefabName = defaultName;
            stringIndex = 0;
            yPos = 0f;
            yPosIndex = 0;
            group = false;
            global = false;
            bendSettings = default;
            artSetTransition = false;
            artSetTransitionIndex = 0;
            artSetUseDLOrder = false;
        }

        private void CopyFrom(cSlot source, bool paste)
        {
            globalPrefabName = source.globalPrefabName;
            prevGlobalPrefabName = source.prevGlobalPrefabName;
            groupType = source.groupType;
            artSetPrefabNames = source.artSetPrefabNames is null ? new() : new(source.artSetPrefabNames);
            yPosIndex = source.yPosIndex;
            yPos = source.yPos;
            environmentType = source.environmentType;
            environmentScope = source.environmentScope;
            bendSettings = source.bendSettings;
            artSetTransition = source.artSetTransition;
            artSetTransitionIndex = source.artSetTransitionIndex;
            artSetUseDLOrder = source.artSetUseDLOrder;
            artSetDLOrderIndexes = source.artSetDLOrderIndexes is { Count: >= 2 } orders ? new() { orders[0], orders[1] } : new();
            group = source.group;
            global = source.global;
            stringIndex = source.stringIndex;
            if (!paste)
            {
                enabled = source.enabled;
                obstacleIndex = source.obstacleIndex;
            }
            obstacleLength = source.obstacleLength;
            prevObstacleLength = source.prevObstacleLength;
        }
    }
}
