namespace Fernloft.Engine.Scenes;

public sealed partial class Entity
{
    /// <summary>
    /// Activates or deactivates. Enable and disable hooks run at once, through the children;
    /// deactivation also stops the routines hosted anywhere below.
    /// </summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
        {
            return;
        }
        var wasActive = IsActiveInHierarchyRaw;
        _activeSelf = active;
        var isActive = IsActiveInHierarchyRaw;
        if (wasActive != isActive)
        {
            Runtime.Current.Lifecycle.HierarchyActivationChanged(this, isActive);
        }
    }

    /// <summary>Clones a live entity or a template, with its children; the copy is live and active as the original.</summary>
    public static Entity Clone(Entity original) => Cloner.CloneEntity(original, null, keepWorldPose: false, placement: null);

    /// <summary>Clones under a parent; the parent is set before the copy's hooks run.</summary>
    public static Entity Clone(Entity original, Transform? parent, bool keepWorldPose = false)
        => Cloner.CloneEntity(original, parent, keepWorldPose, placement: null);

    /// <summary>Clones at a world position and rotation.</summary>
    public static Entity Clone(Entity original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => Cloner.CloneEntity(original, parent, keepWorldPose: false, placement: (position, rotation));

    /// <summary>Clones the entity that holds a component and answers the matching component of the copy.</summary>
    public static T Clone<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Cloner.CloneEntity(original.Entity, parent, keepWorldPose: false, placement: null, out var map);
        _ = copy;
        return (T)map[original];
    }
}
