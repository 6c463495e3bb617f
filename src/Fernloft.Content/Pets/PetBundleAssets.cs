/*
 * Walks an entity tree or a state machine and adds each object it finds to the bundle once.
 * AddTemplate starts with the root and lets AddReferences descend through the children, which
 * hands machines to AddMachine and materials and clips to their own helpers. They all share one
 * set of objects already seen, which both stops repeats and supplies the numbers in the names.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Pets;

/// <summary>
/// Adds to a bundle everything a template or a state machine refers to (meshes, materials of meshes and
/// particles, textures, clip players' clips,
/// the machine, its clips and their event assets), since a bundle may refer only to what it carries.
/// </summary>
public static class PetBundleAssets
{
    /// <summary>
    /// The root goes in under the caller's name, which ModelBundle gives as "Prefab"; the set
    /// starts empty for each template, so nothing carries over between bundles.
    /// </summary>
    public static void AddTemplate(BundleWriter bundle, string name, Entity template)
    {
        bundle.Add(name, template);
        // Compares by identity, so two separate materials with equal contents are both added.
        var seen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        AddReferences(bundle, template.Transform, seen);
    }

    /// <summary>
    /// Also called directly for a species' own bundle; the caller supplies the set, and a machine
    /// already in it is skipped with its clips.
    /// </summary>
    public static void AddMachine(BundleWriter bundle, StateMachine machine, HashSet<EngineObject> seen)
    {
        if (!seen.Add(machine))
        {
            return;
        }
        bundle.Add(machine.Name, machine);
        foreach (var state in machine.States)
        {
            AddClip(bundle, state.Clip, seen);
            // A state may play a single clip, a blend of several or both; AddClip ignores a
            // missing one.
            if (state.BlendTree is { } tree)
            {
                foreach (var child in tree.Children)
                {
                    AddClip(bundle, child.Clip, seen);
                }
            }
        }
    }

    private static void AddReferences(BundleWriter bundle, Transform node, HashSet<EngineObject> seen)
    {
        if (node.Entity.GetComponent<MeshRenderer>() is { } renderer)
        {
            if (renderer.Mesh is { } mesh && seen.Add(mesh))
            {
                bundle.Add(Unique("mesh", mesh, seen), mesh);
            }
            foreach (var material in renderer.SharedMaterials)
            {
                AddMaterial(bundle, material, seen);
            }
        }
        if (node.Entity.GetComponent<ParticleSystem>() is { } particles)
        {
            AddMaterial(bundle, particles.Material, seen);
        }
        if (node.Entity.GetComponent<Animator>() is { Machine: { } machine })
        {
            AddMachine(bundle, machine, seen);
        }
        if (node.Entity.GetComponent<ClipPlayer>() is { } player)
        {
            foreach (var clip in player.Clips)
            {
                AddClip(bundle, clip, seen);
            }
        }
        // Children are visited whether or not their entity is active, so hidden parts bring their
        // assets too.
        for (var i = 0; i < node.ChildCount; i++)
        {
            AddReferences(bundle, node.GetChild(i), seen);
        }
    }

    private static void AddMaterial(BundleWriter bundle, Material? material, HashSet<EngineObject> seen)
    {
        if (material is null || !seen.Add(material))
        {
            return;
        }
        bundle.Add(Unique("material", material, seen), material);
        foreach (var texture in material.Textures.Values)
        {
            if (texture is not null && seen.Add(texture))
            {
                bundle.Add(Unique("texture", texture, seen), texture);
            }
        }
    }

    private static void AddClip(BundleWriter bundle, AnimationClip? clip, HashSet<EngineObject> seen)
    {
        if (clip is null || !seen.Add(clip))
        {
            return;
        }
        // Clip names carry no number, so different clips need different names to have distinct
        // keys.
        bundle.Add("clip_" + clip.Name, clip);
        foreach (var clipEvent in clip.Events)
        {
            if (clipEvent.ObjectArgument is { } argument && seen.Add(argument))
            {
                bundle.Add(Unique("event", argument, seen), argument);
            }
        }
    }

    /// <summary>
    /// Call it only after adding the asset to the set: the count has then just grown, so no two
    /// calls sharing a set get the same number. A first mesh named Body becomes "mesh_1_Body".
    /// </summary>
    private static string Unique(string kind, EngineObject asset, HashSet<EngineObject> seen)
        => kind + "_" + seen.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + asset.Name;
}
