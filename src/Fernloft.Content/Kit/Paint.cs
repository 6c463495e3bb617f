using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Kit;

/// <summary>
/// Ready-made painters for coats: gradients, soft patches, spots and stripes, each a function of the
/// vertex position in the space the mesh is in when painted. Edges are soft because colours blend
/// across each triangle.
/// </summary>
public static class Paint
{
    /// <summary>From <paramref name="low"/> at <paramref name="from"/> to <paramref name="high"/> at <paramref name="to"/>, measured along an axis.</summary>
    public static Painter Gradient(Vector3 axis, float from, float to, Color low, Color high) => (p, _, _) =>
    {
        var t = Math.Clamp((Vector3.Dot(p, axis) - from) / (to - from), 0f, 1f);
        return Color.Lerp(low, high, t);
    };

    /// <summary>An ellipsoidal patch (a belly, a blaze, a mask), fading out over the outer <paramref name="softness"/> of its radius.</summary>
    public static Painter Patch(Vector3 centre, Vector3 radii, Color color, float softness = 0.25f) => (p, _, current) =>
    {
        var d = ((p - centre) / radii).Length();
        return Color.Lerp(color, current, Fade(d, softness));
    };

    /// <summary>Round spots, one per cell of a grid, placed by a seed so every coat differs.</summary>
    public static Painter Spots(float spacing, float radius, Color color, int seed) => (p, _, current) =>
    {
        var cell = new Vector3(MathF.Floor(p.X / spacing), MathF.Floor(p.Y / spacing), MathF.Floor(p.Z / spacing));
        var best = float.MaxValue;
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var z = -1; z <= 1; z++)
                {
                    var c = cell + new Vector3(x, y, z);
                    var jitter = new Vector3(Hash(c, seed), Hash(c, seed + 1), Hash(c, seed + 2));
                    best = MathF.Min(best, Vector3.Distance(p, (c + jitter) * spacing));
                }
            }
        }
        return Color.Lerp(color, current, Fade(best / radius, 0.3f));
    };

    /// <summary>Bands across an axis: <paramref name="width"/> of every <paramref name="period"/> takes the colour.</summary>
    public static Painter Stripes(Vector3 axis, float period, float width, Color color, float phase = 0f) => (p, _, current) =>
    {
        var t = (Vector3.Dot(p, axis) / period) + phase;
        var f = t - MathF.Floor(t);
        var d = MathF.Abs(f - 0.5f) * period / (width / 2f);
        return Color.Lerp(color, current, Fade(d, 0.35f));
    };

    /// <summary>The colour wherever the test holds.</summary>
    public static Painter Where(Func<Vector3, Vector3, bool> test, Color color) => (p, n, current) => test(p, n) ? color : current;

    /// <summary>0 inside, 1 outside, blending over the last <paramref name="softness"/> of the unit distance.</summary>
    private static float Fade(float distance, float softness)
    {
        var inner = 1f - softness;
        return Math.Clamp((distance - inner) / MathF.Max(1e-4f, softness), 0f, 1f);
    }

    private static float Hash(Vector3 cell, int seed)
    {
        unchecked
        {
            var h = (int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791 ^ seed * 2654435;
            h ^= h >> 13;
            h *= 1274126177;
            h ^= h >> 16;
            return (h & 0xFFFF) / 65535f;
        }
    }
}
