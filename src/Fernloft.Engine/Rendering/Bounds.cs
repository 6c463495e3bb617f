/*
 * Supplies the box arithmetic that mesh bounds and frustum culling rest on. FromMinMax turns two
 * corners into centre and half extents, Min and Max turn them back, and the tests compare those
 * corners, so touching boxes count as intersecting. The value is immutable: Encapsulate and
 * Transformed return a new box.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>An axis-aligned box given by centre and half extents.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public bool Contains(Vector3 p)
        => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public bool Intersects(Bounds other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
            && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Bounds Encapsulate(Vector3 p) => FromMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>Bounds of this box after a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var center = Vector3.Transform(Center, m);
        // Absolute matrix entries add up the box's furthest reach on each axis without visiting
        // its eight corners. Extents (1, 1, 1) turned 45 degrees about z reach about 1.414 in x
        // and y.
        var ex = new Vector3(
            (MathF.Abs(m.M11) * Extents.X) + (MathF.Abs(m.M21) * Extents.Y) + (MathF.Abs(m.M31) * Extents.Z),
            (MathF.Abs(m.M12) * Extents.X) + (MathF.Abs(m.M22) * Extents.Y) + (MathF.Abs(m.M32) * Extents.Z),
            (MathF.Abs(m.M13) * Extents.X) + (MathF.Abs(m.M23) * Extents.Y) + (MathF.Abs(m.M33) * Extents.Z));
        return new Bounds(center, ex);
    }
}
