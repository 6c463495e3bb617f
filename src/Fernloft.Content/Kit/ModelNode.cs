using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Kit;

/// <summary>
/// One named part of a model being authored: a local pose, an optional rigid mesh and child parts.
/// <see cref="Build"/> turns the tree into an inert entity template whose parts draw with the toon
/// shader; vertex colours carry the paint, so one material serves the whole model.
/// </summary>
public sealed class ModelNode
{
    private readonly List<ModelNode> _children = new();

    public ModelNode(string name, Vector3 position = default, MeshBuilder? mesh = null)
    {
        Name = name;
        Position = position;
        Mesh = mesh;
    }

    public string Name { get; }

    public Vector3 Position { get; set; }

    /// <summary>Euler degrees, z then x then y.</summary>
    public Vector3 Euler { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public MeshBuilder? Mesh { get; set; }

    public IReadOnlyList<ModelNode> Children => _children;

    /// <summary>Adds a child part and answers it, for chaining deeper.</summary>
    public ModelNode Add(ModelNode child)
    {
        _children.Add(child);
        return child;
    }

    public ModelNode Add(string name, Vector3 position, MeshBuilder? mesh = null) => Add(new ModelNode(name, position, mesh));

    /// <summary>The first part of this name, depth first from here, or null.</summary>
    public ModelNode? Find(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var child in _children)
        {
            if (child.Find(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Triangles of this part and every part below it.</summary>
    public int TriangleCount()
    {
        var n = Mesh?.TriangleCount ?? 0;
        foreach (var child in _children)
        {
            n += child.TriangleCount();
        }
        return n;
    }

    /// <summary>Makes the entity template; <paramref name="material"/> defaults to a new white toon material.</summary>
    public Entity Build(Material? material = null)
    {
        material ??= new Material(ShaderCatalog.Toon, "Toon");
        var root = Entity.CreateTemplate(Name);
        Fill(root, material);
        return root;
    }

    private void Fill(Entity entity, Material material)
    {
        entity.Transform.LocalPosition = Position;
        entity.Transform.LocalEulerAngles = Euler;
        entity.Transform.LocalScale = Scale;
        if (Mesh is { TriangleCount: > 0 })
        {
            var renderer = entity.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.ToMesh(Name);
            renderer.SharedMaterial = material;
        }
        foreach (var child in _children)
        {
            child.Fill(Entity.Create(child.Name, entity.Transform), material);
        }
    }
}
