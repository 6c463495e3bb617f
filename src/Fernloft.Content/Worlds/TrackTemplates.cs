using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Track;
using SoundDirectorKit = Fernloft.Content.Sounds.SoundDirectorKit;

namespace Fernloft.Content.Worlds;

/// <summary>
/// Turns world pieces into track templates: each root carries the track object that decides what a
/// contact means, with its length in rows, its material and its colliders tagged for the runner's
/// ground check. Obstacles get their obstacle rules, platforms and ramps are walkable ground, pickups
/// collect themselves, markers bend the world or trigger a change of world.
/// </summary>
public static class TrackTemplates
{
    public const string GroundTag = "Ground";
    public const string RampTag = "GroundRamp";
    public const string DeadlyTag = "DeadlyGround";
    public const string DeadlyGroundName = "DeadlyGround";

    /// <summary>How far before its row a rushing obstacle's moving part reaches the runner.</summary>
    public const float RushMeetsAhead = 8f;

    /// <summary>The chime of a letter picked up.</summary>
    public const string ItemPickupSound = "Audio/Sfx/Pickup/Item";

    /// <summary>The brighter chime of a special pickup: a power-up, an emerald, a key, a chest or a treat.</summary>
    public const string SpecialPickupSound = "Audio/Sfx/Pickup/Special";

    /// <summary>The rumble a rushing cart carries down its lane.</summary>
    public const string RushSound = "Audio/Sfx/Scenery/Rush";

    /// <summary>How deep the deadly box reaches below the ground; its top is ground level.</summary>
    public const float DeadlyDepth = 3f;

    public static Entity Build(WorldPiece piece, TovikObjectMaterialType material)
    {
        var root = piece.Build();
        switch (piece.Kind)
        {
            case PieceKind.Obstacle:
                Obstacle(root, piece, material);
                break;
            case PieceKind.Platform:
                Walkable(root, piece, material, GroundTag);
                break;
            case PieceKind.Ramp:
                Walkable(root, piece, material, RampTag);
                break;
            case PieceKind.Pickup:
                Pickup(root, piece);
                break;
            case PieceKind.Marker:
                Marker(root, piece);
                break;
            case PieceKind.Tunnel:
                Base<TovikObject>(root, piece, material);
                // On strong devices a pet sits on the tunnel's keystone, watching the runner go by.
                if (root.Transform.Find("Keystone") is { } keystone)
                {
                    var perch = Entity.Create("Perch", keystone);
                    perch.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
                    perch.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                    root.AddComponent<TovikObjectPetSpawner>()._petParent = perch.Transform;
                }
                break;
            case PieceKind.Skyline:
                Base<TovikObject>(root, piece, material);
                // The skyline keeps to the horizon: on a short draw distance it comes closer, into the fog band.
                root.AddComponent<PositionAtDrawDistance>();
                break;
            default:
                Base<TovikObject>(root, piece, material);
                break;
        }
        return root;
    }

    /// <summary>The box laid under water and gaps: solid, its top at ground level, on its own body so the runner reads the tag.</summary>
    public static Entity DeadlyGround()
    {
        var root = Entity.CreateTemplate(DeadlyGroundName);
        root.Tag = DeadlyTag;
        var body = root.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        // The generator stretches the box over the holder's rows from the middle of the first: a ramp
        // starting the first row is already clear of it there, and a drop off the last deck lands beyond it.
        box.Center = new Vector3(0f, -DeadlyDepth / 2f, 0f);
        box.Size = new Vector3(2f * TrackGauge.RoadHalfWidth, DeadlyDepth, TrackGauge.RowLength);
        var water = root.AddComponent<TovikObject_Water>();
        water._collider = box;
        water.Length = 1;
        return root;
    }

    public static int Rows(float length) => Math.Max(1, (int)MathF.Ceiling((length - 0.01f) / TrackGauge.RowLength));

    private static T Base<T>(Entity root, WorldPiece piece, TovikObjectMaterialType material) where T : TovikObject, new()
    {
        var tovik = root.AddComponent<T>();
        tovik.Length = Rows(piece.Length);
        tovik.MaterialType = material;
        return tovik;
    }

