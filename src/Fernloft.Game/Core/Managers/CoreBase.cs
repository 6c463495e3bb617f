using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// A core: the scene component that owns one set of managers, declared as slots in order, and starts
/// them one after another. Its statics exist once per core class.
/// </summary>
public abstract partial class CoreBase<T> : Behaviour where T : CoreBase<T>
{
    [NotSaved]
    public string debugDateString = "";

    private static readonly RuntimeSlot<bool> IsResettingSlot = new();
    public static bool IsResetting
    {
        get => IsResettingSlot.Value;
        set => IsResettingSlot.Value = value;
    }

    private static readonly RuntimeSlot<bool> _quittingSlot = new();
    private static bool _quitting
    {
        get => _quittingSlot.Value;
        set => _quittingSlot.Value = value;
    }
    private static readonly RuntimeSlot<T?> _instanceSlot = new();
    private static T? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool> _loadedSlot = new();
    private static bool _loaded
    {
        get => _loadedSlot.Value;
        set => _loadedSlot.Value = value;
    }
    private static readonly RuntimeSlot<long> _missedFrameSlot = new(-1);
    private static long _missedFrame
    {
        get => _missedFrameSlot.Value;
        set => _missedFrameSlot.Value = value;
    }
    private static readonly RuntimeSlot<WeakReference<Engine.Runtime?>> MissedInSlot = RuntimeSlot.Each<WeakReference<Engine.Runtime?>>(static () => new(null));
    private static WeakReference<Engine.Runtime?> MissedIn => MissedInSlot.Value;
    private static IReadOnlyList<ManagerSlot>? _managerFields;
    private static readonly RuntimeSlot<List<Entity>> _doNotDestroyOnLoadListSlot = RuntimeSlot.Each<List<Entity>>(static () => new());
    private static List<Entity> _doNotDestroyOnLoadList => _doNotDestroyOnLoadListSlot.Value;

    // Managers that joined from a scene with no slot of their class; they follow the slots in the list.
    private readonly List<ManagerBase> _sceneManagers = new();

    /// <summary>The manager slots of this core class, in start-up order.</summary>
    protected abstract IReadOnlyList<ManagerSlot> DeclareManagerSlots();

    public virtual bool DestroyOnLoad => false;

    public virtual void MAwake()
    {
    }

    public virtual void OnManagersInitialized()
    {
    }

    /// <summary>The live core of this class, found in the loaded scenes when none is stored; nothing while quitting.</summary>
    public static T? instance
    {
        get
        {
            if (_quitting)
            {
                return null;
            }
            if (!_instance.Exists())
            {
                _instance = Engine.Runtime.HasCurrent ? Search(Engine.Runtime.Current) : null;
            }
            return _instance.OrNull();
        }
    }

    public static bool Loaded => instance is not null && _loaded;

    /// <summary>
    /// Walks the loaded scenes for the core at most once a frame: managers poll for a core that is gone every
    /// frame, and a walk each time cost the start tens of milliseconds. A core made later stores itself.
    /// </summary>
    private static T? Search(Engine.Runtime runtime)
    {
        var frame = runtime.Time.FrameCount;
        if (_missedFrame == frame && MissedIn.TryGetTarget(out var missedIn) && ReferenceEquals(missedIn, runtime))
        {
            return null;
        }
        var found = runtime.FindComponent<T>();
        if (found is null)
        {
            _missedFrame = frame;
            MissedIn.SetTarget(runtime);
        }
        return found;
    }

    public static bool Quitting => _quitting;

    private IReadOnlyList<ManagerSlot> Slots => _managerFields ??= DeclareManagerSlots();

    public static ManagerBase? GetManagerInstance(ManagerBase? manager)
        => manager is null ? null : GetManagerInstance(manager.GetType());

    /// <summary>The first manager in the live core's list whose class is exactly the one given.</summary>
    public static ManagerBase? GetManagerInstance(Type type)
    {
        var core = _instance.OrNull();
        if (core is null)
        {
            return null;
        }
        foreach (var manager in core.GetManagerList())
        {
            if (manager.GetType() == type)
            {
                return manager;
            }
        }
        return null;
    }

    /// <summary>
    /// Walks the slots lazily, each read at the moment the walk reaches it, then the managers that joined
    /// from a scene without a slot of their own, in the order they joined.
    /// </summary>
    public IEnumerable<ManagerBase> GetManagerList()
    {
        var slots = Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Get(this) is { } manager)
            {
                yield return manager;
            }
        }
        for (var i = 0; i < _sceneManagers.Count; i++)
        {
            yield return _sceneManagers[i];
        }
    }

    /// <summary>The slot that currently holds this very manager object, whatever its declared class.</summary>
    private ManagerSlot? SlotHolding(ManagerBase manager)
    {
        foreach (var slot in Slots)
        {
            if (ReferenceEquals(slot.Get(this), manager))
            {
                return slot;
            }
        }
        return null;
    }

    public ManagerSlot? GetManagerField(ManagerBase manager)
    {
        foreach (var slot in Slots)
        {
            if (slot.DeclaredType == manager.GetType())
            {
                return slot;
            }
        }
        return null;
    }

    public static void RegisterDoNotDestroyOnLoadObject(Entity entity)
    {
        if (!_doNotDestroyOnLoadList.Contains(entity))
        {
            _doNotDestroyOnLoadList.Add(entity);
        }
    }

    public static void UnregisterDoNotDestroyOnLoadObject(Entity entity) => _doNotDestroyOnLoadList.Remove(entity);

    public static void DestroyDoNotDestroyOnLoadList()
    {
        foreach (var entity in _doNotDestroyOnLoadList.ToArray())
        {
            if (entity.Exists())
            {
                EngineObject.Destroy(entity);
            }
        }
        _doNotDestroyOnLoadList.Clear();
    }

    public bool DebugVerbose
    {
        get => true;
        set { }
    }

    public static string DebugVerboseName
    {
        get
        {
            var name = _instance.Exists() ? _instance.Name : "Core";
            return Dbg.TagMode ? "#" + name + "# " : name + ": ";
        }
    }

    public static void Log(string text) => Dbg.Verbose(null, true, DebugVerboseName, text);

    public static void LogError(string text)
    {
    }

    protected override void OnCreated()
    {
        _instance = (T)this;
        if (!DestroyOnLoad)
        {
            Entity.KeepAcrossScenes();
        }
        OrientationState.autorotateToPortrait = true;
        OrientationState.autorotateToPortraitUpsideDown = true;
        OrientationState.autorotateToLandscapeLeft = false;
        OrientationState.autorotateToLandscapeRight = false;
        OrientationState.orientation = ScreenOrientation.AutoRotation;
        Log("Initing Core...");
        MAwake();
        Log("Initing Managers...");
        StartRoutine(InitializeManagers());
    }

    protected override void OnQuit() => _quitting = true;

    protected override void OnDestroyed()
    {
        _loaded = false;
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
