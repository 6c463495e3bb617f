using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>
/// A shape that takes part in physics while enabled and active. It belongs to its nearest ancestor
/// <see cref="Body"/> (its own entity included), or to none and is then static. Layer and tag are
/// the entity's. A trigger reports overlaps but stops nothing.
/// </summary>
public abstract class Collider : Behaviour
{
    [Saved]
    private bool _isTrigger;
    private int _shapeVersion;
    private int _cachedTransformVersion = -1;
    private int _cachedShapeVersion = -1;
    private WorldShape _cached;

    // Per-step state kept by the world.
    internal WorldShape StepStart;
    internal WorldShape StepEnd;
    internal Body? StepBody;
    internal bool Registered;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The nearest body on this entity or above it; null for a static collider.</summary>
    public Body? AttachedBody
    {
        get
        {
            ThrowIfDestroyed();
            return FindBody();
        }
    }

    /// <summary>World-space box around the shape as it stands now.</summary>
    public Bounds Bounds => Shape.Bounds;

    public int Layer => Entity.Layer;

    internal WorldShape Shape
    {
        get
        {
            ThrowIfDestroyed();
            var transform = RawEntity.Transform;
            if (_cachedTransformVersion != transform.Version || _cachedShapeVersion != _shapeVersion)
            {
                _cached = Place(transform);
                _cachedTransformVersion = transform.Version;
                _cachedShapeVersion = _shapeVersion;
            }
            return _cached;
        }
    }

    /// <summary>Taking part: enabled, on an active entity and known to the world.</summary>
    internal bool Live => Registered && !IsDestroyed && IsActiveAndEnabled;

    internal Body? FindBody()
    {
        for (var t = RawEntity.Transform; t is not null; t = t.RawParent)
        {
            // Indexed: enumerating the read-only list would allocate in every step.
            var components = t.RawEntity.RawComponents;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Body body && !body.IsDestroyed)
                {
                    return body;
                }
            }
        }
        return null;
    }

    /// <summary>The shape in world space for the transform's current pose.</summary>
    internal abstract WorldShape Place(Transform transform);

    /// <summary>Called by subclasses when a size changes, so the placed shape is rebuilt.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    protected internal override void OnEnabled() => Runtime.Current.System<PhysicsWorld>().Add(this);

    protected internal override void OnDisabled() => Runtime.Current.System<PhysicsWorld>().Remove(this);
}
