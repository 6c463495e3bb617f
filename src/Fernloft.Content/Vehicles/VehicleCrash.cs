using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Run.Player;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Vehicles;

/// <summary>
/// What a vehicle sheds when it crashes: three bolts that spring off and bounce away, and a puff of grey
/// smoke. The crash clips break it; the rescue hop clears the smoke.
/// </summary>
public static class VehicleCrash
{
    public const string BreakClip = "Break";
    private const float Length = 0.9f;

    private static readonly (string Name, Vector3 Out)[] Bolts =
    [
        ("Bolt_L", new Vector3(-0.7f, 0f, 0.3f)),
        ("Bolt_R", new Vector3(0.75f, 0f, 0.1f)),
        ("Bolt_Up", new Vector3(0.1f, 0f, -0.6f)),
    ];

    /// <summary>Puts the breaking parts under the vehicle's animated rig, whose clips call the break.</summary>
    public static void Add(Entity rig)
    {
        var bits = new ModelNode("Crash_Bits");
        foreach (var (name, _) in Bolts)
        {
            bits.Add(name, new Vector3(0f, 0.5f, 0f), Shapes.Torus(0.07f, 0.035f, 10, 5).Fill(new Color(0.78f, 0.8f, 0.86f)));
        }
        var entity = bits.Build();
        entity.Transform.SetParent(rig.Transform, false);
        var player = entity.AddComponent<ClipPlayer>();
        var rest = Rest();
        player.AddClip(rest);
        player.AddClip(Break());
        player.DefaultClip = rest;

        var smoke = PlayerArt.Burst(PlayerArt.Particles(rig.Transform, "Crash_Smoke", TrailArt.SoftDot("Crash smoke dot"), new Vector3(0f, 0.5f, 0.4f)), 14, 1.2f);
        smoke.PlayOnEnable = true;
        smoke.StartSpeed = new FloatRange(1f, 2.5f);
        smoke.StartLifetime = new FloatRange(0.7f, 1.1f);
        smoke.StartSize = new FloatRange(0.4f, 0.7f);
        smoke.ConeAngle = 60f;
        smoke.GravityModifier = -0.1f;
        smoke.StartColor = new Color(0.62f, 0.6f, 0.66f);
        smoke.StartColorAlt = Color.White;
        smoke.SizeAtDeath = 2f;
        smoke.Entity.SetActive(false);

        var breaker = rig.AddComponent<AnimationEvent>();
        breaker.anim = player;
        breaker.obj = entity;
        breaker.particles = smoke.Entity;
    }

    /// <summary>Before a crash the bolts sit unseen inside the body.</summary>
    private static AnimationClip Rest()
    {
        var clip = new AnimationClip("Crash_Rest", WrapMode.Once);
        foreach (var (name, _) in Bolts)
        {
            foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ })
            {
                clip.AddCurve(name, axis, Hold(0f, 0.1f));
            }
        }
        return clip;
    }

    private static AnimationClip Break()
    {
        var clip = new AnimationClip(BreakClip, WrapMode.Once);
        foreach (var (name, dir) in Bolts)
        {
            clip.AddCurve(name, AnimatedProperty.PositionX, Keys(0f, 0f, Length, dir.X));
            clip.AddCurve(name, AnimatedProperty.PositionZ, Keys(0f, 0f, Length, dir.Z));
            // Up and over, then a little bounce where it lands.
            clip.AddCurve(name, AnimatedProperty.PositionY, Keys(0f, 0.5f, 0.25f, 1.1f, 0.6f, 0.05f, 0.75f, 0.2f, Length, 0.05f));
            clip.AddCurve(name, AnimatedProperty.EulerZ, Keys(0f, 0f, Length, 540f));
            foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ })
            {
                clip.AddCurve(name, axis, Keys(0f, 1f, Length - 0.15f, 1f, Length, 0f));
            }
        }
        return clip;
    }
}
