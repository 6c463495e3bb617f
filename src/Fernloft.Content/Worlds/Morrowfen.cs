/*
 * Supplies the marsh world's settings, colours, obstacles, scenery and skyline through overrides
 * of World's members. Palette and the three static colours are the shared source for the rest: the
 * obstacle, scenery and skyline methods read them and pass them to the mesh builders in Hazards,
 * SceneryParts, Props and Shapes. Obstacles and Scenery are iterators, so a piece is built only
 * when a caller reaches it, and enumerating again builds new ones. The skyline is instead a single
 * mesh to which trees, lights and hills are appended.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>The lantern-lit marsh: a violet dusk, mossy verges, reeds, stilt huts, twisted trees and glowing lanterns.</summary>
public sealed class Morrowfen : World
{
    /// <summary>
    /// Static fields are set before any instance's Palette initialiser runs, which lets
    /// Palette.Foliage copy this value. Changing it also recolours the mound, stump, roots, hut
    /// roof, bushes and skyline crowns.
    /// </summary>
    private static readonly Color Moss = new(0.34f, 0.52f, 0.36f);
    private static readonly Color Lantern = new(1f, 0.78f, 0.35f);
    private static readonly Color Bark = new(0.4f, 0.32f, 0.3f);

    public override string Name => "Morrowfen";

    public override TovikObjectMaterialType Material => TovikObjectMaterialType.Mud;

    public override Vector2 Bend => new(0.0006f, 0.0012f);

    /// <summary>
    /// The piece names below spell this prefix out as literal text, so a change here has to be
    /// repeated in each of them.
    /// </summary>
    public override string Prefix => "MOR";

    public override WorldPalette Palette { get; } = new()
    {
        SkyTop = new Color(0.3f, 0.26f, 0.52f),
        SkyBottom = new Color(0.85f, 0.6f, 0.62f),
        Fog = new Color(0.62f, 0.55f, 0.68f),
        FogStart = 30f,
        FogEnd = 120f,
        Light = new Color(1f, 0.86f, 0.72f),
        Shade = new Color(0.42f, 0.42f, 0.62f),
        Rim = new Color(1f, 0.75f, 0.55f, 0.4f),
        Road = new Color(0.62f, 0.54f, 0.46f),
        RoadEdge = new Color(0.5f, 0.42f, 0.36f),
        LaneLine = new Color(0.95f, 0.85f, 0.6f),
        Verge = new Color(0.38f, 0.58f, 0.4f),
        VergeFar = new Color(0.32f, 0.48f, 0.38f),
        Water = new Color(0.28f, 0.42f, 0.45f),
        Boardwalk = new Color(0.6f, 0.45f, 0.34f),
        Accent = new Color(1f, 0.55f, 0.22f),
        AccentTrim = new Color(1f, 0.82f, 0.36f),
        Wood = new Color(0.52f, 0.38f, 0.3f),
        Stone = new Color(0.5f, 0.5f, 0.52f),
        Foliage = Moss,
        Skyline = new Color(0.36f, 0.34f, 0.46f),
    };

    /// <summary>
    /// All five entries are Colors, so swapping two still compiles; the order must follow the
    /// tuple's declaration.
    /// </summary>
    protected override (Color Floater, Color Deck, Color Legs, Color Frame, Color Mound) Fittings
        => (new Color(0.45f, 0.7f, 0.4f), Palette.Boardwalk, Bark, Palette.Wood, Moss);

    protected override IEnumerable<WorldPiece> Obstacles()
    {
        var p = Palette;
        yield return Hazards.Jump("MOR_Jump_Log", p, Bark, 0.9f, rounded: true);
        yield return Hazards.Jump("MOR_Jump_Planks", p, p.Wood);
        yield return Hazards.Slide("MOR_Slide_LanternLine", p, Bark, Lantern);
        // Paint comes after Append, so the gradient covers post and moss together. Grounded(3f)
        // multiplies colour by 0.72 at the foot and 1.08 from y = 3 up; the moss cap, centred at
        // 2.8 with radius 0.3, reaches 3.1 and is clamped there.
        yield return Hazards.Dodge("MOR_Dodge_Stump", p, Props.Post(1.3f, 2.8f, Bark, 10).Append(Props.Blob(new Vector3(1.35f, 0.3f, 1.35f), new Vector3(0f, 2.8f, 0f), Moss, 10, 4)).Paint(Props.Grounded(3f)), 3f, 2.6f);
        // A warm roof, unlike the moss of the huts beside the road, so the shack in a lane reads as an obstacle.
        yield return Hazards.Dodge("MOR_Dodge_Shack", p, SceneryParts.House(p.Wood, p.Accent, Bark, 2.6f, 2.2f), 3.6f, 2.2f);
        // The ring is stretched before the moss is appended, so the moss keeps its own
        // proportions; the closing Translate lifts both by 0.15.
        yield return Hazards.Stumble("MOR_Stumble_Roots", p, Shapes.Torus(0.55f, 0.2f, 10, 5).Fill(Bark).Scale(1.4f, 1f, 0.8f).Append(Props.Blob(new Vector3(0.4f, 0.3f, 0.4f), new Vector3(0.5f, 0.2f, 0f), Moss, 7, 4)).Translate(0f, 0.15f, 0f));
        yield return Hazards.Fatal("MOR_Fatal_Snapweed", p, new Color(0.25f, 0.35f, 0.25f));
        yield return Hazards.Breakable("MOR_Break_Crate", p, p.Wood);
        yield return Hazards.Rushing("MOR_Rush_Punt", p, new Color(0.42f, 0.5f, 0.62f), Props.Soft(new Vector3(1.4f, 0.6f, 1f), Lantern, 0.6f));
        yield return Hazards.CameraSplat("MOR_Splat_MudPots", p, Bark, new Color(0.45f, 0.32f, 0.22f), new Color(0.6f, 0.45f, 0.3f));
    }

    protected override IEnumerable<(WorldPiece Piece, SceneryBand Band)> Scenery()
    {
        var p = Palette;
        yield return (SceneryParts.Piece("MOR_Reeds", SceneryParts.Reeds(new Color(0.45f, 0.6f, 0.35f), new Color(0.5f, 0.34f, 0.22f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("MOR_Cattails", SceneryParts.Reeds(new Color(0.5f, 0.55f, 0.3f), new Color(0.42f, 0.28f, 0.2f)).Scale(1.3f, 1.3f, 1.3f)), SceneryBand.Near);
        // Lamp yields a model node rather than a bare mesh, so these two pieces are constructed
        // directly and the name is given to both node and piece.
        yield return (new WorldPiece("MOR_Lantern_Post", PieceKind.Scenery, SceneryParts.Lamp("MOR_Lantern_Post", Bark, Lantern, 3f, hanging: true)), SceneryBand.Near);
        yield return (new WorldPiece("MOR_Lantern_Low", PieceKind.Scenery, SceneryParts.Lamp("MOR_Lantern_Low", Bark, new Color(0.7f, 1f, 0.6f), 1.6f)), SceneryBand.Near);
        yield return (SceneryParts.Piece("MOR_Tree_Twisted", SceneryParts.DeadTree(Bark, 5f).Append(Props.Blob(new Vector3(1.2f, 0.6f, 1.1f), new Vector3(0f, 4.8f, 0f), Moss, 8, 4))), SceneryBand.Middle);
        yield return (SceneryParts.Piece("MOR_Tree_Dead", SceneryParts.DeadTree(Props.Shade(Bark, 0.85f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("MOR_StiltHut", SceneryParts.StiltHut(p.Wood, Moss, Lantern)), SceneryBand.Middle);
        // Translate sits inside Append's argument, so only the small mushroom moves and the large
        // one stays at the origin.
        yield return (SceneryParts.Piece("MOR_Mushrooms", SceneryParts.Mushroom(new Color(0.6f, 0.45f, 0.85f), new Color(0.9f, 0.88f, 0.8f), 1.3f).Append(SceneryParts.Mushroom(new Color(0.45f, 0.7f, 0.85f), new Color(0.9f, 0.88f, 0.8f), 0.7f).Translate(1f, 0f, 0.3f))), SceneryBand.Near);
        // The pads are centred on y = 0 with a vertical radius of 0.05, so their lower half lies
        // below ground level. The flower spans y from -0.05 to 0.25.
        yield return (SceneryParts.Piece("MOR_Lilypads", Shapes.Ellipsoid(new Vector3(0.8f, 0.05f, 0.8f), 8, 3).Fill(new Color(0.4f, 0.68f, 0.35f)).Append(Shapes.Ellipsoid(new Vector3(0.6f, 0.05f, 0.6f), 8, 3).Fill(new Color(0.45f, 0.72f, 0.4f)).Translate(1.2f, 0f, 0.6f)).Append(Props.Blob(new Vector3(0.2f, 0.15f, 0.2f), new Vector3(0.2f, 0.1f, 0f), new Color(1f, 0.7f, 0.85f), 6, 3))), SceneryBand.Near);
        yield return (SceneryParts.Piece("MOR_Rocks", SceneryParts.Rocks(Props.Mix(p.Stone, Moss, 0.3f))), SceneryBand.Middle);
        yield return (SceneryParts.Piece("MOR_Willow", SceneryParts.RoundTree(Bark, new Color(0.4f, 0.55f, 0.38f), 6.5f)), SceneryBand.Far);
        yield return (SceneryParts.Piece("MOR_Bush_Glowberry", SceneryParts.Bush(Moss, new Color(0.7f, 1f, 0.5f))), SceneryBand.Middle);
        yield return (SceneryParts.Piece("MOR_Hut_Tall", SceneryParts.StiltHut(Props.Shade(p.Wood, 0.9f), new Color(0.45f, 0.4f, 0.55f), Lantern).Scale(1.3f, 1.6f, 1.3f)), SceneryBand.Far);
    }

    protected override MeshBuilder SkylineMesh()
    {
        var p = Palette;
        var m = SceneryParts.Apron(p.VergeFar, Props.Mix(p.Water, p.Fog, 0.4f));
        foreach (var (x, z, s) in new[] { (-80f, 100f, 4f), (-40f, 118f, 5f), (-10f, 130f, 3.5f), (30f, 112f, 4.5f), (70f, 104f, 5f), (120f, 90f, 4f), (-130f, 85f, 4f) })
        {
            var k = s * SkyHeight;
            // Scaling precedes translation, so k enlarges the tree without multiplying its
            // position. The crown centre ends at 4.8 * k, about 19.2 when k is 4.
            m.Append(SceneryParts.DeadTree(p.Skyline, 5f).Append(Props.Blob(new Vector3(1.4f, 0.7f, 1.3f), new Vector3(0f, 4.8f, 0f), Props.Mix(p.Skyline, Moss, 0.3f), 8, 4)).Scale(k, k, k).Translate(x, 0f, SkyZ(z)));
            // The offset grows with k but the 0.6 radius does not, so every light is the same
            // size. With k = 4 the first hangs at x = -72, y = 12, below the crown and 2 units
            // nearer the runner.
            m.Append(Props.Blob(new Vector3(0.6f), new Vector3(x + (2f * k), 3f * k, SkyZ(z) - 2f), Lantern, 6, 4));
        }
        // Each w is a half-width, so the hills span x from -120 to 0, -50 to 90 and 60 to 160.
        // They overlap into one unbroken ridge; narrowing or moving one can open a gap.
        foreach (var (x, z, w, h) in new[] { (-60f, 140f, 60f, 16f), (20f, 150f, 70f, 20f), (110f, 130f, 50f, 14f) })
        {
            // The ellipsoid is centred on y = 0, so its upper half forms the hill and h *
            // SkyHeight is the peak's height. Width and depth ignore SkyHeight.
            m.Append(Shapes.Ellipsoid(new Vector3(w, h * SkyHeight, w * 0.4f), 12, 5).Fill(Props.Mix(p.Skyline, p.Fog, 0.3f)).Translate(x, 0f, SkyZ(z)));
        }
        return m;
    }
}
