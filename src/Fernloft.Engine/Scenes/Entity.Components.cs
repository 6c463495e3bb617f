/*
 * Adds components to an entity and finds them on it, below it or above it. Both AddComponent
 * overloads end in AttachComponent, which links and lists the component before Lifecycle runs its
 * hooks. Lookups scan _components in list order, so the earliest match wins, and skip entries
 * already marked destroyed. The child searches go depth first through RawChildren, while the
 * parent search climbs RawParent.
 */
namespace Fernloft.Engine.Scenes;

public sealed partial class Entity
{
    /// <summary>Adds a component; on a live, active entity its creation and enable hooks run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        // Nothing is attached if this fails: a type that is not a Component throws
        // InvalidCastException at the cast, and CreateInstance gives null only for a Nullable
        // type.
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"Cannot create a component of type {type.Name}.", nameof(type)));
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
        // The component is linked and listed by now, so its hooks can already find it through
        // GetComponent. On a template or inactive entity no hook runs here; Lifecycle creates the
        // component when the entity later becomes active.
        if (!IsTemplate && IsActiveInHierarchyRaw)
        {
            Runtime.Current.Lifecycle.Awaken(component);
        }
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Only lists the component; unlike AttachComponent it makes no link and runs no hook.
    /// </summary>
    internal void AddComponentRaw(Component component) => _components.Add(component);

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        ThrowIfDestroyed();
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Appends matching components of this entity, in order, to the caller's list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        // The list is not cleared first, so one list can gather results over several calls.
        ThrowIfDestroyed();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Depth first from this entity; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(Entity entity, bool includeInactive) where T : class
    {
        // An inactive entity hides its whole branch, even children whose own flag is on. A
        // template would read as inactive everywhere, so it is exempt and its children are
        // searched whatever their flags.
        if (!includeInactive && !entity.IsActiveInHierarchyRaw && !entity.IsTemplate)
        {
            return null;
        }
        foreach (var c in entity._components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        foreach (var child in entity.Transform.RawChildren)
        {
            var found = FindInChildren<T>(child.Entity, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        CollectInChildren(this, results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds an entity's own matches before its children's: A with children B and C gives A, B, B's
    /// children, then C.
    /// </summary>
    private static void CollectInChildren<T>(Entity entity, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !entity.IsActiveInHierarchyRaw && !entity.IsTemplate)
        {
            return;
        }
        foreach (var c in entity._components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
        foreach (var child in entity.Transform.RawChildren)
        {
            CollectInChildren(child.Entity, results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this entity and climbs to the root; inactive parents count too, as no activity is
    /// tested.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        ThrowIfDestroyed();
        for (var t = Transform; t is not null; t = t.RawParent)
        {
            foreach (var c in t.Entity._components)
            {
                if (c is T match && !c.IsDestroyed)
                {
                    return match;
                }
            }
        }
        return null;
    }
}
