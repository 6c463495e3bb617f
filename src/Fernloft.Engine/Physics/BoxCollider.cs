using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>An oriented box: centre and size in the entity's space, turned and scaled with it. A tilted box makes a ramp.</summary>
[Fernloft.Engine.Assets.RegisteredType("BoxCollider")]
public sealed class BoxCollider : Collider
{
    [Saved]
    private Vector3 _center;
    [Saved]
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape Place(Transform transform)
        => WorldShape.Box(transform.TransformPoint(_center), transform.Rotation, _size * 0.5f * transform.LossyScale);
}
