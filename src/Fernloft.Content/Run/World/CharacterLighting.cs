using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.WorldKit;

/// <summary>
/// The run's character light: the global light with its two lookup ramps (body and eyes) and the
/// shadow-casting light it turns, plus the flickering tint lights that the tractor-beam carrier carries.
/// </summary>
public static class CharacterLighting
{
    public const string Name = "CharacterLight";

    /// <summary>A warm sun from high on the runner's right, with a lilac shade: the sunny toy world's light.</summary>
    public static Actor_Global_Light Build(BundleWriter bundle, Transform? parent = null)
    {
        var root = parent is null ? Entity.CreateTemplate(Name) : Entity.Create(Name, parent);
        var light = root.AddComponent<Actor_Global_Light>();
        light.brdfTexture = RunTextures.LightRamp("Character light ramp", new Color(0.66f, 0.6f, 0.82f), new Color(1f, 0.97f, 0.9f), 0.42f);
        // Eyes keep a harder, brighter step, so their shine reads from behind and at speed.
        light.eyeBrdfTexture = RunTextures.LightRamp("Eye light ramp", new Color(0.5f, 0.48f, 0.62f), Color.White, 0.55f);
        bundle.Add(light.brdfTexture.Name, light.brdfTexture);
        bundle.Add(light.eyeBrdfTexture.Name, light.eyeBrdfTexture);
        light.defaultLightPosition = new Vector3(-5572.5f, 2.2537f, 4147.9f);
        light.defaultLightColor = new Color(1f, 0.97f, 0.9f);
        light.defaultShadowLightColor = new Color(0.42f, 0.3f, 0.55f, 0.5f);
        var shadow = Entity.Create("ShadowLight", root.Transform);
        shadow.AddComponent<Actor_Global_ShadowLight>();
        shadow.Transform.EulerAngles = light.defaultShadowLightRotation;
        return light;
    }

    /// <summary>The carrier's two beam lights: a cool core that flickers towards violet, and a wider soft halo.</summary>
    public static void CarrierLights(Transform carrier)
    {
        var core = Entity.Create("BeamLight", carrier);
        core.Transform.LocalPosition = new Vector3(0f, -2.5f, 0f);
        core.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        var flicker = core.AddComponent<Actor_FakeLight>();
        flicker.color = new Color(0.72f, 0.95f, 1f);
        flicker.color2 = new Color(0.86f, 0.74f, 1f);
        flicker.falloff = 2.4f;
        flicker.animated = true;
        flicker.animationSpeed = 3f;
        flicker.randomSpeed = 0.4f;
        flicker.lowerRandomRange = 0.3f;
        flicker.upperRandomRange = 0.3f;
        var halo = Entity.Create("BeamHalo", carrier);
        halo.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        halo.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var soft = halo.AddComponent<Actor_FakeLight>();
        soft.color = new Color(0.85f, 0.97f, 1f);
        soft.falloff = 4f;
    }
}