    private static void Obstacle(Entity root, WorldPiece piece, TovikObjectMaterialType material)
    {
        var obstacle = Base<TovikObject_Obstacle>(root, piece, material);
        var collider = root.GetComponent<BoxCollider>();
        obstacle._collider = collider;
        obstacle._countJumpOver = piece.Obstacle is ObstacleKind.Jump or ObstacleKind.Stumble or ObstacleKind.Breakable;
        obstacle._countSlideUnder = piece.Obstacle == ObstacleKind.Slide;
        switch (piece.Obstacle)
        {
            case ObstacleKind.Stumble:
                // A trip hurts once and never kills.
                obstacle._fatalFrontCollision = false;
                break;
            case ObstacleKind.Dodge:
            case ObstacleKind.Fatal:
            case ObstacleKind.Rushing:
                obstacle._indestructible = true;
                break;
            case ObstacleKind.CameraSplat:
                obstacle._cameraSplat = true;
                break;
            case ObstacleKind.Breakable:
                var wall = root.AddComponent<VelkWall>();
                wall.wallHeight = collider?.Size.Y ?? 1f;
                break;
        }
        if (piece.Obstacle == ObstacleKind.Rushing && collider is not null)
        {
            RideOnMover(root, collider);
        }
    }

    // The rushing part carries the collider, so the runner meets it where it is drawn.
    private static void RideOnMover(Entity root, BoxCollider collider)
    {
        var mover = root.Transform.Find("Mover");
        if (mover is null)
        {
            return;
        }
        var moving = mover.Entity.AddComponent<BoxCollider>();
        moving.Center = collider.Center;
        moving.Size = collider.Size;
        EngineObject.DestroyNow(collider);
        root.GetComponent<TovikObject_Obstacle>()!._collider = moving;
        var rush = root.AddComponent<TovikObjectObstacleMover>();
        rush._movingObject = mover;
        // The cart meets the runner just before its own row, where the fairness check expects a rushing obstacle.
        rush._parentPosAtCollision = RushMeetsAhead;
        // The rumble rides with the cart, heard louder as it closes in; the mover copies it onto the moving part.
        var rumble = HeldSound(root, RushSound, loop: true);
        var engine = rumble.Entity.GetComponent<AudioSource>()!;
        engine.SpatialBlend = 1f;
        engine.MinDistance = 6f;
        engine.MaxDistance = 45f;
        rush._soundToAttach = rumble;
    }

    private static void Walkable(Entity root, WorldPiece piece, TovikObjectMaterialType material, string tag)
    {
        Base<TovikObject>(root, piece, material);
        foreach (var collider in root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            collider.Entity.Tag = tag;
        }
    }

    private static void Pickup(Entity root, WorldPiece piece)
    {
        var collider = root.GetComponent<BoxCollider>();
        TovikObject_Pickup pickup;
        if (piece.Name.Length == 1)
        {
            pickup = root.AddComponent<TovikObject_Letter>();
        }
        else if (piece.Name == Pickups.ChanceName)
        {
            // A bonus that shows only sometimes; it is scenery to the runner.
            var chance = root.AddComponent<TovikObject_ChanceToSpawn>();
            chance._spawnChance = 0.5f;
            chance.Length = 1;
            if (collider is not null)
            {
                EngineObject.DestroyNow(collider);
            }
            return;
        }
        else if (Pickups.PowerupKind(piece.Name) is { } kind)
        {
            var powerup = root.AddComponent<TovikObject_Powerup>();
            powerup._powerUpType = kind.Type;
            powerup._powerupDefID = kind.DefId;
            pickup = powerup;
        }
        else if (piece.Name == TovikObject_SpecialPickup.EmeraldName || piece.Name == TovikObject_SpecialPickup.KeyName || piece.Name == Pickups.CoinName)
        {
            var currency = root.AddComponent<TovikObject_Currency>();
            currency._currencyType = piece.Name == TovikObject_SpecialPickup.EmeraldName ? CurrencyType.Emeralds
                : piece.Name == TovikObject_SpecialPickup.KeyName ? CurrencyType.Keys : CurrencyType.Coins;
            pickup = currency;
        }
        else if (piece.Name == TovikObject_SpecialPickup.ChestName)
        {
            pickup = root.AddComponent<TovikObject_Treasure>();
        }
        else
        {
            pickup = root.AddComponent<TovikObject_Pickup>();
        }
        Finish(root, pickup);
        // A power-up is heard through its own starting sound, which the chime would only muddy.
        if (pickup is not TovikObject_Powerup)
        {
            PickupSound(root, pickup, pickup is TovikObject_Letter ? ItemPickupSound : SpecialPickupSound);
        }
    }

