using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Run.WorldKit;

/// <summary>
/// The small textures of the run's world pieces, painted from distance functions so that their edges
/// stay smooth at any size: the coin face, soft glows, the pounce vignette and the light lookup ramps.
/// </summary>
public static class RunTextures
{
    public static readonly Color Gold = new(1f, 0.78f, 0.18f);
    public static readonly Color GoldDeep = new(0.86f, 0.52f, 0.08f);
    public static readonly Color GoldLight = new(1f, 0.95f, 0.55f);

    /// <summary>Paints a square texture; the painter gets coordinates in -1..1 with y up and the size of one pixel.</summary>
    public static Texture2D Paint(string name, int size, Func<Vector2, float, Color> painter)
    {
        var texture = new Texture2D(size, size, name);
        var pixels = new byte[size * size * 4];
        var px = 2f / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(((x + 0.5f) * px) - 1f, ((y + 0.5f) * px) - 1f);
                var c = painter(p, px).ToRgba32();
                var i = ((y * size) + x) * 4;
                pixels[i] = (byte)c;
                pixels[i + 1] = (byte)(c >> 8);
                pixels[i + 2] = (byte)(c >> 16);
                pixels[i + 3] = (byte)(c >> 24);
            }
        }
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>
    /// Soft light bands across a repeating tile, white so a material tints it: <paramref name="bands"/> rings
    /// that a texture offset can move along a beam or sweep over a bubble.
    /// </summary>
    public static Texture2D Bands(string name, int bands, float floor)
    {
        var texture = Paint(name, 32, (p, _) =>
        {
            var wave = 0.5f + (0.5f * MathF.Cos((p.Y + 1f) * MathF.PI * bands));
            return Color.White.WithAlpha(floor + ((1f - floor) * wave * wave));
        });
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    /// <summary>Texture coordinates for a mesh without them: round its upright axis for u, up its height for v.</summary>
    public static void WrapUvs(Mesh mesh, float bottom, float height)
    {
        var positions = mesh.Positions;
        var uvs = new Vector2[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            uvs[i] = new Vector2((MathF.Atan2(p.Z, p.X) / (2f * MathF.PI)) + 0.5f, (p.Y - bottom) / height);
        }
        mesh.Uvs = uvs;
    }

    /// <summary>A chunky gold coin: a deep rim, a warm face with a light inner ring, a raised star and a glint.</summary>
    public static Texture2D Coin() => Paint("Coin face", 128, static (p, px) =>
    {
        var r = p.Length();
        var c = Color.Lerp(GoldDeep, Gold, Smooth(0.98f, 0.84f, r, px));
        var ring = 1f - Smooth(0.012f, 0.045f, MathF.Abs(r - 0.7f), px);
        c = Color.Lerp(c, GoldLight, ring * 0.85f);
        var star = Smooth(0f, px * 1.5f, -StarDistance(p * 1.12f), px);
        c = Color.Lerp(c, Color.Lerp(GoldLight, Color.White, 0.35f), star);
        var glint = MathF.Max(0f, 1f - (Vector2.Distance(p, new Vector2(-0.38f, 0.42f)) / 0.22f));
        c = Color.Lerp(c, Color.White, glint * glint * 0.8f);
        return c.WithAlpha(Smooth(1f, 1f - (2f * px), r, px));
    });

    /// <summary>A round soft glow, strongest in the middle; white so that a material can tint it.</summary>
    public static Texture2D Glow(string name, float falloff = 2f) => Paint(name, 64, (p, _) =>
    {
        var t = MathF.Max(0f, 1f - p.Length());
        return Color.White.WithAlpha(MathF.Pow(t, falloff));
    });

    /// <summary>Clear in the middle, a soft warm frame at the edges: the pounce close-up's fade.</summary>
    public static Texture2D Vignette() => Paint("Pounce vignette", 64, static (p, _) =>
    {
        var d = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y * 0.9f));
        var t = Math.Clamp((d - 0.45f) / 0.55f, 0f, 1f);
        return new Color(1f, 0.9f, 0.78f, t * t * 0.85f);
    });

    /// <summary>
    /// A character light lookup: across, the light's angle to the surface (shade on the left, lit on the
    /// right, a soft two-tone step between); up, towards the rim, which brightens the edge.
    /// </summary>
    public static Texture2D LightRamp(string name, Color shade, Color lit, float step)
    {
        const int Width = 64;
        const int Height = 16;
        var texture = new Texture2D(Width, Height, name) { MipMaps = false, Wrap = TextureWrap.Clamp };
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var rim = MathF.Pow(y / (Height - 1f), 3f) * 0.35f;
            for (var x = 0; x < Width; x++)
            {
                var u = x / (Width - 1f);
                var k = Math.Clamp((u - step) / 0.12f, 0f, 1f);
                k = k * k * (3f - (2f * k));
                var c = Color.Lerp(Color.Lerp(shade, lit, k), Color.White, rim).ToRgba32();
                var i = ((y * Width) + x) * 4;
                pixels[i] = (byte)c;
                pixels[i + 1] = (byte)(c >> 8);
                pixels[i + 2] = (byte)(c >> 16);
                pixels[i + 3] = 255;
            }
        }
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>A thin streak, bright along its middle: one speed line.</summary>
    public static Texture2D Streak() => Paint("Speed streak", 32, static (p, _) =>
    {
        var across = MathF.Max(0f, 1f - (MathF.Abs(p.X) / 0.18f));
        var along = MathF.Max(0f, 1f - MathF.Abs(p.Y));
        return Color.White.WithAlpha(across * across * along);
    });

    /// <summary>A four-pointed twinkle.</summary>
    public static Texture2D Twinkle() => Paint("Twinkle", 64, static (p, _) =>
    {
        var a = MathF.Abs(p.X);
        var b = MathF.Abs(p.Y);
        var arms = MathF.Max(MathF.Max(0f, 1f - ((a * 6f) + b)), MathF.Max(0f, 1f - ((b * 6f) + a)));
        var core = MathF.Max(0f, 1f - (p.Length() / 0.3f));
        return Color.White.WithAlpha(Math.Clamp(arms + (core * core), 0f, 1f));
    });

    /// <summary>A round drop with a pointed top: a worried pet's sweat.</summary>
    public static Texture2D Drop() => Paint("Worry drop", 64, static (p, px) =>
    {
        var q = new Vector2(p.X, p.Y + 0.25f);
        var round = q.Length() - 0.5f;
        var tip = MathF.Abs(p.X) + ((p.Y - 0.85f) * 0.55f);
        var d = p.Y > -0.05f ? MathF.Max(round, tip) : round;
        d = MathF.Min(d, MathF.Max(tip, -p.Y - 0.1f));
        var body = Smooth(px, -px, d, px);
        var shine = MathF.Max(0f, 1f - (Vector2.Distance(p, new Vector2(-0.16f, -0.1f)) / 0.16f));
        var c = Color.Lerp(new Color(0.45f, 0.78f, 1f), Color.White, shine * 0.9f);
        var outline = Smooth(-0.07f, -0.1f, d, px);
        c = Color.Lerp(new Color(0.15f, 0.35f, 0.7f), c, outline);
        return c.WithAlpha(body);
    });

    // 1 at "inside", 0 at "outside", eased across the pixel-wide band between the two values of d.
    private static float Smooth(float outside, float inside, float d, float px)
    {
        var t = Math.Clamp((d - outside) / (inside - outside == 0f ? px : inside - outside), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    // Signed distance to a five-pointed star of outer radius 0.5, negative inside.
    private static float StarDistance(Vector2 p)
    {
        const float Outer = 0.5f;
        const float Inner = 0.22f;
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Tau / 5f;
        var a = ((angle % sector) + sector) % sector - (sector / 2f);
        var q = new Vector2(MathF.Abs(MathF.Sin(a)), MathF.Cos(a)) * p.Length();
        var tip = new Vector2(0f, Outer);
        var notch = new Vector2(MathF.Sin(sector / 2f), MathF.Cos(sector / 2f)) * Inner;
        var edge = notch - tip;
        var h = Math.Clamp(Vector2.Dot(q - tip, edge) / edge.LengthSquared(), 0f, 1f);
        var d = Vector2.Distance(q, tip + (edge * h));
        var cross = (edge.X * (q.Y - tip.Y)) - (edge.Y * (q.X - tip.X));
        return cross > 0f ? d : -d;
    }
}
