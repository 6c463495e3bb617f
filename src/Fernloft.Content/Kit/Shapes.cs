using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Kit;

/// <summary>
/// The kit's primitive solids, each closed, smooth-shaded, white and centred on its own origin unless
/// said otherwise. Segment counts are around the shape; ring counts are from bottom to top.
/// </summary>
public static class Shapes
{
    /// <summary>An ellipsoid with the given half-sizes.</summary>
    public static MeshBuilder Ellipsoid(Vector3 radii, int segments = 16, int rings = 10)
    {
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var phi = -MathF.PI / 2f + (MathF.PI * i / rings);
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : MathF.Cos(phi), MathF.Sin(phi));
        }
        return Lathe(profile, segments).Scale(radii);
    }

    public static MeshBuilder Sphere(float radius, int segments = 16, int rings = 10)
        => Ellipsoid(new Vector3(radius), segments, rings);

    /// <summary>A capsule standing on y, <paramref name="height"/> tall in all, centred.</summary>
    public static MeshBuilder Capsule(float radius, float height, int segments = 12, int capRings = 4)
    {
        var half = MathF.Max(0f, (height / 2f) - radius);
        return Limb(radius, radius, 2f * half, segments, capRings).Translate(0f, half, 0f);
    }

    /// <summary>
    /// A rounded limb hanging down from its joint at the origin: radius <paramref name="top"/> there,
    /// tapering to <paramref name="bottom"/> at the rounded end <paramref name="length"/> below.
    /// </summary>
    public static MeshBuilder Limb(float top, float bottom, float length, int segments = 10, int capRings = 3)
    {
        capRings = Math.Max(1, capRings);
        var profile = new List<Vector2>();
        for (var i = 0; i <= capRings; i++)
        {
            var phi = -MathF.PI / 2f + (MathF.PI / 2f * i / capRings);
            profile.Add(new Vector2(i == 0 ? 0f : bottom * MathF.Cos(phi), -length + (bottom * MathF.Sin(phi))));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI / 2f * i / capRings;
            profile.Add(new Vector2(i == capRings ? 0f : top * MathF.Cos(phi), top * MathF.Sin(phi)));
        }
        return Lathe(profile.ToArray(), segments);
    }

    /// <summary>
    /// Revolves a profile of (radius, height) points, listed from bottom to top, about the y axis.
    /// A point of radius 0 at either end closes the shape with a pole; a closed profile wraps into a ring.
    /// </summary>
    public static MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments = 16, bool closed = false)
    {
        segments = Math.Max(3, segments);
        var points = profile.ToArray();
        return Sweep(points.Length, segments, closed, (ring, angle) =>
        {
            var p = points[ring];
            return new Vector3(p.X * MathF.Cos(angle), p.Y, p.X * MathF.Sin(angle));
        }, !closed && points[0].X <= 1e-6f, !closed && points[^1].X <= 1e-6f);
    }

    /// <summary>A ring lying in the xz plane: <paramref name="radius"/> to the tube's centre, tube <paramref name="tube"/> thick.</summary>
    public static MeshBuilder Torus(float radius, float tube, int segments = 20, int sides = 8)
    {
        var profile = new Vector2[Math.Max(3, sides)];
        for (var i = 0; i < profile.Length; i++)
        {
            var phi = 2f * MathF.PI * i / profile.Length;
            profile[i] = new Vector2(radius + (tube * MathF.Cos(phi)), tube * MathF.Sin(phi));
        }
        return Lathe(profile, segments, closed: true);
    }

    /// <summary>
    /// A box with rounded edges and corners; <paramref name="roundness"/> 0 is nearly sharp, 1 an ellipsoid.
    /// </summary>
    public static MeshBuilder RoundedBox(Vector3 size, float roundness = 0.4f, int segments = 16, int rings = 10)
    {
        var e = Math.Clamp(roundness, 0.05f, 1f);
        var half = size / 2f;
        rings = Math.Max(2, rings);
        return Sweep(rings + 1, Math.Max(4, segments), false, (ring, angle) =>
        {
            var phi = -MathF.PI / 2f + (MathF.PI * ring / rings);
            var cp = SignedPow(MathF.Cos(phi), e);
            var sp = SignedPow(MathF.Sin(phi), e);
            if (ring == 0 || ring == rings)
            {
                cp = 0f;
            }
            return new Vector3(half.X * cp * SignedPow(MathF.Cos(angle), e), half.Y * sp, half.Z * cp * SignedPow(MathF.Sin(angle), e));
        }, true, true);
    }

    /// <summary>
    /// A flat outline (either winding) pushed along z to <paramref name="depth"/>, centred,
    /// with a bevel round both faces. Faces are filled as a fan from the outline's centre, so the outline
    /// must be star-shaped about it.
    /// </summary>
    public static MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, float bevel = 0f)
    {
        if (SignedArea(outline) < 0f)
        {
            // A clockwise outline would turn every face inward.
            var reversed = outline.ToArray();
            Array.Reverse(reversed);
            return Extrude(reversed, depth, bevel);
        }
        var n = outline.Length;
        var centre = Vector2.Zero;
        foreach (var p in outline)
        {
            centre += p;
        }
        centre /= Math.Max(1, n);
        var inset = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var next = outline[(i + 1) % n];
            var dirA = Vector2.Normalize(outline[i] - prev);
            var dirB = Vector2.Normalize(next - outline[i]);
            var normal = new Vector2(dirA.Y + dirB.Y, -dirA.X - dirB.X);
            normal = normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : Vector2.Zero;
            inset[i] = outline[i] - (normal * bevel);
        }
        var half = depth / 2f;
        var b = Math.Min(bevel, half);
        var rings = b > 0f
            ? new (Vector2[] Ring, float Z)[] { (inset, -half), (outline.ToArray(), -half + b), (outline.ToArray(), half - b), (inset, half) }
            : new (Vector2[] Ring, float Z)[] { (outline.ToArray(), -half), (outline.ToArray(), half) };
        var sides = new MeshBuilder();
        for (var r = 0; r < rings.Length; r++)
        {
            foreach (var p in rings[r].Ring)
            {
                sides.AddVertex(new Vector3(p, rings[r].Z), Vector3.UnitZ, Color.White);
            }
        }
        for (var r = 0; r + 1 < rings.Length; r++)
        {
            for (var i = 0; i < n; i++)
            {
                var a = (r * n) + i;
                var c = ((r + 1) * n) + ((i + 1) % n);
                sides.AddTriangle(a, c, (r + 1) * n + i);
                sides.AddTriangle(a, (r * n) + ((i + 1) % n), c);
            }
        }
        sides.SmoothNormals();
        var result = new MeshBuilder().Append(sides);
        AddCap(result, rings[^1].Ring, centre, half, front: true);
        AddCap(result, rings[0].Ring, centre, -half, front: false);
        return result;
    }

    private static void AddCap(MeshBuilder mesh, Vector2[] ring, Vector2 centre, float z, bool front)
    {
        var normal = front ? Vector3.UnitZ : -Vector3.UnitZ;
        var middle = mesh.AddVertex(new Vector3(centre, z), normal, Color.White);
        var first = mesh.VertexCount;
        foreach (var p in ring)
        {
            mesh.AddVertex(new Vector3(p, z), normal, Color.White);
        }
        for (var i = 0; i < ring.Length; i++)
        {
            var a = first + i;
            var b = first + ((i + 1) % ring.Length);
            if (front)
            {
                mesh.AddTriangle(middle, a, b);
            }
            else
            {
                mesh.AddTriangle(middle, b, a);
            }
        }
    }

    /// <summary>
    /// A surface from rings of points round the y axis (ring 0 at the bottom, angle growing from +x
    /// towards +z), closed by single pole vertices where asked, or wrapped ring to ring when closed.
    /// </summary>
    private static MeshBuilder Sweep(int ringCount, int segments, bool wrapRings, Func<int, float, Vector3> point, bool bottomPole, bool topPole)
    {
        var mesh = new MeshBuilder();
        var ringStart = new int[ringCount];
        for (var ring = 0; ring < ringCount; ring++)
        {
            ringStart[ring] = mesh.VertexCount;
            var pole = (ring == 0 && bottomPole) || (ring == ringCount - 1 && topPole);
            var count = pole ? 1 : segments;
            for (var s = 0; s < count; s++)
            {
                mesh.AddVertex(point(ring, 2f * MathF.PI * s / segments), Vector3.UnitY, Color.White);
            }
        }
        int At(int ring, int s)
        {
            var pole = (ring == 0 && bottomPole) || (ring == ringCount - 1 && topPole);
            return pole ? ringStart[ring] : ringStart[ring] + (s % segments);
        }
        var bands = wrapRings ? ringCount : ringCount - 1;
        for (var ring = 0; ring < bands; ring++)
        {
            var up = (ring + 1) % ringCount;
            for (var s = 0; s < segments; s++)
            {
                var a = At(ring, s);
                var b = At(up, s);
                var c = At(up, s + 1);
                var d = At(ring, s + 1);
                if (b != c)
                {
                    mesh.AddTriangle(a, b, c);
                }
                if (a != d)
                {
                    mesh.AddTriangle(a, c, d);
                }
            }
        }
        return mesh.SmoothNormals();
    }

    private static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }
        return sum / 2f;
    }

    private static float SignedPow(float value, float exponent) => MathF.CopySign(MathF.Pow(MathF.Abs(value), exponent), value);
}
