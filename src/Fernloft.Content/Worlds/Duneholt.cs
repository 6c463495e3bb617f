/*
 * Describes the desert world as data and recipes: colours, names, obstacles, roadside pieces and
 * the horizon mesh, all supplied as overrides of World. Obstacles come from Hazards with sizes
 * chosen here, while scenery is assembled from SceneryParts and Props and paired with the band it
 * belongs to. The palette is the common source of colour, and GroundMaterials reads it too when it
 * paints the track textures. Obstacles and scenery are iterators, so their meshes are built while
 * a caller enumerates them, and built again on a second pass.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>The desert ruins: a hot gold sky, sand verges, cacti, palms, broken columns, tents and dunes with ruins beyond.</summary>
public sealed class Duneholt : World
{
    /// <summary>
    /// These three are shared by the palette, the fittings and the pieces, so a change here
    /// recolours the verge, the stonework and the cacti together.
    /// </summary>
    private static readonly Color Sand = new(0.96f, 0.82f, 0.55f);
    private static readonly Color Sandstone = new(0.9f, 0.68f, 0.45f);
    private static readonly Color Cactus = new(0.4f, 0.66f, 0.38f);

    public override string Name => "Duneholt";

    public override TovikObjectMaterialType Material => TovikObjectMaterialType.Sand;

    public override Vector2 Bend => new(0.0005f, 0.0016f);

    /// <summary>
    /// GroundMaterials puts this in front of its material names, as in DUN_GroundWater. The piece
    /// names below spell the prefix out by hand, so changing it here does not rename them.
    /// </summary>
    public override string Prefix => "DUN";

    public override WorldPalette Palette { get; } = new()
    {
        SkyTop = new Color(0.38f, 0.62f, 0.9f),
        SkyBottom = new Color(1f, 0.88f, 0.66f),
        Fog = new Color(1f, 0.88f, 0.7f),
        FogStart = 50f,
        FogEnd = 160f,
        Light = new Color(1f, 0.95f, 0.8f),
        Shade = new Color(0.72f, 0.58f, 0.62f),
        Rim = new Color(1f, 0.9f, 0.7f, 0.3f),
        Road = new Color(0.86f, 0.7f, 0.5f),
        RoadEdge = new Color(0.76f, 0.58f, 0.4f),
        LaneLine = new Color(1f, 0.95f, 0.82f),
        Verge = Sand,
        VergeFar = new Color(0.94f, 0.76f, 0.5f),
        Water = new Color(0.3f, 0.72f, 0.78f),
        Boardwalk = new Color(0.72f, 0.5f, 0.32f),
        Accent = new Color(0.95f, 0.32f, 0.28f),
        AccentTrim = new Color(0.25f, 0.6f, 0.75f),
        Wood = new Color(0.66f, 0.45f, 0.3f),
        Stone = Sandstone,
        Foliage = Cactus,
        Skyline = new Color(0.9f, 0.66f, 0.5f),
    };

    /// <summary>
    /// The colours are matched by position, not by name, so their order has to stay floater, deck,
    /// legs, frame, mound.
    /// </summary>
    protected override (Color Floater, Color Deck, Color Legs, Color Frame, Color Mound) Fittings
        => (new Color(0.4f, 0.7f, 0.4f), Palette.Boardwalk, Palette.Wood, Sandstone, Sand);

    protected override IEnumerable<WorldPiece> Obstacles()
    {
        var p = Palette;
        yield return Hazards.Jump("DUN_Jump_Wall", p, Sandstone);
        yield return Hazards.Jump("DUN_Jump_Sandbags", p, new Color(0.85f, 0.75f, 0.55f), 0.9f, rounded: true);
        yield return Hazards.Slide("DUN_Slide_Lintel", p, Sandstone, new Color(0.3f, 0.6f, 0.8f));
        // The column is widened 1.9 times across and along but not upwards. The last two numbers
        // are the collider's height and depth, which Hazards takes as given and does not measure
        // from the mesh.
        yield return Hazards.Dodge("DUN_Dodge_Pillar", p, SceneryParts.Column(Sandstone, 3f).Scale(1.9f, 1f, 1.9f), 3.8f, 2.5f);
        // The head is a blob of radius 0.7 centred at 3.9, so it ends at 4.6, the collider height
        // passed at the end. Raise the head and that number must follow.
        yield return Hazards.Dodge("DUN_Dodge_Statue", p, Props.Block(new Vector3(2.5f, 1f, 2.5f), Props.Shade(Sandstone, 0.9f)).Append(Props.Blob(new Vector3(1f, 1.4f, 0.9f), new Vector3(0f, 2.2f, 0f), Sandstone, 10, 6)).Append(Props.Blob(new Vector3(0.7f), new Vector3(0f, 3.9f, 0f), Sandstone, 10, 6)), 4.6f, 2.5f);
        // The urns are shrunk to make something low enough to trip on; the collider keeps
        // Stumble's default of 1.6 by 0.6.
        yield return Hazards.Stumble("DUN_Stumble_Pots", p, SceneryParts.Urns(new Color(0.8f, 0.45f, 0.3f), new Color(0.25f, 0.55f, 0.7f)).Scale(0.7f, 0.45f, 0.7f).Translate(-0.3f, 0f, 0f));
        yield return Hazards.Fatal("DUN_Fatal_Scorpion", p, new Color(0.35f, 0.25f, 0.2f));
        yield return Hazards.Breakable("DUN_Break_Crate", p, p.Wood);
        yield return Hazards.Rushing("DUN_Rush_MineCart", p, new Color(0.45f, 0.48f, 0.55f), Props.Blob(new Vector3(0.9f, 0.5f, 1f), Vector3.Zero, new Color(1f, 0.8f, 0.3f), 8, 4));
        yield return Hazards.CameraSplat("DUN_Splat_MelonStall", p, p.Wood, new Color(0.3f, 0.6f, 0.3f), new Color(0.5f, 0.8f, 0.4f));
    }

    protected override IEnumerable<(WorldPiece Piece, SceneryBand Band)> Scenery()
    {
        var p = Palette;
        yield return (SceneryParts.Piece("DUN_Cactus", SceneryParts.Cactus(Cactus, new Color(1f, 0.5f, 0.6f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("DUN_Cactus_Small", SceneryParts.Cactus(Props.Shade(Cactus, 1.1f), new Color(1f, 0.85f, 0.3f)).Scale(0.6f, 0.6f, 0.6f)), SceneryBand.Near);
        yield return (SceneryParts.Piece("DUN_Palm", SceneryParts.Palm(p.Wood, new Color(0.35f, 0.65f, 0.3f))), SceneryBand.Middle);
        yield return (SceneryParts.Piece("DUN_Palm_Tall", SceneryParts.Palm(p.Wood, new Color(0.3f, 0.6f, 0.32f), 7.5f)), SceneryBand.Far);
        yield return (SceneryParts.Piece("DUN_Column", SceneryParts.Column(Sandstone)), SceneryBand.Middle);
        yield return (SceneryParts.Piece("DUN_Column_Broken", SceneryParts.Column(Sandstone, 2.2f, broken: true)), SceneryBand.Near);
        yield return (SceneryParts.Piece("DUN_Tent", SceneryParts.Tent(new Color(0.95f, 0.9f, 0.8f), p.Accent, p.Wood)), SceneryBand.Middle);
        yield return (SceneryParts.Piece("DUN_Urns", SceneryParts.Urns(new Color(0.82f, 0.48f, 0.32f), p.AccentTrim)), SceneryBand.Near);
        yield return (SceneryParts.Piece("DUN_Rocks", SceneryParts.Rocks(Props.Shade(Sandstone, 0.9f), 1.3f)), SceneryBand.Near);
        yield return (SceneryParts.Piece("DUN_Dune", SceneryParts.Mound(p.VergeFar, 6f, 2.5f)), SceneryBand.Far);
        // The base ends at 0.5 and the cone runs from there to 6.5. The gold ball, radius 0.25 at
        // 6.3, covers the tip.
        yield return (SceneryParts.Piece("DUN_Obelisk", Props.Block(new Vector3(1.6f, 0.5f, 1.6f), Props.Shade(Sandstone, 0.9f)).Append(Props.Cone(0.75f, 6f, Sandstone, 4).Translate(0f, 0.5f, 0f)).Append(Props.Blob(new Vector3(0.25f), new Vector3(0f, 6.3f, 0f), new Color(1f, 0.8f, 0.3f), 6, 4))), SceneryBand.Middle);
        // The columns stand 1.8 to each side and the lintel reaches 2.5, so it overhangs each
        // column's middle by 0.7.
        yield return (SceneryParts.Piece("DUN_Arch_Ruin", SceneryParts.Column(Sandstone, 4f).Translate(-1.8f, 0f, 0f).Append(SceneryParts.Column(Sandstone, 4f).Translate(1.8f, 0f, 0f)).Append(Props.Block(new Vector3(5f, 0.8f, 1.3f), Props.Shade(Sandstone, 1.05f)).Translate(0f, 4.7f, 0f))), SceneryBand.Far);
        // Lamp takes the piece's name and gives a finished model, so the piece is made directly
        // here and not through SceneryParts.Piece, which is handed a mesh.
        yield return (new WorldPiece("DUN_Torch", PieceKind.Scenery, SceneryParts.Lamp("DUN_Torch", p.Wood, new Color(1f, 0.6f, 0.25f), 2.2f)), SceneryBand.Near);
    }

    protected override MeshBuilder SkylineMesh()
    {
        var p = Palette;
        var m = SceneryParts.Apron(p.VergeFar, Props.Mix(p.VergeFar, p.Fog, 0.5f));
        // Each entry is x, z, width and height of a dune; the height is scaled by SkyHeight and
        // the distance passes through SkyZ.
        foreach (var (x, z, w, h) in new[] { (-90f, 115f, 60f, 26f), (-20f, 140f, 70f, 30f), (60f, 125f, 60f, 28f), (140f, 100f, 50f, 22f), (-150f, 95f, 45f, 20f) })
        {
            m.Append(SceneryParts.Mound(Props.Mix(p.Skyline, p.VergeFar, 0.4f), w, h * SkyHeight).Translate(x, 0f, SkyZ(z)));
        }
        foreach (var (x, z, s) in new[] { (-45f, 105f, 5f), (25f, 112f, 6f), (95f, 100f, 4.5f) })
        {
            var k = s * SkyHeight;
            // Each ruin is stacked at unit scale, with blocks from 0 to 3 and 3 to 5 and a cone up
            // to 7.5. It is scaled before it is moved, so its place is not scaled as well. For s =
            // 5 it stands 37.5 times SkyHeight tall, on a base raised by 8 times SkyHeight.
            m.Append(Props.Block(new Vector3(3f, 3f, 3f), p.Skyline).Append(Props.Block(new Vector3(2f, 2f, 2f), p.Skyline).Translate(0f, 3f, 0f)).Append(Props.Cone(0.6f, 2.5f, p.Skyline, 4).Translate(0f, 5f, 0f)).Scale(k, k, k).Translate(x, 8f * SkyHeight, SkyZ(z)));
        }
        return m;
    }
}
