using Fernloft.Engine.Scenes;

namespace Fernloft.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Every live component of a type in every loaded scene and the kept one, in hierarchy order;
    /// inactive ones only when asked. Walks the scene graph: not for per-frame use.
    /// </summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in Scenes.AllScenesIncludingKept())
        {
            foreach (var root in scene.RawRoots.ToArray())
            {
                if (!root.IsDestroyed)
                {
                    root.GetComponentsInChildren(result, includeInactive);
                }
            }
        }
        return result;
    }

    /// <summary>The first live, active component of a type, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        var all = FindComponents<T>();
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every live entity in the loaded scenes and the kept one, inactive ones included.</summary>
    public List<Entity> FindEntities()
    {
        var result = new List<Entity>();
        foreach (var scene in Scenes.AllScenesIncludingKept())
        {
            foreach (var root in scene.RawRoots.ToArray())
            {
                Collect(root, result);
            }
        }
        return result;
    }

    private static void Collect(Entity entity, List<Entity> result)
    {
        if (entity.IsDestroyed)
        {
            return;
        }
        result.Add(entity);
        foreach (var child in entity.Transform.RawChildren)
        {
            Collect(child.RawEntity, result);
        }
    }
}
