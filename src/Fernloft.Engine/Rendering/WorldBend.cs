using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// The drawn-only bend of the world: points ahead of the origin sink and drift sideways with the square
/// of their distance ahead. Shaders apply the same formula; collisions never see it.
/// </summary>
public static class WorldBend
{
    public static Vector3 Apply(Vector3 p, Vector2 curvature, Vector3 origin)
    {
        var dz = MathF.Max(0f, p.Z - origin.Z);
        var d2 = dz * dz;
        return new Vector3(p.X + (curvature.X * d2), p.Y - (curvature.Y * d2), p.Z);
    }

    /// <summary>A box that holds every bent point of the given box.</summary>
    public static Bounds Expand(Bounds box, Vector2 curvature, Vector3 origin)
    {
        if (curvature == Vector2.Zero)
        {
            return box;
        }
        var min = box.Min;
        var max = box.Max;
        var near = MathF.Max(0f, min.Z - origin.Z);
        var far = MathF.Max(0f, max.Z - origin.Z);
        var n2 = near * near;
        var f2 = far * far;
        var dxA = curvature.X * n2;
        var dxB = curvature.X * f2;
        var dyA = -curvature.Y * n2;
        var dyB = -curvature.Y * f2;
        min = new Vector3(min.X + MathF.Min(dxA, dxB), min.Y + MathF.Min(dyA, dyB), min.Z);
        max = new Vector3(max.X + MathF.Max(dxA, dxB), max.Y + MathF.Max(dyA, dyB), max.Z);
        return Bounds.FromMinMax(min, max);
    }
}
