namespace Fernloft.Game.Track;

/// <summary>What the runner fell into: water or a gap.</summary>
public enum FallDeathType
{
    Water = 0,
    Air = 1,
}
