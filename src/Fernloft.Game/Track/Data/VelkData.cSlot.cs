/*
 * Describes a placement and resolves it to a template name when asked. globalPrefabName serves
 * both as the sign that the slot is filled and as the key of the sequence counter, while
 * artSetPrefabNames holds the candidates that groupType chooses from. Because the counter is
 * static, a SEQUENTIAL answer depends on earlier calls from other slots with the same key.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>One placement: which template, at what height, with its extra settings.</summary>
    [Serializable]
    public sealed partial class cSlot
    {
        // Shared by every SEQUENTIAL slot with the same key, in every art set, for the life of the process.
        private static readonly RuntimeSlot<Dictionary<string, int>?> groupSquenceCountsSlot = new();
        private static Dictionary<string, int>? groupSquenceCounts
        {
            get => groupSquenceCountsSlot.Value;
            set => groupSquenceCountsSlot.Value = value;
        }

        public string globalPrefabName = Empty;
        public string prevGlobalPrefabName = Empty;
        public eGroupType groupType;
        public List<string> artSetPrefabNames = new() { Empty };
        public int yPosIndex;
        public float yPos;
        public eEnvironmentType environmentType = eEnvironmentType.ACTIVATE;
        public eEnvironmentTriggerScope environmentScope;
        public Vector3 bendSettings;
        public bool artSetTransition;
        public int artSetTransitionIndex;
        public int prevArtSetTransitionIndex;
        public bool artSetUseDLOrder;
        public List<int> artSetDLOrderIndexes = new();
        public bool group;
        public bool global;
        public int stringIndex;
        public bool enabled;
        public int obstacleIndex;
        public int obstacleLength;
        public int prevObstacleLength;

        public cSlot()
        {
        }

        public cSlot(string defaultPrefabName, int inObstacleIndex)
        {
            globalPrefabName = defaultPrefabName;
            prevGlobalPrefabName = defaultPrefabName;
            obstacleIndex = inObstacleIndex;
            // Only the slot with obstacle index 0 starts enabled.
            enabled = inObstacleIndex == 0;
            artSetDLOrderIndexes = new() { 0, 0 };
        }

        /// <summary>The template name to spawn by the slot's group type, or the default for an empty slot.</summary>
        public string GetGroupPrefabName(string defaultName)
        {
            // Both parts are needed: a slot with candidates but an EMPTY global name still gets
            // the default.
            if (globalPrefabName == Empty || artSetPrefabNames is null || artSetPrefabNames.Count == 0)
            {
                return defaultName;
            }
            var n = artSetPrefabNames.Count;
            // Stays 0 for any group type not handled below, which picks the first candidate.
            var p = 0;
            if (groupType == eGroupType.SEQUENTIAL)
            {
                groupSquenceCounts ??= new(StringComparer.Ordinal);
                // With three candidates the calls give 0, 1, 2, then 0 again. The bound uses this
                // slot's own count, so a position of 4 left by a longer list restarts at 0 in a
                // list of two instead of running past its end.
                p = groupSquenceCounts.TryGetValue(globalPrefabName, out var q) && q < n - 1 ? q + 1 : 0;
                groupSquenceCounts[globalPrefabName] = p;
            }
            else if (groupType == eGroupType.RANDOM)
            {
                // The result indexes the list directly, so it must lie between 0 and n - 1.
                p = Rng.Range(0, n);
            }
            return artSetPrefabNames[p];
        }
    }
}
