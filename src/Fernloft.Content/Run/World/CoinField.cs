using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.WorldKit;

/// <summary>
/// The coin controller that sits under the track root, unrotated and unscaled: one particle system for
/// the coins and one for the warm glow behind them. The controller writes every particle itself.
/// </summary>
public static class CoinField
{
    public const string Name = "CoinParticleController";

    public static CoinParticleController Build(BundleWriter bundle, Transform? parent = null)
    {
        var root = parent is null ? Entity.CreateTemplate(Name) : Entity.Create(Name, parent);
        var controller = root.AddComponent<CoinParticleController>();
        var coinMaterial = new Material(ShaderCatalog.UnlitTransparent, "Coin") { MainTexture = RunTextures.Coin() };
        var glowMaterial = new Material(ShaderCatalog.Additive, "Coin glow") { MainTexture = RunTextures.Glow("Coin halo") };
        glowMaterial.Color = new Color(1f, 0.82f, 0.32f, 0.75f);
        Add(bundle, coinMaterial);
        Add(bundle, glowMaterial);
        controller._glowParticleSystem = System(root, "Glows", glowMaterial, 0);
        controller._coinParticleSystem = System(root, "Coins", coinMaterial, 1);
        // Each glow sits a little behind its coin and wider than it, so it haloes the coin.
        controller._glowScale = 1.7f;
        controller._glowOffset = 0.3f;
        return controller;
    }

    private static ParticleSystem System(Entity root, string name, Material material, int order)
    {
        var system = Entity.Create(name, root.Transform).AddComponent<ParticleSystem>();
        system.PlayOnEnable = false;
        system.EmissionEnabled = false;
        system.EmissionRate = 0f;
        system.Looping = false;
        system.SimulationSpace = SimulationSpace.Local;
        system.MaxParticles = 500;
        system.Material = material;
        system.SortingOrder = order;
        return system;
    }

    private static void Add(BundleWriter bundle, Material material)
    {
        if (material.MainTexture is { } texture)
        {
            bundle.Add(texture.Name, texture);
        }
        bundle.Add(material.Name, material);
    }
}
