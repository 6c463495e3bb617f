/*
 * Supplies the snow world to the World base class: its palette, names, obstacles, roadside pieces
 * and a ring of peaks. Obstacles are Hazards shapes given icy bodies and colours, and scenery is
 * built from SceneryParts and Props, often with snow painted on the upward faces. Both lists are
 * iterators that build their meshes during enumeration. The horizon is one mesh made of an apron
 * with the peaks appended to it.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>Snow and ice: a pale cold sky, snowy verges, frosted pines, igloos and ice peaks on the horizon.</summary>
public sealed class Frostane : World
{
    /// <summary>
    /// Snow, Ice and Pine are used directly by the pieces below as well as by the fittings, so
    /// editing only the palette would leave those pieces in the old colours.
    /// </summary>
    private static readonly Color Snow = new(0.95f, 0.97f, 1f);
    private static readonly Color Ice = new(0.62f, 0.85f, 0.98f);
    private static readonly Color Pine = new(0.25f, 0.5f, 0.45f);

    public override string Name => "Frostane";

    public override TovikObjectMaterialType Material => TovikObjectMaterialType.Snow;

    public override Vector2 Bend => new(-0.0006f, 0.0014f);

    /// <summary>
    /// The piece names repeat this prefix as plain text, and GroundMaterials builds names such as
    /// FRO_GroundNormal from it; keep the two in step.
    /// </summary>
    public override string Prefix => "FRO";

    /// <summary>
    /// Filled once for each instance. Boardwalk and Wood are read back by the fittings, and the
    /// obstacles and scenery take their shared colours from here through p.
    /// </summary>
    public override WorldPalette Palette { get; } = new()
    {
        SkyTop = new Color(0.45f, 0.68f, 0.92f),
        SkyBottom = new Color(0.88f, 0.94f, 1f),
        Fog = new Color(0.9f, 0.95f, 1f),
        FogStart = 35f,
        FogEnd = 135f,
        Light = new Color(1f, 1f, 1f),
        Shade = new Color(0.6f, 0.7f, 0.9f),
        Rim = new Color(0.85f, 0.95f, 1f, 0.45f),
        Road = new Color(0.78f, 0.86f, 0.94f),
        RoadEdge = new Color(0.66f, 0.76f, 0.88f),
        // Blue paint: white lines vanish into the snow's glare on the pale ice.
        LaneLine = new Color(0.3f, 0.5f, 0.85f),
        Verge = new Color(0.94f, 0.96f, 1f),
        VergeFar = new Color(0.86f, 0.9f, 0.98f),
        Water = new Color(0.4f, 0.68f, 0.88f),
        Boardwalk = new Color(0.62f, 0.46f, 0.38f),
        Accent = new Color(1f, 0.38f, 0.25f),
        AccentTrim = new Color(1f, 0.75f, 0.25f),
        Wood = new Color(0.6f, 0.42f, 0.32f),
        Stone = new Color(0.6f, 0.66f, 0.76f),
        Foliage = Pine,
        Skyline = new Color(0.72f, 0.82f, 0.95f),
    };

    protected override (Color Floater, Color Deck, Color Legs, Color Frame, Color Mound) Fittings
        => (Snow, Palette.Boardwalk, Palette.Wood, Ice, Snow);

    protected override IEnumerable<WorldPiece> Obstacles()
    {
        var p = Palette;
        yield return Hazards.Jump("FRO_Jump_SnowBank", p, Snow, 1f, rounded: true);
        yield return Hazards.Jump("FRO_Jump_IceLedge", p, Ice);
        yield return Hazards.Slide("FRO_Slide_Icicles", p, p.Wood, Ice);
        // The gradient runs from 0 to 3, the block's full height, so it darkens at the foot and
        // reaches pure snow at the top. The collider is given the same height of 3.
        yield return Hazards.Dodge("FRO_Dodge_IceBlock", p, Props.Soft(new Vector3(2.5f, 3f, 2.5f), Ice, 0.2f).Paint(Paint.Gradient(Vector3.UnitY, 0f, 3f, Props.Shade(Ice, 0.85f), Snow)), 3f, 2.5f);
        // The load is 1.4 high and starts at 1.5, sunk 0.1 into the 1.6 high sled. Its top is at
        // 2.9, which is the collider height, and the sled's length of 3.4 is the collider depth.
        yield return Hazards.Dodge("FRO_Dodge_Sled", p, Props.Soft(new Vector3(2.4f, 1.6f, 3.4f), p.Wood, 0.3f).Append(Props.Soft(new Vector3(2.3f, 1.4f, 3f), new Color(0.35f, 0.55f, 0.85f), 0.5f).Translate(0f, 1.5f, 0f)), 2.9f, 3.4f);
        // Each ball is centred at its own radius above the ground, 0.4 and 0.3, so both rest on
        // it.
        yield return Hazards.Stumble("FRO_Stumble_Snowballs", p, Props.Blob(new Vector3(0.4f), new Vector3(-0.4f, 0.4f, 0f), Snow, 9, 6).Append(Props.Blob(new Vector3(0.3f), new Vector3(0.35f, 0.3f, 0.1f), Snow, 8, 5)));
        yield return Hazards.Fatal("FRO_Fatal_IceSpikes", p, Ice);
        yield return Hazards.Breakable("FRO_Break_Crate", p, p.Wood);
        yield return Hazards.Rushing("FRO_Rush_Sleigh", p, new Color(0.85f, 0.25f, 0.25f), Props.Soft(new Vector3(1.6f, 0.8f, 1.4f), new Color(0.35f, 0.6f, 0.35f), 0.6f));
        yield return Hazards.CameraSplat("FRO_Splat_Snowballs", p, p.Wood, Snow, new Color(1f, 1f, 1f));
    }

    protected override IEnumerable<(WorldPiece Piece, SceneryBand Band)> Scenery()
    {
        var p = Palette;
        yield return (SceneryParts.Piece("FRO_Pine_Snowy", SceneryParts.Pine(p.Wood, Pine, 6f, Snow)), SceneryBand.Near);
        yield return (SceneryParts.Piece("FRO_Pine_Tall", SceneryParts.Pine(p.Wood, Props.Shade(Pine, 0.9f), 8f, Snow)), SceneryBand.Middle);
        yield return (SceneryParts.Piece("FRO_Pine_Small", SceneryParts.Pine(p.Wood, Pine, 3.5f, Snow)), SceneryBand.Near);
        yield return (SceneryParts.Piece("FRO_IceSpire", SceneryParts.IceSpire(Ice)), SceneryBand.Near);
        yield return (SceneryParts.Piece("FRO_IceSpire_Big", SceneryParts.IceSpire(Props.Shade(Ice, 0.95f), 7f)), SceneryBand.Far);
        yield return (SceneryParts.Piece("FRO_Igloo", SceneryParts.Igloo(Snow, new Color(0.3f, 0.4f, 0.55f))), SceneryBand.Middle);
        // The scarf spans 1.35 to 1.55, just where the head's lowest point and the body's highest
        // point overlap. The nose cone is tipped by -90 degrees about x to point along negative z,
        // and its base at -0.5 is inside the head's radius of 0.55, so no gap shows.
        yield return (SceneryParts.Piece("FRO_Snowman", Props.Blob(new Vector3(0.8f), new Vector3(0f, 0.75f, 0f), Snow, 10, 6).Append(Props.Blob(new Vector3(0.55f), new Vector3(0f, 1.9f, 0f), Snow, 10, 6)).Append(Props.Cone(0.12f, 0.5f, p.Accent, 6).Rotate(-90f, 0f, 0f).Translate(0f, 1.95f, -0.5f)).Append(Props.Block(new Vector3(1.2f, 0.2f, 0.25f), new Color(0.3f, 0.55f, 0.85f)).Translate(0f, 1.35f, 0f))), SceneryBand.Near);
        // Snow goes only on faces whose normal has a y above 0.6, meaning those within about 53
        // degrees of straight up; steeper sides keep the stone colour.
        yield return (SceneryParts.Piece("FRO_Rocks", SceneryParts.Rocks(p.Stone).Paint(Paint.Where((q, n) => n.Y > 0.6f, Snow))), SceneryBand.Near);
        yield return (SceneryParts.Piece("FRO_Cabin", SceneryParts.House(p.Wood, Snow, new Color(0.85f, 0.3f, 0.25f), 4f, 2.8f)), SceneryBand.Middle);
        // Lamp returns a whole model, so this piece skips SceneryParts.Piece. The name is written
        // twice and both must agree.
        yield return (new WorldPiece("FRO_Lamp", PieceKind.Scenery, SceneryParts.Lamp("FRO_Lamp", new Color(0.3f, 0.3f, 0.4f), new Color(1f, 0.9f, 0.65f))), SceneryBand.Near);
        yield return (SceneryParts.Piece("FRO_Drift", SceneryParts.Mound(Snow, 2.2f, 1f)), SceneryBand.Near);
        // The stricter limit of 0.7 keeps the snow to faces within about 45 degrees of straight
        // up.
        yield return (SceneryParts.Piece("FRO_Fence", SceneryParts.Fence(p.Wood).Paint(Paint.Where((q, n) => n.Y > 0.7f, Snow))), SceneryBand.Near);
        yield return (SceneryParts.Piece("FRO_Crystal", Props.Plate(Props.Polygon(6, 0.7f, 1.8f), 0.6f, Ice, 0.1f).Translate(0f, 1.2f, 0f).Append(Props.Plate(Props.Polygon(6, 0.4f, 1.8f), 0.4f, Props.Shade(Ice, 1.1f), 0.08f).Rotate(0f, 60f, 25f).Translate(0.6f, 0.7f, 0f))), SceneryBand.Middle);
    }

    protected override MeshBuilder SkylineMesh()
    {
        var p = Palette;
        var m = SceneryParts.Apron(p.VergeFar, Props.Mix(p.VergeFar, p.Fog, 0.5f));
        // Each entry is x, z, base radius and height before reduction.
        foreach (var (x, z, r, h) in new[] { (-95f, 110f, 28f, 55f), (-50f, 130f, 30f, 70f), (-5f, 150f, 26f, 60f), (40f, 135f, 32f, 75f), (85f, 115f, 26f, 55f), (140f, 95f, 25f, 45f), (-145f, 90f, 25f, 45f) })
        {
            // The peaks tower most of all: a third of their height keeps sky above them.
            var hh = h * 0.35f;
            // The snow line is painted before the peak is moved, so its heights count from the
            // cone's own base. A height of 55 becomes 19.25, and the colour blends to snow between
            // about 8.7 and 11.6. The move then sinks the base 2 below zero.
            m.Append(Props.Cone(r, hh, p.Skyline, 7).Paint(Paint.Gradient(Vector3.UnitY, hh * 0.45f, hh * 0.6f, p.Skyline, Snow)).Translate(x, -2f, SkyZ(z)));
        }
        return m;
    }
}
