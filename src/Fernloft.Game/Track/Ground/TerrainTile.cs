using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>A ground piece under a spawn list; its length is rows × 5 units.</summary>
[RegisteredType("TerrainTile")]
[NothingPlaces("added at run time to each ground piece the ground generator builds")]
public sealed class TerrainTile : Behaviour
{
    public float length;
    public Transform? stitchPoint;
    public float bendDirectionX;
    public float bendDirectionY;
    public bool showPathPoints;
}
