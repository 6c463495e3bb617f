/*
 * Gathers components or transforms from a hierarchy into a new list by walking it depth first,
 * parent before children. The typed getters all go through Collect, which makes the list and lets
 * CollectInto fill it recursively; AddTransforms does the same for the transforms themselves.
 * Despite the word child in the names, the starting transform is included.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class TransformExtensions
{
    /// <summary>
    /// An entity with two box colliders adds just one of them, because the walk asks each entity
    /// for a single component.
    /// </summary>
    public static List<BoxCollider> GetAllChildBoxColliders(this Transform inParent) => Collect<BoxCollider>(inParent);

    public static List<SphereCollider> GetAllChildSphereColliders(this Transform inParent) => Collect<SphereCollider>(inParent);

    public static List<Collider> GetAllChildColliders(this Transform inParent) => Collect<Collider>(inParent);

    public static List<MeshRenderer> GetAllChildRenderers(this Transform inParent) => Collect<MeshRenderer>(inParent);

    public static List<Animator> GetAllChildAnimators(this Transform inParent) => Collect<Animator>(inParent);

    public static List<ClipPlayer> GetAllChildAnimations(this Transform inParent) => Collect<ClipPlayer>(inParent);

    public static List<Fernloft.Engine.Particles.ParticleSystem> GetAllChildParticleSystems(this Transform inParent) => Collect<Fernloft.Engine.Particles.ParticleSystem>(inParent);

    /// <summary>Switches the emission of every particle system in the hierarchy.</summary>
    public static void SetRecursiveEmission(this Transform inParent, bool inEnabled)
    {
        // The systems are gathered before the first one is switched, and a second system on the
        // same entity is not reached.
        foreach (var ps in GetAllChildParticleSystems(inParent))
        {
            ps.EmissionEnabled = inEnabled;
        }
    }

    /// <summary>Every transform of the hierarchy in walk order, the parent first.</summary>
    public static List<Transform> GetAllChildTransforms(this Transform inParent)
    {
        // The list is complete before the caller sees it, so changing parents while looping over
        // it does not disturb the walk.
        var list = new List<Transform>();
        AddTransforms(inParent, list);
        return list;
    }

    /// <summary>The first component of T on each entity of the hierarchy, in walk order, inactive ones included.</summary>
    private static List<T> Collect<T>(Transform parent) where T : Component
    {
        var list = new List<T>();
        CollectInto(parent, list);
        return list;
    }

    private static void CollectInto<T>(Transform node, List<T> into) where T : Component
    {
        // The entity's own component goes in before its children are visited, which gives the walk
        // order; Contains scans the whole list for each hit, so the cost grows quickly in large
        // hierarchies.
        if (node.Entity.GetComponent<T>() is { } own && !into.Contains(own))
        {
            into.Add(own);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectInto(node.GetChild(i), into);
        }
    }

    private static void AddTransforms(Transform node, List<Transform> into)
    {
        into.Add(node);
        // A node without children ends the recursion, having added only itself.
        for (var i = 0; i < node.ChildCount; i++)
        {
            AddTransforms(node.GetChild(i), into);
        }
    }
}
