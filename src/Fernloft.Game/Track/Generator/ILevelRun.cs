using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>What the track needs of the run that plays it: its reach, its mover, pools, pet spawner and moods.</summary>
public interface ILevelRun
{
    /// <summary>How far ahead the track is built.</summary>
    float DrawDistance { get; }

    /// <summary>How far before the draw distance the fog begins.</summary>
    float FogLength { get; }

    VelkTileMover? TileMover { get; }

    PoolManager? Pools { get; }

    AISpawner? AISpawner { get; }

    MoodChanger? Moods { get; }

    /// <summary>Blends to the mood over the run's mood-change time, or at once.</summary>
    void ChangeMood(MoodChanger.eMoods mood, bool instant);
}
