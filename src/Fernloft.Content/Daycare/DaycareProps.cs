using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Rendering;
using static Fernloft.Content.Daycare.DaycarePalette;

namespace Fernloft.Content.Daycare;

/// <summary>
/// The daycare's furniture and toys as meshes standing on y = 0 and facing -z (towards the camera):
/// soft, chunky and few triangles each.
/// </summary>
public static class DaycareProps
{
    /// <summary>A round pet bed: a fat ring of cushion round a soft base.</summary>
    public static MeshBuilder PetBed(float radius = 0.6f)
    {
        var m = Shapes.Torus(radius, 0.17f, 22, 8).Fill(Cushion).Translate(0f, 0.18f, 0f);
        m.Append(Shapes.Ellipsoid(new Vector3(radius, 0.1f, radius), 20, 6).Fill(CushionEdge).Translate(0f, 0.08f, 0f));
        return m.Paint(Props.Grounded(0.4f, 0.85f, 1.05f));
    }

    /// <summary>An oval rug with a light border, lying flat.</summary>
    public static MeshBuilder Rug(Vector2 radii, Color color)
    {
        var m = Shapes.Ellipsoid(new Vector3(radii.X, 0.02f, radii.Y), 28, 4).Fill(RugEdge).Translate(0f, 0.01f, 0f);
        m.Append(Shapes.Ellipsoid(new Vector3(radii.X - 0.25f, 0.02f, radii.Y - 0.25f), 28, 4).Fill(color).Translate(0f, 0.025f, 0f));
        return m;
    }

    /// <summary>A flat play mat with a road across it and a dashed line, for the vehicle corner.</summary>
    public static MeshBuilder RoadMat(float width, float depth)
    {
        var m = Props.Soft(new Vector3(width, 0.04f, depth), Green, 0.2f);
        m.Append(Props.Block(new Vector3(width * 0.94f, 0.02f, depth * 0.42f), Road).Translate(0f, 0.04f, 0f));
        for (var x = -width * 0.4f; x <= width * 0.4f; x += width * 0.16f)
        {
            m.Append(Props.Block(new Vector3(width * 0.07f, 0.01f, 0.08f), RoadLine).Translate(x, 0.06f, 0f));
        }
        return m;
    }

    public static MeshBuilder TrafficCone(float height = 0.6f)
    {
        var m = Props.Block(new Vector3(height * 0.8f, 0.06f, height * 0.8f), Red);
        m.Append(Props.Cone(height * 0.3f, height, new Color(1f, 0.55f, 0.2f), 12).Translate(0f, 0.06f, 0f));
        m.Append(Shapes.Torus(height * 0.18f, 0.035f, 12, 4).Fill(Trim).Translate(0f, height * 0.45f, 0f));
        return m;
    }

