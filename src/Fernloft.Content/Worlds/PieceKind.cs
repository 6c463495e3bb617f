namespace Fernloft.Content.Worlds;

/// <summary>What a world piece is for, which decides its budget and what it must carry.</summary>
public enum PieceKind
{
    Ground,
    Skyline,
    Scenery,
    Obstacle,
    Platform,
    Ramp,
    Tunnel,
    Marker,
    Pickup,
}
