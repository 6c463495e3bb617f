using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// The three ground materials of a world, painted into small repeating textures for the track's band
/// meshes: paved lanes with dashes between them and verges at the sides, planks across a boardwalk, and
/// open water with ripples between green banks.
/// </summary>
public static class GroundMaterials
{
    private const int Size = 64;

    public static Material[] For(World world)
    {
        var p = world.Palette;
        return
        [
            Make(world.Prefix + "_GroundNormal", Normal(p)),
            Make(world.Prefix + "_GroundBoardwalk", Boardwalk(p)),
            Make(world.Prefix + "_GroundWater", Water(p)),
        ];
    }

    private static Material Make(string name, Texture2D texture)
    {
        var material = new Material(ShaderCatalog.Toon, name) { MainTexture = texture };
        texture.Name = name;
        return material;
    }

    // Across: 0 and 1 are the verges (the band keeps them at the texture's edges), the road between; along: three rows.
    private static Texture2D Normal(WorldPalette p) => Paint((u, v) =>
    {
        if (u < 1.5f / Size || u > 1f - (1.5f / Size))
        {
            return p.Verge;
        }
        if (u < 0.05f || u > 0.95f)
        {
            return p.RoadEdge;
        }
        var line = MathF.Abs(u - 0.39f) < 0.012f || MathF.Abs(u - 0.61f) < 0.012f;
        if (line && (v * 3f) % 1f < 0.45f)
        {
            return p.LaneLine;
        }
        return u > 0.39f && u < 0.61f ? p.Road : Mix(p.Road, p.RoadEdge, 0.15f);
    });

    private static Texture2D Boardwalk(WorldPalette p) => Paint((u, v) =>
    {
        var plank = (int)(v * 5f);
        var seam = (v * 5f) % 1f > 0.9f;
        var tone = plank % 2 == 0 ? p.Boardwalk : Mix(p.Boardwalk, p.Wood, 0.35f);
        return seam ? Mix(tone, new Color(0f, 0f, 0f), 0.35f) : u < 0.03f || u > 0.97f ? p.AccentTrim : tone;
    });

    private static Texture2D Water(WorldPalette p) => Paint((u, v) =>
    {
        if (u < 0.3f || u > 0.7f)
        {
            return Mix(p.Verge, p.VergeFar, MathF.Abs(u - 0.5f));
        }
        var ripple = MathF.Sin((v * 6f * MathF.PI) + (u * 40f)) > 0.93f;
        return ripple ? Mix(p.Water, new Color(1f, 1f, 1f), 0.45f) : p.Water;
    });

    private static Texture2D Paint(Func<float, float, Color> at)
    {
        var texture = new Texture2D(Size, Size) { Wrap = TextureWrap.Repeat };
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = at((x + 0.5f) / Size, (y + 0.5f) / Size);
                var i = ((y * Size) + x) * 4;
                rgba[i] = Byte(c.R);
                rgba[i + 1] = Byte(c.G);
                rgba[i + 2] = Byte(c.B);
                rgba[i + 3] = 255;
            }
        }
        texture.SetPixels(rgba);
        return texture;
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    private static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
