using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Run.Player;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>
/// The living bits of each world's roadside, added to a few strips: Veldora's flower beds that bloom
/// differently each pass and a mole that peeks out as the runner nears, Morrowfen's signpost that carries
/// a lantern template of its own, Duneholt's verge where a pot or a cactus sometimes stands, and Frostane's
/// ice gems that wink out in a sparkle as the runner goes by and are whole again the next time round.
/// They sit beyond the verge's kerb, so they never meet the runner.
/// </summary>
public static class RoadsideExtras
{
    public const float MolePeekDistance = 32f;
    public const float GemWinkSeconds = 0.35f;
    public const float DuneholtChance = 0.5f;

    /// <summary>Adds the extras of the strip at this index, if it has any; extra templates it refers to are returned for the bundle.</summary>
    public static IReadOnlyList<Entity> Dress(World world, int stripIndex, Entity strip)
    {
        var extra = new List<Entity>();
        switch (world.Prefix, stripIndex)
        {
            case ("VEL", 2):
                FlowerBeds(strip, world.Palette);
                break;
            case ("VEL", 8):
                Mole(strip, world.Palette);
                break;
            case ("MOR", 5):
                extra.Add(Signpost(strip, world));
                break;
            case ("DUN", 3):
                extra.AddRange(ChanceSpot(strip, world));
                break;
            case ("FRO", 6):
                GemNode(strip);
                break;
        }
        return extra;
    }

    private static Entity Part(string name, Transform parent, Vector3 at, MeshBuilder mesh)
    {
        var node = new ModelNode(name, Vector3.Zero, mesh).Build(ToonOf(parent));
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = at;
        return node;
    }

    // The strip's own toon material, so the extras draw with the verge they stand on.
    private static Material ToonOf(Transform node)
    {
        var root = node;
        while (root.Parent is { } up)
        {
            root = up;
        }
        return root.Find("Scenery")?.Entity.GetComponent<MeshRenderer>()?.SharedMaterial ?? new Material(ShaderCatalog.Toon, "Toon");
    }

    // Two beds, one each side, linked so they show different flowers while the kinds last.
    private static void FlowerBeds(Entity strip, WorldPalette p)
    {
        var left = Bed(strip.Transform, "FlowerBed_L", -8.6f, p);
        var right = Bed(strip.Transform, "FlowerBed_R", 8.6f, p);
        left.AddComponent<VelkRandomChild>().otherObjects = [right];
        right.AddComponent<VelkRandomChild>();
    }

    private static Entity Bed(Transform parent, string name, float x, WorldPalette p)
    {
        var bed = Entity.Create(name, parent);
        bed.Transform.LocalPosition = new Vector3(x, 0.2f, 0f);
        var stem = new Color(0.4f, 0.7f, 0.3f);
        Part("Tulips", bed.Transform, Vector3.Zero, SceneryParts.Flowers(stem, new Color(1f, 0.35f, 0.45f), new Color(1f, 0.85f, 0.3f)));
        Part("Bluebells", bed.Transform, Vector3.Zero, SceneryParts.Flowers(stem, new Color(0.45f, 0.55f, 1f), new Color(0.85f, 0.6f, 1f)));
        Part("Toadstools", bed.Transform, Vector3.Zero, SceneryParts.Mushroom(new Color(0.95f, 0.3f, 0.25f), new Color(0.98f, 0.93f, 0.8f), 0.7f)
            .Append(SceneryParts.Mushroom(new Color(1f, 0.6f, 0.3f), new Color(0.98f, 0.93f, 0.8f), 0.45f).Translate(0.6f, 0f, 0.35f)));
        Part("Stones", bed.Transform, Vector3.Zero, SceneryParts.Rocks(p.Stone, 0.6f));
        return bed;
    }

