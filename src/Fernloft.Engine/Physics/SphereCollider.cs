/*
 * Turns a centre and radius into the round shape the physics works with: both setters call
 * ShapeChanged after storing, and Place builds the world shape from the transform.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>A sphere: centre in the entity's space, radius scaled by the largest axis of the entity's scale.</summary>
[Fernloft.Engine.Assets.RegisteredType("SphereCollider")]
public sealed class SphereCollider : Collider
{
    [Saved]
    private Vector3 _center;
    [Saved]
    private float _radius = 0.5f;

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

    internal override WorldShape Place(Transform transform)
    {
        // Absolute values let a mirrored axis count by its size: radius 0.5 at scale (1, -3, 2)
        // gives 0.5 * 3 = 1.5.
        var s = Vector3.Abs(transform.LossyScale);
        return WorldShape.Core(transform.TransformPoint(_center), 0f, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
