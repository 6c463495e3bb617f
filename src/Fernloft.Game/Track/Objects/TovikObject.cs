using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>
/// Base of every track template. Pooled: it re-arms itself on every enable and announces each enable and
/// disable, and carries the spawn-list indexes it was spawned from.
/// </summary>
[RegisteredType("TovikObject")]
public class TovikObject : Behaviour
{
    [Saved]
    protected int _length;

    [Saved]
    protected int _width;

    [Saved]
    protected int _poolCount;

    [Saved]
    protected float _yOffset;

    [Saved]
    protected TovikObjectMaterialType _materialType = TovikObjectMaterialType.Earth;

    public bool usedInSpawnList = true;
    public bool globalPool;
    public bool isGroup;
    public bool isTrastionObject;

    [NotSaved]
    public int artSetIndex;

    [NotSaved]
    public int dLOrderIndex;

    [NotSaved]
    public int dLOrderIndexCount;

    [NotSaved]
    public int dListIndexCount;

    public event Action<TovikObject>? OnObjectSpawned;

    public event Action<TovikObject>? OnObjectDespawned;

    /// <summary>Length in spawn-list rows; the object counts as passed once its far end is behind.</summary>
    public int Length
    {
        get => _length;
        set => _length = value;
    }

    public int Width => _width;

    public int PoolCount
    {
        get => _poolCount;
        set => _poolCount = value;
    }

    public float YOffset => _yOffset;

    public TovikObjectMaterialType MaterialType
    {
        get => _materialType;
        set => _materialType = value;
    }

    protected override void OnEnabled() => OnObjectSpawned?.Invoke(this);

    protected override void OnDisabled() => OnObjectDespawned?.Invoke(this);
}
