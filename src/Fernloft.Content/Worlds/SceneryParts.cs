/*
 * Builds each prop by starting a mesh, shaping and colouring smaller parts, and appending them to
 * it, so the caller gets one mesh modelled around a ground point at y 0, with doors and windows
 * facing -z. Every call makes its own mesh and no state is kept between calls. Order matters
 * inside a method: a Paint reaches only what has been merged so far, and a Rotate turns about the
 * origin, so it comes before the Translate that places a part. RoadsideExtras hangs the meshes on
 * a strip directly or wraps them through Piece. Lamp alone returns a node tree, because its light
 * must stay a separate part.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// Quiet roadside props in soft, round, chunky shapes, coloured by the caller: trees, rocks, houses,
/// posts and lamps, reeds, ice, dunes and ruins. Each is one piece with no collider.
/// </summary>
public static class SceneryParts
{
    /// <summary>
    /// The single node takes the piece's own name, and Roadside.Flatten sorts meshes by node name,
    /// so a name ending in "Glow" would send the whole prop to the glowing mesh.
    /// </summary>
    public static WorldPiece Piece(string name, MeshBuilder mesh) => new(name, PieceKind.Scenery, new ModelNode(name, Vector3.Zero, mesh));

    public static MeshBuilder RoundTree(Color trunk, Color crown, float height = 5f)
    {
        // The trunk stops at 0.55 of the height, below the main crown's centre at 0.68, so the
        // crown hides its top. Crown sizes scale by height / 5, which is 1 at the default, but the
        // trunk's radius and the sideways offsets of the smaller crowns stay fixed.
        var m = Props.Post(0.3f, height * 0.55f, trunk, 7);
        m.Append(Props.Blob(new Vector3(1.6f, 1.4f, 1.6f) * (height / 5f), new Vector3(0f, height * 0.68f, 0f), crown, 10, 6));
        m.Append(Props.Blob(new Vector3(1f, 0.9f, 1f) * (height / 5f), new Vector3(0.8f, height * 0.55f, 0.5f), Props.Shade(crown, 0.92f), 8, 5));
        m.Append(Props.Blob(new Vector3(0.9f, 0.85f, 0.9f) * (height / 5f), new Vector3(-0.7f, height * 0.82f, -0.3f), Props.Shade(crown, 1.08f), 8, 5));
        // Painting after the last Append lets one height range cover trunk and crowns together.
        return m.Paint(Props.Grounded(height, 0.7f, 1.1f));
    }

    public static MeshBuilder Pine(Color trunk, Color needles, float height = 6f, Color? cap = null)
    {
        var m = Props.Post(0.25f, height * 0.3f, trunk, 6);
        for (var i = 0; i < 3; i++)
        {
            // At height 6 the tiers have radii 1.5, 1.12 and 0.74 and start at y 1.32, 2.64 and
            // 3.96. Each is 2.52 tall, so it overlaps the next by 1.2, and the tip ends at 6.48, a
            // little above the nominal height.
            var r = (1.5f - (i * 0.38f)) * (height / 6f);
            var tier = Props.Cone(r, height * 0.42f, Props.Shade(needles, 0.9f + (i * 0.08f)), 9).Translate(0f, height * (0.22f + (i * 0.22f)), 0f);
            if (cap is { } snow)
            {
                // Only surfaces whose normal points mostly upward take the cap colour. Painting
                // the tier before it is appended keeps the trunk out of it; with no cap the tier
                // keeps its needle colour.
                tier.Paint(Paint.Where((p, n) => n.Y > 0.55f, snow));
            }
            m.Append(tier);
        }
        return m;
    }

    public static MeshBuilder Bush(Color leaves, Color? berries = null)
    {
        var m = Props.Blob(new Vector3(1.1f, 0.8f, 0.9f), new Vector3(0f, 0.55f, 0f), leaves, 9, 5);
        m.Append(Props.Blob(new Vector3(0.75f, 0.6f, 0.7f), new Vector3(0.8f, 0.45f, 0.2f), Props.Shade(leaves, 1.08f), 8, 4));
        if (berries is { } b)
        {
            // The berries all sit at negative z, the side on which House has its door.
            foreach (var (x, y, z) in new[] { (0.3f, 1.05f, -0.5f), (-0.5f, 0.9f, -0.6f), (0.9f, 0.8f, -0.35f), (-0.1f, 0.7f, -0.85f) })
            {
                m.Append(Props.Blob(new Vector3(0.13f), new Vector3(x, y, z), b, 6, 4));
            }
        }
        return m.Paint(Props.Grounded(1.3f, 0.75f, 1.1f));
    }

    public static MeshBuilder Rocks(Color stone, float size = 1f)
    {
        // Radii, offsets and the paint range all multiply by size, so proportions hold: at 0.8 the
        // second stone sits at x 0.8, y 0.16, z 0.32.
        var m = Props.Blob(new Vector3(1.1f, 0.7f, 0.9f) * size, new Vector3(0f, 0.35f * size, 0f), stone, 7, 4);
        m.Append(Props.Blob(new Vector3(0.6f, 0.45f, 0.55f) * size, new Vector3(1f, 0.2f, 0.4f) * size, Props.Shade(stone, 1.1f), 6, 4));
        return m.Paint(Props.Grounded(1.2f * size));
    }

    public static MeshBuilder House(Color wall, Color roof, Color trim, float width = 4f, float height = 3f)
    {
        // Painted before anything is appended, so the shading stays on the walls and leaves roof,
        // door and windows in their plain colours.
        var m = Props.Block(new Vector3(width, height, width * 0.8f), wall).Paint(Props.Grounded(height, 0.85f, 1.05f));
        m.Append(Props.Prism(width * 1.2f, height * 0.7f, width * 0.95f, roof).Translate(0f, height, 0f));
        // The wall is 0.8 of the width deep, so its front lies at -0.4 of the width; the extra
        // 0.03 keeps the door's face clear of it. Door and window sizes are fixed while the
        // windows' x follows the width, so below a width of about 3.04 the windows reach in over
        // the door's sides.
        m.Append(Props.Block(new Vector3(0.9f, 1.6f, 0.1f), trim).Translate(0f, 0f, -width * 0.4f - 0.03f));
        m.Append(Props.Block(new Vector3(0.8f, 0.8f, 0.1f), new Color(1f, 0.9f, 0.55f)).Translate(width * 0.28f, height * 0.5f, -width * 0.4f - 0.03f));
        m.Append(Props.Block(new Vector3(0.8f, 0.8f, 0.1f), new Color(1f, 0.9f, 0.55f)).Translate(-width * 0.28f, height * 0.5f, -width * 0.4f - 0.03f));
        m.Append(Props.Block(new Vector3(0.5f, 1.2f, 0.5f), trim).Translate(width * 0.3f, height + 0.4f, 0.4f));
        return m;
    }

    public static MeshBuilder Fence(Color wood, float length = 4f)
    {
        var m = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Four posts make three gaps: length 4 puts them at x -2, -0.67, 0.67 and 2. The rails
            // are 0.2 longer, which covers the outer posts' radius of 0.1 at each end.
            m.Append(Props.Post(0.1f, 1.1f, wood, 6).Translate(-length / 2f + (i * length / 3f), 0f, 0f));
        }
        m.Append(Props.Block(new Vector3(length + 0.2f, 0.14f, 0.08f), Props.Shade(wood, 1.1f)).Translate(0f, 0.45f, 0f));
        m.Append(Props.Block(new Vector3(length + 0.2f, 0.14f, 0.08f), Props.Shade(wood, 1.1f)).Translate(0f, 0.85f, 0f));
        return m;
    }

    /// <summary>A post with a lamp; the lamp part glows when the piece is built with a "Glow" part.</summary>
    public static ModelNode Lamp(string name, Color pole, Color light, float height = 3.2f, bool hanging = false)
    {
        // The pole is the root's own mesh and the light a child node, since Roadside.Flatten picks
        // the glowing mesh by the "Glow" ending of a node's name. Renaming such a child would move
        // it to the solid mesh.
        var root = new ModelNode(name, Vector3.Zero, Props.Post(0.09f, height, pole, 6));
        if (hanging)
        {
            // The arm reaches towards +x, which is why RoadsideExtras.Signpost turns its hook by
            // 180 degrees on the right-hand verge.
            root.Mesh!.Append(Props.Block(new Vector3(0.9f, 0.1f, 0.1f), pole).Translate(0.4f, height - 0.1f, 0f));
            root.Add("LanternGlow", new Vector3(0.8f, height - 0.55f, 0f), Props.Soft(new Vector3(0.35f, 0.45f, 0.35f), light, 0.6f));
            root.Add("LanternHalo", new Vector3(0.8f, height - 0.35f, 0f), Shapes.Sphere(0.55f, 8, 5).Fill(Props.Shade(light, 0.35f)));
        }
        else
        {
            root.Add("LampGlow", new Vector3(0f, height, 0f), Props.Blob(new Vector3(0.25f), new Vector3(0f, 0.2f, 0f), light, 8, 5));
            // The shade joins the pole's mesh rather than the light's node, so it stays solid
            // above the glowing bulb.
            root.Mesh!.Append(Props.Cone(0.35f, 0.3f, pole, 8).Translate(0f, height + 0.35f, 0f));
        }
        return root;
    }

    public static MeshBuilder Flowers(Color stem, Color a, Color b)
    {
        var m = Props.Blob(new Vector3(0.9f, 0.25f, 0.7f), new Vector3(0f, 0.1f, 0f), stem, 8, 3);
        foreach (var (x, z, i) in new[] { (-0.5f, 0.1f, 0), (0.1f, -0.3f, 1), (0.5f, 0.3f, 2), (-0.1f, 0.4f, 3), (0.45f, -0.4f, 4) })
        {
            m.Append(Props.Post(0.03f, 0.5f, stem, 4).Translate(x, 0.1f, z));
            // Even entries take the first colour and odd ones the second, giving three blooms of a
            // and two of b.
            m.Append(Props.Blob(new Vector3(0.17f, 0.1f, 0.17f), new Vector3(x, 0.62f, z), i % 2 == 0 ? a : b, 6, 3));
        }
        return m;
    }

    public static MeshBuilder Windmill(Color wall, Color roof, Color sails)
    {
        var m = Props.Cone(1.5f, 7f, wall, 10).Paint(Props.Grounded(7f, 0.85f, 1.05f));
        m.Append(Props.Cone(1.1f, 1.6f, roof, 10).Translate(0f, 5.4f, 0f));
        for (var i = 0; i < 4; i++)
        {
            // Each sail is lifted 0.2 off the hub, turned about it to 20, 110, 200 or 290 degrees,
            // and only then moved to the hub at y 5.6. Turning after that move would swing the
            // sails around the mill's foot.
            m.Append(Props.Block(new Vector3(0.5f, 3.2f, 0.08f), sails).Translate(0f, 0.2f, 0f).Rotate(0f, 0f, (i * 90f) + 20f).Translate(0f, 5.6f, -1.2f));
        }
        return m;
    }

    public static MeshBuilder Reeds(Color stem, Color head)
    {
        var m = new MeshBuilder();
        foreach (var (x, z, h) in new[] { (0f, 0f, 1.8f), (0.3f, 0.2f, 1.4f), (-0.3f, 0.15f, 1.6f), (0.1f, -0.3f, 1.2f), (-0.2f, -0.25f, 2f) })
        {
            m.Append(Props.Post(0.04f, h, stem, 4).Translate(x, 0f, z));
            m.Append(Shapes.Capsule(0.08f, 0.4f, 5, 2).Fill(head).Translate(x, h, z));
        }
        return m;
    }

    public static MeshBuilder Mushroom(Color cap, Color stem, float size = 1f)
    {
        var m = Props.Post(0.25f * size, 1.2f * size, stem, 8);
        // The spots are painted on the cap before it is appended, so the stem stays plain.
        m.Append(Props.Blob(new Vector3(0.9f, 0.5f, 0.9f) * size, new Vector3(0f, 1.2f * size, 0f), cap, 10, 5).Paint(Paint.Spots(0.35f * size, 0.12f * size, new Color(1f, 0.96f, 0.88f), 5)));
        return m;
    }

    public static MeshBuilder StiltHut(Color wood, Color roof, Color window)
    {
        var m = new MeshBuilder();
        foreach (var (x, z) in new[] { (-1.2f, -1f), (1.2f, -1f), (-1.2f, 1f), (1.2f, 1f) })
        {
            m.Append(Props.Post(0.12f, 1.6f, Props.Shade(wood, 0.8f), 5).Translate(x, 0f, z));
        }
        // The floor starts at 1.5 while the stilts end at 1.6, and the roof starts 0.1 below the
        // wall top, so the parts sink into each other and leave no gap.
        m.Append(Props.Block(new Vector3(3f, 2f, 2.6f), wood).Translate(0f, 1.5f, 0f));
        m.Append(Props.Cone(2.4f, 2f, roof, 8).Translate(0f, 3.4f, 0f));
        m.Append(Props.Block(new Vector3(0.6f, 0.6f, 0.1f), window).Translate(0f, 2.3f, -1.32f));
        return m;
    }

    public static MeshBuilder DeadTree(Color bark, float height = 4.5f)
    {
        var m = Shapes.Limb(0.35f, 0.12f, height, 7, 2).Fill(bark).Rotate(180f, 0f, 0f);
        // Branches attach at fractions of the height but keep their own length and thickness, so a
        // taller tree spreads them out without growing them.
        m.Append(Shapes.Limb(0.15f, 0.05f, 1.6f, 5, 1).Fill(bark).Rotate(180f, 0f, -50f).Translate(0f, height * 0.55f, 0f));
        m.Append(Shapes.Limb(0.13f, 0.05f, 1.3f, 5, 1).Fill(bark).Rotate(180f, 0f, 55f).Translate(0f, height * 0.7f, 0f));
        m.Append(Shapes.Limb(0.12f, 0.04f, 1.1f, 5, 1).Fill(bark).Rotate(150f, 90f, 0f).Translate(0f, height * 0.45f, 0f));
        return m.Paint(Props.Grounded(height, 0.7f, 1.1f));
    }

    public static MeshBuilder IceSpire(Color ice, float height = 4f)
    {
        var m = Props.Cone(0.9f, height, ice, 6);
        m.Append(Props.Cone(0.5f, height * 0.6f, Props.Shade(ice, 1.1f), 5).Rotate(0f, 0f, 18f).Translate(0.8f, 0f, 0.2f));
        m.Append(Props.Cone(0.45f, height * 0.45f, Props.Shade(ice, 0.95f), 5).Rotate(0f, 0f, -22f).Translate(-0.7f, 0f, -0.1f));
        return m.Paint(Paint.Gradient(Vector3.UnitY, 0f, height, Props.Shade(ice, 0.85f), Props.Mix(ice, new Color(1f, 1f, 1f), 0.5f)));
    }

    public static MeshBuilder Igloo(Color snow, Color door)
    {
        // Points are radius and height; starting and ending at radius 0 closes the turned shape at
        // floor and apex.
        Vector2[] dome = [new(0f, 0f), new(2f, 0f), new(1.95f, 0.6f), new(1.7f, 1.2f), new(1.2f, 1.7f), new(0.6f, 1.95f), new(0f, 2f)];
        var m = Shapes.Lathe(dome, 12).Fill(snow).Paint(Paint.Stripes(Vector3.UnitY, 0.5f, 0.05f, Props.Shade(snow, 0.88f)));
        m.Append(Props.Soft(new Vector3(1.1f, 1.2f, 1.2f), snow, 0.6f).Translate(0f, 0f, -1.8f));
        m.Append(Props.Block(new Vector3(0.6f, 0.8f, 0.1f), door).Translate(0f, 0f, -2.42f));
        return m;
    }

    public static MeshBuilder Cactus(Color green, Color flower)
    {
        // A capsule is centred on its origin, unlike a post, so the trunk is raised by half its
        // 3.2 height to stand on the ground.
        var m = Shapes.Capsule(0.4f, 3.2f, 8, 3).Fill(green).Translate(0f, 1.6f, 0f);
        m.Append(Shapes.Capsule(0.25f, 1.2f, 6, 2).Fill(green).Translate(0.75f, 2f, 0f));
        m.Append(Props.Block(new Vector3(0.5f, 0.3f, 0.3f), green).Translate(0.45f, 1.35f, 0f));
        m.Append(Shapes.Capsule(0.22f, 1f, 6, 2).Fill(green).Translate(-0.7f, 1.6f, 0f));
        m.Append(Props.Block(new Vector3(0.45f, 0.25f, 0.25f), green).Translate(-0.4f, 1.1f, 0f));
        m.Append(Props.Blob(new Vector3(0.18f), new Vector3(0f, 3.25f, 0f), flower, 6, 4));
        return m.Paint(Paint.Stripes(Vector3.UnitX, 0.2f, 0.04f, Props.Shade(green, 0.8f))).Paint(Props.Grounded(3.2f, 0.8f, 1.1f));
    }

    public static MeshBuilder Palm(Color trunk, Color leaves, float height = 5.5f)
    {
        var m = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            // Each segment shifts 0.12 further along x, so the trunk leans; the leaves are placed
            // at 0.6, where a sixth segment would come.
            m.Append(Shapes.Ellipsoid(new Vector3(0.3f, height / 10f, 0.3f), 6, 3).Fill(i % 2 == 0 ? trunk : Props.Shade(trunk, 0.85f)).Translate(i * 0.12f, (i + 0.5f) * height / 5f, 0f));
        }
        for (var i = 0; i < 6; i++)
        {
            // The leaf is pushed outward, tilted down, then turned in 60 degree steps, so six of
            // them close the circle before the crown is lifted to the top.
            m.Append(Shapes.Ellipsoid(new Vector3(1.4f, 0.08f, 0.35f), 6, 3).Fill(leaves).Translate(1.3f, 0f, 0f).Rotate(0f, 0f, -25f).Rotate(0f, i * 60f, 0f).Translate(0.6f, height, 0f));
        }
        return m;
    }

    public static MeshBuilder Column(Color stone, float height = 4f, bool broken = false)
    {
        var m = Props.Block(new Vector3(1.3f, 0.4f, 1.3f), Props.Shade(stone, 0.9f));
        m.Append(Props.Post(0.45f, height, stone, 10).Paint(Paint.Stripes(new Vector3(1f, 0f, 1f), 0.3f, 0.06f, Props.Shade(stone, 0.85f))).Translate(0f, 0.4f, 0f));
        // Broken swaps the capital for a fallen drum beside the base; the shaft keeps its full
        // height, so a stump needs a smaller height from the caller.
        if (broken)
        {
            m.Append(Props.Post(0.45f, 0.9f, stone, 10).Rotate(0f, 0f, 80f).Translate(1.2f, 0.45f, 0.6f));
        }
        else
        {
            m.Append(Props.Block(new Vector3(1.2f, 0.35f, 1.2f), Props.Shade(stone, 1.05f)).Translate(0f, height + 0.4f, 0f));
        }
        return m.Paint(Props.Grounded(height + 0.8f, 0.8f, 1.05f));
    }

    public static MeshBuilder Tent(Color cloth, Color stripe, Color pole)
    {
        var m = Props.Cone(1.8f, 2.6f, cloth, 8).Paint(Paint.Stripes(new Vector3(1f, 0f, 0f), 0.9f, 0.35f, stripe));
        m.Append(Props.Post(0.05f, 3.2f, pole, 4));
        m.Append(Props.Plate(Props.Polygon(3, 0.3f), 0.03f, stripe).Translate(0.2f, 3.1f, 0f));
        return m;
    }

    public static MeshBuilder Urns(Color clay, Color band)
    {
        Vector2[] profile = [new(0f, 0f), new(0.35f, 0f), new(0.6f, 0.4f), new(0.55f, 0.9f), new(0.28f, 1.15f), new(0.35f, 1.3f), new(0f, 1.3f)];
        var m = Shapes.Lathe(profile, 10).Fill(clay).Paint(Paint.Stripes(Vector3.UnitY, 10f, 1.3f, band, 0.08f));
        // Scaling before moving keeps the smaller urn at x 0.9; the other way round it would land
        // at 0.63, inside the first one's reach.
        m.Append(Shapes.Lathe(profile, 8).Fill(Props.Shade(clay, 0.9f)).Scale(0.7f, 0.7f, 0.7f).Translate(0.9f, 0f, 0.3f));
        return m;
    }

    /// <summary>
    /// The centre sits 15% of the height below ground, which buries the widest part so the mound
    /// rises straight out of the soil.
    /// </summary>
    public static MeshBuilder Mound(Color sand, float width, float height)
        => Props.Blob(new Vector3(width, height, width * 0.7f), new Vector3(0f, -height * 0.15f, 0f), sand, 10, 5).Paint(Props.Grounded(height, 0.9f, 1.05f));

    /// <summary>A wide low backdrop of the ground colour with big silhouettes, fading into the fog.</summary>
    public static MeshBuilder Apron(Color near, Color far)
    {
        var m = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // This edge starts at the x and the height of 0.9 where Roadside.Verges ends, so
            // change both together or a gap opens. The two banks also share height and colour at x
            // 40.
            Props.Bank(m, side * TrackGauge.VergeHalfWidth, 0.9f, side * 40f, 1.6f, -30f, 260f, near, Props.Mix(near, far, 0.5f));
            Props.Bank(m, side * 40f, 1.6f, side * 170f, 4f, -30f, 260f, Props.Mix(near, far, 0.5f), far);
        }
        // The far ground begins at z 200, before the banks end at 260, so the two overlap.
        Props.Slab(m, -170f, 170f, 200f, 300f, 2f, far, far);
        return m;
    }
}