    /// <summary>A short stack of toy tyres.</summary>
    public static MeshBuilder Tyres(int count = 3)
    {
        var m = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            m.Append(Shapes.Torus(0.34f, 0.14f, 16, 6).Fill(new Color(0.25f, 0.25f, 0.3f)).Translate(0.03f * i, 0.14f + (i * 0.26f), 0f));
        }
        return m;
    }

    /// <summary>A plant in a round pot with a few blobby leaves.</summary>
    public static MeshBuilder Plant(float height = 1.3f)
    {
        Vector2[] pot = [new(0f, 0f), new(0.26f, 0f), new(0.34f, 0.42f), new(0.38f, 0.46f), new(0f, 0.46f)];
        var m = Shapes.Lathe(pot, 14).Fill(Pot);
        m.Append(Props.Blob(new Vector3(0.38f, height * 0.35f, 0.38f), new Vector3(0f, 0.46f + (height * 0.3f), 0f), Leaf, 10, 6));
        m.Append(Props.Blob(new Vector3(0.26f, height * 0.24f, 0.26f), new Vector3(0.26f, 0.5f + (height * 0.2f), -0.1f), Props.Shade(Leaf, 1.15f), 8, 5));
        m.Append(Props.Blob(new Vector3(0.22f, height * 0.2f, 0.22f), new Vector3(-0.24f, 0.5f + (height * 0.16f), -0.06f), Props.Shade(Leaf, 0.9f), 8, 5));
        return m;
    }

    /// <summary>A floor lamp with a warm shade.</summary>
    public static MeshBuilder FloorLamp(float height = 2.6f)
    {
        var m = Shapes.Ellipsoid(new Vector3(0.32f, 0.06f, 0.32f), 14, 4).Fill(Wood).Translate(0f, 0.06f, 0f);
        m.Append(Props.Post(0.05f, height - 0.5f, Wood, 8));
        Vector2[] shade = [new(0.45f, 0f), new(0.26f, 0.5f), new(0f, 0.5f)];
        m.Append(Shapes.Lathe(shade, 16).Fill(Lamp).Translate(0f, height - 0.55f, 0f));
        return m;
    }

    /// <summary>A wall shelf with toy blocks and a ball on it.</summary>
    public static MeshBuilder ToyShelf(float width = 2.4f)
    {
        var m = Props.Soft(new Vector3(width, 0.12f, 0.45f), WoodLight, 0.2f);
        Color[] blocks = [Red, Yellow, Blue, Green, Purple];
        var ball = width / 2f - 0.35f;
        var x = -width / 2f + 0.3f;
        // As many blocks (up to four) as stand clear of the ball at the right end, so none cuts into it.
        for (var i = 0; i < 4; i++)
        {
            var s = 0.32f + (0.04f * (i % 2));
            if (x + (s * 0.72f) > ball - 0.26f)
            {
                break;
            }
            m.Append(Props.Soft(new Vector3(s, s, s), blocks[i % blocks.Length], 0.25f).Rotate(0f, 12f * i, 0f).Translate(x, 0.12f, 0f));
            x += s + 0.08f;
        }
        m.Append(Shapes.Sphere(0.22f, 12, 8).Fill(Red).Paint(Paint.Stripes(Vector3.UnitY, 0.3f, 0.08f, Cream)).Translate(ball, 0.34f, 0f));
        return m;
    }

    /// <summary>A toy chest with a rounded lid and a heart on the front.</summary>
    public static MeshBuilder ToyChest()
    {
        var m = Props.Soft(new Vector3(1.5f, 0.8f, 0.8f), new Color(0.5f, 0.7f, 0.95f), 0.18f);
        m.Append(Props.Soft(new Vector3(1.6f, 0.16f, 0.88f), Trim, 0.3f).Translate(0f, 0.8f, 0f));
        Vector2[] heart = [new(0f, -0.14f), new(0.14f, 0.02f), new(0.1f, 0.12f), new(0f, 0.07f), new(-0.1f, 0.12f), new(-0.14f, 0.02f)];
        m.Append(Props.Plate(heart, 0.04f, Red).Translate(0f, 0.44f, -0.41f));
        return m;
    }

    /// <summary>A bone-shaped chew toy lying on the floor.</summary>
    public static MeshBuilder Bone()
    {
        var m = Shapes.Capsule(0.07f, 0.5f, 8, 3).Fill(Cream).Rotate(0f, 0f, 90f);
        foreach (var x in new[] { -0.25f, 0.25f })
        {
            foreach (var z in new[] { -0.06f, 0.06f })
            {
                m.Append(Shapes.Sphere(0.08f, 8, 6).Fill(Cream).Translate(x, 0f, z));
            }
        }
        return m.Translate(0f, 0.08f, 0f);
    }

    /// <summary>A food bowl with kibble in it.</summary>
    public static MeshBuilder Bowl()
    {
        Vector2[] bowl = [new(0f, 0f), new(0.22f, 0f), new(0.3f, 0.16f), new(0.26f, 0.18f), new(0f, 0.12f)];
        var m = Shapes.Lathe(bowl, 16).Fill(Red);
        m.Append(Shapes.Ellipsoid(new Vector3(0.22f, 0.05f, 0.22f), 12, 4).Fill(new Color(0.62f, 0.4f, 0.25f)).Translate(0f, 0.14f, 0f));
        return m;
    }

    /// <summary>A ball of yarn in a basket.</summary>
    public static MeshBuilder YarnBasket()
    {
        Vector2[] basket = [new(0f, 0f), new(0.34f, 0f), new(0.42f, 0.34f), new(0.38f, 0.36f), new(0f, 0.3f)];
        var m = Shapes.Lathe(basket, 14).Fill(WoodLight).Paint(Paint.Stripes(Vector3.UnitY, 0.1f, 0.03f, Wood));
        m.Append(Shapes.Sphere(0.2f, 10, 8).Fill(Purple).Translate(-0.1f, 0.4f, 0f));
        m.Append(Shapes.Sphere(0.17f, 10, 8).Fill(Curtain).Translate(0.15f, 0.38f, 0.06f));
        return m;
    }

    /// <summary>A bookshelf with rows of chunky books.</summary>
    public static MeshBuilder Bookshelf(float width = 1.8f, float height = 2.4f)
    {
        var m = Props.Block(new Vector3(width, height, 0.5f), Wood).Translate(0f, 0f, 0.05f);
        Color[] books = [Red, Blue, Yellow, Green, Purple, Cream];
        var shelves = 3;
        for (var s = 0; s < shelves; s++)
        {
            var y = 0.2f + (s * (height - 0.3f) / shelves);
            m.Append(Props.Block(new Vector3(width - 0.16f, 0.06f, 0.46f), WoodLight).Translate(0f, y, -0.02f));
            var x = -width / 2f + 0.16f;
            var i = s * 2;
            while (x < (width / 2f) - 0.3f)
            {
                var w = 0.12f + (0.04f * ((i * 7) % 3));
                var h = 0.42f + (0.08f * ((i * 5) % 3));
                m.Append(Props.Block(new Vector3(w, h, 0.34f), books[i % books.Length]).Translate(x + (w / 2f), y + 0.06f, -0.06f));
                x += w + 0.02f;
                i++;
            }
        }
        return m;
    }

    /// <summary>A picture frame on a wall (its back at z = 0) with a simple painted scene.</summary>
    public static MeshBuilder Picture(Vector2 size, Color scene, Color accent)
    {
        var m = Props.Block(new Vector3(size.X, size.Y, 0.08f), WoodLight).Translate(0f, -size.Y / 2f, -0.04f);
        m.Append(Props.Block(new Vector3(size.X - 0.16f, size.Y - 0.16f, 0.02f), scene).Translate(0f, -(size.Y - 0.16f) / 2f, -0.09f));
        m.Append(Shapes.Sphere(MathF.Min(size.X, size.Y) * 0.18f, 10, 6).Scale(1f, 1f, 0.2f).Fill(accent).Translate(0f, 0f, -0.11f));
        return m;
    }

    /// <summary>A paw print on a round plaque, for the wall above the pet's bed.</summary>
    public static MeshBuilder PawPlaque(float radius = 0.5f)
    {
        var m = Shapes.Ellipsoid(new Vector3(radius, radius, 0.05f), 20, 4).Fill(Trim);
        m.Append(Shapes.Ellipsoid(new Vector3(radius * 0.36f, radius * 0.3f, 0.03f), 12, 3).Fill(Curtain).Translate(0f, -radius * 0.2f, -0.05f));
        foreach (var (x, y) in new[] { (-0.42f, 0.16f), (-0.16f, 0.42f), (0.16f, 0.42f), (0.42f, 0.16f) })
        {
            m.Append(Shapes.Ellipsoid(new Vector3(radius * 0.13f, radius * 0.15f, 0.03f), 8, 3).Fill(Curtain).Translate(x * radius, y * radius, -0.05f));
        }
        return m;
    }

    /// <summary>A small round side table.</summary>
    public static MeshBuilder SideTable()
    {
        var m = Props.Post(0.07f, 0.7f, Wood, 8);
        m.Append(Shapes.Ellipsoid(new Vector3(0.42f, 0.06f, 0.42f), 16, 4).Fill(WoodLight).Translate(0f, 0.72f, 0f));
        m.Append(Shapes.Ellipsoid(new Vector3(0.28f, 0.04f, 0.28f), 12, 3).Fill(Wood).Translate(0f, 0.04f, 0f));
        // A mug of cocoa for whoever rocks Tozzle to sleep.
        Vector2[] mug = [new(0f, 0f), new(0.1f, 0f), new(0.1f, 0.18f), new(0f, 0.18f)];
        m.Append(Shapes.Lathe(mug, 10).Fill(Cream).Translate(0.1f, 0.78f, 0f));
        return m;
    }
}
