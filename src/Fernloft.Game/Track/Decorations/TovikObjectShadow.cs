using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>A blob shadow that shows only while its object stands on the ground, not when it is raised.</summary>
[RegisteredType("TovikObjectShadow")]
public sealed class TovikObjectShadow : Behaviour
{
    public const float GroundHeight = 0.1f;

    public MeshRenderer? _shadow;

    protected override void OnEnabled()
    {
        if (_shadow.Exists())
        {
            _shadow.Enabled = Transform.Position.Y <= GroundHeight;
        }
    }

    /// <summary>Takes the object's own renderer as the shadow.</summary>
    public void Reset() => _shadow = Entity.GetComponent<MeshRenderer>();
}
