using Fernloft.Content.Kit;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Worlds;

/// <summary>
/// One authored piece of a world: a stable template name, what it is for, its model and its box
/// colliders. <see cref="Build"/> makes the entity template: parts draw toon-lit with vertex colours,
/// parts whose names end in "Glow" draw unlit, "Halo" additively (so pickups shine) and "Veil"
/// unlit and see-through.
/// </summary>
public sealed class WorldPiece
{
    public WorldPiece(string name, PieceKind kind, ModelNode model, IReadOnlyList<ColliderBox>? colliders = null, ObstacleKind obstacle = ObstacleKind.None, float length = TrackGauge.RowLength)
    {
        Name = name;
        Kind = kind;
        Model = model;
        Colliders = colliders ?? Array.Empty<ColliderBox>();
        Obstacle = obstacle;
        Length = length;
    }

    public string Name { get; }

    public PieceKind Kind { get; }

    public ObstacleKind Obstacle { get; }

    public ModelNode Model { get; }

    public IReadOnlyList<ColliderBox> Colliders { get; }

    /// <summary>How far the piece reaches along the track, in units.</summary>
    public float Length { get; }

    public int TriangleCount => Model.TriangleCount();

    /// <summary>The most triangles a piece of this kind may draw.</summary>
    public int Budget => Kind switch
    {
        PieceKind.Ground => 300,
        PieceKind.Scenery => 800,
        PieceKind.Obstacle or PieceKind.Platform or PieceKind.Ramp or PieceKind.Pickup => 1500,
        PieceKind.Marker => 200,
        _ => 3000,
    };

    public Entity Build()
    {
        var toon = new Material(ShaderCatalog.Toon, "Toon");
        var root = Model.Build(toon);
        root.Name = Name;
        var glow = new Material(ShaderCatalog.Unlit, "Glow");
        var halo = new Material(ShaderCatalog.Additive, "Halo");
        var veil = new Material(ShaderCatalog.UnlitTransparent, "Veil");
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var part = renderer.Entity.Name;
            if (part.EndsWith("Glow", StringComparison.Ordinal))
            {
                renderer.SharedMaterial = glow;
            }
            else if (part.EndsWith("Halo", StringComparison.Ordinal))
            {
                renderer.SharedMaterial = halo;
            }
            else if (part.EndsWith("Veil", StringComparison.Ordinal))
            {
                renderer.SharedMaterial = veil;
            }
        }
        foreach (var box in Colliders)
        {
            var holder = root;
            var center = box.Center;
            if (box.TiltX != 0f)
            {
                // A turned box needs its own transform; the collider sits at that transform's origin.
                holder = Entity.Create("Slope", root.Transform);
                holder.Transform.LocalPosition = box.Center;
                holder.Transform.LocalEulerAngles = new System.Numerics.Vector3(box.TiltX, 0f, 0f);
                center = System.Numerics.Vector3.Zero;
            }
            var collider = holder.AddComponent<BoxCollider>();
            collider.Center = center;
            collider.Size = box.Size;
            collider.IsTrigger = box.Trigger;
        }
        return root;
    }
}
