/*
 * Builds the obstacle pieces that worlds such as Duneholt and Frostane list, each method returning
 * a WorldPiece made of a node tree, one collider and an obstacle kind. Models stand on y = 0 and
 * face the runner along negative z, which is why warning marks, bumpers and lamps have negative z
 * offsets. Widths and the slide gap come from TrackGauge, so the shapes follow the lanes.
 * Colliders are written as numbers beside the meshes and are not measured from them, so a change
 * of shape needs a matching change of collider. The methods keep no state between calls.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// The obstacle shapes every world shares, dressed in its palette: one shape language per kind, each
/// with warm accents facing the runner, and a collider sized to what the runner can touch.
/// </summary>
public static class Hazards
{
    private static readonly Color White = new(1f, 0.98f, 0.94f);
    private static readonly Color Danger = new(0.92f, 0.16f, 0.12f);
    private static readonly Color Ink = new(0.16f, 0.1f, 0.14f);

    /// <summary>A low wide barrier across one lane with warm chevrons on its face: jump it.</summary>
    public static WorldPiece Jump(string name, WorldPalette p, Color body, float height = 1f, bool rounded = false)
    {
        var w = TrackGauge.LaneBlockWidth;
        var root = new ModelNode(name);
        var mesh = rounded
            ? Props.Soft(new Vector3(w, height * 0.8f, 0.9f), body, 0.5f)
            : Props.Block(new Vector3(w, height * 0.8f, 0.7f), body);
        // The result is not kept, so this relies on Paint colouring the builder in place.
        mesh.Paint(Props.Grounded(height));
        root.Add("Body", Vector3.Zero, mesh);
        // The body fills the lowest 0.8 of the height and the cap goes from 0.78 to 1.0 of it. The
        // small overlap hides the joint, and the top meets the collider's top exactly.
        var cap = Props.Soft(new Vector3(w + 0.2f, height * 0.22f, 0.9f), p.Accent, 0.4f)
            .Paint(Props.Bands(0.7f, p.Accent, White)).Translate(0f, height * 0.78f, 0f);
        root.Add("Cap", Vector3.Zero, cap);
        root.Add("FootLeft", new Vector3(-w * 0.42f, 0f, 0f), Props.Soft(new Vector3(0.35f, 0.2f, 1.1f), Props.Shade(body, 0.7f)));
        root.Add("FootRight", new Vector3(w * 0.42f, 0f, 0f), Props.Soft(new Vector3(0.35f, 0.2f, 1.1f), Props.Shade(body, 0.7f)));
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(w, height, 0.9f)], ObstacleKind.Jump);
    }

    /// <summary>A high bar on two posts with a clear gap under it and striped warm boards: slide under it.</summary>
    public static WorldPiece Slide(string name, WorldPalette p, Color posts, Color? hanging = null)
    {
        var w = TrackGauge.LaneBlockWidth;
        var under = TrackGauge.SlideClearance;
        var barHeight = 0.75f;
        var root = new ModelNode(name);
        // The posts rise 0.35 above the top of the bar.
        root.Add("PostLeft", new Vector3(-w / 2f, 0f, 0f), Props.Post(0.16f, under + barHeight + 0.35f, posts).Paint(Props.Grounded(2.2f)));
        root.Add("PostRight", new Vector3(w / 2f, 0f, 0f), Props.Post(0.16f, under + barHeight + 0.35f, posts).Paint(Props.Grounded(2.2f)));
        var bar = Props.Soft(new Vector3(w + 0.3f, barHeight, 0.35f), p.Accent, 0.35f).Paint(Props.Bands(0.8f, p.Accent, White));
        root.Add("Bar", new Vector3(0f, under, 0f), bar);
        if (hanging is { } tassel)
        {
            var fringe = new MeshBuilder();
            for (var i = 0; i < 6; i++)
            {
                // Spreads six cones evenly, 0.25 in from each end. With a width of 2.5 they would
                // run from -1 to 1 in steps of 0.4.
                var x = -w / 2f + 0.25f + (i * (w - 0.5f) / 5f);
                // Turned upside down to hang, with the base 0.02 inside the bar. The tips reach
                // 0.28 into the gap, but the collider starts at the bar, so brushing the fringe is
                // not a hit.
                fringe.Append(Props.Cone(0.13f, 0.3f, i % 2 == 0 ? tassel : p.AccentTrim, 6).Rotate(180f, 0f, 0f).Translate(x, 0.02f, -0.1f));
            }
            root.Add("Fringe", new Vector3(0f, under, 0f), fringe);
        }
        // Standing would start the box at the ground and close the gap. This one is centred half a
        // bar above the clearance, so its underside is exactly at that height.
        var box = new ColliderBox(new Vector3(0f, under + (barHeight / 2f), 0f), new Vector3(w, barHeight, 0.4f));
        return new WorldPiece(name, PieceKind.Obstacle, root, [box], ObstacleKind.Slide);
    }

    /// <summary>A full-lane block, tall and deep, with a warm trim along its top: dodge it.</summary>
    public static WorldPiece Dodge(string name, WorldPalette p, MeshBuilder body, float height, float depth)
    {
        var root = new ModelNode(name);
        root.Add("Body", Vector3.Zero, body);
        // The strip sits low, from 0.35 to 0.6, just ahead of the collider's front. For a depth of
        // 2.5 the front is at -1.25 and the strip spans -1.32 to -1.26, so the two surfaces never
        // share a plane.
        var stripe = Props.Block(new Vector3(TrackGauge.LaneBlockWidth + 0.02f, 0.25f, 0.06f), p.Accent)
            .Paint(Props.Bands(0.6f, p.Accent, p.AccentTrim)).Translate(0f, 0.35f, (-depth / 2f) - 0.04f);
        root.Add("Warning", Vector3.Zero, stripe);
        // The collider fills the lane block's width whatever the body looks like, so a narrow body
        // still blocks the lane. The caller must pass a height and depth that suit its mesh.
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(TrackGauge.LaneBlockWidth, height, depth)], ObstacleKind.Dodge, depth);
    }

    /// <summary>A small low thing that trips the runner once; it hurts but never kills.</summary>
    public static WorldPiece Stumble(string name, WorldPalette p, MeshBuilder body, float width = 1.6f, float height = 0.6f)
    {
        var root = new ModelNode(name);
        root.Add("Body", Vector3.Zero, body);
        // The accent bead is centred 0.05 above the collider's top, so it moves with the height
        // passed in.
        root.Add("Marker", new Vector3(0f, height + 0.05f, 0f), Props.Blob(new Vector3(0.14f, 0.1f, 0.14f), Vector3.Zero, p.Accent, 8, 4));
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(width, height, 0.8f)], ObstacleKind.Stumble);
    }

    /// <summary>A spiked block in red and ink bands with a glowing eye of danger: nothing else looks like it.</summary>
    public static WorldPiece Fatal(string name, WorldPalette p, Color spikes)
    {
        var w = TrackGauge.LaneBlockWidth;
        var root = new ModelNode(name);
        var bed = Props.Soft(new Vector3(w, 0.7f, 1.2f), Danger, 0.3f).Paint(Props.Bands(0.5f, Danger, Ink));
        root.Add("Bed", Vector3.Zero, bed);
        var teeth = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                var x = -w / 2f + 0.3f + (i * (w - 0.6f) / 4f);
                // The sum of row and column alternates the lengths between 0.95 and 1.1, so
                // neighbours differ. Bases start at 0.65, sunk into the 0.7 high bed, and the tips
                // end at 1.6 and 1.75.
                teeth.Append(Props.Cone(0.2f, 0.95f + (0.15f * ((i + j) % 2)), spikes, 6).Translate(x, 0.65f, -0.3f + (j * 0.6f)));
            }
        }
        root.Add("Spikes", Vector3.Zero, teeth);
        root.Add("WarnGlow", new Vector3(0f, 0.35f, -0.62f), Props.Plate(Props.Polygon(3, 0.26f), 0.04f, new Color(1f, 0.85f, 0.2f)).Rotate(0f, 0f, 0f));
        // Shares the glow's position but is pushed 0.03 further towards the runner, so the dark
        // mark shows in front of the yellow plate.
        var sign = Props.Plate(Props.Polygon(3, 0.22f), 0.04f, Ink).Scale(0.45f, 0.55f, 1f).Translate(0f, 0f, -0.03f);
        root.Add("WarnMark", new Vector3(0f, 0.35f, -0.62f), sign);
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(w, 1.6f, 1.2f)], ObstacleKind.Fatal);
    }

    /// <summary>A crate of planks with warm cross braces: the runner can smash through it.</summary>
    public static WorldPiece Breakable(string name, WorldPalette p, Color planks, float size = 1.8f)
    {
        var root = new ModelNode(name);
        var box = Props.Block(new Vector3(size, size, size), planks).Paint(Paint.Stripes(Vector3.UnitY, size / 3f, 0.05f, Props.Shade(planks, 0.7f))).Paint(Props.Grounded(size, 0.8f, 1.05f));
        root.Add("Crate", Vector3.Zero, box);
        var brace = new MeshBuilder();
        // A brace is 0.06 thick, so an offset of 0.03 lays its back flush on the crate's face. For
        // a size of 1.8 it spans 0.90 to 0.96.
        foreach (var z in new[] { -size / 2f - 0.03f, size / 2f + 0.03f })
        {
            // Rotated about its own origin first, then raised to the middle of the face. At size
            // 1.8 the brace is 2.34 long, shorter than the face's diagonal of about 2.55, so its
            // ends stay inside the corners.
            brace.Append(Props.Block(new Vector3(size * 1.3f, 0.18f, 0.06f), p.Accent).Rotate(0f, 0f, 45f).Translate(0f, size / 2f, z));
            brace.Append(Props.Block(new Vector3(size * 1.3f, 0.18f, 0.06f), p.Accent).Rotate(0f, 0f, -45f).Translate(0f, size / 2f, z));
        }
        var frame = Props.Block(new Vector3(size + 0.08f, 0.16f, size + 0.08f), p.AccentTrim);
        // The copy is taken before the frame is moved, so one band stays at the foot while the
        // other goes to the top, from 1.64 to 1.8 on a crate of 1.8.
        brace.Append(frame.Copy()).Append(frame.Translate(0f, size - 0.16f, 0f));
        root.Add("Braces", Vector3.Zero, brace);
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(size, size, size)], ObstacleKind.Breakable);
    }

    /// <summary>
    /// A cart on wheels facing the runner, with glowing lamps in front; its "Mover" part is what rushes
    /// down the lane, and the collider rides on it.
    /// </summary>
    public static WorldPiece Rushing(string name, WorldPalette p, Color body, MeshBuilder? load = null)
    {
        var root = new ModelNode(name);
        // Every visible part hangs from this node, so moving it carries the whole cart. A part
        // added to the root would stay behind.
        var mover = root.Add("Mover", Vector3.Zero);
        // The collider uses this narrower width too; only the bumper goes back to the full lane
        // block width.
        var w = TrackGauge.LaneBlockWidth - 0.2f;
        mover.Add("Tub", new Vector3(0f, 0.55f, 0f), Props.Soft(new Vector3(w, 1.2f, 2.8f), body, 0.35f).Paint(Props.Grounded(1.2f, 0.8f, 1.1f)));
        mover.Add("Bumper", new Vector3(0f, 0.55f, -1.45f), Props.Soft(new Vector3(w + 0.2f, 0.4f, 0.3f), p.Accent, 0.5f).Paint(Props.Bands(0.5f, p.Accent, White)));
        foreach (var x in new[] { -w / 2f, w / 2f })
        {
            foreach (var z in new[] { -0.9f, 0.9f })
            {
                // The tyre's outer radius is 0.32 + 0.13 = 0.45, the same as the node's height, so
                // the wheel touches the ground. Front and rear wheels on one side share a name, so
                // a search by name cannot tell them apart.
                mover.Add(x < 0 ? "WheelLeft" : "WheelRight", new Vector3(x, 0.45f, z), Shapes.Torus(0.32f, 0.13f, 10, 5).Fill(Ink).Append(Props.Blob(new Vector3(0.2f, 0.2f, 0.2f), Vector3.Zero, p.AccentTrim, 6, 4)).Rotate(0f, 0f, 90f));
            }
        }
        mover.Add("LampLeftGlow", new Vector3(-w * 0.32f, 1.35f, -1.42f), Props.Blob(new Vector3(0.2f, 0.2f, 0.08f), Vector3.Zero, new Color(1f, 0.92f, 0.55f), 8, 4));
        mover.Add("LampRightGlow", new Vector3(w * 0.32f, 1.35f, -1.42f), Props.Blob(new Vector3(0.2f, 0.2f, 0.08f), Vector3.Zero, new Color(1f, 0.92f, 0.55f), 8, 4));
        if (load is not null)
        {
            // The tub ends at 0.55 + 1.2 = 1.75, where the load's origin is placed. A load centred
            // on its origin therefore sits half sunk in the tub.
            mover.Add("Load", new Vector3(0f, 1.75f, 0.2f), load);
        }
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(w, 2.2f, 2.9f)], ObstacleKind.Rushing, 3f);
    }

    /// <summary>A stand heaped with soft round things at face height: a hit splats them on the view.</summary>
    public static WorldPiece CameraSplat(string name, WorldPalette p, Color stand, Color splat, Color splatTop)
    {
        var w = TrackGauge.LaneBlockWidth;
        var root = new ModelNode(name);
        root.Add("Stand", Vector3.Zero, Props.Block(new Vector3(w, 1f, 1.1f), stand).Paint(Props.Grounded(1f)));
        root.Add("Awning", new Vector3(0f, 2.7f, 0f), Props.Prism(w + 0.4f, 0.6f, 1.5f, p.Accent).Paint(Paint.Stripes(Vector3.UnitX, 0.5f, 0.25f, White)).Rotate(0f, 90f, 0f).Scale(1f, 1f, 1f));
        // The poles are 2.75 high and the awning starts at 2.7, so they run slightly into it.
        root.Add("PoleLeft", new Vector3(-w / 2f + 0.1f, 0f, 0.4f), Props.Post(0.07f, 2.75f, stand));
        root.Add("PoleRight", new Vector3(w / 2f - 0.1f, 0f, 0.4f), Props.Post(0.07f, 2.75f, stand));
        var heap = new MeshBuilder();
        for (var row = 0; row < 3; row++)
        {
            var count = 4 - row;
            for (var i = 0; i < count; i++)
            {
                // Centres each row on the stand: four balls sit at -0.87, -0.29, 0.29 and 0.87,
                // and the three above at -0.58, 0 and 0.58, over the gaps.
                var x = (i - ((count - 1) / 2f)) * 0.58f;
                // Each row is 0.45 higher and 0.12 further back. The gradient's limits rise by the
                // same 0.45, so every ball gets its own light top instead of one blend over the
                // whole heap.
                var ball = Props.Blob(new Vector3(0.3f, 0.27f, 0.3f), new Vector3(x, 1.25f + (row * 0.45f), -0.1f + (row * 0.12f)), splat, 10, 6)
                    .Paint(Paint.Gradient(Vector3.UnitY, 1.1f + (row * 0.45f), 1.5f + (row * 0.45f), splat, splatTop));
                heap.Append(ball);
            }
        }
        root.Add("Heap", Vector3.Zero, heap);
        // One box covers stand and heap up to 2.4; the awning above is outside it.
        return new WorldPiece(name, PieceKind.Obstacle, root, [ColliderBox.Standing(w, 2.4f, 1.1f)], ObstacleKind.CameraSplat);
    }
}
