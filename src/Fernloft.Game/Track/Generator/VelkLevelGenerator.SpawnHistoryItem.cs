/*
 * Remembers the records one laid spawn list came from, so that SpawnReplayed can lay it again
 * without asking the progression; Finish queues one item per holder, and the fields cannot be
 * reassigned, though the records they refer to are shared and can change.
 */
namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    /// <summary>Where one holder on the track came from; shares the track data's records.</summary>
    public sealed class SpawnHistoryItem
    {
        private readonly VelkData.cArtSetData _artSet;
        private readonly VelkData.cDifficultyListOrder? _difficultyListOrder;
        private readonly VelkData.cDifficultyList? _difficultyList;
        /// <summary>
        /// SpawnReplayed lays nothing for an item whose spawn list is null.
        /// </summary>
        private readonly VelkData.cSpawnList? _spawnList;

        public SpawnHistoryItem(VelkData.cArtSetData artSet, VelkData.cDifficultyListOrder? order, VelkData.cDifficultyList? list, VelkData.cSpawnList? spawnList)
        {
            _artSet = artSet;
            _difficultyListOrder = order;
            _difficultyList = list;
            _spawnList = spawnList;
        }

        public VelkData.cArtSetData ArtSet => _artSet;

        public VelkData.cDifficultyListOrder? DifficultyListOrder => _difficultyListOrder;

        public VelkData.cDifficultyList? DifficultyList => _difficultyList;

        public VelkData.cSpawnList? SpawnList => _spawnList;
    }
}
