/*
 * Keeps a scene's root entities in order. Entities join through AddRoot and leave through
 * RemoveRoot. GetRoots hands out a filtered copy, while RawRoots exposes the live list, destroyed
 * entries included.
 */
namespace Fernloft.Engine.Scenes;

/// <summary>A loaded scene: a name and ordered root entities.</summary>
public sealed class Scene
{
    private readonly List<Entity> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Distinguishes two loads of the same scene.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => _roots.Count;

    /// <summary>Snapshot of the live roots.</summary>
    public Entity[] GetRoots()
    {
        var live = new List<Entity>(_roots.Count);
        foreach (var e in _roots)
        {
            if (!e.IsDestroyed)
            {
                live.Add(e);
            }
        }
        return live.ToArray();
    }

    internal List<Entity> RawRoots => _roots;

    internal void AddRoot(Entity entity)
    {
        // Adding a root twice keeps its first position.
        if (!_roots.Contains(entity))
        {
            _roots.Add(entity);
        }
    }

    internal void RemoveRoot(Entity entity) => _roots.Remove(entity);

    internal int RootIndexOf(Entity entity) => _roots.IndexOf(entity);

    internal void MoveRoot(Entity entity, int index)
    {
        _roots.Remove(entity);
        // The index counts positions after removal: moving A to 2 in A, B, C, D gives B, C, A, D.
        // Anything past the end goes last.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), entity);
    }

    public override string ToString() => Name;
}
