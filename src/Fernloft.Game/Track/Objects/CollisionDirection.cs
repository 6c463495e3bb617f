namespace Fernloft.Game.Track;

/// <summary>The side of a runner's contact with a track object.</summary>
public enum CollisionDirection
{
    FRONT = 0,
    LEFT = 1,
    RIGHT = 2,
}
