/*
 * Turns an entity tree into the RGBA bytes of a square icon. Draw has Collect flatten the tree
 * into world-space triangles, measures their spread with Extent, and projects them so that the
 * longer side fills the image inside a border. Raster then fills the colour and depth arrays that
 * all triangles of one call share, so nearer surfaces win whatever the drawing order. Finish must
 * come last, since it averages the samples, asks OutlineAlpha for the ring and blends the two into
 * bytes. No state is kept between calls.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Pets;

/// <summary>
/// Draws a model template into an icon at build time, with no display: a depth-buffered software
/// rasteriser over the meshes' vertex colours with the game's two-tone light and rim, supersampled,
/// framed to the model's outline from a three-quarter front view and ringed by a soft dark outline.
/// Rows run bottom first, as textures hold them.
/// </summary>
public static class ModelIcon
{
    /// <summary>
    /// Side of the finished icon in pixels. IconBundle sizes its texture by it, so the result must
    /// stay Size * Size * 4 bytes, 262,144 at 256.
    /// </summary>
    public const int Size = 256;
    /// <summary>
    /// Samples per pixel along each axis: 2 gives a 512 by 512 working image and four samples
    /// behind each icon pixel.
    /// </summary>
    private const int Supersample = 2;
    /// <summary>
    /// Reach of the ring in finished pixels, not samples. Draw widens its border by the same value,
    /// which keeps the ring inside the image.
    /// </summary>
    private const int Outline = 5;

    /// <summary>
    /// Fixed in world space, so another view changes which side is seen but not which side is lit.
    /// </summary>
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.75f));
    private static readonly Color Lit = new(1f, 0.97f, 0.9f);
    private static readonly Color Shade = new(0.66f, 0.64f, 0.78f);
    private static readonly Color OutlineColor = new(0.28f, 0.2f, 0.27f);

    /// <summary>The default view: from in front, a little to the side and above.</summary>
    public static readonly Vector3 FrontView = new(0.42f, 0.45f, 1f);

    /// <summary>
    /// Returns four bytes a pixel with straight alpha. The view points from the model to the eye
    /// and needs no unit length, but it must be neither zero nor vertical, as the cross product
    /// with the Y axis would then have no direction.
    /// </summary>
    public static byte[] Draw(Entity template, Vector3? view = null)
    {
        var triangles = Collect(template);
        var forward = -Vector3.Normalize(view ?? FrontView);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var big = Size * Supersample;
        var colour = new Vector4[big * big];
        var depth = new float[big * big];
        // Every depth starts at the farthest value so that the first surface to reach a sample is
        // accepted.
        Array.Fill(depth, float.MaxValue);

        var (min, max) = Extent(triangles, right, up);
        // With an outline of 5 this is 22 samples, or 11 finished pixels a side, leaving 512 - 44
        // = 468 samples for the model's longer side.
        var border = (Outline + 6) * Supersample;
        var span = MathF.Max(max.X - min.X, max.Y - min.Y);
        // One scale serves both axes to keep the proportions; a model with no extent gets 1
        // instead of a division by zero.
        var scale = span <= 0f ? 1f : (big - (2 * border)) / span;
        var centre = (min + max) * 0.5f;
        // X and Y become sample positions round the image's centre, while Z stays the unscaled
        // distance along the line of sight, smaller being nearer.
        Vector3 Project(Vector3 p) => new(
            (big * 0.5f) + ((Vector3.Dot(p, right) - centre.X) * scale),
            (big * 0.5f) + ((Vector3.Dot(p, up) - centre.Y) * scale),
            Vector3.Dot(p, forward));

        foreach (var t in triangles)
        {
            Raster(t, Project(t.A.P), Project(t.B.P), Project(t.C.P), forward, big, colour, depth);
        }
        return Finish(colour, big);
    }

    private readonly record struct Vertex(Vector3 P, Vector3 N, Color C);

    private readonly record struct Triangle(Vertex A, Vertex B, Vertex C);

    private static List<Triangle> Collect(Entity template)
    {
        var list = new List<Triangle>();
        Walk(template.Transform, list);
        return list;
    }

    private static void Walk(Transform node, List<Triangle> list)
    {
        // An inactive entity hides its whole subtree, so its children are not visited either.
        if (!node.Entity.ActiveSelf)
        {
            return;
        }
        if (node.Entity.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
        {
            var world = node.LocalToWorldMatrix;
            var p = mesh.Positions;
            var n = mesh.Normals;
            var c = mesh.Colors;
            var indices = mesh.GetIndices();
            Vertex At(int i) => new(
                Vector3.Transform(p[i], world),
                n is null ? Vector3.UnitY : SafeNormal(Vector3.TransformNormal(n[i], world)),
                c is null ? Color.White : c[i]);
            // Three indices make a triangle; an incomplete group at the end is dropped, so 7
            // indices give two triangles.
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                list.Add(new Triangle(At(indices[i]), At(indices[i + 1]), At(indices[i + 2])));
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), list);
        }
    }

    /// <summary>
    /// The limit is on the squared length, so normals shorter than about 0.000001 become straight
    /// up instead of dividing by almost zero.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;

    private static (Vector2 Min, Vector2 Max) Extent(List<Triangle> triangles, Vector3 right, Vector3 up)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var t in triangles)
        {
            foreach (var v in new[] { t.A.P, t.B.P, t.C.P })
            {
                var q = new Vector2(Vector3.Dot(v, right), Vector3.Dot(v, up));
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
        }
        // With no triangles the extremes would still hold their starting values, so a unit square
        // stands in and the icon comes out fully transparent.
        return triangles.Count == 0 ? (Vector2.Zero, Vector2.One) : (min, max);
    }

    private static void Raster(Triangle t, Vector3 a, Vector3 b, Vector3 c, Vector3 forward, int size, Vector4[] colour, float[] depth)
    {
        // The area is signed and divides the edge values below, so weights are positive inside for
        // either winding and back faces are drawn too.
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }
        // The box is cut to the image, which keeps every index below within the arrays.
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Samples are tested at their centres. For corners (0,0), (4,0), (0,4) the sample
                // at (0.5, 0.5) gets weights 12/16, 2/16 and 2/16.
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var wa = Edge(b, c, p) / area;
                var wb = Edge(c, a, p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }
                var z = (wa * a.Z) + (wb * b.Z) + (wc * c.Z);
                var index = (y * size) + x;
                // At equal depth the triangle drawn first keeps the sample.
                if (z >= depth[index])
                {
                    continue;
                }
                depth[index] = z;
                var n = SafeNormal((wa * t.A.N) + (wb * t.B.N) + (wc * t.C.N));
                var albedo = Mix(t.A.C, t.B.C, t.C.C, wa, wb, wc);
                colour[index] = ShadePixel(n, albedo, forward);
            }
        }
    }

    /// <summary>
    /// Twice the signed area of a, b and p in the image plane; the sign tells on which side of the
    /// line from a to b the point lies.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static Vector3 Mix(Color a, Color b, Color c, float wa, float wb, float wc)
        => new((wa * a.R) + (wb * b.R) + (wc * c.R), (wa * a.G) + (wb * b.G) + (wc * c.G), (wa * a.B) + (wb * b.B) + (wc * c.B));

    // Two tones with a soft step between, and a rim that brightens the edge turned from the eye.
    private static Vector4 ShadePixel(Vector3 n, Vector3 albedo, Vector3 forward)
    {
        // The step runs from a dot product of -0.05, full shade, to 0.07, full light; a surface
        // square to the light's direction, at 0, gets about 0.42.
        var lit = Math.Clamp((Vector3.Dot(n, ToLight) + 0.05f) / 0.12f, 0f, 1f);
        var tone = Vector3.Lerp(new Vector3(Shade.R, Shade.G, Shade.B), new Vector3(Lit.R, Lit.G, Lit.B), lit);
        var facing = MathF.Abs(Vector3.Dot(n, forward));
        // The cube keeps the rim narrow: facing 1 adds nothing, 0.5 adds 0.0375 and 0 adds the
        // full 0.3.
        var rim = MathF.Pow(1f - facing, 3f) * 0.3f;
        var rgb = (albedo * tone) + new Vector3(rim);
        return new Vector4(Vector3.Clamp(rgb, Vector3.Zero, Vector3.One), 1f);
    }

    private static byte[] Finish(Vector4[] colour, int big)
    {
        var pixels = new Vector4[Size * Size];
        var share = 1f / (Supersample * Supersample);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        sum += colour[(((y * Supersample) + sy) * big) + (x * Supersample) + sx];
                    }
                }
                // Empty samples count as zero in colour and alpha alike, so three covered samples
                // of four give alpha 0.75 and colour already multiplied by it.
                pixels[(y * Size) + x] = sum * share;
            }
        }
        var ring = OutlineAlpha(pixels);
        var bytes = new byte[Size * Size * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var a = p.W;
            // The model is stored premultiplied by its coverage; lay it over the outline ring.
            var outline = ring[i] * (1f - a);
            var alpha = a + outline;
            // Dividing by the combined alpha undoes the premultiplication; empty pixels become
            // black to avoid dividing by zero.
            var rgb = alpha <= 0f ? Vector3.Zero : (new Vector3(p.X, p.Y, p.Z) + (outline * new Vector3(OutlineColor.R, OutlineColor.G, OutlineColor.B))) / alpha;
            bytes[(i * 4) + 0] = ToByte(rgb.X);
            bytes[(i * 4) + 1] = ToByte(rgb.Y);
            bytes[(i * 4) + 2] = ToByte(rgb.Z);
            bytes[(i * 4) + 3] = ToByte(alpha);
        }
        return bytes;
    }

    // A soft ring: each pixel takes the most coverage within the outline's reach, fading at its edge.
    private static float[] OutlineAlpha(Vector4[] pixels)
    {
        var ring = new float[pixels.Length];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var best = 0f;
                for (var dy = -Outline; dy <= Outline; dy++)
                {
                    var yy = y + dy;
                    if (yy < 0 || yy >= Size)
                    {
                        continue;
                    }
                    for (var dx = -Outline; dx <= Outline; dx++)
                    {
                        var xx = x + dx;
                        var d = MathF.Sqrt((dx * dx) + (dy * dy));
                        if (xx < 0 || xx >= Size || d > Outline + 0.5f)
                        {
                            continue;
                        }
                        // Full strength holds up to a distance of 4.5, then falls to zero at 5.5:
                        // the offset (3, 4) lies 5 away and counts half.
                        var fade = Math.Clamp(Outline + 0.5f - d, 0f, 1f);
                        best = MathF.Max(best, pixels[(yy * Size) + xx].W * fade);
                    }
                }
                ring[(y * Size) + x] = best;
            }
        }
        return ring;
    }

    /// <summary>
    /// Clamping comes before the narrowing cast, because a value over 255 would otherwise wrap
    /// round to a dark one.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
