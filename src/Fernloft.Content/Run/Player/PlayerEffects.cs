/*
 * Builds the runner's particle effects as children of its root and hands most of them to fields on
 * the player component. Attach makes three sprite materials once and shares them among the
 * builders. Speed and the bursts based on Splat are left inactive but set to play on enable, so
 * switching their object on is what starts them. Splash and Startled begin as a Splat and
 * overwrite a few values. The dizzy and collision pair and the ground trails are wired to
 * components of their own instead of to player fields.
 */
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Player;

/// <summary>
/// The effects the runner carries: a gold sparkle on every coin, speed streaks in a boost, the splat,
/// splash, fall and fright bursts that the pet model places on itself, dizzy stars with a collision
/// burst, and the dirt, water and sludge trails under the feet.
/// </summary>
internal static class PlayerEffects
{
    /// <summary>
    /// Call this once per runner, since each call creates another full set of child objects and
    /// points the player's fields at the newest ones.
    /// </summary>
    public static void Attach(Runner_Player player, BundleWriter bundle)
    {
        var root = player.Transform;
        var soft = PlayerArt.Sprite(bundle, "Player soft dot", PlayerArt.Dot("Player soft dot", 2f), ShaderCatalog.UnlitTransparent);
        var glow = PlayerArt.Sprite(bundle, "Player glow", PlayerArt.Dot("Player glow", 3f), ShaderCatalog.Additive);
        var star = PlayerArt.Sprite(bundle, "Player star", PlayerArt.Star("Player star"), ShaderCatalog.UnlitTransparent);

        // The coin burst is handed over as the particle system itself, with its object left
        // active. The speed, splat, water, falling and startled effects are handed over as the
        // entity or transform of an inactive object.
        player._coinCollectFX = Coin(root, star);
        player._speedFx = Speed(root, glow).Entity;
        player._cameraSplatFX = Splat(root, "CameraSplatFX", star, PlayerArt.Cream, 18).Transform;
        player._waterFX = Splash(root, soft).Transform;
        player._fallingFX = Splat(root, "FallingFX", soft, PlayerArt.Earth, 14).Transform;
        player._startledFX = Startled(root, star).Transform;
        // No player field is set here; PlayerDamagedEffect holds the references to its own
        // particles.
        Damaged(root, star, glow);
        Trails(root, soft);
    }

    /// <summary>
    /// A small pop of 6 stars one unit above the root. At 2 to 4 units a second for 0.25 to 0.45 s,
    /// a star travels about 0.5 to 1.8 units, so the sparkle stays close to the pet.
    /// </summary>
    private static ParticleSystem Coin(Transform root, Material star)
    {
        var coin = PlayerArt.Burst(PlayerArt.Particles(root, "CoinCollectFX", star, new Vector3(0f, 1f, 0f)), 6, 0.5f);
        coin.StartSpeed = new FloatRange(2f, 4f);
        coin.StartLifetime = new FloatRange(0.25f, 0.45f);
        coin.StartSize = new FloatRange(0.25f, 0.45f);
        coin.ConeAngle = 55f;
        coin.StartColor = PlayerArt.Gold;
        coin.StartColorAlt = Color.White;
        coin.SizeAtDeath = 0.3f;
        return coin;
    }

    /// <summary>
    /// A continuous stream, unlike the bursts: 90 streaks a second living 0.25 to 0.4 s keeps
    /// roughly 22 to 36 alive at once. Each covers 3.5 to 8 units, enough to pass the pet from its
    /// start 1.5 units ahead.
    /// </summary>
    private static ParticleSystem Speed(Transform root, Material glow)
    {
        var speed = PlayerArt.Particles(root, "SpeedFX", glow, new Vector3(0f, 0.8f, 1.5f));
        // Streaks fly back past the pet from ahead of it.
        speed.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        speed.PlayOnEnable = true;
        speed.EmissionRate = 90f;
        speed.ConeAngle = 40f;
        speed.StartSpeed = new FloatRange(14f, 20f);
        speed.StartLifetime = new FloatRange(0.25f, 0.4f);
        speed.StartSize = new FloatRange(0.3f, 0.5f);
        speed.StartColor = PlayerArt.Sky;
        speed.StartColorAlt = Color.White;
        // Local space carries the streaks along with the runner; in world space they would be left
        // behind as it moves.
        speed.SimulationSpace = SimulationSpace.Local;
        // Inactive until a boost: with PlayOnEnable set, activating the object starts the stream
        // and deactivating it ends it.
        speed.Entity.SetActive(false);
        return speed;
    }

