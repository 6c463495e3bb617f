using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>A ground piece under a spawn list; its length is rows × 5 units.</summary>
[RegisteredType("TerrainTile")]
public sealed class TerrainTile : Behaviour
{
    public float length;
    public Transform? stitchPoint;
    public float bendDirectionX;
    public float bendDirectionY;
    public bool showPathPoints;
}
