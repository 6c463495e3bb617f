using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// What track objects reach of the run that plays them, read through the run controller's instance at the
/// moment of asking: the level generator, the tile mover, the player's runner, its power-ups and the letter
/// word. Outside a run there is no controller, and every reader accepts that any of them is missing.
/// </summary>
public static class TrackRun
{
    private static VelkGameManager? Game => VelkGameManager.instance.OrNull();

    public static Runner_Player? Player => Game?.player.OrNull();

    public static VelkPowerUp? PowerUps => Game?.powerUps.OrNull();

    public static PickupWord? Word => Game?.pickupWord.OrNull();

    public static VelkLevelGenerator? Generator => Game?.levelGenerator.OrNull();

    public static VelkTileMover? TileMover => Game?.tileMover.OrNull();

    public static PoolManager? Pools => Game?.poolManager.OrNull();

    public static MoodChanger? Moods => Game?.moodChanger.OrNull();

    /// <summary>How far ahead the run builds the track; 0 outside a run.</summary>
    public static float DrawDistance => Game?.DrawDistance ?? 0f;

    public static bool PowerupActive(TovikObject_Powerup.PowerupType type) => PowerUps?.VerifyPowerup(type) ?? false;
}
