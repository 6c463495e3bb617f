using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>
/// Makes an entity and the colliders below it move in physics steps. A dynamic body integrates gravity,
/// forces and velocity and is stopped vertically by solid colliders; a kinematic one goes only where
/// <see cref="MovePosition"/> sends it, carrying its child colliders, and both are swept so nothing
/// passes through. Contacts and triggers are reported between a dynamic body's colliders and the
/// colliders of everything that is not dynamic; dynamic bodies ignore each other. Its position is
/// always its transform's, so transform writes and tweens reach it as unswept moves. It never sleeps.
/// While disabled it does not move and its colliders take no part.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("Body")]
public sealed partial class Body : Behaviour
{
    [Saved]
    private float _mass = 1f;
    [Saved]
    private bool _isKinematic;
    [Saved]
    private bool _useGravity = true;
    [Saved]
    private bool _detectCollisions = true;
    [Saved]
    private Vector3 _velocity;
    [Saved]
    private Vector3 _constantForce;

    private Vector3 _pendingForce;
    private Vector3 _pendingVelocityChange;
    private Vector3 _previousPosition;
    private int _versionAfterStep = -1;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive and finite.");
            }
            _mass = value;
        }
    }

    /// <summary>A kinematic body ignores gravity, forces and velocity and moves only when told to.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set => _isKinematic = value;
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>When off, the body's colliders raise no contacts and are not stopped by solids.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set => _detectCollisions = value;
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>A force applied in every step, like a body's own gravity.</summary>
    public Vector3 ConstantForce
    {
        get => _constantForce;
        set => _constantForce = value;
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Teleport(value);
    }

    /// <summary>Where the body stood before the last step; equal to <see cref="Position"/> after a teleport.</summary>
    public Vector3 PreviousPosition => _previousPosition;

    /// <summary>The position for drawing, between the last two steps by the step fraction; the plain position once moved outside the steps.</summary>
    public Vector3 InterpolatedPosition
    {
        get
        {
            var transform = Transform;
            if (transform.Version != _versionAfterStep)
            {
                return transform.Position;
            }
            return Vector3.Lerp(_previousPosition, transform.Position, Time.StepFraction);
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        ThrowIfDestroyed();
        switch (mode)
        {
            case ForceMode.Force:
                _pendingForce += force;
                break;
            case ForceMode.Impulse:
                _pendingVelocityChange += force / _mass;
                break;
            default:
                _pendingVelocityChange += force;
                break;
        }
    }

    /// <summary>Puts the body somewhere at once, unswept, dropping pending moves and the drawing history.</summary>
    public void Teleport(Vector3 position)
    {
        ThrowIfDestroyed();
        ClearMove();
        var transform = Transform;
        transform.Position = position;
        _previousPosition = position;
        _versionAfterStep = transform.Version;
    }

    protected internal override void OnEnabled() => Runtime.Current.System<PhysicsWorld>().Add(this);

    protected internal override void OnDisabled()
    {
        ClearMove();
        _pendingForce = Vector3.Zero;
        _pendingVelocityChange = Vector3.Zero;
        Runtime.Current.System<PhysicsWorld>().Remove(this);
    }

    /// <summary>Start of a step: remember where the step begins.</summary>
    internal void BeginStep() => _previousPosition = RawEntity.Transform.Position;

    internal void EndStep() => _versionAfterStep = RawEntity.Transform.Version;

    /// <summary>The velocity after this step's forces, which are then used up.</summary>
    internal Vector3 IntegrateVelocity(Vector3 gravity, float dt)
    {
        var acceleration = ((_constantForce + _pendingForce) / _mass) + (_useGravity ? gravity : Vector3.Zero);
        _velocity += (acceleration * dt) + _pendingVelocityChange;
        ClearForces();
        return _velocity;
    }

    internal void ClearForces()
    {
        _pendingForce = Vector3.Zero;
        _pendingVelocityChange = Vector3.Zero;
    }
}
