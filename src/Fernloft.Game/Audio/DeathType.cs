namespace Fernloft.Game.Audio;

/// <summary>How the runner died; it picks the death sound.</summary>
public enum DeathType
{
    Splat = 0,
    Fall = 1,
    CameraSplat = 2,
    Caught = 3,
}
