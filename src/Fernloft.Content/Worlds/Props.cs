using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// Chunky building blocks for track pieces on top of the kit's solids: flat-shaded blocks and slabs,
/// softened posts and cones, blobby crowns, wedges, and a painter that darkens a prop towards its foot
/// so it sits on the ground. Every shape stands on y = 0 unless it says otherwise.
/// </summary>
public static class Props
{
    /// <summary>A sharp box standing on y = 0, flat-shaded: 12 triangles.</summary>
    public static MeshBuilder Block(Vector3 size, Color color)
    {
        var m = new MeshBuilder();
        var h = size / 2f;
        Face(m, new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1), h, color);
        Face(m, new Vector3(0, -1, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0), h, color);
        Face(m, new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(0, 1, 0), h, color);
        Face(m, new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 0, 1), h, color);
        Face(m, new Vector3(0, 0, 1), new Vector3(0, 1, 0), new Vector3(1, 0, 0), h, color);
        Face(m, new Vector3(0, 0, -1), new Vector3(1, 0, 0), new Vector3(0, 1, 0), h, color);
        return m.Translate(0f, h.Y, 0f);
    }

    /// <summary>A box with softened edges standing on y = 0.</summary>
    public static MeshBuilder Soft(Vector3 size, Color color, float roundness = 0.3f)
        => Shapes.RoundedBox(size, roundness, 12, 6).Fill(color).Translate(0f, size.Y / 2f, 0f);

    /// <summary>An upward quad from (x0, z0) to (x1, z1) at height y, coloured at its near and far edges.</summary>
    public static void Slab(MeshBuilder m, float x0, float x1, float z0, float z1, float y, Color near, Color far)
    {
        var a = m.AddVertex(new Vector3(x0, y, z0), Vector3.UnitY, near);
        var b = m.AddVertex(new Vector3(x0, y, z1), Vector3.UnitY, far);
        var c = m.AddVertex(new Vector3(x1, y, z1), Vector3.UnitY, far);
        var d = m.AddVertex(new Vector3(x1, y, z0), Vector3.UnitY, near);
        m.AddTriangle(a, b, c);
        m.AddTriangle(a, c, d);
    }

    /// <summary>A quad between two lines along z, at heights ya (at xa) and yb (at xb): a bank or slope.</summary>
    public static void Bank(MeshBuilder m, float xa, float ya, float xb, float yb, float z0, float z1, Color ca, Color cb)
    {
        var normal = Vector3.Normalize(new Vector3(ya - yb, xb - xa, 0f) * MathF.Sign(xb - xa));
        var a = m.AddVertex(new Vector3(xa, ya, z0), normal, ca);
        var b = m.AddVertex(new Vector3(xa, ya, z1), normal, ca);
        var c = m.AddVertex(new Vector3(xb, yb, z1), normal, cb);
        var d = m.AddVertex(new Vector3(xb, yb, z0), normal, cb);
        if (xb > xa)
        {
            m.AddTriangle(a, b, c);
            m.AddTriangle(a, c, d);
        }
        else
        {
            m.AddTriangle(a, c, b);
            m.AddTriangle(a, d, c);
        }
    }

    /// <summary>A round post with bevelled ends standing on y = 0.</summary>
    public static MeshBuilder Post(float radius, float height, Color color, int segments = 8)
    {
        var bevel = MathF.Min(radius * 0.35f, height * 0.2f);
        Vector2[] profile =
        [
            new(0f, 0f), new(radius - bevel, 0f), new(radius, bevel), new(radius, height - bevel), new(radius - bevel, height), new(0f, height),
        ];
        return Shapes.Lathe(profile, segments).Fill(color);
    }

    /// <summary>A cone with a rounded tip standing on y = 0.</summary>
    public static MeshBuilder Cone(float radius, float height, Color color, int segments = 10)
    {
        Vector2[] profile = [new(0f, 0f), new(radius, 0f), new(radius * 0.9f, height * 0.12f), new(radius * 0.12f, height * 0.94f), new(0f, height)];
        return Shapes.Lathe(profile, segments).Fill(color);
    }

    /// <summary>A soft blob: a low-poly ellipsoid centred at <paramref name="at"/>.</summary>
    public static MeshBuilder Blob(Vector3 radii, Vector3 at, Color color, int segments = 10, int rings = 6)
        => Shapes.Ellipsoid(radii, segments, rings).Fill(color).Translate(at);

    /// <summary>A triangular prism along z (a roof or a wedge), base <paramref name="width"/>, apex above its centre.</summary>
    public static MeshBuilder Prism(float width, float height, float depth, Color color, float apex = 0f)
    {
        Vector2[] outline = [new(-width / 2f, 0f), new(width / 2f, 0f), new(apex, height)];
        return Shapes.Extrude(outline, depth).Fill(color);
    }

    /// <summary>A flat outline pushed along z, softened at its edges.</summary>
    public static MeshBuilder Plate(ReadOnlySpan<Vector2> outline, float depth, Color color, float bevel = 0.04f)
        => Shapes.Extrude(outline, depth, bevel).Fill(color);

    /// <summary>A regular polygon outline of <paramref name="sides"/> points, the first at the top.</summary>
    public static Vector2[] Polygon(int sides, float radius, float squash = 1f)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (MathF.PI / 2f) + (2f * MathF.PI * i / sides);
            points[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * squash);
        }
        return points;
    }

    /// <summary>A star outline of <paramref name="points"/> tips.</summary>
    public static Vector2[] Star(int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = (MathF.PI / 2f) + (MathF.PI * i / points);
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return outline;
    }

    /// <summary>Darkens towards the foot and lightens the top, so props sit on the ground and catch the sun.</summary>
    public static Painter Grounded(float height, float foot = 0.72f, float top = 1.08f) => (p, _, c) =>
    {
        var t = Math.Clamp(p.Y / MathF.Max(0.01f, height), 0f, 1f);
        var k = foot + ((top - foot) * t);
        return new Color(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
    };

    /// <summary>Warning bands across x: the shape language every hazard shares.</summary>
    public static Painter Bands(float period, Color a, Color b) => (p, _, _) =>
    {
        var t = (p.X + p.Y) / period;
        return t - MathF.Floor(t) < 0.5f ? a : b;
    };

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static void Face(MeshBuilder m, Vector3 n, Vector3 u, Vector3 v, Vector3 h, Color color)
    {
        // Corners go round so that (b - a) x (c - a) points along n.
        var centre = n * h;
        var du = u * h;
        var dv = v * h;
        var a = m.AddVertex(centre - du - dv, n, color);
        var b = m.AddVertex(centre - du + dv, n, color);
        var c = m.AddVertex(centre + du + dv, n, color);
        var d = m.AddVertex(centre + du - dv, n, color);
        if (Vector3.Dot(Vector3.Cross(dv * 2f, (du * 2f) + (dv * 2f)), n) > 0f)
        {
            m.AddTriangle(a, b, c);
            m.AddTriangle(a, c, d);
        }
        else
        {
            m.AddTriangle(a, c, b);
            m.AddTriangle(a, d, c);
        }
    }
}
