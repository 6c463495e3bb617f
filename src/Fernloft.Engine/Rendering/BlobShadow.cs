using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

/// <summary>A soft dark disc on the ground plane under its transform, sized from a radius.</summary>
[Fernloft.Engine.Assets.RegisteredType("BlobShadow")]
public sealed class BlobShadow : Behaviour
{
    public float Radius = 0.5f;

    /// <summary>Height of the ground the disc lies on.</summary>
    public float GroundHeight;

    /// <summary>Null draws with the shared default shadow material.</summary>
    public Material? Material;

    public int SortingOrder;

    private static readonly RuntimeSlot<Material?> _defaultMaterialSlot = new();
    private static readonly RuntimeSlot<Mesh?> _quadSlot = new();

    private static Material? _defaultMaterial
    {
        get => _defaultMaterialSlot.Value;
        set => _defaultMaterialSlot.Value = value;
    }

    private static Mesh? _quad
    {
        get => _quadSlot.Value;
        set => _quadSlot.Value = value;
    }

    public static Material DefaultMaterial => _defaultMaterial.Exists() ? _defaultMaterial : (_defaultMaterial = MakeMaterial());

    /// <summary>A unit quad on the ground (x, z in -1..1), facing up, uv 0..1.</summary>
    internal static Mesh Quad => _quad.Exists() ? _quad : (_quad = MakeQuad());

    protected internal override void OnEnabled() => Runtime.Current.System<RenderSystem>().Add(this);

    protected internal override void OnDisabled() => Runtime.Current.System<RenderSystem>().Remove(this);

    /// <summary>The disc's world matrix for a drawn (possibly smoothed) position of its owner.</summary>
    internal Matrix4x4 DiscMatrix(Vector3 drawnPosition)
    {
        var r = MathF.Max(0f, Radius);
        // Lifted a hair so the disc never fights the ground for depth.
        return Matrix4x4.CreateScale(r, 1f, r) * Matrix4x4.CreateTranslation(drawnPosition.X, GroundHeight + 0.01f, drawnPosition.Z);
    }

    private static Material MakeMaterial()
    {
        var m = new Material(ShaderCatalog.BlobShadow, "BlobShadow") { HideFlags = HideFlags.HideAndDontSave };
        m.Color = new Color(0f, 0f, 0f, 0.35f);
        return m;
    }

    private static Mesh MakeQuad()
    {
        var mesh = new Mesh("BlobShadowQuad") { HideFlags = HideFlags.HideAndDontSave };
        mesh.Positions = new[] { new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, -1) };
        mesh.Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        mesh.Uvs = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        mesh.SetIndices(new[] { 0, 1, 2, 0, 2, 3 });
        return mesh;
    }
}
