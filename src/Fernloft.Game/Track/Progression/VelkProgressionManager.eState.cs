namespace Fernloft.Game.Track;

public sealed partial class VelkProgressionManager
{
    /// <summary>How the current art set is played; chosen from the art set's data at every art-set start.</summary>
    public enum eState
    {
        USING_DLISTORDER = 0,
        TEST_SPAWNLIST = 1,
        TEST_DIFFICULTYLIST = 2,
        ERROR_MISSING_LISTORDER = 3,
        ERROR_MISSING_LISTORDER_DIFFICULTYLIST = 4,
        ERROR_MISSING_LISTORDER_AND_DIFFICULTLIST = 5,
        ERROR_MISSING_DIFFICULTYLIST_SPAWNLISTDATA = 6,
        FORCE_RESET = 7,
        PICKUP_SPAWNLIST = 8,
    }
}