    // A molehill by the verge; the mole pops up with a puff of earth once the runner is near.
    private static void Mole(Entity strip, WorldPalette p)
    {
        var hill = Entity.Create("Molehill", strip.Transform);
        hill.Transform.LocalPosition = new Vector3(-7.8f, 0.2f, 0f);
        Part("Mound", hill.Transform, Vector3.Zero, SceneryParts.Mound(new Color(0.55f, 0.38f, 0.25f), 1.1f, 0.45f));
        var rig = Entity.Create("MoleRig", hill.Transform);
        rig.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        var fur = new Color(0.4f, 0.3f, 0.3f);
        var mole = Props.Blob(new Vector3(0.42f, 0.5f, 0.4f), new Vector3(0f, 0.5f, 0f), fur, 10, 6)
            .Append(Props.Blob(new Vector3(0.12f, 0.1f, 0.12f), new Vector3(0f, 0.62f, -0.4f), new Color(1f, 0.6f, 0.65f), 6, 4))
            .Append(Props.Blob(new Vector3(0.07f), new Vector3(-0.15f, 0.78f, -0.33f), new Color(0.08f, 0.06f, 0.06f), 6, 4))
            .Append(Props.Blob(new Vector3(0.07f), new Vector3(0.15f, 0.78f, -0.33f), new Color(0.08f, 0.06f, 0.06f), 6, 4));
        Part("Mole", rig.Transform, Vector3.Zero, mole);
        var dust = Puff(hill.Transform, "EarthPuff", new Color(0.72f, 0.55f, 0.38f), 14);
        var clip = new AnimationClip("MolePeek", WrapMode.ClampForever)
            .AddCurve("", AnimatedProperty.PositionY, new Curve(new Keyframe(0f, -0.9f), new Keyframe(0.25f, 0.15f), new Keyframe(0.4f, 0f)))
            .AddEvent(0.2f, nameof(TriggerReceiver_Basic.DoTriggerEvent));
        var player = rig.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        player.Clips.Add(clip);
        player.PlayAutomatically = false;
        rig.AddComponent<TriggerReceiver_Basic>()._triggerEvent.Bind(dust, nameof(ParticleSystem.Play));
        var animator = hill.AddComponent<TovikObjectAnimator>();
        animator._animationStartType = TovikObjectAnimator.AnimationStartType.Distance;
        animator._animationStartValue = MolePeekDistance;
        animator._animation = player;
    }

    // The signpost's lantern is a template of its own, placed inside the strip when the strip first starts.
    private static Entity Signpost(Entity strip, World world)
    {
        var lantern = SceneryParts.Lamp(world.Prefix + "_Signpost_Lantern", new Color(0.28f, 0.24f, 0.2f), new Color(0.75f, 1f, 0.6f), 2.2f, hanging: true);
        var template = new WorldPiece(lantern.Name, PieceKind.Scenery, lantern).Build();
        var post = Entity.Create("Signpost", strip.Transform);
        post.Transform.LocalPosition = new Vector3(8.2f, 0.25f, 0f);
        // The board hangs on the lantern's own pole, pointing along the road.
        Part("Board", post.Transform, Vector3.Zero, Props.Block(new Vector3(0.12f, 0.45f, 1.3f), new Color(0.62f, 0.48f, 0.3f)).Translate(0f, 1.35f, 0.5f));
        var hook = Entity.Create("LanternHook", post.Transform);
        // The lantern's arm reaches over the verge towards the road.
        hook.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        hook.AddComponent<VelkPrefabInstance>().prefab = template;
        return template;
    }

    // Half the time something stands on the spot: an urn, a small cactus or a torch.
    private static List<Entity> ChanceSpot(Entity strip, World world)
    {
        var p = world.Palette;
        var items = new List<Entity>
        {
            Extra(world.Prefix + "_Verge_Urn", SceneryParts.Urns(new Color(0.8f, 0.5f, 0.32f), new Color(0.3f, 0.5f, 0.75f))),
            Extra(world.Prefix + "_Verge_Cactus", SceneryParts.Cactus(new Color(0.35f, 0.62f, 0.32f), new Color(1f, 0.5f, 0.65f)).Scale(0.6f, 0.6f, 0.6f)),
            Extra(world.Prefix + "_Verge_Rocks", SceneryParts.Rocks(p.Stone, 0.8f)),
        };
        var spot = Entity.Create("VergeSpot", strip.Transform);
        spot.Transform.LocalPosition = new Vector3(-8.4f, 0.25f, 0f);
        var chance = strip.AddComponent<RandomObject>();
        chance.percent = DuneholtChance;
        chance.spawnLocation = spot;
        chance.parentObjRotation = strip;
        chance.spawnedItems = items.ToArray();
        return items;
    }

