using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Tozzle;

/// <summary>The pieces outfits are dressed from: hats, helmets, brims, crowns, glasses, collars, badges and belts, sized to Tozzle's head and body.</summary>
public static class OutfitPieces
{
    /// <summary>A dome sitting on the head, a share of a sphere.</summary>
    public static MeshBuilder Dome(float radius, float height, Color color)
    {
        var profile = new Vector2[8];
        for (var i = 0; i < profile.Length; i++)
        {
            var a = MathF.PI / 2f * i / (profile.Length - 1);
            profile[i] = new Vector2(radius * MathF.Cos(a), height * MathF.Sin(a));
        }
        profile[^1] = new Vector2(0f, height);
        return Shapes.Lathe(profile, 18).Fill(color);
    }

    /// <summary>A flat round brim, a ring of the given reach round a hat.</summary>
    public static MeshBuilder Brim(float inner, float outer, float thickness, Color color)
        => Shapes.Lathe(new[] { new Vector2(inner, 0f), new Vector2(outer, 0f), new Vector2(outer, thickness), new Vector2(inner, thickness) }, 20, closed: true).Fill(color);

    /// <summary>A peak sticking out in front, as on a cap.</summary>
    public static MeshBuilder Peak(float width, float reach, Color color)
        => Shapes.Ellipsoid(new Vector3(width, 0.018f, reach), 12, 4).Fill(color);

    /// <summary>A pointed hat that leans back a little at its tip.</summary>
    public static MeshBuilder Cone(float radius, float height, Color color, Color band)
    {
        var hat = Shapes.Lathe(new[] { new Vector2(radius, 0f), new Vector2(radius * 0.62f, height * 0.35f), new Vector2(radius * 0.3f, height * 0.7f), new Vector2(0f, height) }, 16).Fill(color);
        return hat.Paint(Paint.Where((p, _) => p.Y < height * 0.12f, band));
    }

    /// <summary>A ring round the body or neck.</summary>
    public static MeshBuilder Collar(float radius, float tube, Color color) => Shapes.Torus(radius, tube, 22, 6).Fill(color);

    /// <summary>A gold crown of points round a band.</summary>
    public static MeshBuilder Crown(float radius, Color gold, Color gem)
    {
        var crown = Shapes.Lathe(new[] { new Vector2(radius, 0f), new Vector2(radius * 1.08f, 0.07f), new Vector2(radius * 0.96f, 0.075f), new Vector2(radius * 0.9f, 0f) }, 18, closed: true).Fill(gold);
        for (var i = 0; i < 5; i++)
        {
            var a = (2f * MathF.PI * i / 5f) + (MathF.PI / 2f);
            var tip = Shapes.Lathe(new[] { new Vector2(0.03f, 0f), new Vector2(0f, 0.07f) }, 6).Fill(gold);
            crown.Append(tip.Translate(MathF.Cos(a) * radius, 0.07f, MathF.Sin(a) * radius));
            crown.Append(Shapes.Sphere(0.014f, 6, 4).Fill(gold).Translate(MathF.Cos(a) * radius, 0.145f, MathF.Sin(a) * radius));
        }
        return crown.Append(Shapes.Ellipsoid(new Vector3(0.025f, 0.03f, 0.015f), 8, 5).Fill(gem).Translate(0f, 0.04f, radius * 1.05f));
    }

    /// <summary>Two round dark lenses joined by a bridge, worn over the eyes.</summary>
    public static MeshBuilder Glasses(Color lens, Color frame)
    {
        var glasses = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            glasses.Append(Shapes.Ellipsoid(new Vector3(0.105f, 0.085f, 0.03f), 12, 6).Fill(lens)
                .Paint(Paint.Patch(new Vector3(side * 0.03f, 0.04f, 0.03f), new Vector3(0.03f, 0.02f, 0.02f), new Color(0.55f, 0.6f, 0.75f), 0.5f))
                .Translate(side * 0.125f, 0f, 0f));
        }
        return glasses.Append(Shapes.Capsule(0.014f, 0.1f, 6, 2).Rotate(0f, 0f, 90f).Fill(frame).Translate(0f, 0.02f, -0.005f));
    }

    /// <summary>A small flat star or shield badge facing forward.</summary>
    public static MeshBuilder Badge(Color color, int points = 5, float size = 0.05f)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = (MathF.PI / 2f) + (MathF.PI * i / points);
            var r = i % 2 == 0 ? size : size * 0.48f;
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Shapes.Extrude(outline, 0.015f, 0.004f).Fill(color);
    }

    /// <summary>A plus sign facing forward.</summary>
    public static MeshBuilder Cross(Color color, float size = 0.05f)
        => Shapes.RoundedBox(new Vector3(size * 2f, size * 0.6f, 0.015f), 0.3f, 8, 4).Fill(color)
            .Append(Shapes.RoundedBox(new Vector3(size * 0.6f, size * 2f, 0.015f), 0.3f, 8, 4).Fill(color));

    /// <summary>A belt of reflective stripes round the body, for work wear.</summary>
    public static MeshBuilder Stripe(float radius, Color color) => Shapes.Torus(radius, 0.022f, 22, 4).Scale(1f, 0.6f, 0.95f).Fill(color);
}
