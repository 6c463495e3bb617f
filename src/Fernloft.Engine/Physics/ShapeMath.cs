using System.Numerics;

namespace Fernloft.Engine.Physics;

/// <summary>
/// Signed distances and closest features between placed shapes. Normals point from the second shape
/// towards the first. Axis-aligned faces give exact axis normals: coordinates that need no clamping
/// keep exact zeros through every step.
/// </summary>
internal static class ShapeMath
{
    /// <summary>Signed distance between two shapes (negative when they overlap), the closest point on the second one and the normal from it towards the first.</summary>
    public static float Distance(in WorldShape a, in WorldShape b, out Vector3 pointOnB, out Vector3 normal)
    {
        if (!a.IsBox && !b.IsBox)
        {
            return CoreCore(a, b, out pointOnB, out normal);
        }
        if (!a.IsBox)
        {
            return CoreBox(a, b, out pointOnB, out normal);
        }
        if (!b.IsBox)
        {
            var d = CoreBox(b, a, out var pointOnA, out var n);
            normal = -n;
            // The core's surface lies the gap further along the box's outward normal.
            pointOnB = pointOnA + (n * d);
            return d;
        }
        return BoxBox(a, b, out pointOnB, out normal);
    }

    private static float CoreCore(in WorldShape a, in WorldShape b, out Vector3 pointOnB, out Vector3 normal)
    {
        // Both segments are vertical, so the closest heights come from overlapping the two intervals.
        var aLow = a.Center.Y - a.HalfHeight;
        var aHigh = a.Center.Y + a.HalfHeight;
        var bLow = b.Center.Y - b.HalfHeight;
        var bHigh = b.Center.Y + b.HalfHeight;
        float ya;
        float yb;
        if (aHigh < bLow)
        {
            ya = aHigh;
            yb = bLow;
        }
        else if (bHigh < aLow)
        {
            ya = aLow;
            yb = bHigh;
        }
        else
        {
            ya = yb = (MathF.Max(aLow, bLow) + MathF.Min(aHigh, bHigh)) * 0.5f;
        }
        var pa = new Vector3(a.Center.X, ya, a.Center.Z);
        var pb = new Vector3(b.Center.X, yb, b.Center.Z);
        var delta = pa - pb;
        var length = delta.Length();
        normal = length > 0f ? delta / length : Vector3.UnitY;
        pointOnB = pb + (normal * b.Radius);
        return length - a.Radius - b.Radius;
    }

