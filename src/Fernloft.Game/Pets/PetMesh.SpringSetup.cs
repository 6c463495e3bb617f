/*
 * Builds and removes the spring bones on a pet model's ears, antlers and wings, working from node
 * names in its hierarchy. The two setup methods each destroy their earlier bones, create new ones
 * through CreateSpringBone, then pass their list to SetupHeadSpringCollider, so head and wing
 * springs share one collider on the head joint. The resulting lists are the ones EnableSpringBones
 * and DisableSpringBones switch at run time. ClearSpringBones walks the hierarchy instead of the
 * lists, so it also reaches springs that neither list holds.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

public sealed partial class PetMesh
{
    // Head colliders by the species text in the model's name, first match wins; frogs and turtles have none.
    private static readonly (string Text, float Radius, Vector3 Centre)[] HeadColliders =
    {
        ("bunny_", 0.23f, new Vector3(0f, 0.08f, 0f)),
        ("cat_", 0.23f, new Vector3(0f, 0.13f, 0.02f)),
        ("dog_", 0.25f, new Vector3(0f, 0.14f, 0f)),
        ("fox_", 0.26f, new Vector3(0f, 0.04f, 0.05f)),
        ("frog_", 0f, Vector3.Zero),
        ("pony_", 0.22f, new Vector3(0f, 0.15f, 0.07f)),
        ("raccoon_", 0.28f, new Vector3(0f, 0.07f, 0f)),
        ("reindeer_", 0.22f, new Vector3(0f, 0.12f, 0.03f)),
        ("turtle_", 0f, Vector3.Zero),
    };

    /// <summary>Authoring: springs on the ears and antlers under the head joint, with the head collider.</summary>
    public void SetupHeadSpringBones()
    {
        // The old bones go before the list is replaced; otherwise a second run would leave them in
        // place and add another spring to the same ear. ToArray is needed because a
        // List<SpringBone> does not convert to Component[], while a SpringBone[] does.
        DestroyComponents(_headSpringBones.ToArray());
        _headSpringBones = new List<SpringBone>();
        if (Transform.FindChildByName("Head_jnt") is not { } head)
        {
            return;
        }
        // Only direct children of the head joint are looked at, so an ear joint nested deeper gets
        // no spring of its own.
        for (var i = 0; i < head.ChildCount; i++)
        {
            var child = head.GetChild(i);
            var name = TransformExtensions.FastToLower(child.Entity.Name);
            var end = child.ChildCount == 0 ? 1f : 0f;
            if (name.Contains("ear", StringComparison.Ordinal))
            {
                _headSpringBones.Add(CreateSpringBone(child, 0.25f, 0.1f, 0.1f, 0.05f, 0.05f, end));
            }
            else if (name.Contains("antler", StringComparison.Ordinal))
            {
                _headSpringBones.Add(CreateSpringBone(child, 0.25f, 0.1f, 0.2f, 0.3f, 0.05f, end));
            }
        }
        SetupHeadSpringCollider(_headSpringBones);
    }

    /// <summary>Authoring: one spring on each wing when the model has both.</summary>
    public void SetupWingSpringBones()
    {
        DestroyComponents(_wingSpringBones.ToArray());
        _wingSpringBones = new List<SpringBone>();
        var left = Transform.FindChildByName("Left_Wing");
        var right = Transform.FindChildByName("Right_Wing");
        if (left is not null && right is not null)
        {
            // The left wing's child count sets the end length for both wings: 0 when it has
            // children, 1 when it is a bare node.
            var end = left.ChildCount > 0 ? 0f : 1f;
            _wingSpringBones.Add(CreateSpringBone(left, 0.3f, 0.05f, 0.1f, 0.4f, 0.05f, end));
            _wingSpringBones.Add(CreateSpringBone(right, 0.3f, 0.05f, 0.1f, 0.4f, 0.05f, end));
        }
        SetupHeadSpringCollider(_wingSpringBones);
    }

    /// <summary>Authoring: adds the species' head collider once and lists it on each bone.</summary>
    public void SetupHeadSpringCollider(List<SpringBone> inBones)
    {
        // An existing collider is kept with its radius and centre, so running both setups adds one
        // component, not two. On a model without the head joint the search is skipped and the
        // bones get no collider.
        if (!_headSpringCollider.Exists() && Transform.FindChildByName("Head_jnt") is { } head)
        {
            var modelName = TransformExtensions.FastToLower(Entity.Name);
            foreach (var (text, radius, centre) in HeadColliders)
            {
                if (!modelName.Contains(text, StringComparison.Ordinal))
                {
                    continue;
                }
                // A zero radius means the species has no collider, yet the match still ends the
                // search: a model named "Frog_01" is lowered to "frog_01", matches "frog_" and
                // leaves with none.
                if (radius > 0f)
                {
                    _headSpringCollider = head.Entity.AddComponent<SpringBoneCollider>();
                    _headSpringCollider.Radius = radius;
                    _headSpringCollider.Center = centre;
                }
                break;
            }
        }
        if (!_headSpringCollider.Exists())
        {
            return;
        }
        foreach (var bone in inBones)
        {
            bone.Colliders ??= new List<SpringBoneCollider>();
            // Without this test, running a setup again could list the same collider twice on a
            // bone.
            if (!bone.Colliders.Contains(_headSpringCollider))
            {
                bone.Colliders.Add(_headSpringCollider);
            }
        }
    }

    /// <summary>Authoring: a spring on the bone's object, rooted at it, leaving effect nodes out.</summary>
    public SpringBone CreateSpringBone(Transform inBone, float inDamping, float inElasticity, float inStiffness, float inInert, float inRadius, float inEndLength)
    {
        var bone = inBone.Entity.AddComponent<SpringBone>();
        bone.Root = inBone;
        bone.Damping = inDamping;
        bone.Elasticity = inElasticity;
        bone.Stiffness = inStiffness;
        bone.Inertia = inInert;
        bone.Radius = inRadius;
        bone.EndLength = inEndLength;
        bone.Exclusions = new List<Transform>();
        // False exempts the spring's own root from the name test, so a root is not excluded from
        // its own spring; its descendants are tested.
        CollectEffectNodes(inBone, bone.Exclusions, false);
        return bone;
    }

    /// <summary>Authoring: removes every spring and spring collider under the model.</summary>
    public void ClearSpringBones()
    {
        // Both lists are filled before anything is destroyed, so the walk does not run over nodes
        // while their components are being removed.
        var bones = new List<SpringBone>();
        var colliders = new List<SpringBoneCollider>();
        Collect(Transform, bones, colliders);
        DestroyComponents(bones.ToArray());
        DestroyComponents(colliders.ToArray());
        _headSpringBones = new List<SpringBone>();
        _wingSpringBones = new List<SpringBone>();
        _headSpringCollider = null;
    }

    public static void DestroyComponents(Component[] inComponents)
    {
        foreach (var component in inComponents)
        {
            DestroyComponent(component);
        }
    }

    public static void DestroyComponent(Component? inComponent)
    {
        if (inComponent.Exists())
        {
            EngineObject.DestroyNow(inComponent);
        }
    }

    private static void CollectEffectNodes(Transform inParent, List<Transform> outNodes, bool inTest)
    {
        if (inTest)
        {
            var name = TransformExtensions.FastToLower(inParent.Entity.Name);
            if (name.Contains("_fx", StringComparison.Ordinal) || name.Contains("fx_", StringComparison.Ordinal))
            {
                outNodes.Add(inParent);
            }
        }
        // The children of a listed node are still visited, so a match nested below another match
        // is listed as well.
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            CollectEffectNodes(inParent.GetChild(i), outNodes, true);
        }
    }

    private static void Collect(Transform inParent, List<SpringBone> outBones, List<SpringBoneCollider> outColliders)
    {
        if (inParent.Entity.GetComponent<SpringBone>() is { } bone)
        {
            outBones.Add(bone);
        }
        if (inParent.Entity.GetComponent<SpringBoneCollider>() is { } collider)
        {
            outColliders.Add(collider);
        }
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            Collect(inParent.GetChild(i), outBones, outColliders);
        }
    }
}