    private static Entity Extra(string name, MeshBuilder mesh)
    {
        var template = SceneryParts.Piece(name, mesh).Build();
        return template;
    }

    // Two clusters of gems that wink out one by one with a sparkle just before the runner passes.
    private static void GemNode(Entity strip)
    {
        var node = Entity.Create("GemNode", strip.Transform);
        var clip = new AnimationClip("GemWink", WrapMode.ClampForever).AddEvent(0.05f, nameof(TriggerReceiver_Basic.DoTriggerEvent));
        var colors = new[] { new Color(0.55f, 0.9f, 1f), new Color(0.75f, 0.6f, 1f), new Color(0.5f, 1f, 0.85f) };
        foreach (var (side, x) in new[] { ("L", -8.2f), ("R", 8.2f) })
        {
            var cluster = Entity.Create("Cluster_" + side, node.Transform);
            cluster.Transform.LocalPosition = new Vector3(x, 0.25f, 0f);
            for (var i = 0; i < colors.Length; i++)
            {
                var gem = "Gem_" + i;
                var at = new Vector3((i - 1) * 0.7f, 0f, (i % 2) * 0.5f);
                var mesh = Props.Plate(Props.Polygon(6, 0.28f + (0.06f * i), 1.9f), 0.3f, colors[i], 0.06f).Translate(0f, 0.5f + (0.12f * i), 0f);
                Part(gem, cluster.Transform, at, mesh);
                var off = 0.1f + (0.08f * i) + (side == "R" ? 0.04f : 0f);
                clip.AddCurve(cluster.Name + "/" + gem, AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f), new Keyframe(off, 1f), new Keyframe(off + 0.001f, 0f), new Keyframe(0.5f, 0f)));
            }
        }
        GlowGems(node);
        var sparkle = Puff(node.Transform, "GemSparkle", new Color(0.8f, 0.95f, 1f), 18);
        sparkle.Transform.LocalPosition = new Vector3(-8.2f, 0.8f, 0f);
        var sparkleRight = Puff(node.Transform, "GemSparkleRight", new Color(0.85f, 0.8f, 1f), 18);
        sparkleRight.Transform.LocalPosition = new Vector3(8.2f, 0.8f, 0f);
        var player = node.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        player.Clips.Add(clip);
        player.PlayAutomatically = false;
        var receiver = node.AddComponent<TriggerReceiver_Basic>();
        receiver._triggerEvent.Bind(sparkle, nameof(ParticleSystem.Play));
        receiver._triggerEvent.Bind(sparkleRight, nameof(ParticleSystem.Play));
        node.AddComponent<WarpGemController>();
        var animator = node.AddComponent<TovikObjectAnimator>();
        animator._animationStartType = TovikObjectAnimator.AnimationStartType.Time;
        animator._animationStartValue = GemWinkSeconds;
        animator._animation = player;
    }

    // Gems shine by themselves, like the other glowing parts of the worlds.
    private static void GlowGems(Entity node)
    {
        var glow = new Material(ShaderCatalog.Unlit, "Glow");
        foreach (var renderer in node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.SharedMaterial = glow;
        }
    }

    private static ParticleSystem Puff(Transform parent, string name, Color color, int count)
    {
        var material = new Material(ShaderCatalog.Additive, name + "Dot") { MainTexture = PlayerArt.Dot(name + "Dot", 1.5f), Color = Color.White };
        var puff = PlayerArt.Burst(PlayerArt.Particles(parent, name, material, new Vector3(0f, 0.4f, 0f)), count, 0.8f);
        puff.StartSpeed = new FloatRange(1.5f, 3f);
        puff.StartLifetime = new FloatRange(0.35f, 0.6f);
        puff.StartSize = new FloatRange(0.25f, 0.5f);
        puff.ConeAngle = 60f;
        puff.GravityModifier = 0.4f;
        puff.StartColor = color;
        puff.StartColorAlt = Color.White;
        return puff;
    }
}
