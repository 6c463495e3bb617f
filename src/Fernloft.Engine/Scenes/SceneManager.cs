namespace Fernloft.Engine.Scenes;

/// <summary>
/// Registers scene sources and loads scenes. Loads are queued and carried out at the end of the
/// frame, after pending destruction, in the order they were asked for.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<ISceneSource?>> _sources = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Queue<(string Name, LoadSceneMode Mode, SceneLoad Load)> _queue = new();
    private int _nextHandle = 1;
    private Scene? _active;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        KeptScene = new Scene("KeptAcrossScenes", _nextHandle++);
        Untitled = new Scene("Untitled", _nextHandle++);
        _loaded.Add(Untitled);
        _active = Untitled;
    }

    /// <summary>Holds the roots kept across single loads.</summary>
    public Scene KeptScene { get; }

    private Scene Untitled { get; }

    public Scene ActiveScene => _active ?? Untitled;

    /// <summary>Where a new entity goes: the scene being built during a load, else the active one.</summary>
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    private Scene? _building;

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Makes a scene loadable by name. A later registration under the same name wins.</summary>
    public void Register(string name, Func<ISceneSource?> source) => _sources[name] = source;

    public void Unregister(string name) => _sources.Remove(name);

    public bool CanLoad(string name) => _sources.ContainsKey(name);

    /// <summary>The source registered under a name, or null; lets a caller wrap one registration in another.</summary>
    public Func<ISceneSource?>? SourceOf(string name) => _sources.TryGetValue(name, out var source) ? source : null;

    public Scene? GetLoadedScene(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>Queues a load; it happens at the end of this frame. The answer tracks its progress.</summary>
    public SceneLoad Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var load = new SceneLoad(name);
        _queue.Enqueue((name, mode, load));
        return load;
    }

    /// <summary>Queues the unloading of a loaded scene by name.</summary>
    public SceneLoad Unload(string name)
    {
        var load = new SceneLoad(name);
        _queue.Enqueue(("\0unload:" + name, LoadSceneMode.Additive, load));
        return load;
    }

    public void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded && _loaded.Contains(scene))
        {
            _active = scene;
        }
    }

    internal void MoveToKeptScene(Entity root)
    {
        if (root.Scene == KeptScene)
        {
            return;
        }
        root.Transform.DetachFromParent();
        root.Transform.SetSceneRecursive(KeptScene);
        KeptScene.AddRoot(root);
    }

    internal bool HasQueuedLoads => _queue.Count > 0;

    /// <summary>The loaded scenes and then the kept one.</summary>
    internal IEnumerable<Scene> AllScenesIncludingKept()
    {
        foreach (var scene in _loaded.ToArray())
        {
            yield return scene;
        }
        yield return KeptScene;
    }

    internal void ProcessQueue()
    {
        while (_queue.Count > 0)
        {
            var (name, mode, load) = _queue.Dequeue();
            if (name.StartsWith("\0unload:", StringComparison.Ordinal))
            {
                var target = GetLoadedScene(name["\0unload:".Length..]);
                if (target is not null)
                {
                    UnloadNow(target);
                }
                load.Complete(target is not null);
                continue;
            }
            load.Complete(LoadNow(name, mode));
        }
    }

    private bool LoadNow(string name, LoadSceneMode mode)
    {
        if (!_sources.TryGetValue(name, out var factory))
        {
            Log.Error($"Scene '{name}' cannot be loaded: it is not registered.");
            return false;
        }
        var source = factory();
        if (source is null)
        {
            Log.Error($"Scene '{name}' cannot be loaded: its source is gone.");
            return false;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in _loaded.ToArray())
            {
                UnloadNow(scene);
            }
        }
        var created = new Scene(name, _nextHandle++);
        _loaded.Add(created);
        if (mode == LoadSceneMode.Single || _active is null)
        {
            _active = created;
        }
        IReadOnlyList<Entity> roots;
        _building = created;
        try
        {
            roots = source.BuildRoots();
        }
        finally
        {
            _building = null;
        }
        _runtime.Lifecycle.BringScenesTemplatesToLife(created, roots);
        return true;
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.GetRoots())
        {
            _runtime.Destruction.DestroyImmediately(root);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene)
        {
            _active = _loaded.Count > 0 ? _loaded[^1] : null;
        }
    }
}
