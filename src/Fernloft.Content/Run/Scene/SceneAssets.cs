using System.Globalization;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Run.Scene;

/// <summary>
/// Adds to a bundle what a scene or template draws and plays with (meshes, materials, textures, animator
/// machines and clips), once each however often they are shared, since a bundle may refer only to what it
/// carries.
/// </summary>
public sealed class SceneAssets(BundleWriter bundle)
{
    private readonly HashSet<EngineObject> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Adds a template that scene objects refer to, with what it draws.</summary>
    public void AddTemplate(string name, Entity template)
    {
        bundle.Add(name, template);
        _seen.Add(template);
        AddTree(template);
    }

    /// <summary>Adds what an entity tree draws and plays with.</summary>
    public void AddTree(Entity root) => Walk(root.Transform);

    private void Walk(Transform node)
    {
        if (node.Entity.GetComponent<MeshRenderer>() is { } renderer)
        {
            Add("mesh", renderer.Mesh);
            foreach (var material in renderer.SharedMaterials)
            {
                if (material is not null && Add("material", material))
                {
                    foreach (var texture in material.Textures.Values)
                    {
                        Add("texture", texture);
                    }
                }
            }
        }
        if (node.Entity.GetComponent<Animator>() is { Machine: { } machine } && Add("machine", machine))
        {
            foreach (var state in machine.States)
            {
                Add("clip", state.Clip);
            }
        }
        if (node.Entity.GetComponent<ClipPlayer>() is { } player)
        {
            foreach (var clip in player.Clips)
            {
                Add("clip", clip);
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i));
        }
    }

    private bool Add(string kind, EngineObject? asset)
    {
        if (asset is null || !_seen.Add(asset))
        {
            return false;
        }
        bundle.Add(kind + "_" + _seen.Count.ToString(CultureInfo.InvariantCulture) + "_" + asset.Name, asset);
        return true;
    }
}
