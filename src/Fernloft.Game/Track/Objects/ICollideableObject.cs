namespace Fernloft.Game.Track;

/// <summary>A track object that the player's runner tells about its contacts, with the side and whether the contact may harm.</summary>
public interface ICollideableObject
{
    void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Run.Runner_Player? inPlayer);
}
