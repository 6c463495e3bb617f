using System.Numerics;

namespace Fernloft.Engine.Physics;

/// <summary>
/// The physics of one runtime: the live bodies and colliders, the step that moves them, and the
/// queries of <see cref="Physics"/>. A step integrates and moves the bodies, sweeps their relative
/// motion for contacts, and only then hands the contacts to handlers. A step of 0 does nothing.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly List<Body> _bodies = new();
    private readonly List<Collider> _colliders = new();

    public override int Order => -100;

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -20f, 0f);

    internal void Add(Body body)
    {
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
        }
    }

    internal void Remove(Body body) => _bodies.Remove(body);

    internal void Add(Collider collider)
    {
        if (!collider.Registered)
        {
            collider.Registered = true;
            _colliders.Add(collider);
        }
    }

    internal void Remove(Collider collider)
    {
        if (collider.Registered)
        {
            collider.Registered = false;
            _colliders.Remove(collider);
        }
    }

    protected internal override void Step(float delta)
    {
        if (!(delta > 0f) || float.IsInfinity(delta))
        {
            return;
        }
        foreach (var body in _bodies)
        {
            body.BeginStep();
        }
        foreach (var collider in _colliders)
        {
            collider.StepBody = collider.FindBody();
            collider.StepStart = collider.Shape;
        }
        foreach (var body in _bodies)
        {
            if (body.IsKinematic)
            {
                MoveKinematic(body);
            }
        }
        foreach (var body in _bodies)
        {
            if (!body.IsKinematic)
            {
                MoveDynamic(body, delta);
            }
        }
        foreach (var collider in _colliders)
        {
            collider.StepEnd = collider.Shape;
        }
        FindTouchingPairs();
        foreach (var body in _bodies)
        {
            body.EndStep();
        }
        DispatchEvents();
    }

    private static void MoveKinematic(Body body)
    {
        var transform = body.RawEntity.Transform;
        var start = transform.Position;
        var target = body.TakeMove(start);
        body.ClearForces();
        if (target != start)
        {
            transform.Position = target;
        }
    }

    private void MoveDynamic(Body body, float dt)
    {
        var transform = body.RawEntity.Transform;
        var start = transform.Position;
        var p = body.TakeMove(start);
        var v = body.IntegrateVelocity(Gravity, dt);
        p.X += v.X * dt;
        p.Z += v.Z * dt;
        var dy = v.Y * dt;
        // Game code holds x and z; solids only stop the vertical part of the motion.
        if (dy != 0f && body.DetectCollisions && VerticalStop(body, p - start, dy, out var travel))
        {
            dy = travel;
            body.Velocity = v with { Y = 0f };
        }
        p.Y += dy;
        if (p != start)
        {
            transform.Position = p;
        }
    }

    /// <summary>How far the body's solid round colliders can go vertically before they meet a solid that is not dynamic.</summary>
    private bool VerticalStop(Body body, Vector3 offset, float dy, out float travel)
    {
        var direction = dy < 0f ? -Vector3.UnitY : Vector3.UnitY;
        var length = MathF.Abs(dy);
        var best = float.PositiveInfinity;
        foreach (var own in _colliders)
        {
            if (own.StepBody != body || own.IsTrigger || own.StepStart.IsBox)
            {
                continue;
            }
            var caster = own.StepStart.Moved(offset);
            var reach = Sweep(caster.Bounds, direction * length);
            foreach (var other in _colliders)
            {
                if (other.IsTrigger || !Solid(other.StepBody, body))
                {
                    continue;
                }
                var target = other.Shape;
                if (!reach.Intersects(target.Bounds))
                {
                    continue;
                }
                if (ShapeCast.Cast(caster, direction, length, target, ShapeCast.HitGap, skipStartInside: true, out var d, out _, out _) && d < best)
                {
                    best = d;
                }
            }
        }
        travel = best * MathF.Sign(dy);
        return best <= length;
    }

    /// <summary>Whether a collider with this body stops or touches the given dynamic body.</summary>
    private static bool Solid(Body? other, Body mover)
        => other is null || (other != mover && other.IsKinematic && other.DetectCollisions && other.IsActiveAndEnabled);

    private static Rendering.Bounds Sweep(Rendering.Bounds bounds, Vector3 motion)
    {
        var min = Vector3.Min(bounds.Min, bounds.Min + motion);
        var max = Vector3.Max(bounds.Max, bounds.Max + motion);
        return Rendering.Bounds.FromMinMax(min, max);
    }
}
