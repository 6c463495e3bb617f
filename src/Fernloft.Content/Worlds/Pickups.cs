using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Data;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>
/// What the runner collects, shared by every world so the player learns each once: the gold coin, an
/// arch of coins, the letters A to Z in bubbles, and a glowing bubble for each special pickup. All carry
/// trigger colliders and glow unlit with an additive halo.
/// </summary>
public static class Pickups
{
    public const string CoinName = "Coin";
    public const string ChanceName = "ChanceCoinStack";

    /// <summary>The words the letters spell; a run plays the first, which the run's interface also shows before any word is announced.</summary>
    public static readonly string[] Words = ["VELK"];

    public static readonly Color Gold = new(1f, 0.78f, 0.18f);
    public static readonly Color GoldLight = new(1f, 0.95f, 0.55f);

    /// <summary>The special pickups: template name, glow colour and the emblem drawn inside the bubble.</summary>
    public static readonly (string Name, Color Glow, string Emblem)[] Specials =
    [
        ("Powerup_Magnet", new Color(0.95f, 0.25f, 0.3f), "magnet"),
        ("Powerup_Shield", new Color(0.35f, 0.7f, 1f), "shield"),
        ("Powerup_Multiplier", new Color(1f, 0.55f, 0.1f), "star"),
        ("Powerup_TractorBeam", new Color(0.45f, 1f, 0.6f), "ring"),
        ("Powerup_SpringShoes", new Color(0.8f, 0.45f, 1f), "spring"),
        ("Powerup_SpeedBoost", new Color(1f, 0.9f, 0.2f), "bolt"),
        ("CU_Premium", new Color(0.25f, 0.95f, 0.55f), "gem"),
        ("CU_Key", new Color(1f, 0.8f, 0.3f), "key"),
        ("CO_Treasure", new Color(1f, 0.65f, 0.25f), "chest"),
    ];

    /// <summary>The power-up a special pickup template carries, with its chart row, or null for another template.</summary>
    public static (TovikObject_Powerup.PowerupType Type, string DefId)? PowerupKind(string name) => name switch
    {
        "Powerup_Magnet" => (TovikObject_Powerup.PowerupType.MAGNET, PowerupDefDefines.MAGNET),
        "Powerup_Shield" => (TovikObject_Powerup.PowerupType.ARMOR, PowerupDefDefines.SHIELD),
        "Powerup_Multiplier" => (TovikObject_Powerup.PowerupType.MULTIPLIER, PowerupDefDefines.MULTIPLIER),
        "Powerup_TractorBeam" => (TovikObject_Powerup.PowerupType.TRACTOR_BEAM, PowerupDefDefines.TRACTORBEAM),
        "Powerup_SpringShoes" => (TovikObject_Powerup.PowerupType.SPRING_SHOES, PowerupDefDefines.SPRINGSHOES),
        "Powerup_SpeedBoost" => (TovikObject_Powerup.PowerupType.SPEED_BOOST, PowerupDefDefines.SPEEDBOOST),
        _ => null,
    };