    private static float CoreBox(in WorldShape core, in WorldShape box, out Vector3 pointOnBox, out Vector3 normal)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        var a = Vector3.Transform(core.SegmentBottom - box.Center, inverse);
        var b = Vector3.Transform(core.SegmentTop - box.Center, inverse);
        var along = b - a;
        Vector3 local;
        if (along.X == 0f && along.Z == 0f)
        {
            // A segment parallel to the box's own y axis: the best height is the one nearest the box's middle.
            local = new Vector3(a.X, Math.Clamp(0f, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)), a.Z);
        }
        else
        {
            local = a + (along * GoldenSection(a, along, box.Extents));
        }
        var d = PointBoxLocal(local, box.Extents, out var closest, out var localNormal);
        pointOnBox = box.Center + Vector3.Transform(closest, box.Rotation);
        normal = Vector3.Transform(localNormal, box.Rotation);
        return d - core.Radius;
    }

    /// <summary>Minimises the signed point-box distance along a segment; it is convex, so one minimum.</summary>
    private static float GoldenSection(Vector3 a, Vector3 along, Vector3 extents)
    {
        const float ratio = 0.618034f;
        float lo = 0f;
        float hi = 1f;
        var x1 = hi - (ratio * (hi - lo));
        var x2 = lo + (ratio * (hi - lo));
        var f1 = PointBoxLocal(a + (along * x1), extents, out _, out _);
        var f2 = PointBoxLocal(a + (along * x2), extents, out _, out _);
        for (var i = 0; i < 40; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (ratio * (hi - lo));
                f1 = PointBoxLocal(a + (along * x1), extents, out _, out _);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (ratio * (hi - lo));
                f2 = PointBoxLocal(a + (along * x2), extents, out _, out _);
            }
        }
        var best = (lo + hi) * 0.5f;
        // The ends are candidates too: the search never quite reaches them.
        var fb = PointBoxLocal(a + (along * best), extents, out _, out _);
        if (PointBoxLocal(a, extents, out _, out _) <= fb)
        {
            best = 0f;
            fb = PointBoxLocal(a, extents, out _, out _);
        }
        if (PointBoxLocal(a + along, extents, out _, out _) < fb)
        {
            best = 1f;
        }
        return best;
    }

    /// <summary>Signed distance from a point to a centred box in the box's frame.</summary>
    public static float PointBoxLocal(Vector3 p, Vector3 extents, out Vector3 closest, out Vector3 normal)
    {
        var clamped = Vector3.Clamp(p, -extents, extents);
        var delta = p - clamped;
        if (delta != Vector3.Zero)
        {
            var length = delta.Length();
            closest = clamped;
            normal = delta / length;
            return length;
        }
        // Inside: leave through the nearest face.
        var dx = extents.X - MathF.Abs(p.X);
        var dy = extents.Y - MathF.Abs(p.Y);
        var dz = extents.Z - MathF.Abs(p.Z);
        closest = p;
        if (dy <= dx && dy <= dz)
        {
            var s = p.Y < 0f ? -1f : 1f;
            closest.Y = s * extents.Y;
            normal = new Vector3(0f, s, 0f);
            return -dy;
        }
        if (dx <= dz)
        {
            var s = p.X < 0f ? -1f : 1f;
            closest.X = s * extents.X;
            normal = new Vector3(s, 0f, 0f);
            return -dx;
        }
        var sz = p.Z < 0f ? -1f : 1f;
        closest.Z = sz * extents.Z;
        normal = new Vector3(0f, 0f, sz);
        return -dz;
    }

    /// <summary>Separating-axis test of two oriented boxes; the distance is exact for overlaps and a lower bound otherwise.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 pointOnB, out Vector3 normal)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        Span<Vector3> ua = stackalloc Vector3[3];
        Span<Vector3> ub = stackalloc Vector3[3];
        ua[0] = Vector3.Transform(Vector3.UnitX, a.Rotation);
        ua[1] = Vector3.Transform(Vector3.UnitY, a.Rotation);
        ua[2] = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        ub[0] = Vector3.Transform(Vector3.UnitX, b.Rotation);
        ub[1] = Vector3.Transform(Vector3.UnitY, b.Rotation);
        ub[2] = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            axes[count++] = ua[i];
            axes[count++] = ub[i];
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(ua[i], ub[j]);
                if (c.LengthSquared() > 1e-8f)
                {
                    axes[count++] = Vector3.Normalize(c);
                }
            }
        }
        var centre = a.Center - b.Center;
        var best = float.NegativeInfinity;
        normal = Vector3.UnitY;
        for (var k = 0; k < count; k++)
        {
            var axis = axes[k];
            var ra = Project(ua, a.Extents, axis);
            var rb = Project(ub, b.Extents, axis);
            var gap = MathF.Abs(Vector3.Dot(centre, axis)) - ra - rb;
            if (gap > best)
            {
                best = gap;
                normal = Vector3.Dot(centre, axis) < 0f ? -axis : axis;
            }
        }
        var inverse = Quaternion.Inverse(b.Rotation);
        var local = Vector3.Clamp(Vector3.Transform(a.Center - b.Center, inverse), -b.Extents, b.Extents);
        pointOnB = b.Center + Vector3.Transform(local, b.Rotation);
        return best;
    }

    private static float Project(ReadOnlySpan<Vector3> axes, Vector3 extents, Vector3 on)
        => (extents.X * MathF.Abs(Vector3.Dot(axes[0], on)))
            + (extents.Y * MathF.Abs(Vector3.Dot(axes[1], on)))
            + (extents.Z * MathF.Abs(Vector3.Dot(axes[2], on)));
}