    /// <summary>
    /// Shared recipe for the splat, falling, water and startled bursts. A change to a value here
    /// also reaches Splash and Startled, except where they overwrite it.
    /// </summary>
    private static ParticleSystem Splat(Transform root, string name, Material material, Color color, int count)
    {
        var splat = PlayerArt.Burst(PlayerArt.Particles(root, name, material, new Vector3(0f, 0.6f, 0f)), count, 1f);
        splat.PlayOnEnable = true;
        splat.StartSpeed = new FloatRange(3f, 6f);
        splat.StartLifetime = new FloatRange(0.4f, 0.8f);
        splat.StartSize = new FloatRange(0.3f, 0.6f);
        splat.ConeAngle = 70f;
        splat.GravityModifier = 0.6f;
        splat.StartColor = color;
        splat.StartColorAlt = Color.White;
        splat.Entity.SetActive(false);
        return splat;
    }

    /// <summary>
    /// Narrows the cone from 70 to 30 degrees, throws faster and pulls down harder than Splat, so
    /// the water rises as a column and drops back. Lifetime, size and the inactive state still come
    /// from Splat.
    /// </summary>
    private static ParticleSystem Splash(Transform root, Material soft)
    {
        var splash = Splat(root, "WaterFX", soft, PlayerArt.Water, 24);
        splash.StartSpeed = new FloatRange(4f, 8f);
        splash.ConeAngle = 30f;
        splash.GravityModifier = 1f;
        return splash;
    }

    /// <summary>
    /// Moves the burst from 0.6 up to 2.2 units and removes gravity, so the 5 stars drift outwards
    /// over the head instead of falling.
    /// </summary>
    private static ParticleSystem Startled(Transform root, Material star)
    {
        var startled = Splat(root, "StartledFX", star, PlayerArt.Gold, 5);
        startled.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        startled.GravityModifier = 0f;
        startled.StartSpeed = new FloatRange(1.5f, 2.5f);
        return startled;
    }

    /// <summary>
    /// The holder stays at the root's origin and carries two separate branches: the dizzy stars
    /// inside a ring, and the collision burst directly beneath the holder.
    /// </summary>
    private static void Damaged(Transform root, Material star, Material glow)
    {
        var holder = Entity.Create("DamagedFX", root);
        var effect = holder.AddComponent<PlayerDamagedEffect>();
        var ring = Entity.Create("DizzyRing", holder.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        // The ring starts collapsed. The burst is not its child, so the ring's scale does not
        // affect it.
        ring.Transform.LocalScale = Vector3.Zero;
        var dizzy = PlayerArt.Particles(ring.Transform, "Dizzy", star, Vector3.Zero);
        // Local space ties the stars to the ring, so they follow its movement rather than trailing
        // behind the runner.
        dizzy.SimulationSpace = SimulationSpace.Local;
        dizzy.EmissionRate = 9f;
        dizzy.ConeAngle = 85f;
        dizzy.StartSpeed = new FloatRange(1.2f, 1.8f);
        dizzy.StartLifetime = new FloatRange(0.7f, 1f);
        dizzy.StartSize = new FloatRange(0.5f, 0.7f);
        dizzy.SizeAtDeath = 0.4f;
        dizzy.StartColor = PlayerArt.Gold;
        dizzy.StartColorAlt = PlayerArt.Cream;
        var burst = PlayerArt.Burst(PlayerArt.Particles(holder.Transform, "CollisionFX", glow, new Vector3(0f, 0.8f, 0.6f)), 16, 0.6f);
        burst.StartSpeed = new FloatRange(3f, 7f);
        burst.StartLifetime = new FloatRange(0.2f, 0.4f);
        burst.StartSize = new FloatRange(0.3f, 0.7f);
        burst.ConeAngle = 80f;
        burst.StartColor = Color.White;
        burst.StartColorAlt = PlayerArt.Gold;
        // The component needs all three references: the stars, the ring's transform that scales
        // them, and the burst.
        effect._dizzyFX = dizzy;
        effect._fxGeometry = ring.Transform;
        effect._collisionFX = burst;
    }

    /// <summary>
    /// The trails hang under the runner's own object, whose clips switch them: the intro starts the dirt
    /// trail as the pet breaks into a run on the road, and the menu's camera stops it again.
    /// </summary>
    private static void Trails(Transform root, Material soft) => TrailArt.Add(root.Entity, soft);
}
