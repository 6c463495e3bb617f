using System.Numerics;
using Fernloft.Content.Run.Player;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Content.Tozzle;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Content.Run.Scene;

/// <summary>
/// The run's scene in the main-menu level: the run controller with its power-ups, spawners and letter word,
/// the moving track with the start stretch the runner stands on, the level generator and pools, the moods,
/// the player's runner, the camera, the tractor-beam carrier, the menu scenery and the wild pets that visit it. Built once per content
/// build; <see cref="Build"/> answers the scene's roots.
/// </summary>
public static class RunScene
{
    /// <summary>Lane x positions of the track pieces.</summary>
    public static readonly float[] Lanes = [TrackGauge.LaneX(0), TrackGauge.LaneX(1), TrackGauge.LaneX(2)];

    public const string GroundTag = "Ground";

    /// <summary>The companion rig's scale: Tozzle stands about twice a pet's height.</summary>
    public const float CompanionRigScale = 0.65f;
    private const float StartStretchBehind = MenuScenery.StretchBehind;
    private const float StartStretchAhead = MenuScenery.StretchAhead;

    public static Entity[] Build(BundleWriter bundle, SceneAssets assets)
    {
        var world = WorldCatalog.All[0];
        var pieces = new PieceLibrary(world);

        var game = Entity.CreateTemplate("Game");
        var controller = game.AddComponent<VelkGameManager>();
        var look = game.AddComponent<SceneLook>();
        Look(look, world.Palette);
        controller.powerUps = game.AddComponent<VelkPowerUp>();
        controller.pickupWord = Word(game.AddComponent<PickupWord>(), assets);
        controller.SpecialPickupSpawner = game.AddComponent<SpecialPickupSpawner>();
        controller.AISpawner = game.AddComponent<AISpawner>();
        controller.lanePositions = (float[])Lanes.Clone();
        controller.noDamageAfterSave = false;
        controller.noDamageTime = 3f;

        var track = Track(pieces, out var startStitch, out var introTile);
        controller.tileMover = track.GetComponent<VelkTileMover>();
        Sounds.SceneSounds.Automate(bundle, controller.tileMover!);

        var generatorRoot = Entity.CreateTemplate("Level_Generator");
        var generator = generatorRoot.AddComponent<VelkLevelGenerator>();
        generator.progressionManager = generatorRoot.AddComponent<VelkProgressionManager>();
        // The spawn lists put the three lanes in columns 1, 3 and 5; those must stand where the runner runs.
        generator.objectLaneXOffsets = [-TrackGauge.RoadHalfWidth, Lanes[0], Lanes[0] / 2f, Lanes[1], Lanes[2] / 2f, Lanes[2], TrackGauge.RoadHalfWidth];
        generator.objectLaneXOffsetsInverted = [TrackGauge.RoadHalfWidth, Lanes[2], Lanes[2] / 2f, Lanes[1], Lanes[0] / 2f, Lanes[0], -TrackGauge.RoadHalfWidth];
        generator.startStitchPoint = startStitch;
        generator.IntroTile = introTile;
        generator.removeObjectParent = Entity.Create("Removed_Objects", generatorRoot.Transform);
        generator.objectListPrefab = HolderTemplate(assets);
        generator._deadlyGroundPrefab = TrackTemplates.DeadlyGround();
        assets.AddTemplate(generator._deadlyGroundPrefab.Name, generator._deadlyGroundPrefab);
        generator.groundCollider = GroundCollider(generatorRoot.Transform);
        // The world's skyline stands under its own parent, so a new world's takes the old one's place.
        generator.backgroundParent = Entity.Create("Background", generatorRoot.Transform).Transform;
        generator.curveControl = generatorRoot.AddComponent<CurveShaderController>();
        controller.levelGenerator = generator;

        var pools = Entity.CreateTemplate("Pools");
        controller.poolManager = pools.AddComponent<PoolManager>();

        var moods = Entity.CreateTemplate("Moods");
        controller.moodChanger = Moods(moods.AddComponent<MoodChanger>(), world.Palette);

        var runner = PlayerTemplate.Build(bundle);
        var player = runner.Entity;
        controller.player = runner;
        // The world bends away from where the runner stands.
        generator.curveControl._origin = player.Transform;

        var carrier = Entity.CreateTemplate("Tractor_Beam_Carrier");
        carrier.Transform.Position = new Vector3(0f, 14f, 20f);
        carrier.AddComponent<UFO>().ufoAnimator = CarrierModel.Build(carrier.Transform);
        var worldRoots = RunWorldParts.AddTo(bundle, assets, controller, carrier);
        var companion = TozzleIntroRig.Build(game.Transform, player.Transform);
        // The rig doubles Tozzle's size; after a stumble Tozzle trails just in front of the run camera,
        // where at full size it filled the view. The rig is built at full size and set to its play size
        // when the scene starts.
        var placement = game.AddComponent<RuntimePosition>();
        placement.scaledObject = [companion.Entity];
        placement.editorScale = Vector3.One;
        placement.playScale = Vector3.One * CompanionRigScale;

        // Wild pets wander by the menu's runner; they stand outside the menu scenery, which a run hides,
        // so a visit under way when the run starts plays to its end.
        MenuPets.Build(game.Transform);

        var scenery = MenuScenery.Build(pieces, out var daycare);
        var click = daycare.AddComponent<SceneClickTarget>();
        click.onClick.Bind(controller, nameof(VelkGameManager.ObjectClicked_GoToDaycare));
        controller.DaycareGroup = scenery;

        // The player's template carries its own art into the bundle.
        foreach (var root in new[] { game, track, generatorRoot, pools, moods, carrier, scenery })
        {
            assets.AddTree(root);
        }
        var roots = new List<Entity> { game, track, generatorRoot, pools, moods, player, carrier, scenery };
        roots.AddRange(worldRoots);
        return [.. roots];
    }