    /// <summary>A lure bubble named as the lure chart names its track object.</summary>
    public static Entity Lure(string name, string lureDefId)
    {
        var root = Pickups.Special(name, new Color(1f, 0.55f, 0.75f), "heart").Build();
        var lure = root.AddComponent<TovikObject_Lure>();
        lure._lureDefID = lureDefId;
        Finish(root, lure);
        return root;
    }

    /// <summary>A treat bubble named as the collectible chart names its track object.</summary>
    public static Entity Collectible(string name, string collectibleDefId)
    {
        var root = Pickups.Special(name, new Color(1f, 0.85f, 0.45f), "treat").Build();
        var treat = root.AddComponent<TovikObject_Collectible>();
        treat._collectibleDefID = collectibleDefId;
        Finish(root, treat);
        PickupSound(root, treat, SpecialPickupSound);
        return root;
    }

    // The chime plays through the sound director's one-off voice; the pickup only names it.
    private static void PickupSound(Entity root, TovikObject_Pickup pickup, string path)
    {
        pickup._pickupSound = HeldSound(root, path, loop: false);
    }

    // A sound template kept hidden on the object, for the object to play or copy.
    private static Game.Audio.CoreAudioSource HeldSound(Entity root, string path, bool loop)
    {
        // Track templates are written with only the marked types known; the sounds need the game's own.
        Game.Core.GameTypes.Register(TypeRegistry.Shared);
        var sound = SoundDirectorKit.Effect(root.Transform, path, loop);
        sound.Entity.SetActive(false);
        return sound;
    }

    private static void Finish(Entity root, TovikObject_Pickup pickup)
    {
        pickup.Length = 1;
        pickup._collider = root.GetComponent<BoxCollider>();
        // Letters keep their phase along the track; the other pickups also turn as they come closer.
        if (pickup is TovikObject_Letter)
        {
            var spinner = root.AddComponent<TovikObjectSpinner>();
            spinner._spinSpeed = 90f;
            spinner._degreeOffsetPerZUnit = 12f;
        }
        else
        {
            root.AddComponent<ObjectSpinner>()._spinSpeed = 120f;
        }
        // A soft shadow on the ground; a pickup raised onto a deck shows none.
        var shadow = Entity.Create("ShadowVeil", root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Ellipsoid(new Vector3(0.55f, 0.01f, 0.55f), 12, 2).Fill(new Color(0.1f, 0.08f, 0.12f, 0.35f)).ToMesh("ShadowVeil");
        renderer.SharedMaterial = new Material(ShaderCatalog.UnlitTransparent, "PickupShadow");
        root.AddComponent<TovikObjectShadow>()._shadow = renderer;
    }

    private static void Marker(Entity root, WorldPiece piece)
    {
        TovikObject tovik = piece.Name switch
        {
            Markers.BendMarker => root.AddComponent<TovikObject_PathBend>(),
            Markers.TransitionTrigger => root.AddComponent<TovikObject_TriggerTransition>(),
            Markers.SpecialPickupSlot => root.AddComponent<TovikObject_SpecialPickup>(),
            _ => root.AddComponent<TovikObject>(),
        };
        tovik.Length = 1;
        if (piece.Name == Markers.FogScrim)
        {
            var scrim = root.AddComponent<FadeScrim>();
            scrim._pathFadeRenderer = root.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            Sounds.SceneSounds.Veil(root);
        }
    }
}
