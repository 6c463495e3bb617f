using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Run.Player;

/// <summary>
/// The small pieces the player's effects are made of: soft round particle sprites painted from a
/// distance function, their materials, and a particle system builder with the kit's defaults.
/// </summary>
internal static class PlayerArt
{
    public static readonly Color Gold = new(1f, 0.82f, 0.22f);
    public static readonly Color Cream = new(1f, 0.97f, 0.86f);
    public static readonly Color Sky = new(0.55f, 0.85f, 1f);
    public static readonly Color Leaf = new(0.45f, 0.85f, 0.4f);
    public static readonly Color Berry = new(1f, 0.45f, 0.55f);
    public static readonly Color Earth = new(0.62f, 0.46f, 0.3f);
    public static readonly Color Water = new(0.45f, 0.75f, 1f);
    public static readonly Color Sludge = new(0.42f, 0.5f, 0.28f);

    /// <summary>A round sprite, white so that a material or a particle tints it; softer edges for larger falloffs.</summary>
    public static Texture2D Dot(string name, float falloff) => Paint(name, 64, p =>
    {
        var t = MathF.Max(0f, 1f - p.Length());
        return Color.White.WithAlpha(MathF.Min(1f, MathF.Pow(t, falloff) * 1.6f));
    });

    /// <summary>A chunky five-pointed star with a soft rim, for the dizzy ring and the coin burst.</summary>
    public static Texture2D Star(string name) => Paint(name, 64, p =>
    {
        var angle = MathF.Atan2(p.Y, p.X);
        var spike = 0.55f + (0.4f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * angle)), 3f));
        var d = p.Length() / spike;
        var alpha = Math.Clamp((1f - d) * 12f, 0f, 1f);
        return Color.Lerp(Color.White, new Color(1f, 0.95f, 0.7f), d).WithAlpha(alpha);
    });

    public static Material Sprite(BundleWriter bundle, string name, Texture2D texture, string shader)
    {
        var material = new Material(shader, name) { MainTexture = texture, Color = Color.White };
        bundle.Add(texture.Name, texture);
        bundle.Add(material.Name, material);
        return material;
    }

    /// <summary>A particle system on a new child, pointing up unless told otherwise, not playing until asked.</summary>
    public static ParticleSystem Particles(Transform parent, string name, Material material, Vector3 localPosition)
    {
        var entity = Entity.Create(name, parent);
        entity.Transform.LocalPosition = localPosition;
        entity.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = entity.AddComponent<ParticleSystem>();
        system.Material = material;
        system.PlayOnEnable = false;
        system.SimulationSpace = SimulationSpace.World;
        system.MaxParticles = 200;
        system.ColorAtDeath = Color.White.WithAlpha(0f);
        return system;
    }

    /// <summary>A one-shot burst: no steady emission, one burst at the start of a short cycle.</summary>
    public static ParticleSystem Burst(ParticleSystem system, int count, float seconds)
    {
        system.Looping = false;
        system.Duration = seconds;
        system.EmissionRate = 0f;
        system.Bursts = new[] { new ParticleBurst(0f, count) };
        return system;
    }

    private static Texture2D Paint(string name, int size, Func<Vector2, Color> painter)
    {
        var texture = new Texture2D(size, size, name + " sprite");
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((((x + 0.5f) / size) * 2f) - 1f, (((y + 0.5f) / size) * 2f) - 1f);
                var c = painter(p).ToRgba32();
                var i = ((y * size) + x) * 4;
                pixels[i] = (byte)c;
                pixels[i + 1] = (byte)(c >> 8);
                pixels[i + 2] = (byte)(c >> 16);
                pixels[i + 3] = (byte)(c >> 24);
            }
        }
        texture.SetPixels(pixels);
        return texture;
    }
}
