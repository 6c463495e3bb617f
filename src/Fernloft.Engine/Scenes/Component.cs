namespace Fernloft.Engine.Scenes;

/// <summary>A part of an entity. Shares the entity's name; its engine members throw once it is destroyed.</summary>
public abstract class Component : EngineObject
{
    private Entity? _entity;

    public Entity Entity
    {
        get
        {
            ThrowIfDestroyed();
            return _entity!;
        }
    }

    internal Entity RawEntity => _entity!;

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return _entity!.Transform;
        }
    }

    public override string Name
    {
        get
        {
            ThrowIfDestroyed();
            return _entity!.RawName;
        }
        set
        {
            ThrowIfDestroyed();
            _entity!.SetRawName(value);
        }
    }

    public string Tag
    {
        get => Entity.Tag;
        set => Entity.Tag = value;
    }

    public bool CompareTag(string tag) => Entity.CompareTag(tag);

    /// <summary>Set once the creation hook has run (or would have, for components that have none).</summary>
    internal bool Awoken { get; set; }

    internal virtual void AttachTo(Entity entity) => _entity = entity;

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => Entity.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Entity.GetComponentInParent<T>();

    internal override void PerformDestroy() => Runtime.Current.Lifecycle.DestroyComponent(this);

    public override string ToString() => $"{RawEntityName} ({GetType().Name})";

    private string RawEntityName => _entity?.RawName ?? "";
}
