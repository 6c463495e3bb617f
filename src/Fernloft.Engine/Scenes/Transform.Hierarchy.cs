/*
 * Moves transforms between parents and scene roots, looks children up by name, and offers raw
 * variants that build hierarchies without notifications. SetParent reads the world pose, detaches,
 * links to the new list, rewrites the local values, marks the subtree dirty and only then tells
 * the lifecycle. Every step shares the parent link, the parent's child list and the scene's root
 * list, which have to agree.
 */
using System.Numerics;

namespace Fernloft.Engine.Scenes;

public partial class Transform
{
    /// <summary>
    /// Reparents. With <paramref name="keepWorldPose"/> the world position, rotation and scale stay;
    /// otherwise the local values do. A null parent moves the entity to its scene's roots.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        if (parent == _parent)
        {
            return;
        }
        // IsChildOf starts its walk at the transform itself, so parenting to itself is rejected
        // along with parenting under a descendant; either would make the parent chain endless.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{RawName}' under its own descendant.");
        }
        var worldPosition = Vector3.Zero;
        var worldRotation = Quaternion.Identity;
        var worldScale = Vector3.One;
        // The world pose has to be read before the parent link changes, since it is computed
        // through the old parent.
        if (keepWorldPose)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }
        var wasActive = RawEntity.IsActiveInHierarchyRaw;
        DetachFromParent();
        _parent = parent;
        if (parent is null)
        {
            // Detaching leaves the entity's scene as it was, so a child moved to the roots stays
            // in its scene. Without one, a template remains sceneless and joins no root list.
            var scene = RawEntity.Scene ?? (RawEntity.IsTemplate ? null : Runtime.Current.Scenes.SceneForNewObjects);
            RawEntity.Scene = scene;
            scene?.AddRoot(RawEntity);
        }
        else
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.RawEntity.Scene);
        }
        if (keepWorldPose)
        {
            // A parent at x = 10 with scale 2 turns world x = 14 into local x = 2.
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        _worldDirty = false;
        // Cached world values still describe the old parent, here and in the whole subtree, until
        // this marks them.
        MarkDirty();
        var isActive = RawEntity.IsActiveInHierarchyRaw;
        if (wasActive != isActive)
        {
            Runtime.Current.Lifecycle.HierarchyActivationChanged(RawEntity, isActive);
        }
        Runtime.Current.Lifecycle.NotifyParentChanged(this);
    }

    /// <summary>Finds a direct child by exact name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        ThrowIfDestroyed();
        var current = this;
        // The first child with a matching name wins at each step and there is no backtracking:
        // with two children named A, "A/B" looks only inside the first.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (!child.IsDestroyed && child.RawEntity.RawName == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Snapshot of the children, for walking while handlers may reparent them.</summary>
    public Transform[] GetChildren()
    {
        ThrowIfDestroyed();
        return _children.ToArray();
    }

    /// <summary>
    /// Takes the transform out of the one list that holds it, parent's or scene's, and leaves the
    /// scene reference alone. The caller must link it again.
    /// </summary>
    internal void DetachFromParent()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            RawEntity.Scene?.RemoveRoot(RawEntity);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        RawEntity.Scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    /// <summary>Sets raw local values without hooks; used by cloning and deserialisation.</summary>
    internal void SetRawLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The rotation is stored as given, not normalised as in the public setters, so pass a unit
        // quaternion.
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        _worldDirty = false;
        MarkDirty();
    }

    /// <summary>Attaches a child at the end without any hooks; used while building copies.</summary>
    internal void AddChildRaw(Transform child)
    {
        // Neither an old parent's list nor a root list is updated and the scene is not passed on,
        // so the child must not be listed elsewhere.
        child._parent = this;
        _children.Add(child);
        child._worldDirty = false;
        child.MarkDirty();
    }

    /// <summary>
    /// An axis the parent scales to zero gets 0 rather than infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;
}
