/*
 * Describes one world as data and meshes through overrides of World: a palette, the colours for
 * its track fittings, obstacles, scenery and a skyline. Palette is built once per instance, and
 * the other overrides read it so that their pieces share its paint. Obstacles and Scenery are
 * iterators, so a piece is built only when the caller reaches it, and built anew if the sequence
 * is walked again. The private helpers at the end return a fresh mesh on each call and hold no
 * state.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>The meadow village: bright sky, green verges, cottages, orchards and windmills on rolling hills.</summary>
public sealed class Veldora : World
{
    private static readonly Color Cream = new(0.98f, 0.93f, 0.8f);
    private static readonly Color Brick = new(0.86f, 0.42f, 0.3f);
    /// <summary>
    /// Also serves as the palette's Foliage; as a static field it is set before any instance's
    /// Palette initialiser reads it.
    /// </summary>
    private static readonly Color Leaf = new(0.42f, 0.74f, 0.3f);

    public override string Name => "Veldora";

    public override TovikObjectMaterialType Material => TovikObjectMaterialType.Earth;

    public override Vector2 Bend => new(0f, 0.0012f);

    /// <summary>
    /// The piece names below spell this prefix out in their literals, so changing it here does not
    /// rename them.
    /// </summary>
    public override string Prefix => "VEL";

    /// <summary>
    /// An initialised property, so one palette serves every read; an expression body would build a
    /// new one each time. Accent and AccentTrim are banded together on gap lips and platform edges,
    /// so they need to stay easy to tell apart.
    /// </summary>
    public override WorldPalette Palette { get; } = new()
    {
        SkyTop = new Color(0.36f, 0.64f, 0.98f),
        SkyBottom = new Color(0.78f, 0.91f, 1f),
        Fog = new Color(0.8f, 0.91f, 0.98f),
        FogStart = 45f,
        FogEnd = 150f,
        Light = new Color(1f, 0.97f, 0.88f),
        Shade = new Color(0.62f, 0.64f, 0.8f),
        Rim = new Color(1f, 1f, 0.9f, 0.3f),
        Road = new Color(0.93f, 0.82f, 0.62f),
        RoadEdge = new Color(0.8f, 0.66f, 0.48f),
        LaneLine = new Color(1f, 0.97f, 0.88f),
        Verge = new Color(0.5f, 0.8f, 0.36f),
        VergeFar = new Color(0.4f, 0.7f, 0.32f),
        Water = new Color(0.36f, 0.7f, 0.92f),
        Boardwalk = new Color(0.78f, 0.56f, 0.36f),
        Accent = new Color(1f, 0.45f, 0.2f),
        AccentTrim = new Color(1f, 0.8f, 0.25f),
        Wood = new Color(0.68f, 0.46f, 0.3f),
        Stone = new Color(0.72f, 0.7f, 0.68f),
        Foliage = Leaf,
        Skyline = new Color(0.5f, 0.74f, 0.52f),
    };

    /// <summary>
    /// Worked out from Palette on each read, except the floater, which has its own green. The mound
    /// takes VergeFar, the colour the ground's banks reach at their outer edge.
    /// </summary>
    protected override (Color Floater, Color Deck, Color Legs, Color Frame, Color Mound) Fittings
        => (new Color(0.4f, 0.75f, 0.35f), Palette.Boardwalk, Palette.Wood, Palette.Stone, Palette.VergeFar);

    protected override IEnumerable<WorldPiece> Obstacles()
    {
        var p = Palette;
        yield return Hazards.Jump("VEL_Jump_Fence", p, p.Wood);
        yield return Hazards.Jump("VEL_Jump_HayBale", p, new Color(0.96f, 0.82f, 0.4f), 1.1f, rounded: true);
        yield return Hazards.Slide("VEL_Slide_Bunting", p, p.Wood, new Color(0.4f, 0.7f, 1f));
        yield return Hazards.Dodge("VEL_Dodge_Wagon", p, Wagon(p), 3f, 3.5f);
        yield return Hazards.Dodge("VEL_Dodge_Haystack", p, SceneryParts.Mound(new Color(0.96f, 0.8f, 0.38f), 1.3f, 3f).Translate(0f, 0.45f, 0f), 3f, 2.4f);
        yield return Hazards.Stumble("VEL_Stumble_Pumpkins", p, Pumpkins());
        yield return Hazards.Fatal("VEL_Fatal_Thornbush", p, new Color(0.3f, 0.45f, 0.2f));
        yield return Hazards.Breakable("VEL_Break_Crate", p, p.Wood);
        yield return Hazards.Rushing("VEL_Rush_AppleCart", p, Brick, Apples());
        yield return Hazards.CameraSplat("VEL_Splat_PieStall", p, p.Wood, new Color(0.86f, 0.6f, 0.3f), new Color(0.95f, 0.3f, 0.4f));
    }

    protected override IEnumerable<(WorldPiece Piece, SceneryBand Band)> Scenery()
    {
        var p = Palette;
        // The apples are shrunk before they are moved, so the offset is not scaled: their centres
        // run from x 0.04 to 0.76.
        yield return (SceneryParts.Piece("VEL_Tree_Apple", SceneryParts.RoundTree(p.Wood, Leaf).Append(Apples().Scale(0.6f, 0.6f, 0.6f).Translate(0.4f, 3.2f, -1.2f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("VEL_Tree_Round", SceneryParts.RoundTree(p.Wood, new Color(0.36f, 0.66f, 0.28f), 6f)), SceneryBand.Middle);
        yield return (SceneryParts.Piece("VEL_Bush_Berry", SceneryParts.Bush(new Color(0.38f, 0.7f, 0.3f), new Color(0.95f, 0.25f, 0.35f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("VEL_Flowers", SceneryParts.Flowers(new Color(0.4f, 0.72f, 0.3f), new Color(1f, 0.55f, 0.7f), new Color(1f, 0.92f, 0.4f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("VEL_Fence", SceneryParts.Fence(new Color(0.95f, 0.92f, 0.86f))), SceneryBand.Near);
        // The lamp arrives as a model node, so it goes straight into a WorldPiece; the mesh-built
        // pieces go through SceneryParts.Piece.
        yield return (new WorldPiece("VEL_Lamp", PieceKind.Scenery, SceneryParts.Lamp("VEL_Lamp", new Color(0.3f, 0.35f, 0.4f), new Color(1f, 0.92f, 0.6f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("VEL_Cottage_Red", SceneryParts.House(Cream, Brick, p.Wood)), SceneryBand.Middle);
        yield return (SceneryParts.Piece("VEL_Cottage_Blue", SceneryParts.House(new Color(0.96f, 0.96f, 0.92f), new Color(0.35f, 0.55f, 0.85f), p.Wood, 3.4f, 2.6f)), SceneryBand.Middle);
        yield return (SceneryParts.Piece("VEL_Windmill", SceneryParts.Windmill(Cream, Brick, new Color(0.9f, 0.85f, 0.75f))), SceneryBand.Far);
        yield return (SceneryParts.Piece("VEL_Rocks", SceneryParts.Rocks(p.Stone)), SceneryBand.Near);
        yield return (SceneryParts.Piece("VEL_Mushrooms", SceneryParts.Mushroom(new Color(0.95f, 0.3f, 0.25f), Cream).Append(SceneryParts.Mushroom(new Color(0.95f, 0.5f, 0.25f), Cream, 0.6f).Translate(0.9f, 0f, 0.3f))), SceneryBand.Near);
        // The crown reaches from 0.8 (3.8 - 3) to 6.8, hiding the top of the 1.5 trunk. Grounded
        // is painted after the two are joined, so one shading runs over both.
        yield return (SceneryParts.Piece("VEL_Tree_Poplar", Props.Post(0.25f, 1.5f, p.Wood, 6).Append(Props.Blob(new Vector3(0.9f, 3f, 0.9f), new Vector3(0f, 3.8f, 0f), new Color(0.33f, 0.6f, 0.3f), 9, 6)).Paint(Props.Grounded(6.5f))), SceneryBand.Far);
        yield return (SceneryParts.Piece("VEL_Barn", SceneryParts.House(Brick, new Color(0.45f, 0.3f, 0.25f), Cream, 5.5f, 4f)), SceneryBand.Far);
    }

    protected override MeshBuilder SkylineMesh()
    {
        var p = Palette;
        var m = SceneryParts.Apron(p.VergeFar, Props.Mix(p.VergeFar, p.Fog, 0.5f));
        foreach (var (x, z, w, h) in new[] { (-70f, 135f, 50f, 34f), (-15f, 150f, 45f, 30f), (40f, 140f, 55f, 38f), (100f, 120f, 45f, 30f), (-125f, 105f, 45f, 30f), (150f, 95f, 40f, 26f) })
        {
            // The scaled height sets both the hill's size and the end of its gradient, so the
            // lightest paint stays at the crest whatever SkyHeight is.
            var hh = h * SkyHeight;
            m.Append(Shapes.Ellipsoid(new Vector3(w, hh, w * 0.5f), 14, 6).Fill(p.Skyline).Paint(Paint.Gradient(Vector3.UnitY, 0f, hh, Props.Shade(p.Skyline, 0.9f), Props.Mix(p.Skyline, p.Fog, 0.2f))).Translate(x, 0f, SkyZ(z)));
        }
        foreach (var (x, z) in new[] { (-45f, 112f), (18f, 122f), (62f, 108f) })
        {
            // Enlarged before being moved, so 1.6 does not multiply the position. The lift uses
            // SkyHeight as the hills do, which keeps the mills in proportion to them.
            m.Append(SceneryParts.Windmill(Props.Mix(Cream, p.Fog, 0.3f), Props.Mix(Brick, p.Fog, 0.3f), Cream).Scale(1.6f, 1.6f, 1.6f).Translate(x, 10f * SkyHeight, SkyZ(z)));
        }
        return m;
    }

    private static MeshBuilder Wagon(WorldPalette p)
    {
        // The body spans 0.5 to 1.9 in height, and the hood starts at 1.9 and adds 1.1, giving the
        // 3 passed with the wagon in Obstacles. Stripes are painted after the lift, so they are
        // measured from the ground.
        var m = Props.Block(new Vector3(2.5f, 1.4f, 3.4f), p.Wood).Translate(0f, 0.5f, 0f).Paint(Paint.Stripes(Vector3.UnitY, 0.45f, 0.05f, Props.Shade(p.Wood, 0.7f)));
        Vector2[] hood = [new(-1.25f, 0f), new(1.25f, 0f), new(1.1f, 0.8f), new(0.6f, 1.1f), new(-0.6f, 1.1f), new(-1.1f, 0.8f)];
        m.Append(Shapes.Extrude(hood, 3.2f, 0.05f).Fill(Cream).Translate(0f, 1.9f, 0f));
        foreach (var x in new[] { -1.3f, 1.3f })
        {
            foreach (var z in new[] { -1.1f, 1.1f })
            {
                // A torus lies flat, so a quarter turn about Z stands it up with its axle across
                // the lane. At x 1.3 it sits just outside the body's half width of 1.25.
                m.Append(Shapes.Torus(0.45f, 0.12f, 10, 4).Fill(Props.Shade(p.Wood, 0.6f)).Rotate(0f, 0f, 90f).Translate(x, 0.5f, z));
            }
        }
        return m;
    }

    private static MeshBuilder Pumpkins()
    {
        var m = new MeshBuilder();
        foreach (var (x, s) in new[] { (-0.5f, 0.45f), (0.35f, 0.35f), (0.05f, 0.28f) })
        {
            // Centre height equals the vertical radius s, so each pumpkin rests on the ground and
            // its stalk starts at 2s, 0.9 for the largest.
            m.Append(Props.Blob(new Vector3(s * 1.2f, s, s * 1.2f), new Vector3(x, s, x * 0.3f), new Color(1f, 0.55f, 0.15f), 10, 5).Paint(Paint.Stripes(Vector3.UnitX, 0.18f, 0.04f, new Color(0.85f, 0.4f, 0.1f))));
            m.Append(Props.Post(0.05f, 0.15f, new Color(0.35f, 0.55f, 0.2f), 4).Translate(x, 2f * s, x * 0.3f));
        }
        return m;
    }

    private static MeshBuilder Apples()
    {
        var m = new MeshBuilder();
        foreach (var (x, z) in new[] { (-0.6f, 0f), (0f, 0.3f), (0.6f, 0f), (-0.3f, -0.5f), (0.3f, -0.5f), (0f, -0.1f) })
        {
            // Two apples have x 0; only the one at z -0.1 is raised to 0.45, to top the heap. The
            // exact float test holds because both sides use the same literal, so change the list
            // and the test together.
            m.Append(Props.Blob(new Vector3(0.3f), new Vector3(x, x == 0f && z == -0.1f ? 0.45f : 0.2f, z), new Color(0.95f, 0.2f, 0.2f), 8, 5));
        }
        return m;
    }
}
