namespace Fernloft.Game.Run;

/// <summary>How the runner died; the numbers are stored and sent, so they never change.</summary>
public enum DeathType
{
    /// <summary>A fatal head-on hit.</summary>
    Splat = 0,

    /// <summary>A fall into deadly water or into the air.</summary>
    Fall = 1,

    /// <summary>A fatal head-on hit that throws the runner against the camera.</summary>
    CameraSplat = 2,

    /// <summary>A fatal side hit.</summary>
    Caught = 3,
}
