using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// The pieces every world has in its own paint: three grounds that tile one row at a time, a gap's
/// lips, a platform and a ramp to run up onto it, and the mouths of the tunnels that join worlds.
/// Ground pieces carry no collider: the track lays its own floor under them.
/// </summary>
public static class TrackPieces
{
    private const float Near = -TrackGauge.RowLength / 2f;

    /// <summary>Height of a tunnel's vault: the run camera rides seven units over the runner and must see the vault from inside.</summary>
    public const float TunnelRise = 10f;

    /// <summary>How far a tunnel's mound is sunk below the road, so that its foot meets the verges.</summary>
    private const float MoundDrop = 1.5f;

    /// <summary>How much of the daylight the road keeps in a tunnel, and at an entrance's mouth.</summary>
    public const float TunnelShade = 0.45f;
    private const float MouthShade = 0.85f;

    /// <summary>The tunnel's floor over the road's paint (dashes at 0.01) and under a blob shadow (0.01 over the ground).</summary>
    private const float FloorLift = 0.005f;
    private const float Far = TrackGauge.RowLength / 2f;
    private static readonly Color Foam = new(1f, 1f, 1f);

    /// <summary>Paved lanes with painted dashes and kerbs, and verges rising gently to the sides.</summary>
    public static WorldPiece NormalGround(string name, WorldPalette p)
    {
        var m = new MeshBuilder();
        var road = TrackGauge.RoadHalfWidth;
        var lanesEdge = 1.5f * TrackGauge.LaneWidth;
        // Lanes in two tones so each reads as its own strip; a mid tone between.
        for (var lane = 0; lane < 3; lane++)
        {
            var x = TrackGauge.LaneX(lane);
            var tone = lane == 1 ? p.Road : Props.Shade(p.Road, 0.95f);
            Props.Slab(m, x - (TrackGauge.LaneWidth / 2f), x + (TrackGauge.LaneWidth / 2f), Near, Far, 0f, tone, Props.Shade(tone, 0.97f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = side * (lanesEdge - 0.08f);
            var seam = side * (lanesEdge + 0.08f);
            Props.Slab(m, MathF.Min(inner, seam), MathF.Max(inner, seam), Near, Far, 0f, p.LaneLine, p.LaneLine);
            Props.Slab(m, MathF.Min(seam, side * road), MathF.Max(seam, side * road), Near, Far, 0f, p.RoadEdge, p.RoadEdge);
            // A kerb step, then the verge bank, then the verge rising to the piece's edge.
            Props.Bank(m, side * road, 0f, side * (road + 0.35f), 0.18f, Near, Far, p.AccentTrim, p.AccentTrim);
            Props.Bank(m, side * (road + 0.35f), 0.18f, side * 10f, 0.3f, Near, Far, p.Verge, Props.Mix(p.Verge, p.VergeFar, 0.4f));
            Props.Bank(m, side * 10f, 0.3f, side * TrackGauge.VergeHalfWidth, 0.9f, Near, Far, Props.Mix(p.Verge, p.VergeFar, 0.4f), p.VergeFar);
        }
        // Dashes between the lanes, one per row, so the rows count past at speed.
        foreach (var x in new[] { -TrackGauge.LaneWidth / 2f, TrackGauge.LaneWidth / 2f })
        {
            Props.Slab(m, x - 0.1f, x + 0.1f, -1.2f, 1.2f, 0.01f, p.LaneLine, p.LaneLine);
        }
        AddTufts(m, p);
        return new WorldPiece(name, PieceKind.Ground, new ModelNode(name, Vector3.Zero, m));
    }

    /// <summary>Planks across the whole track on low piles, the verges sunk below.</summary>
    public static WorldPiece BoardwalkGround(string name, WorldPalette p)
    {
        var m = new MeshBuilder();
        const float half = 7f;
        for (var i = 0; i < 5; i++)
        {
            var z0 = Near + (i * 1f) + 0.04f;
            var tone = i % 2 == 0 ? p.Boardwalk : Props.Shade(p.Boardwalk, 0.88f);
            Props.Slab(m, -half, half, z0, z0 + 0.92f, 0.12f, tone, tone);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            m.Append(Props.Block(new Vector3(0.3f, 0.35f, TrackGauge.RowLength), p.AccentTrim).Translate(side * half, 0f, 0f));
            Props.Bank(m, side * (half + 0.15f), -0.4f, side * TrackGauge.VergeHalfWidth, 0.6f, Near, Far, Props.Shade(p.Verge, 0.75f), p.VergeFar);
        }
        Props.Slab(m, -half, half, Near, Far, -0.45f, Props.Shade(p.Water, 0.6f), Props.Shade(p.Water, 0.6f));
        return new WorldPiece(name, PieceKind.Ground, new ModelNode(name, Vector3.Zero, m));
    }

    /// <summary>Open water across the lanes between banks, with ripples; the track adds the deadly floor.</summary>
    public static WorldPiece WaterGround(string name, WorldPalette p, Color floater)
    {
        var m = new MeshBuilder();
        const float bank = TrackGauge.RoadHalfWidth + 0.6f;
        Props.Slab(m, -bank, bank, Near, Far, -0.35f, p.Water, Props.Mix(p.Water, p.Fog, 0.15f));
        foreach (var (x, z) in new[] { (-3.2f, -1f), (1.1f, 1.2f), (4f, -0.3f) })
        {
            Props.Slab(m, x - 0.7f, x + 0.7f, z - 0.08f, z + 0.08f, -0.33f, Props.Mix(p.Water, Foam, 0.55f), Props.Mix(p.Water, Foam, 0.55f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Bank(m, side * bank, -0.35f, side * (bank + 1.2f), 0.25f, Near, Far, Props.Shade(p.Verge, 0.7f), p.Verge);
            Props.Bank(m, side * (bank + 1.2f), 0.25f, side * TrackGauge.WaterHalfWidth, 0.9f, Near, Far, p.Verge, p.VergeFar);
        }
        m.Append(Shapes.Ellipsoid(new Vector3(0.55f, 0.06f, 0.45f), 8, 3).Fill(floater).Translate(-bank - 0.3f, -0.3f, 0.8f));
        m.Append(Shapes.Ellipsoid(new Vector3(0.45f, 0.06f, 0.4f), 8, 3).Fill(floater).Translate(bank + 0.2f, -0.3f, -1.2f));
        return new WorldPiece(name, PieceKind.Ground, new ModelNode(name, Vector3.Zero, m));
    }

    /// <summary>The lips and dark walls of an open drop one row long; the lanes simply stop.</summary>
    public static WorldPiece Gap(string name, WorldPalette p)
    {
        var m = new MeshBuilder();
        var half = TrackGauge.RoadHalfWidth + 0.35f;
        var deep = Props.Shade(p.Stone, 0.35f);
        Props.Slab(m, -half, half, Near, Far, -6f, deep, deep);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Bank(m, side * half, -6f, side * (half + 0.01f), 0.18f, Near, Far, deep, p.Stone);
            Props.Bank(m, side * (half + 0.01f), 0.18f, side * TrackGauge.VergeHalfWidth, 0.9f, Near, Far, p.Verge, p.VergeFar);
        }
        // Warm lips at both edges warn of the drop from far off.
        m.Append(Props.Block(new Vector3(2f * half, 0.12f, 0.25f), p.Accent).Paint(Props.Bands(1f, p.Accent, p.AccentTrim)).Translate(0f, 0f, Near + 0.12f));
        m.Append(Props.Block(new Vector3(2f * half, 0.12f, 0.25f), p.Accent).Paint(Props.Bands(1f, p.Accent, p.AccentTrim)).Translate(0f, 0f, Far - 0.12f));
        return new WorldPiece(name, PieceKind.Ground, new ModelNode(name, Vector3.Zero, m));
    }

    /// <summary>A raised deck one lane wide and four rows long, to run along above the lane.</summary>
    public static WorldPiece Platform(string name, WorldPalette p, Color deck, Color legs, float height = 2.2f)
    {
        var length = 4f * TrackGauge.RowLength;
        var w = TrackGauge.LaneBlockWidth;
        var root = new ModelNode(name);
        var top = Props.Block(new Vector3(w, 0.35f, length), deck).Paint(Paint.Stripes(Vector3.UnitZ, 1f, 0.06f, Props.Shade(deck, 0.75f)));
        root.Add("Deck", new Vector3(0f, height - 0.35f, (length / 2f) - Far), top);
        root.Add("Edge", new Vector3(0f, height - 0.42f, -Far + 0.05f), Props.Block(new Vector3(w + 0.1f, 0.2f, 0.12f), p.Accent).Paint(Props.Bands(0.5f, p.Accent, p.AccentTrim)));
        for (var i = 0; i < 3; i++)
        {
            var z = -Far + 1f + (i * (length - 2f) / 2f);
            root.Add("LegLeft" + i, new Vector3(-w / 2f + 0.3f, 0f, z), Props.Post(0.2f, height - 0.35f, legs).Paint(Props.Grounded(height)));
            root.Add("LegRight" + i, new Vector3(w / 2f - 0.3f, 0f, z), Props.Post(0.2f, height - 0.35f, legs).Paint(Props.Grounded(height)));
        }
        var box = new ColliderBox(new Vector3(0f, height - 0.175f, (length / 2f) - Far), new Vector3(w, 0.35f, length));
        return new WorldPiece(name, PieceKind.Platform, root, [box], length: length);
    }

    /// <summary>A slope two rows long rising to platform height, with a tilted box to run up.</summary>
    public static WorldPiece Ramp(string name, WorldPalette p, Color surface, float height = 2.2f)
    {
        var length = 2f * TrackGauge.RowLength;
        var w = TrackGauge.LaneBlockWidth;
        var root = new ModelNode(name);
        Vector2[] side = [new(Near, 0f), new(Near + length, 0f), new(Near + length, height)];
        var wedge = Shapes.Extrude(side, w).Fill(surface).Rotate(0f, -90f, 0f);
        wedge.Paint(Paint.Stripes(Vector3.UnitZ, 1f, 0.08f, Props.Shade(surface, 0.75f)));
        root.Add("Slope", Vector3.Zero, wedge);
        foreach (var x in new[] { -w / 2f, w / 2f })
        {
            var rail = Props.Block(new Vector3(0.14f, 0.14f, MathF.Sqrt((length * length) + (height * height))), p.Accent)
                .Rotate(-MathF.Atan2(height, length) * 180f / MathF.PI, 0f, 0f).Translate(x, (height / 2f) + 0.02f, Near + (length / 2f));
            root.Add(x < 0 ? "RailLeft" : "RailRight", Vector3.Zero, rail);
        }
        var tilt = -MathF.Atan2(height, length) * 180f / MathF.PI;
        var slopeLength = MathF.Sqrt((length * length) + (height * height));
        var box = new ColliderBox(new Vector3(0f, (height / 2f) - 0.1f, Near + (length / 2f)), new Vector3(w, 0.2f, slopeLength), TiltX: tilt);
        return new WorldPiece(name, PieceKind.Ramp, root, [box], length: length);
    }

    /// <summary>
    /// A tunnel mouth over all three lanes in a mound of the world's ground, five rows deep and dark
    /// inside, its vault high enough that the run camera stays under it. The entrance opens towards the
    /// runner; the exit is the same seen from within.
    /// </summary>
    public static WorldPiece Tunnel(string name, WorldPalette p, Color frame, Color mound, bool exit)
    {
        var depth = 5f * TrackGauge.RowLength;
        var root = new ModelNode(name);
        var span = TrackGauge.RoadHalfWidth + 0.6f;
        var rise = TunnelRise;
        var inside = Props.Shade(p.Stone, 0.3f);
        // The vault: a half-ring of flat segments, inner faces shaded dark.
        var vault = new MeshBuilder();
        const int Steps = 10;
        for (var i = 0; i < Steps; i++)
        {
            var a0 = MathF.PI * i / Steps;
            var a1 = MathF.PI * (i + 1) / Steps;
            var x0 = MathF.Cos(a0) * span;
            var y0 = MathF.Sin(a0) * rise;
            var x1 = MathF.Cos(a1) * span;
            var y1 = MathF.Sin(a1) * rise;
            Props.Bank(vault, x0, y0, x1, y1, Near, Near + depth, Props.Shade(inside, 1.4f), inside);
        }
        root.Add("Vault", Vector3.Zero, FlipInward(vault));
        var ringZ = exit ? Near + depth : Near;
        root.Add("Arch", new Vector3(0f, 0f, ringZ), KeepUpper(Shapes.Torus(1f, 0.16f, 24, 6).Fill(frame).Rotate(90f, 0f, 0f).Scale(span + 0.4f, rise + 0.4f, 2.5f)));
        root.Add("Keystone", new Vector3(0f, rise + 0.35f, ringZ), Props.Soft(new Vector3(1.4f, 1.3f, 1.2f), p.Accent, 0.3f));
        var hill = Shapes.Ellipsoid(new Vector3(span + 9f, rise + 5f, depth * 0.6f), 14, 7).Fill(mound).Paint(Props.Grounded(rise + 5f, 0.85f, 1.05f));
        root.Add("Mound", new Vector3(0f, -MoundDrop, Near + (depth / 2f)), KeepOutside(hill, span + 0.3f, rise + 0.3f));
        root.Add("Floor", Vector3.Zero, Floor(p, span, depth, exit));
        return new WorldPiece(name, PieceKind.Tunnel, root, length: depth);
    }

    /// <summary>
    /// The road in the vault's shade: the ground's own lanes, lines and kerbs again in darker paint, laid a
    /// hair over them and under the blob shadows; an entrance's lightens over the row at its mouth.
    /// </summary>
    private static MeshBuilder Floor(WorldPalette p, float span, float depth, bool exit)
    {
        var m = new MeshBuilder();
        var road = TrackGauge.RoadHalfWidth;
        var lanesEdge = 1.5f * TrackGauge.LaneWidth;
        for (var z0 = Near; z0 < Near + depth - 0.01f; z0 += TrackGauge.RowLength)
        {
            var z1 = z0 + TrackGauge.RowLength;
            for (var lane = 0; lane < 3; lane++)
            {
                var x = TrackGauge.LaneX(lane);
                var tone = lane == 1 ? p.Road : Props.Shade(p.Road, 0.95f);
                Props.Slab(m, x - (TrackGauge.LaneWidth / 2f), x + (TrackGauge.LaneWidth / 2f), z0, z1, FloorLift, tone, tone);
            }
            foreach (var side in new[] { -1f, 1f })
            {
                var inner = side * (lanesEdge - 0.08f);
                var seam = side * (lanesEdge + 0.08f);
                Props.Slab(m, MathF.Min(inner, seam), MathF.Max(inner, seam), z0, z1, FloorLift, p.LaneLine, p.LaneLine);
                Props.Slab(m, MathF.Min(seam, side * road), MathF.Max(seam, side * road), z0, z1, FloorLift, p.RoadEdge, p.RoadEdge);
                Props.Bank(m, side * road, FloorLift, side * (road + 0.35f), 0.18f + FloorLift, z0, z1, p.AccentTrim, p.AccentTrim);
                Props.Bank(m, side * (road + 0.35f), 0.18f + FloorLift, side * span, 0.2f + FloorLift, z0, z1, p.Verge, p.Verge);
            }
            // The ground's dashes, covered exactly, so none shows through in daylight paint.
            var middle = (z0 + z1) / 2f;
            foreach (var x in new[] { -TrackGauge.LaneWidth / 2f, TrackGauge.LaneWidth / 2f })
            {
                Props.Slab(m, x - 0.1f, x + 0.1f, middle - 1.2f, middle + 1.2f, 0.016f, p.LaneLine, p.LaneLine);
            }
        }
        // An exit also lengthens the bore while the world changes, so only an entrance lightens at its mouth.
        return m.Paint((q, _, c) => Props.Shade(c, exit ? TunnelShade : float.Lerp(MouthShade, TunnelShade, Math.Clamp((q.Z - Near) / TrackGauge.RowLength, 0f, 1f))));
    }

    private static MeshBuilder FlipInward(MeshBuilder vault)
    {
        // The vault's faces were made for a view from above; seen from the track they must face down.
        var inward = new MeshBuilder();
        for (var i = 0; i + 2 < vault.Indices.Count; i += 3)
        {
            var a = vault.Indices[i];
            var b = vault.Indices[i + 1];
            var c = vault.Indices[i + 2];
            var ia = inward.AddVertex(vault.Positions[a], -vault.Normals[a], vault.Colors[a]);
            var ib = inward.AddVertex(vault.Positions[b], -vault.Normals[b], vault.Colors[b]);
            var ic = inward.AddVertex(vault.Positions[c], -vault.Normals[c], vault.Colors[c]);
            inward.AddTriangle(ia, ic, ib);
        }
        return inward.Append(vault);
    }

    private static MeshBuilder KeepUpper(MeshBuilder m) => Filter(m, (a, b, c) => a.Y > -0.05f && b.Y > -0.05f && c.Y > -0.05f);

    // Faces wholly inside the bore go; a face across its edge has its inner corners pushed out onto the
    // edge, so nothing of the mound hangs into the tunnel in front of the camera.
    private static MeshBuilder KeepOutside(MeshBuilder m, float span, float rise)
    {
        var kept = Filter(m, (a, b, c) => Outside(a, span, rise) || Outside(b, span, rise) || Outside(c, span, rise));
        var carved = new MeshBuilder();
        for (var i = 0; i < kept.VertexCount; i++)
        {
            carved.AddVertex(OntoBore(kept.Positions[i], span, rise), kept.Normals[i], kept.Colors[i]);
        }
        for (var i = 0; i + 2 < kept.Indices.Count; i += 3)
        {
            carved.AddTriangle(kept.Indices[i], kept.Indices[i + 1], kept.Indices[i + 2]);
        }
        return carved;
    }

    private static Vector3 OntoBore(Vector3 q, float span, float rise)
    {
        var y = q.Y - MoundDrop;
        var e = ((q.X / span) * (q.X / span)) + ((y / rise) * (y / rise));
        if (e >= 1f || e < 1e-6f)
        {
            return q;
        }
        var k = 1f / MathF.Sqrt(e);
        return new Vector3(q.X * k, (y * k) + MoundDrop, q.Z);
    }

    // The mound is set down by MoundDrop, so a point of its mesh stands that much lower in the tunnel.
    private static bool Outside(Vector3 q, float span, float rise)
    {
        var y = q.Y - MoundDrop;
        var e = ((q.X / span) * (q.X / span)) + ((y / rise) * (y / rise));
        return e > 1f;
    }

    private static MeshBuilder Filter(MeshBuilder m, Func<Vector3, Vector3, Vector3, bool> keep)
    {
        var kept = new MeshBuilder();
        for (var i = 0; i + 2 < m.Indices.Count; i += 3)
        {
            var a = m.Indices[i];
            var b = m.Indices[i + 1];
            var c = m.Indices[i + 2];
            if (!keep(m.Positions[a], m.Positions[b], m.Positions[c]))
            {
                continue;
            }
            var ia = kept.AddVertex(m.Positions[a], m.Normals[a], m.Colors[a]);
            var ib = kept.AddVertex(m.Positions[b], m.Normals[b], m.Colors[b]);
            var ic = kept.AddVertex(m.Positions[c], m.Normals[c], m.Colors[c]);
            kept.AddTriangle(ia, ib, ic);
        }
        return kept;
    }

    private static void AddTufts(MeshBuilder m, WorldPalette p)
    {
        foreach (var (x, z) in new[] { (-8.2f, -1.4f), (-11.6f, 1.1f), (8.9f, 0.6f), (12.2f, -1.6f) })
        {
            var y = 0.2f + (MathF.Abs(x) > 10f ? 0.35f : 0.08f);
            m.Append(Shapes.Ellipsoid(new Vector3(0.45f, 0.22f, 0.4f), 6, 3).Fill(Props.Shade(p.Verge, 1.12f)).Translate(x, y, z));
        }
    }
}
