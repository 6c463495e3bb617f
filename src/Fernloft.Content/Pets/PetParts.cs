/*
 * Builds coloured meshes for the parts of a pet's model out of limbs, ellipsoids, lathes and
 * extrusions. Painting and appending change the builder they are called on, so each piece gets its
 * colours before it is appended and keeps them apart from the rest. Legs hang from a hip at the
 * origin and wings spread from a root there, so turning their node swings them about the joint.
 * Keepsake picks one accessory, shapes it with the private methods below and returns it as a named
 * node. Nothing is kept between calls; variety comes from the seeds and colours passed in.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Pets;

/// <summary>Parts every species shares: glossy eyes with lids, painted coats, paws, keepsakes, horns, wings and sparkle.</summary>
public static partial class PetParts
{
    /// <summary>
    /// Also colours the glints, the inner part of the wings and the bunny's teeth, so a change here
    /// reaches beyond the eyes.
    /// </summary>
    public static readonly Color EyeWhite = new(1f, 1f, 1f);
    public static readonly Color Pupil = new(0.06f, 0.05f, 0.09f);
    public static readonly Color Nose = new(0.16f, 0.1f, 0.12f);
    public static readonly Color Pink = new(1f, 0.68f, 0.72f);
    /// <summary>
    /// Shared by the collar's pendant, the horn, the crown and the flower's heart.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);

    /// <summary>Fills with the main colour and paints the pattern; <paramref name="seed"/> varies spots per part.</summary>
    public static MeshBuilder Coat(MeshBuilder mesh, PetCoat coat, int seed, float scale = 1f)
    {
        // Plain and Socks match no case below and keep just this fill; Leg paints the socks
        // itself.
        mesh.Fill(coat.Main);
        switch (coat.Pattern)
        {
            case CoatPattern.Spots:
                // Both sizes take the scale, so the pattern keeps its proportions: at 0.5 they
                // become 0.065 and 0.0275.
                mesh.Paint(Paint.Spots(0.13f * scale, 0.055f * scale, coat.PatternColor, seed));
                break;
            case CoatPattern.Patches:
                mesh.Paint(Paint.Spots(0.3f * scale, 0.14f * scale, coat.PatternColor, seed));
                break;
            case CoatPattern.Stripes:
                mesh.Paint(Paint.Stripes(Vector3.UnitZ, 0.11f * scale, 0.04f * scale, coat.PatternColor));
                break;
            case CoatPattern.Saddle:
                // The way the surface faces decides, not its height: for a unit normal, 0.45 takes
                // in slopes up to about 63 degrees from straight up.
                mesh.Paint(Paint.Where((p, n) => n.Y > 0.45f, coat.PatternColor));
                break;
        }
        return mesh;
    }

    /// <summary>A short leg hanging from its hip with a round paw; socks paint the paw and shin.</summary>
    public static MeshBuilder Leg(float length, float radius, PetCoat coat, Color paw)
    {
        var leg = Shapes.Limb(radius, radius * 0.95f, length, 8, 2).Fill(coat.Main);
        // The sole ends 0.95 of the radius below the leg's end (0.15 offset plus 0.8 half-height):
        // length 0.1 and radius 0.06 put it 0.157 below the hip.
        var foot = Shapes.Ellipsoid(new Vector3(radius * 1.15f, radius * 0.8f, radius * 1.35f), 8, 4).Fill(paw).Translate(0f, -length - (radius * 0.15f), radius * 0.25f);
        if (coat.Pattern == CoatPattern.Socks)
        {
            // The sock's edge is a narrow blend around half the leg's length. The foot is not part
            // of the mesh yet and keeps the paw colour the caller chose.
            leg.Paint(Paint.Gradient(Vector3.UnitY, -length * 0.55f, -length * 0.45f, coat.PatternColor, coat.Main));
        }
        return leg.Append(foot);
    }

    /// <summary>The keepsake of a special pet, sized to the head or neck it sits on.</summary>
    public static ModelNode? Keepsake(PetVariant pet, BodyPlan plan)
    {
        var head = plan.HeadRadii;
        var accent = Accent(pet.Coat);
        switch (pet.Accessory)
        {
            case Accessory.Collar:
                // Ring and pendant both scale with the head's width, which keeps the pendant at
                // the ring's front: a width radius of 0.26 gives a ring of 0.161 and a pendant at
                // 0.166.
                return new ModelNode("Collar", new Vector3(0f, -head.Y * 0.72f, -0.02f),
                    Shapes.Torus(head.X * 0.62f, 0.025f, 16, 4).Fill(accent)
                        .Append(Shapes.Sphere(0.035f, 6, 4).Fill(Gold).Translate(0f, -0.03f, head.X * 0.64f)));
            case Accessory.Bandana:
                return new ModelNode("Bandana", new Vector3(0f, -head.Y * 0.7f, 0f),
                    Shapes.Torus(head.X * 0.62f, 0.03f, 16, 4).Fill(accent)
                        .Append(Shapes.Extrude(new[] { new Vector2(-0.09f, 0f), new Vector2(0f, -0.1f), new Vector2(0.09f, 0f) }, 0.02f, 0.006f).Fill(accent).Translate(0f, -0.01f, head.X * 0.62f)));
            case Accessory.Bow:
                // For the bow, flower and crown only the position follows the head; their meshes
                // have a fixed size.
                return new ModelNode("Bow", new Vector3(head.X * 0.5f, head.Y * 0.8f, 0.02f), Bow(accent)) { Euler = new Vector3(0f, 0f, -20f) };
            case Accessory.Flower:
                return new ModelNode("Flower", new Vector3(-head.X * 0.55f, head.Y * 0.75f, 0.04f), Flower(accent)) { Euler = new Vector3(-20f, 0f, 20f) };
            case Accessory.Crown:
                return new ModelNode("Crown", new Vector3(0f, head.Y * 0.92f, -0.01f), Crown()) { Euler = new Vector3(-8f, 0f, 0f) };
            default:
                // A pet without one of these accessories gets no node, so callers must expect
                // null.
                return null;
        }
    }

    /// <summary>A gold horn with a spiral groove, pointing up and a little ahead.</summary>
    public static MeshBuilder Horn(float length)
    {
        // Points are radius, then height. Only the heights follow the length, so a longer horn is
        // slimmer, not thicker.
        var profile = new Vector2[] { new(0f, 0f), new(0.045f, 0f), new(0.04f, length * 0.3f), new(0.025f, length * 0.7f), new(0f, length) };
        // The sideways part of the stripe axis slants the bands, which would otherwise be level
        // rings.
        return Shapes.Lathe(profile, 10).Fill(Gold).Paint(Paint.Stripes(new Vector3(0.6f, 1f, 0f), 0.05f, 0.012f, new Color(1f, 0.95f, 0.7f)));
    }

    /// <summary>A feathered wing spreading towards -x, flat in z; mirror it for the right side.</summary>
    public static MeshBuilder Wing(float span, Color tip)
    {
        var outline = new List<Vector2>();
        // The outline runs counter-clockwise seen from +z: up the root, out along the top edge to
        // the tip at -span, then back underneath. The other outlines extruded here turn the same
        // way; keep that order when adding points.
        outline.Add(new Vector2(0f, -0.05f * span));
        outline.Add(new Vector2(0f, 0.1f * span));
        outline.Add(new Vector2(-0.4f * span, 0.42f * span));
        outline.Add(new Vector2(-1f * span, 0.5f * span));
        outline.Add(new Vector2(-0.92f * span, 0.22f * span));
        outline.Add(new Vector2(-0.78f * span, 0.08f * span));
        outline.Add(new Vector2(-0.62f * span, -0.08f * span));
        outline.Add(new Vector2(-0.44f * span, -0.14f * span));
        outline.Add(new Vector2(-0.24f * span, -0.16f * span));
        // The blend starts 0.3 of the span out from the root and reaches the tip colour at the
        // full span: 0.15 to 0.5 for a span of 0.5.
        return Shapes.Extrude(outline.ToArray(), 0.03f, 0.01f).Fill(EyeWhite).Paint(Paint.Gradient(-Vector3.UnitX, 0.3f * span, span, EyeWhite, tip));
    }

    /// <summary>Four-pointed stars floating about a super-rare pet.</summary>
    public static MeshBuilder Sparkles(Vector3 around, int seed)
    {
        var all = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            // In radians: 2.1 is about 120 degrees, which spreads three stars around the pet, and
            // the seed turns the whole ring.
            var a = (i * 2.1f) + seed;
            var size = 0.035f + (0.015f * (i % 3));
            // Heights climb by 0.17 per star, to 0.3, 0.47 and 0.64 of the given height, so the
            // stars never share a level.
            var at = new Vector3(MathF.Cos(a) * around.X, around.Y * (0.3f + (0.17f * i)), MathF.Sin(a) * around.Z);
            all.Append(Star(size).Fill(i % 2 == 0 ? new Color(1f, 0.95f, 0.55f) : new Color(0.85f, 0.95f, 1f)).Translate(at));
        }
        return all;
    }

    /// <summary>
    /// An amount of 0 keeps the colour and 1 gives white.
    /// </summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White, amount);

    /// <summary>The pattern colour when it stands out, else a warm red.</summary>
    private static Color Accent(PetCoat coat) => coat.Pattern == CoatPattern.Plain ? new Color(0.9f, 0.2f, 0.3f) : coat.PatternColor;

    private static MeshBuilder Star(float size)
    {
        var points = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            // Even points are the four tips and odd ones the notches between them: size 0.05 puts
            // the notches at 0.0175.
            var r = i % 2 == 0 ? size : size * 0.35f;
            var a = MathF.PI * 2f * i / 8f;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Shapes.Extrude(points, size * 0.3f);
    }

    private static MeshBuilder Bow(Color color)
    {
        var wing = new[] { new Vector2(0f, 0f), new Vector2(0.08f, -0.05f), new Vector2(0.08f, 0.05f) };
        var bow = Shapes.Extrude(wing, 0.03f, 0.008f).Fill(color);
        // The second loop is the first mirrored in x. Both meet in a point at the origin, where
        // the knot covers the join.
        return bow.Append(Shapes.Extrude(wing, 0.03f, 0.008f).Fill(color).Scale(-1f, 1f, 1f))
            .Append(Shapes.Sphere(0.025f, 8, 5).Fill(Lighter(color, 0.3f)));
    }

    private static MeshBuilder Flower(Color color)
    {
        var flower = Shapes.Sphere(0.025f, 8, 5).Fill(Gold);
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * 2f * i / 5f;
            // Petal centres lie about 0.047 apart, less than a petal's 0.06 width, so neighbours
            // overlap and leave no gaps. They sit slightly behind the heart.
            flower.Append(Shapes.Ellipsoid(new Vector3(0.03f, 0.03f, 0.012f), 6, 4).Fill(Lighter(color, 0.4f)).Translate(MathF.Cos(a) * 0.04f, MathF.Sin(a) * 0.04f, -0.005f));
        }
        return flower;
    }

    private static MeshBuilder Crown()
    {
        // The profile starts and ends on the axis, which closes the band at the bottom and the
        // top.
        var crown = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.1f, 0f), new(0.11f, 0.05f), new(0.0f, 0.05f) }, 12).Fill(Gold);
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * 2f * i / 5f;
            var gem = i % 2 == 0 ? new Color(0.9f, 0.15f, 0.35f) : new Color(0.3f, 0.5f, 1f);
            // The gradient is measured in the spike's own height, so it is painted before the
            // move. At 0.04 the spike's foot sinks 0.01 into the band, whose top is at 0.05.
            crown.Append(Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.025f, 0f), new(0f, 0.06f) }, 6).Fill(Gold).Paint(Paint.Gradient(Vector3.UnitY, 0.03f, 0.05f, Gold, gem)).Translate(MathF.Cos(a) * 0.095f, 0.04f, MathF.Sin(a) * 0.095f));
        }
        return crown;
    }
}