    /// <summary>The letter word with one letter pickup template per letter of its words, each named by its character.</summary>
    private static PickupWord Word(PickupWord word, SceneAssets assets)
    {
        word.words = (string[])Pickups.Words.Clone();
        var letters = new List<Entity?>();
        var named = new HashSet<char>();
        foreach (var text in word.words)
        {
            foreach (var c in text)
            {
                if (named.Add(c))
                {
                    var template = TrackTemplates.Build(Pickups.Letter(c), Fernloft.Game.Track.TovikObjectMaterialType.Earth);
                    assets.AddTemplate("Letter_" + c, template);
                    letters.Add(template);
                }
            }
        }
        word.letterPrefabs = [.. letters];
        return word;
    }

    private static void Look(SceneLook look, WorldPalette p)
    {
        look.skyTop = p.SkyTop;
        look.skyBottom = p.SkyBottom;
        look.lightColor = p.Light;
        look.shadeColor = p.Shade;
        look.rimColor = p.Rim;
    }

    /// <summary>
    /// The mover's root: the walkable start stretch under the runner and the generator's first stitch point.
    /// The stretch's road and roadside are drawn by the menu scenery, which the menu shows again after every
    /// run, while the intro tile stays hidden once a run has moved it on.
    /// </summary>
    private static Entity Track(PieceLibrary pieces, out Transform startStitch, out Entity introTile)
    {
        var track = Entity.CreateTemplate("Track");
        track.AddComponent<VelkTileMover>();
        // The track moves in physics steps; drawing it between them keeps it even at any frame rate.
        track.AddComponent<SmoothMotion>();
        var body = track.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        startStitch = Entity.Create("Start_Stitch_Point", track.Transform).Transform;
        startStitch.LocalPosition = new Vector3(0f, 0f, -2.5f);
        introTile = Entity.Create("Intro_Tile", track.Transform);
        // One walkable slab under the whole start stretch, its top at road level.
        var ground = Entity.Create("Intro_Ground", introTile.Transform);
        ground.Tag = GroundTag;
        var slab = ground.AddComponent<BoxCollider>();
        slab.Center = new Vector3(0f, -0.5f, (StartStretchBehind + StartStretchAhead) / 2f);
        slab.Size = new Vector3(2f * TrackGauge.RoadHalfWidth, 1f, StartStretchAhead - StartStretchBehind);
        return track;
    }

    private static Entity HolderTemplate(SceneAssets assets)
    {
        var template = Entity.CreateTemplate("Object_List");
        var holder = template.AddComponent<ObjectList>();
        holder.stitchPoint = Entity.Create("Stitch_Point", template.Transform).Transform;
        holder.objects = Entity.Create("Objects", template.Transform).Transform;
        assets.AddTemplate("Object_List", template);
        return template;
    }

    private static MoodChanger Moods(MoodChanger moods, WorldPalette p)
    {
        moods.moods[(int)MoodChanger.eMoods.GOOD_MOOD] = new MoodSet { name = "GOOD_MOOD", fogColor = p.Fog, fogLinearStart = p.FogStart, fogLinearEnd = p.FogEnd, skyColor = p.SkyTop };
        var damaged = new Color(0.55f, 0.45f, 0.5f);
        moods.moods[(int)MoodChanger.eMoods.BAD_MOOD] = new MoodSet { name = "BAD_MOOD", fogColor = damaged, fogDensity = 1f, fogLinearStart = 20f, fogLinearEnd = 60f, skyColor = damaged };
        moods.moods[(int)MoodChanger.eMoods.ARTSET_TRANSITION] = new MoodSet { name = "ARTSET_TRANSITION", fogColor = p.Fog, fogLinearStart = p.FogStart, fogLinearEnd = p.FogEnd, skyColor = p.SkyTop };
        return moods;
    }

    /// <summary>The still floor under the runner, its top just below the road so a deadly box laid over water or a gap tops it.</summary>
    private static Entity GroundCollider(Transform parent)
    {
        var entity = Entity.Create("Ground_Collider", parent);
        entity.Tag = GroundTag;
        var box = entity.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.55f, 0f);
        box.Size = new Vector3(2f * TrackGauge.RoadHalfWidth, 1f, 40f);
        entity.SetActive(false);
        return entity;
    }
}
