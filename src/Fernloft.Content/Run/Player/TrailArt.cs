using System.Numerics;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Player;

/// <summary>
/// The three ground trails and the component that plays one at a time: puffs of dust kicked up and back,
/// a bright spray of droplets that arcs and falls, and slow dark clods of marsh mud. They are left lying
/// where the runner passed.
/// </summary>
internal static class TrailArt
{
    /// <summary>A soft round sprite's material for the trails; the bundle that carries them adds it.</summary>
    public static Material SoftDot(string name)
        => new(ShaderCatalog.UnlitTransparent, name) { MainTexture = PlayerArt.Dot(name, 2f), Color = Color.White };

    /// <summary>Puts the trail player on <paramref name="owner"/>, whose clips switch it, with the three trails under a holder.</summary>
    public static PlayerTrailFX Add(Entity owner, Material soft)
    {
        var holder = Entity.Create("TrailFX", owner.Transform);
        var trails = owner.AddComponent<PlayerTrailFX>();
        trails.dirtTrailFX = Dirt(Trail(holder.Transform, "DirtTrail", soft));
        trails.waterTrailFX = Water(Trail(holder.Transform, "WaterTrail", soft));
        trails.sludgeTrailFX = Sludge(Trail(holder.Transform, "SludgeTrail", soft));
        return trails;
    }

    private static ParticleSystem Trail(Transform parent, string name, Material soft)
    {
        var trail = PlayerArt.Particles(parent, name, soft, new Vector3(0f, 0.1f, -0.3f));
        // Thrown up and back behind the feet.
        trail.Transform.LocalEulerAngles = new Vector3(-30f, 180f, 0f);
        return trail;
    }

    private static ParticleSystem Dirt(ParticleSystem trail)
    {
        trail.EmissionRate = 36f;
        trail.ConeAngle = 30f;
        trail.StartSpeed = new FloatRange(1.5f, 3f);
        trail.StartLifetime = new FloatRange(0.5f, 0.8f);
        trail.StartSize = new FloatRange(0.5f, 0.8f);
        trail.GravityModifier = 0.4f;
        // A shade darker than the sandy roads, so the dust reads against them.
        trail.StartColor = Color.Lerp(PlayerArt.Earth, Color.Black, 0.12f);
        trail.StartColorAlt = Color.Lerp(PlayerArt.Earth, PlayerArt.Cream, 0.25f);
        // Dust swells as it settles.
        trail.SizeAtDeath = 1.6f;
        return trail;
    }

    private static ParticleSystem Water(ParticleSystem trail)
    {
        trail.EmissionRate = 55f;
        trail.ConeAngle = 22f;
        trail.StartSpeed = new FloatRange(3.5f, 5.5f);
        trail.StartLifetime = new FloatRange(0.35f, 0.55f);
        trail.StartSize = new FloatRange(0.18f, 0.34f);
        trail.GravityModifier = 1.2f;
        trail.StartColor = PlayerArt.Water;
        trail.StartColorAlt = Color.White;
        // Droplets shrink as they fall back.
        trail.SizeAtDeath = 0.5f;
        return trail;
    }

    private static ParticleSystem Sludge(ParticleSystem trail)
    {
        trail.EmissionRate = 18f;
        trail.ConeAngle = 35f;
        trail.StartSpeed = new FloatRange(1.2f, 2.4f);
        trail.StartLifetime = new FloatRange(0.6f, 0.9f);
        trail.StartSize = new FloatRange(0.35f, 0.6f);
        trail.GravityModifier = 0.9f;
        trail.StartColor = PlayerArt.Sludge;
        trail.StartColorAlt = Color.Lerp(PlayerArt.Sludge, new Color(0.3f, 0.24f, 0.16f), 0.6f);
        trail.ColorAtDeath = Color.Lerp(PlayerArt.Sludge, Color.Black, 0.3f).WithAlpha(0f);
        trail.SizeAtDeath = 0.9f;
        return trail;
    }
}
