using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Puts chosen objects at their play scale, position and rotation when the game starts them.</summary>
public sealed class RuntimePosition : Behaviour
{
    public string eachObject = "";
    [MayBeEmpty("an object may be only placed")]
    public Entity?[] scaledObject = Array.Empty<Entity?>();
    [MayBeEmpty("an object may be only scaled")]
    public Entity?[] positionObject = Array.Empty<Entity?>();
    public Vector3 editorScale = new(0.1f, 0.1f, 0.1f);
    public Vector3 playScale = Vector3.One;
    public Vector3 editorPosition = new(0.1f, 0.1f, 0.1f);
    public Vector3 playPosition = Vector3.One;
    public Vector3 playRotation = Vector3.Zero;

    // Templates never start, so only the play values ever apply at run time; the authoring values stay for recipes.
    protected override void OnStarted()
    {
        foreach (var o in scaledObject)
        {
            if (o.Exists())
            {
                o.Transform.LocalScale = playScale;
            }
        }
        foreach (var o in positionObject)
        {
            if (o.Exists())
            {
                o.Transform.LocalPosition = playPosition;
                o.Transform.EulerAngles = playRotation;
            }
        }
    }
}
