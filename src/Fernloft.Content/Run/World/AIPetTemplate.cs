using System.Numerics;
using Fernloft.Content.Run.Player;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.WorldKit;

/// <summary>
/// The wild pet's template: its body and capsule, the approach curve that lets it fall back to its hold
/// distance and keep pace there, and its three effects: worry drops over its head while it can be caught,
/// a twinkle for rare pets, and the carrier's beam that holds it. The effects' materials and the beam's
/// own template go into the bundle here; add the pet's template itself as the scene adds its templates.
/// </summary>
public static class AIPetTemplate
{
    public const string Name = "AIPet";

    /// <summary>Sweat drops float this high above the pet's feet, over its head.</summary>
    public const float HeadHeight = 2.3f;

    public static Runner_AI Build(BundleWriter bundle)
    {
        var root = Entity.CreateTemplate(Name);
        var body = root.AddComponent<Body>();
        body.UseGravity = false;
        body.Mass = 1f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.625f, 0f);
        capsule.Radius = 0.5f;
        capsule.Height = 1.25f;
        root.AddComponent<SmoothMotion>();
        var pet = root.AddComponent<Runner_AI>();
        // Wild pets stand as large as the player's own, each on its blob shadow.
        pet.AvatarScale = PlayerTemplate.AvatarScale;
        var shadow = Entity.Create("Shadow", root.Transform).AddComponent<BlobShadow>();
        shadow.Radius = 0.9f;
        pet.ShadowProjector = shadow;
        // Falls back fast while far ahead, eases in and keeps pace at the hold distance.
        pet._approachCurve = [new Keyframe(0f, -0.5f, 0f, 0.2f), new Keyframe(0.7f, -0.16f, 0.45f, 0.45f), new Keyframe(1f, 0f, 0.3f, 0f)];
        pet._worryFX = Worry(bundle, root.Transform);
        pet._rareFX = Rare(bundle, root.Transform);
        pet._tractorBeamFXPrefab = Beam(bundle);
        return pet;
    }

    private static Entity Worry(BundleWriter bundle, Transform parent)
    {
        var entity = Entity.Create("WorryFX", parent);
        entity.Transform.LocalPosition = new Vector3(0.35f, HeadHeight, 0f);
        entity.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = entity.AddComponent<ParticleSystem>();
        system.SimulationSpace = SimulationSpace.Local;
        system.EmissionRate = 5f;
        system.ConeAngle = 30f;
        system.StartSpeed = new FloatRange(0.8f, 1.4f);
        system.StartLifetime = new FloatRange(0.6f, 0.8f);
        system.StartSize = new FloatRange(0.3f, 0.42f);
        system.GravityModifier = 0.25f;
        system.ColorAtDeath = Color.White.WithAlpha(0f);
        system.Material = Textured(bundle, ShaderCatalog.UnlitTransparent, "Worry drops", RunTextures.Drop(), Color.White);
        entity.SetActive(false);
        return entity;
    }

    private static Entity Rare(BundleWriter bundle, Transform parent)
    {
        var entity = Entity.Create("RareFX", parent);
        entity.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        entity.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = entity.AddComponent<ParticleSystem>();
        system.SimulationSpace = SimulationSpace.World;
        system.EmissionRate = 9f;
        system.ConeAngle = 80f;
        system.StartSpeed = new FloatRange(0.4f, 1.2f);
        system.StartLifetime = new FloatRange(0.5f, 0.9f);
        system.StartSize = new FloatRange(0.25f, 0.5f);
        system.StartColor = new Color(1f, 0.95f, 0.6f);
        system.StartColorAlt = new Color(0.85f, 0.75f, 1f);
        system.StartRotationMax = new Vector3(0f, 0f, 90f);
        system.SizeAtDeath = 0.2f;
        system.ColorAtDeath = Color.White.WithAlpha(0f);
        system.Material = Textured(bundle, ShaderCatalog.Additive, "Rare twinkles", RunTextures.Twinkle(), Color.White);
        entity.SetActive(false);
        return entity;
    }

    // A column of cool light from the carrier down onto the pet, with motes rising in it.
    private static Entity Beam(BundleWriter bundle)
    {
        var root = Entity.CreateTemplate("TractorBeamFX");
        var cone = Entity.Create("Beam", root.Transform);
        var renderer = cone.AddComponent<MeshRenderer>();
        var mesh = Kit.Shapes.Lathe([new Vector2(0.9f, 0f), new Vector2(0.75f, 3f), new Vector2(0.5f, 7f)], 18).Fill(Color.White).ToMesh("Tractor beam cone");
        renderer.Mesh = mesh;
        var beam = new Material(ShaderCatalog.Additive, "Tractor beam") { Color = new Color(0.55f, 0.9f, 1f, 0.35f) };
        renderer.SharedMaterial = beam;
        bundle.Add(mesh.Name, mesh);
        bundle.Add(beam.Name, beam);
        var motes = Entity.Create("Motes", root.Transform);
        motes.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = motes.AddComponent<ParticleSystem>();
        system.SimulationSpace = SimulationSpace.Local;
        system.EmissionRate = 14f;
        system.ConeAngle = 12f;
        system.StartSpeed = new FloatRange(2f, 3.5f);
        system.StartLifetime = new FloatRange(1f, 1.6f);
        system.StartSize = new FloatRange(0.15f, 0.3f);
        system.StartColor = new Color(0.75f, 0.95f, 1f);
        system.ColorAtDeath = Color.White.WithAlpha(0f);
        system.Material = Textured(bundle, ShaderCatalog.Additive, "Beam motes", RunTextures.Glow("Beam mote", 3f), Color.White);
        bundle.Add(root.Name, root);
        return root;
    }

    private static Material Textured(BundleWriter bundle, string shader, string name, Texture2D texture, Color color)
    {
        var material = new Material(shader, name) { MainTexture = texture, Color = color };
        bundle.Add(texture.Name, texture);
        bundle.Add(material.Name, material);
        return material;
    }
}
