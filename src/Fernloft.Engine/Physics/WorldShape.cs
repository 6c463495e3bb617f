using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world. Spheres and capsules are upright "cores": a vertical segment
/// of half length <see cref="HalfHeight"/> around <see cref="Center"/>, grown by <see cref="Radius"/>.
/// Boxes are oriented, with half extents in their own frame.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    public float HalfHeight;
    public float Radius;
    public Quaternion Rotation;
    public Vector3 Extents;
    public Bounds Bounds;

    public static WorldShape Core(Vector3 center, float halfHeight, float radius)
    {
        halfHeight = MathF.Max(0f, halfHeight);
        radius = MathF.Max(0f, radius);
        var reach = new Vector3(radius, halfHeight + radius, radius);
        return new WorldShape
        {
            Center = center,
            HalfHeight = halfHeight,
            Radius = radius,
            Rotation = Quaternion.Identity,
            Bounds = new Bounds(center, reach),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 extents)
    {
        extents = Vector3.Abs(extents);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new WorldShape
        {
            IsBox = true,
            Center = center,
            Rotation = rotation,
            Extents = extents,
            Bounds = new Bounds(Vector3.Zero, extents).Transformed(m) with { Center = center },
        };
    }

    /// <summary>The same shape moved by an offset.</summary>
    public readonly WorldShape Moved(Vector3 offset)
    {
        var copy = this;
        copy.Center += offset;
        copy.Bounds = new Bounds(Bounds.Center + offset, Bounds.Extents);
        return copy;
    }

    public readonly Vector3 SegmentBottom => new(Center.X, Center.Y - HalfHeight, Center.Z);

    public readonly Vector3 SegmentTop => new(Center.X, Center.Y + HalfHeight, Center.Z);
}
