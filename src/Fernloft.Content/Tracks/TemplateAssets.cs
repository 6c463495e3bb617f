/*
 * Walks each template's transform tree from the root down and adds the meshes, materials, textures
 * and clips found on its nodes to the bundle. Every route shares one set of assets already added,
 * so whichever call meets an asset first writes it and later ones skip it. Materials can also be
 * added directly, through the same set.
 */
using System.Globalization;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tracks;

/// <summary>
/// Adds track templates to a bundle with the meshes, materials, textures and clips they draw and move with, once each
/// however many templates share them, since a bundle may refer only to what it carries.
/// </summary>
public sealed class TemplateAssets(BundleWriter bundle)
{
    /// <summary>
    /// Compares by reference, so two separate assets with equal names both get in.
    /// </summary>
    private readonly HashSet<EngineObject> _seen = new(ReferenceEqualityComparer.Instance);

    public void AddTemplate(string name, Entity template)
    {
        bundle.Add(name, template);
        Walk(template.Transform);
    }

    public void AddMaterial(Material material)
    {
        // A material seen before had its textures handled then, so they are skipped with it.
        if (!_seen.Add(material))
        {
            return;
        }
        bundle.Add(Unique("material", material), material);
        foreach (var texture in material.Textures.Values)
        {
            if (texture is not null && _seen.Add(texture))
            {
                bundle.Add(Unique("texture", texture), texture);
            }
        }
    }

    private void Walk(Transform node)
    {
        if (node.Entity.GetComponent<MeshRenderer>() is { } renderer)
        {
            if (renderer.Mesh is { } mesh && _seen.Add(mesh))
            {
                bundle.Add(Unique("mesh", mesh), mesh);
            }
            foreach (var material in renderer.SharedMaterials)
            {
                if (material is not null)
                {
                    AddMaterial(material);
                }
            }
        }
        if (node.Entity.GetComponent<ParticleSystem>() is { Material: { } particles })
        {
            AddMaterial(particles);
        }
        if (node.Entity.GetComponent<ClipPlayer>() is { } player)
        {
            // The default clip may also be in the clip list; the set drops the repeat.
            AddClip(player.DefaultClip);
            foreach (var clip in player.Clips)
            {
                AddClip(clip);
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i));
        }
    }

    private void AddClip(AnimationClip? clip)
    {
        if (clip is not null && _seen.Add(clip))
        {
            bundle.Add(Unique("clip", clip), clip);
        }
    }

    /// <summary>
    /// Call only after the asset joined the set: the count has just grown, so the number is new
    /// even when names match. A first material "Stone" becomes "material_1_Stone"; its first new
    /// texture takes 2.
    /// </summary>
    private string Unique(string kind, EngineObject asset) => kind + "_" + _seen.Count.ToString(CultureInfo.InvariantCulture) + "_" + asset.Name;
}
