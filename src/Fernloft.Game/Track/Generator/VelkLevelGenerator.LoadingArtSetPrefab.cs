/*
 * Carries one queued template from QueueArtSetToLoad to PoolLoading, paired with the art set whose
 * pool it will join; the string properties read through the optional records and give null when a
 * record is missing.
 */
namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    /// <summary>One template waiting to be pooled, with the art set it belongs to.</summary>
    public sealed class LoadingArtSetPrefab
    {
        private readonly TovikObject? _prefab;
        public VelkData.cArtSetPrefabDefData? artSetPrefabDefData;
        public VelkData.cArtSet? artSet;
        public int artSetIndex;
        public bool isGlobal;
        public bool slowLoad;
        /// <summary>
        /// PoolLoading drops an entry with this set, without pooling it.
        /// </summary>
        public bool hitError;

        public LoadingArtSetPrefab()
        {
        }

        public LoadingArtSetPrefab(TovikObject? prefab) => _prefab = prefab;

        public TovikObject? Prefab => _prefab;

        public string? ArtSetPrefabName => artSetPrefabDefData?.name;

        public string? ArtSetPrefabDefId => artSetPrefabDefData?.defId;

        public string? ArtSetName => artSet?.artSetName;
    }
}
