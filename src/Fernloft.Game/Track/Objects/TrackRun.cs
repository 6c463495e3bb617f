using Fernloft.Engine.Scenes;
namespace Fernloft.Game.Track;

/// <summary>
/// What track objects reach of the run that plays them: the level generator, the tile mover, the
/// player runner, its power-ups and the letter word. The run fills the last three when its scene
/// starts; any of them may be missing and every reader accepts that.
/// </summary>
public static class TrackRun
{
    [ThreadStatic]
    private static ITrackRunner? player;

    [ThreadStatic]
    private static ITrackPowerUps? powerUps;

    [ThreadStatic]
    private static PickupWord? word;

    public static ITrackRunner? Player
    {
        get => player;
        set => player = value;
    }

    public static ITrackPowerUps? PowerUps
    {
        get => powerUps;
        set => powerUps = value;
    }

    public static PickupWord? Word
    {
        get => word.OrNull();
        set => word = value;
    }

    public static VelkLevelGenerator? Generator => VelkLevelGenerator.Current;

    public static VelkTileMover? TileMover => VelkLevelGenerator.Current?.run?.TileMover.OrNull();

    public static bool PowerupActive(TovikObject_Powerup.PowerupType type) => powerUps?.VerifyPowerup(type) ?? false;
}
