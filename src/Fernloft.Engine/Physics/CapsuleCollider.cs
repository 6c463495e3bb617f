using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>
/// An upright capsule: centre in the entity's space, radius and total height. It stays upright whatever
/// the entity's rotation; a height below twice the radius makes it a sphere.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("CapsuleCollider")]
public sealed class CapsuleCollider : Collider
{
    [Saved]
    private Vector3 _center;
    [Saved]
    private float _radius = 0.5f;
    [Saved]
    private float _height = 2f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>Sets centre, radius and height at once, as a runner does between running and sliding.</summary>
    public void SetShape(Vector3 center, float radius, float height)
    {
        _center = center;
        _radius = radius;
        _height = height;
        ShapeChanged();
    }

    internal override WorldShape Place(Transform transform)
    {
        var s = Vector3.Abs(transform.LossyScale);
        var radius = MathF.Abs(_radius) * MathF.Max(s.X, s.Z);
        var half = MathF.Abs(_height) * 0.5f * s.Y;
        return WorldShape.Core(transform.TransformPoint(_center), half - radius, radius);
    }
}
