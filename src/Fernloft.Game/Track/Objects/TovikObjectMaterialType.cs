namespace Fernloft.Game.Track;

/// <summary>A track object's surface; values step by 5 and sound tables are indexed by position.</summary>
public enum TovikObjectMaterialType
{
    Rock = 0,
    Earth = 5,
    Snow = 10,
    Ice = 15,
    Wood = 20,
    Sand = 25,
    Water = 30,
    Mud = 35,
    Bounce = 40,
    Plants = 45,
}
