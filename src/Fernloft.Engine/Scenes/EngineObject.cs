namespace Fernloft.Engine.Scenes;

/// <summary>
/// Base of everything the engine owns: entities, components and assets. Once destroyed an object
/// reads as absent through <see cref="EngineObjectExtensions.Exists"/>, and its engine members throw.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;
    private string _name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Unique for the process; never reused.</summary>
    public int InstanceId { get; }

    /// <summary>True once destruction has completed (not merely been requested).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    public HideFlags HideFlags { get; set; }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>The raw name, readable even after destruction, for logs and diagnostics.</summary>
    internal string RawName => _name;

    internal void SetRawName(string name) => _name = name ?? "";

    /// <summary>Throws when the object has been destroyed; engine members call it first.</summary>
    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new DestroyedObjectException(GetType().Name, _name);
        }
    }

    /// <summary>Requests destruction at the end of the current frame. Repeated calls are harmless.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }
        target.IsDestroyPending = true;
        Runtime.Current.Destruction.Enqueue(target);
    }

    /// <summary>Destroys at once; for teardown and tools, never for code that walks the hierarchy.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        Runtime.Current.Destruction.DestroyImmediately(target);
    }

    /// <summary>Carries out destruction. Called once by the destruction queue.</summary>
    internal abstract void PerformDestroy();

    public override string ToString() => $"{_name} ({GetType().Name})";
}
