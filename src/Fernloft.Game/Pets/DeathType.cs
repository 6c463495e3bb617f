namespace Fernloft.Game.Pets;

/// <summary>How the runner died; the numbers are stored and sent, so they never change.</summary>
public enum DeathType
{
    Splat = 0,
    Fall = 1,
    CameraSplat = 2,
    Caught = 3,
}
