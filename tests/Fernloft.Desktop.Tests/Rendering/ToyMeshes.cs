using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>Small vertex-coloured meshes for looking at the renderer: lathed solids and a laned ground strip.</summary>
internal static class ToyMeshes
{
    /// <summary>Sets <paramref name="mesh"/> into the scene at <paramref name="position"/>, drawn with <paramref name="material"/>.</summary>
    public static MeshRenderer Put(Mesh mesh, Material material, Vector3 position) => Put("Thing", mesh, material, position);

    public static MeshRenderer Put(string name, Mesh mesh, Material material, Vector3 position)
    {
        var e = new Fernloft.Engine.Scenes.Entity(name);
        e.Transform.Position = position;
        var r = e.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Turns a profile of (radius, height) points around the y axis, shading from <paramref name="bottom"/>
    /// to <paramref name="top"/> with height. Normals come from the profile; faces are wound to face out.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments, Color bottom, Color top, string name = "Lathe")
    {
        var rings = profile.Length;
        var p = new Vector3[rings * (segments + 1)];
        var n = new Vector3[p.Length];
        var c = new Color[p.Length];
        var y0 = profile[0].Y;
        var y1 = profile[^1].Y;
        for (var r = 0; r < rings; r++)
        {
            var prev = profile[Math.Max(0, r - 1)];
            var next = profile[Math.Min(rings - 1, r + 1)];
            var tangent = next - prev;
            var outward = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            var t = (profile[r].Y - y0) / MathF.Max(1e-4f, y1 - y0);
            var colour = Color.Lerp(bottom, top, t);
            for (var s = 0; s <= segments; s++)
            {
                var a = s * MathF.Tau / segments;
                var (sin, cos) = MathF.SinCos(a);
                var i = (r * (segments + 1)) + s;
                p[i] = new Vector3(profile[r].X * cos, profile[r].Y, profile[r].X * sin);
                n[i] = Vector3.Normalize(new Vector3(outward.X * cos, outward.Y, outward.X * sin));
                c[i] = colour;
            }
        }
        var idx = new List<int>();
        for (var r = 0; r < rings - 1; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = (r * (segments + 1)) + s;
                var b = a + segments + 1;
                Triangle(idx, p, n, a, b, b + 1);
                Triangle(idx, p, n, a, b + 1, a + 1);
            }
        }
        var mesh = new Mesh(name) { Positions = p, Normals = n, Colors = c };
        mesh.SetIndices(idx.ToArray());
        return mesh;
    }

    /// <summary>A ball: a half circle lathed, squashed by <paramref name="height"/>.</summary>
    public static Mesh Ball(float radius, float height, Color bottom, Color top, int detail = 16)
    {
        Span<Vector2> profile = stackalloc Vector2[detail + 1];
        for (var i = 0; i <= detail; i++)
        {
            var a = -MathF.PI / 2 + (i * MathF.PI / detail);
            profile[i] = new Vector2(MathF.Max(1e-3f, radius * MathF.Cos(a)), height * MathF.Sin(a));
        }
        return Lathe(profile, detail * 2, bottom, top, "Ball");
    }

    /// <summary>
    /// A flat strip along +z: three lanes of <paramref name="lane"/> width in two alternating tones with light
    /// dividers, between wide verges of chequered grass. Rows of one unit, so the world bend has vertices to move.
    /// </summary>
    public static Mesh Ground(float lane, float length, float verge)
    {
        var p = new List<Vector3>();
        var c = new List<Color>();
        var idx = new List<int>();
        var path = new Color(0.96f, 0.83f, 0.6f);
        var pathDark = new Color(0.9f, 0.76f, 0.52f);
        var divider = new Color(1f, 0.95f, 0.82f);
        var grass = new Color(0.46f, 0.78f, 0.36f);
        var grassDark = new Color(0.4f, 0.71f, 0.32f);
        var half = lane * 1.5f;
        for (var row = 0; row < (int)length; row++)
        {
            float z0 = row - 5, z1 = row - 4;
            var odd = (row / 2) % 2 == 1;
            for (var side = -1; side <= 1; side += 2)
            {
                for (var k = 0; k < 8; k++)
                {
                    var w = verge / 8f;
                    var xa = side * (half + (k * w));
                    var xb = side * (half + ((k + 1) * w));
                    Quad(p, c, idx, MathF.Min(xa, xb), MathF.Max(xa, xb), z0, z1, ((k + row / 3) % 2 == 0) ? grass : grassDark);
                }
            }
            for (var l = 0; l < 3; l++)
            {
                var x0 = -half + (l * lane);
                Quad(p, c, idx, x0 + 0.06f, x0 + lane - 0.06f, z0, z1, (l == 1) != odd ? path : pathDark);
                Quad(p, c, idx, x0 + lane - 0.06f, x0 + lane + 0.06f, z0, z1, divider);
            }
        }
        var mesh = new Mesh("Ground") { Positions = p.ToArray(), Colors = c.ToArray() };
        var normals = new Vector3[mesh.Positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        mesh.Normals = normals;
        mesh.SetIndices(idx.ToArray());
        return mesh;
    }

    private static void Quad(List<Vector3> p, List<Color> c, List<int> idx, float x0, float x1, float z0, float z1, Color colour)
    {
        var b = p.Count;
        p.AddRange(new[] { new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), new Vector3(x1, 0, z0) });
        c.AddRange(new[] { colour, colour, colour, colour });
        // Clockwise seen from above.
        idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
    }

    /// <summary>Adds a triangle wound clockwise as seen from outside, judged by the vertex normals.</summary>
    private static void Triangle(List<int> idx, Vector3[] p, Vector3[] n, int a, int b, int c)
    {
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (face.LengthSquared() < 1e-12f)
        {
            return;
        }
        if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0)
        {
            (b, c) = (c, b);
        }
        idx.Add(a);
        idx.Add(b);
        idx.Add(c);
    }
}