    /// <summary>A spinning gold disc with a raised rim and star, standing upright, facing the runner.</summary>
    public static WorldPiece Coin()
    {
        var root = new ModelNode(CoinName);
        root.Add("FaceGlow", new Vector3(0f, 1f, 0f), CoinMesh(0.5f));
        root.Add("Halo", new Vector3(0f, 1f, 0.05f), Disc(0.75f, new Color(0.55f, 0.4f, 0.05f)));
        return new WorldPiece(CoinName, PieceKind.Pickup, root, [new ColliderBox(new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0.6f), Trigger: true)]);
    }

    /// <summary>Seven coins along a jump's arc over three rows, the middle one highest.</summary>
    public static WorldPiece CoinArch()
    {
        var root = new ModelNode("CoinArch");
        var colliders = new List<ColliderBox>();
        const int Count = 7;
        var coin = CoinMesh(0.42f, rim: false);
        for (var i = 0; i < Count; i++)
        {
            var t = i / (Count - 1f);
            var z = t * 3f * TrackGauge.RowLength;
            var y = 1f + (3.2f * 4f * t * (1f - t));
            root.Add("Coin" + i + "Glow", new Vector3(0f, y, z), coin.Copy());
            colliders.Add(new ColliderBox(new Vector3(0f, y, z), new Vector3(0.9f, 0.9f, 0.6f), Trigger: true));
        }
        return new WorldPiece("CoinArch", PieceKind.Pickup, root, colliders, length: 3f * TrackGauge.RowLength);
    }

    /// <summary>
    /// A letter in a clear bubble, named by its character: a bold glyph in its own colour behind a thin veil
    /// and a glowing ring, so it reads against a bright road and from its side as it turns.
    /// </summary>
    public static WorldPiece Letter(char letter)
    {
        var name = letter.ToString();
        var root = new ModelNode(name);
        var hue = LetterHue(letter);
        root.Add("BubbleVeil", new Vector3(0f, 1.3f, 0f), Shapes.Sphere(0.62f, 12, 8).Fill(new Color(1f, 1f, 1f, 0.28f)));
        root.Add("RingGlow", new Vector3(0f, 1.3f, 0f), Shapes.Torus(0.64f, 0.045f, 20, 4).Fill(Props.Mix(hue, new Color(1f, 1f, 1f), 0.35f)).Rotate(90f, 0f, 0f));
        root.Add("GlyphGlow", new Vector3(0f, 1.3f, 0f), Glyph(letter, hue));
        root.Add("ShineGlow", new Vector3(-0.25f, 1.58f, -0.4f), Shapes.Ellipsoid(new Vector3(0.12f, 0.07f, 0.03f), 6, 3).Fill(new Color(1f, 1f, 1f)).Rotate(0f, 0f, 35f));
        return new WorldPiece(name, PieceKind.Pickup, root, [new ColliderBox(new Vector3(0f, 1.3f, 0f), new Vector3(1.2f, 1.2f, 0.8f), Trigger: true)]);
    }

    /// <summary>A special pickup: a glowing bubble round an emblem of its kind.</summary>
    public static WorldPiece Special(string name, Color glow, string emblem)
    {
        var root = new ModelNode(name);
        root.Add("BubbleHalo", new Vector3(0f, 1.4f, 0f), Shapes.Sphere(0.75f, 14, 9).Fill(Props.Shade(glow, 0.55f)));
        root.Add("EmblemGlow", new Vector3(0f, 1.4f, 0f), Emblem(emblem, glow));
        root.Add("RingGlow", new Vector3(0f, 1.4f, 0f), Shapes.Torus(0.82f, 0.05f, 20, 4).Fill(Props.Mix(glow, new Color(1f, 1f, 1f), 0.15f)).Rotate(90f, 0f, 0f));
        return new WorldPiece(name, PieceKind.Pickup, root, [new ColliderBox(new Vector3(0f, 1.4f, 0f), new Vector3(1.4f, 1.4f, 0.9f), Trigger: true)]);
    }

    /// <summary>A stack of coins on a little plinth that appears only sometimes: the chance object.</summary>
    public static WorldPiece ChanceStack()
    {
        var root = new ModelNode(ChanceName);
        var stack = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            stack.Append(Props.Post(0.42f, 0.14f, i % 2 == 0 ? Gold : GoldLight, 12).Translate(0.03f * (i % 3), 0.55f + (i * 0.15f), 0f));
        }
        root.Add("StackGlow", Vector3.Zero, stack);
        root.Add("Plinth", Vector3.Zero, Props.Soft(new Vector3(1f, 0.55f, 1f), new Color(0.55f, 0.35f, 0.7f), 0.4f));
        root.Add("Halo", new Vector3(0f, 1f, 0f), Disc(0.9f, new Color(0.45f, 0.32f, 0.05f)).Rotate(0f, 0f, 0f));
        return new WorldPiece(ChanceName, PieceKind.Pickup, root, [new ColliderBox(new Vector3(0f, 0.9f, 0f), new Vector3(1.1f, 1.4f, 1.1f), Trigger: true)]);
    }

    /// <summary>Letters from A to Z.</summary>
    public static IEnumerable<WorldPiece> Letters()
    {
        for (var c = 'A'; c <= 'Z'; c++)
        {
            yield return Letter(c);
        }
    }

    private static MeshBuilder CoinMesh(float radius, bool rim = true)
    {
        var m = Props.Post(radius, 0.14f, Gold, rim ? 16 : 10).Translate(0f, -0.07f, 0f).Rotate(90f, 0f, 0f);
        if (rim)
        {
            m.Append(Shapes.Torus(radius * 0.8f, 0.035f, 16, 4).Fill(GoldLight).Rotate(90f, 0f, 0f).Translate(0f, 0f, -0.08f));
        }
        m.Append(Props.Plate(Props.Star(5, radius * 0.5f, radius * 0.22f), 0.18f, GoldLight, 0.02f));
        return m;
    }

    private static MeshBuilder Disc(float radius, Color color)
    {
        var m = new MeshBuilder();
        var centre = m.AddVertex(Vector3.Zero, -Vector3.UnitZ, color);
        const int Segments = 16;
        for (var i = 0; i < Segments; i++)
        {
            var a = 2f * MathF.PI * i / Segments;
            m.AddVertex(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f), -Vector3.UnitZ, new Color(0f, 0f, 0f));
        }
        for (var i = 0; i < Segments; i++)
        {
            m.AddTriangle(centre, 1 + ((i + 1) % Segments), 1 + i);
        }
        return m;
    }

    private static Color LetterHue(char letter)
    {
        Color[] hues = [new(1f, 0.45f, 0.55f), new(0.4f, 0.75f, 1f), new(0.55f, 0.95f, 0.45f), new(1f, 0.7f, 0.25f), new(0.8f, 0.55f, 1f)];
        return hues[(letter - 'A') % hues.Length];
    }

    /// <summary>The letter built from chunky strokes on a 3 by 5 grid, facing the runner.</summary>
    private static MeshBuilder Glyph(char letter, Color hue)
    {
        var rows = LetterGrid.Rows(letter);
        var m = new MeshBuilder();
        var ink = Props.Shade(hue, 0.8f);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                if (rows[r][c] == '#')
                {
                    m.Append(Props.Block(new Vector3(0.2f, 0.16f, 0.2f), ink).Translate((c - 1) * 0.2f, (2 - r) * 0.16f - 0.08f, -0.1f));
                }
            }
        }
        return m;
    }

    private static MeshBuilder Emblem(string emblem, Color glow)
    {
        var light = Props.Mix(glow, new Color(1f, 1f, 1f), 0.6f);
        return emblem switch
        {
            "magnet" => Shapes.Torus(0.3f, 0.09f, 12, 5).Fill(light).Rotate(90f, 0f, 0f).Append(Props.Block(new Vector3(0.18f, 0.2f, 0.18f), new Color(0.9f, 0.9f, 0.95f)).Translate(-0.3f, -0.3f, 0f)).Append(Props.Block(new Vector3(0.18f, 0.2f, 0.18f), new Color(0.9f, 0.9f, 0.95f)).Translate(0.3f, -0.3f, 0f)),
            "shield" => Props.Plate([new(-0.35f, 0.35f), new(0.35f, 0.35f), new(0.3f, -0.1f), new(0f, -0.42f), new(-0.3f, -0.1f)], 0.14f, light),
            "star" => Props.Plate(Props.Star(5, 0.42f, 0.18f), 0.14f, light),
            "ring" => Shapes.Torus(0.32f, 0.08f, 14, 5).Fill(light).Rotate(90f, 0f, 0f).Append(Props.Blob(new Vector3(0.12f), Vector3.Zero, light, 8, 4)),
            "spring" => Spring(light),
            "bolt" => Props.Plate([new(0.1f, 0.45f), new(-0.25f, 0f), new(0f, 0f), new(-0.1f, -0.45f), new(0.25f, 0.05f), new(0f, 0.05f)], 0.14f, light),
            "gem" => Props.Plate(Props.Polygon(6, 0.36f, 1.25f), 0.3f, light, 0.1f),
            "key" => Shapes.Torus(0.14f, 0.05f, 10, 4).Fill(light).Rotate(90f, 0f, 0f).Translate(0f, 0.22f, 0f).Append(Props.Block(new Vector3(0.08f, 0.45f, 0.08f), light).Translate(0f, -0.35f, 0f)).Append(Props.Block(new Vector3(0.16f, 0.07f, 0.08f), light).Translate(0.1f, -0.3f, 0f)),
            "heart" => Props.Blob(new Vector3(0.2f), new Vector3(-0.15f, 0.1f, 0f), light, 8, 5).Append(Props.Blob(new Vector3(0.2f), new Vector3(0.15f, 0.1f, 0f), light, 8, 5)).Append(Props.Cone(0.3f, 0.4f, light, 8).Rotate(180f, 0f, 0f).Translate(0f, 0.12f, 0f)),
            "treat" => Props.Cone(0.2f, 0.45f, new Color(0.85f, 0.6f, 0.35f), 8).Rotate(180f, 0f, 0f).Translate(0f, 0.05f, 0f).Append(Props.Blob(new Vector3(0.24f), new Vector3(0f, 0.15f, 0f), light, 8, 5)),
            _ => Props.Block(new Vector3(0.6f, 0.4f, 0.4f), light).Translate(0f, -0.25f, 0f).Append(Props.Soft(new Vector3(0.6f, 0.25f, 0.4f), glow, 0.8f).Translate(0f, 0.12f, 0f)),
        };
    }

    private static MeshBuilder Spring(Color color)
    {
        var m = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            m.Append(Shapes.Torus(0.25f, 0.06f, 12, 4).Fill(color).Translate(0f, -0.25f + (i * 0.22f), 0f));
        }
        return m.Rotate(-20f, 0f, 0f);
    }
}
