namespace Fernloft.Engine.Scenes;

/// <summary>
/// A named object in a scene: a transform, a list of components, a tag, a layer and an active flag.
/// A template entity is inert: its hooks never run, and it only serves as a source for cloning.
/// </summary>
public sealed partial class Entity : EngineObject
{
    private readonly List<Component> _components = new();
    private string _tag = "Untagged";
    private int _layer;
    internal bool _activeSelf = true;

    /// <summary>Creates a live entity at the root of the active scene.</summary>
    public Entity(string name = "Entity")
        : this(name, template: false)
    {
    }

    private Entity(string name, bool template)
    {
        SetRawName(name);
        IsTemplate = template;
        Transform = new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        if (!template)
        {
            Scene = Runtime.Current.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    /// <summary>Creates an inert template entity, kept by whoever holds it.</summary>
    public static Entity CreateTemplate(string name) => new(name, template: true);

    /// <summary>Creates a live entity under a parent, keeping local placement at the origin.</summary>
    public static Entity Create(string name, Transform? parent)
    {
        var entity = parent is not null && parent.Entity.IsTemplate ? CreateTemplate(name) : new Entity(name);
        if (parent is not null)
        {
            entity.Transform.SetParent(parent, keepWorldPose: false);
        }
        return entity;
    }

    public bool IsTemplate { get; internal set; }

    public Transform Transform { get; }

    /// <summary>The scene whose roots hold this entity's root; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public override string Name
    {
        get
        {
            ThrowIfDestroyed();
            return RawName;
        }
        set
        {
            ThrowIfDestroyed();
            SetRawName(value);
        }
    }

    public string Tag
    {
        get
        {
            ThrowIfDestroyed();
            return _tag;
        }
        set
        {
            ThrowIfDestroyed();
            _tag = value ?? "Untagged";
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public int Layer
    {
        get
        {
            ThrowIfDestroyed();
            return _layer;
        }
        set
        {
            ThrowIfDestroyed();
            _layer = value;
        }
    }

    internal int RawLayer => _layer;

    internal string RawTag => _tag;

    internal IReadOnlyList<Component> RawComponents => _components;

    public bool ActiveSelf
    {
        get
        {
            ThrowIfDestroyed();
            return _activeSelf;
        }
    }

    /// <summary>Active itself and under active parents, and not a template.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            ThrowIfDestroyed();
            return IsActiveInHierarchyRaw;
        }
    }

    internal bool IsActiveInHierarchyRaw
    {
        get
        {
            if (IsTemplate || IsDestroyed)
            {
                return false;
            }
            for (var t = Transform; t is not null; t = t.RawParent)
            {
                if (!t.Entity._activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Keeps this root entity, with its children, across single scene loads.</summary>
    public void KeepAcrossScenes()
    {
        ThrowIfDestroyed();
        var root = Transform.Root.Entity;
        if (root.IsTemplate)
        {
            return;
        }
        Runtime.Current.Scenes.MoveToKeptScene(root);
    }

    internal override void PerformDestroy()
    {
        Runtime.Current.Lifecycle.DestroyEntity(this);
    }
}
