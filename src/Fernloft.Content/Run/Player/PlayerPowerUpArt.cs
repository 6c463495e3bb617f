using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Player;

/// <summary>
/// The templates of the power-up effects shown on the pet while a power-up lasts: a ring of pull around
/// the magnet, gold sparks of the multiplier, a soft bubble of the shield and springs under the feet.
/// </summary>
internal static class PlayerPowerUpArt
{
    /// <summary>Height of a pet's attach point over its feet, in the pet model's own units.</summary>
    private const float AttachHeight = 0.5f;

    public static void Attach(Runner_Player player, BundleWriter bundle)
    {
        var glow = PlayerArt.Sprite(bundle, "Power-up glow", PlayerArt.Dot("Power-up glow", 2.5f), ShaderCatalog.Additive);
        var star = PlayerArt.Sprite(bundle, "Power-up star", PlayerArt.Star("Power-up star"), ShaderCatalog.UnlitTransparent);
        player._magnetFX = Add(bundle, Magnet(bundle, glow));
        player._multiplierFX = Add(bundle, Multiplier(star));
        player._shieldFX = Add(bundle, Shield(bundle, glow));
        player._springShoesFX = Add(bundle, SpringShoes(bundle));
    }

    private static Entity Add(BundleWriter bundle, Entity template)
    {
        bundle.Add(template.Name, template);
        return template;
    }

    private static Entity Magnet(BundleWriter bundle, Material glow)
    {
        var root = Entity.CreateTemplate("MagnetFX");
        // A blended red like the pickup's, since added light turns white on snow and sand.
        Mesh(bundle, root.Transform, "MagnetRing", Shapes.Torus(0.65f, 0.025f, 28, 6).Fill(Color.White), Seat(0.6f),
            new Material(ShaderCatalog.UnlitTransparent, "Magnet ring") { Color = new Color(0.95f, 0.25f, 0.3f, 0.8f) });
        var pull = PlayerArt.Particles(root.Transform, "Pull", glow, Seat(0.6f));
        pull.PlayOnEnable = true;
        pull.SimulationSpace = SimulationSpace.Local;
        pull.EmissionRate = 24f;
        pull.ConeAngle = 90f;
        pull.StartSpeed = new FloatRange(-2.5f, -1.5f);
        pull.StartLifetime = new FloatRange(0.5f, 0.6f);
        pull.StartSize = new FloatRange(0.35f, 0.5f);
        pull.StartColor = new Color(1f, 0.55f, 0.6f);
        return root;
    }

    private static Entity Multiplier(Material star)
    {
        var root = Entity.CreateTemplate("MultiplierFX");
        var sparks = PlayerArt.Particles(root.Transform, "Sparks", star, Seat(1.6f));
        sparks.PlayOnEnable = true;
        sparks.EmissionRate = 16f;
        sparks.ConeAngle = 55f;
        sparks.StartSpeed = new FloatRange(1.5f, 2.5f);
        sparks.StartLifetime = new FloatRange(0.6f, 0.9f);
        sparks.StartSize = new FloatRange(0.45f, 0.7f);
        sparks.StartColor = PlayerArt.Gold;
        sparks.StartColorAlt = new Color(1f, 0.65f, 0.2f);
        return root;
    }

    private static Entity Shield(BundleWriter bundle, Material glow)
    {
        var root = Entity.CreateTemplate("ShieldFX");
        // Sized to the pet it sits on, about twice its width; a blended tint, since added light turns white on snow and sand.
        var tint = new Color(0.6f, 0.88f, 1f, 0.3f);
        var bands = RunTextures.Bands("Shield bands", 2, 0.55f);
        bundle.Add(bands.Name, bands);
        var bubble = Mesh(bundle, root.Transform, "Bubble", Shapes.Sphere(0.62f, 20, 12).Fill(Color.White), Seat(1.1f),
            new Material(ShaderCatalog.UnlitTransparent, "Shield bubble") { Color = tint, MainTexture = bands });
        RunTextures.WrapUvs(bubble.Mesh!, -0.62f, 1.24f);
        // The bubble swells into view, then a sheen sweeps up and down it while it lasts.
        var fade = bubble.Entity.AddComponent<ShaderColorHelper>();
        fade.myRenderer = bubble;
        fade.shaderColor = tint.WithAlpha(0f);
        fade.doFade = true;
        fade.fadeTime = 0.3f;
        fade.startAlpha = 0f;
        fade.endAlpha = tint.A;
        var sheen = bubble.Entity.AddComponent<UVLerp>();
        sheen.uvAnimationRateMin = Vector2.Zero;
        sheen.uvAnimationRateMax = new Vector2(0f, 0.5f);
        sheen.time = 1.2f;
        var shimmer = PlayerArt.Particles(root.Transform, "Shimmer", glow, Seat(1.1f));
        shimmer.PlayOnEnable = true;
        shimmer.SimulationSpace = SimulationSpace.Local;
        shimmer.EmissionRate = 6f;
        shimmer.ConeAngle = 90f;
        shimmer.StartSpeed = new FloatRange(0.8f, 1f);
        shimmer.StartLifetime = new FloatRange(0.8f, 1.2f);
        shimmer.StartSize = new FloatRange(0.25f, 0.4f);
        shimmer.StartColor = PlayerArt.Sky;
        // The glints draw after the bubble they sit in, so they show through it.
        root.AddComponent<SetRenderQueueParticles>().queue = 3100;
        return root;
    }

    private static Entity SpringShoes(BundleWriter bundle)
    {
        var root = Entity.CreateTemplate("SpringShoesFX");
        var coil = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            coil.Append(Shapes.Torus(0.08f, 0.0225f, 14, 6).Translate(0f, 0.03f + (i * 0.04f), 0f));
        }
        coil.Fill(new Color(0.4f, 0.85f, 0.45f));
        var material = new Material(ShaderCatalog.Toon, "Spring shoes") { Color = Color.White };
        bundle.Add(material.Name, material);
        var mesh = coil.ToMesh("Spring coil");
        bundle.Add(mesh.Name, mesh);
        foreach (var x in new[] { -0.14f, 0.14f })
        {
            var spring = Entity.Create(x < 0f ? "SpringLeft" : "SpringRight", root.Transform);
            spring.Transform.LocalPosition = new Vector3(x, Seat(-0.05f).Y, 0.05f);
            var renderer = spring.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
        }
        return root;
    }

    /// <summary>
    /// A point at a height over the runner's feet, in the pet's attach point where the runner seats every
    /// effect: that point stands half a unit over the feet in the pet model, which the run draws twice as large.
    /// </summary>
    private static Vector3 Seat(float height) => new(0f, (height / PlayerTemplate.AvatarScale) - AttachHeight, 0f);

    private static MeshRenderer Mesh(BundleWriter bundle, Transform parent, string name, MeshBuilder shape, Vector3 position, Material material)
    {
        var entity = Entity.Create(name, parent);
        entity.Transform.LocalPosition = position;
        var renderer = entity.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.ToMesh(name);
        renderer.SharedMaterial = material;
        bundle.Add(renderer.Mesh.Name, renderer.Mesh);
        bundle.Add(material.Name, material);
        return renderer;
    }
}
