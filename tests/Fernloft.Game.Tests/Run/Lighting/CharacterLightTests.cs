/*
 * Covers two separate lighting paths. The global light takes each value from its defaults or from
 * a local light and publishes it to the draw list's globals during host.Run, where the tests read
 * it back. Fake lights sit in a static list that GetColorsForPosition walks on demand, with no
 * frame needed. Because fake lights depend on the device quality, their tests set it before making
 * a light.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Run.Lighting;

/// <summary>The global character light, its local overrides and the fake point lights; statics, so each runs fresh.</summary>
public class CharacterLightTests
{
    [Fact]
    public void Only_the_newest_local_light_overrides_and_disabling_it_brings_back_the_one_before()
    {
        using var host = new HeadlessHost();
        var global = new Entity("Global").AddComponent<Actor_Global_Light>();
        var first = Local(l =>
        {
            l.overrideDefaultLightPosition = true;
            l.lightPosition = new Vector3(1f, 2f, 3f);
        });
        host.Run();
        Assert.Equal(new Vector3(1f, 2f, 3f), global.position);
        var second = Local(l =>
        {
            l.overrideDefaultLightColor = true;
            l.lightColor = Color.Red;
        });
        host.Run();
        // The newest light overrides only the colour, so the position falls back to the default.
        Assert.Equal(global.defaultLightPosition, global.position);
        Assert.Equal(Color.Red, Published(Actor_Global_Light.LightColorGlobal));
        Assert.Equal(new Vector4(global.defaultLightPosition, 0f), Runtime.Current.DrawList.Globals.GetVector(Actor_Global_Light.LightPosGlobal));
        // With the second light off the first one counts again: its position returns, while the
        // colour, which it does not override, goes back to the default.
        second.Enabled = false;
        host.Run();
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), Runtime.Current.DrawList.Globals.GetVector(Actor_Global_Light.LightPosGlobal));
        Assert.Equal(global.defaultLightColor, Published(Actor_Global_Light.LightColorGlobal));
        first.Enabled = false;
    }

    [Fact]
    public void Values_are_published_on_the_first_frame_and_again_only_when_they_change()
    {
        using var host = new HeadlessHost();
        var ramp = new Texture2D(4, 4, "ramp");
        var global = new Entity("Global").AddComponent<Actor_Global_Light>();
        global.brdfTexture = ramp;
        host.Run();
        var globals = Runtime.Current.DrawList.Globals;
        Assert.Same(ramp, globals.GetTexture(Actor_Global_Light.BrdfGlobal));
        Assert.Equal(global.defaultShadowLightColor, Published(Actor_Global_Light.ShadowColorGlobal));
        // Overwritten from outside, the value stays: nothing changed, so nothing is written again.
        globals.SetColor(Actor_Global_Light.ShadowColorGlobal, Color.Blue);
        host.Run();
        Assert.Equal(Color.Blue, Published(Actor_Global_Light.ShadowColorGlobal));
        global.defaultShadowLightColor = Color.Green;
        host.Run();
        Assert.Equal(Color.Green, Published(Actor_Global_Light.ShadowColorGlobal));

        // The rotation waits for a shadow light, and is applied as soon as one is enabled.
        var shadow = new Entity("Shadow");
        shadow.SetActive(false);
        shadow.AddComponent<Actor_Global_ShadowLight>();
        host.Run();
        shadow.SetActive(true);
        host.Run();
        var expected = Quaternion.Normalize(MathUtil.FromEulerDegrees(global.defaultShadowLightRotation));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; it is close to 1 when the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, shadow.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Fake_lights_tint_fully_in_the_core_fade_to_white_at_the_reach_and_multiply()
    {
        using var host = new HeadlessHost();
        Quality(DeviceQualityLevel.High);
        // A core of 1 and a falloff of 0.5 give a reach of 1.5, so the points below lie in the
        // core, on the reach and halfway through the shell.
        var red = Fake(Vector3.Zero, 1f, 0.5f, new Color(1f, 0f, 0f));
        Actor_FakeLight.GetColorsForPosition(new Vector3(0.5f, 0f, 0f), out var inside, out var animated);
        Assert.Equal(new Color(1f, 0f, 0f), inside);
        Assert.False(animated);
        Actor_FakeLight.GetColorsForPosition(new Vector3(1.5f, 0f, 0f), out var onReach, out _);
        Assert.Equal(Color.White, onReach);
        // At 1.25 the tint has (1.5 - 1.25) / 0.5 = half its strength, so green is halfway between
        // the white's 1 and the light's 0.
        Actor_FakeLight.GetColorsForPosition(new Vector3(1.25f, 0f, 0f), out var half, out _);
        Assert.Equal(0.5f, half.G, 3);

        // No falloff shell: the whole reach is core, full tint, no division by zero.
        var sharp = Fake(new Vector3(10f, 0f, 0f), 1f, 0f, new Color(0.5f, 0.5f, 1f));
        Actor_FakeLight.GetColorsForPosition(new Vector3(10.5f, 0f, 0f), out var core, out _);
        Assert.Equal(new Color(0.5f, 0.5f, 1f), core);

        // Overlapping lights multiply; a destroyed light is dropped from the walk.
        var blue = Fake(new Vector3(0.2f, 0f, 0f), 1f, 0.5f, new Color(0.5f, 0.5f, 1f));
        blue.animated = true;
        // Red (1, 0, 0) times blue (0.5, 0.5, 1) gives (0.5, 0, 0). The sharp light, 10 units off,
        // is out of reach and changes nothing. One animated light in reach is enough to set the
        // flag.
        Actor_FakeLight.GetColorsForPosition(Vector3.Zero, out var both, out animated);
        Assert.Equal(new Color(0.5f, 0f, 0f), both);
        Assert.True(animated);
        EngineObject.DestroyNow(red.Entity);
        Actor_FakeLight.GetColorsForPosition(Vector3.Zero, out var after, out _);
        Assert.Equal(new Color(0.5f, 0.5f, 1f), after);
        Assert.Equal(2, Actor_FakeLight.activeInScene.Count);
        // The two left are sharp and blue. Disabling takes sharp off the list although its entity
        // lives on.
        sharp.MOnDisable();
        Assert.Single(Actor_FakeLight.activeInScene);
    }

    [Fact]
    public void Fake_lights_do_nothing_at_low_quality()
    {
        using var host = new HeadlessHost();
        Quality(DeviceQualityLevel.Low);
        Fake(Vector3.Zero, 1f, 0.5f, Color.Red);
        // The point is the light's centre, where high quality gives the full tint, so the white
        // here is due to the quality level.
        Actor_FakeLight.GetColorsForPosition(Vector3.Zero, out var color, out var animated);
        Assert.Equal(Color.White, color);
        Assert.False(animated);
    }

    // A reset skips the managed disable; a light left listed would keep its whole torn-down scene alive.
    [Fact]
    public void A_fake_light_torn_down_in_a_reset_leaves_the_lights_at_once()
    {
        using var host = new HeadlessHost();
        Quality(DeviceQualityLevel.High);
        var light = Fake(Vector3.Zero, 1f, 0.5f, Color.Red);
        Assert.Single(Actor_FakeLight.activeInScene);
        Fernloft.Game.Core.CoreBase<Fernloft.Game.Core.Core>.IsResetting = true;
        // The flag is static, so it is put back even when the destroy throws; left on, it would
        // leak into later tests.
        try
        {
            EngineObject.DestroyNow(light.Entity);
        }
        finally
        {
            Fernloft.Game.Core.CoreBase<Fernloft.Game.Core.Core>.IsResetting = false;
        }
        // No frame runs between the destroy and this check, so the light must leave the list
        // within the destroy call itself.
        Assert.Empty(Actor_FakeLight.activeInScene);
    }

    /// <summary>
    /// The callback runs while the entity is inactive, so the light is enabled with its overrides
    /// already set. Lights made by later calls are the newer ones.
    /// </summary>
    private static Actor_Local_Light Local(Action<Actor_Local_Light> set)
    {
        var entity = new Entity("Local");
        entity.SetActive(false);
        var light = entity.AddComponent<Actor_Local_Light>();
        set(light);
        entity.SetActive(true);
        return light;
    }

    /// <summary>
    /// The core radius is passed as a uniform scale on the transform, and the falloff is added
    /// outside it. MOnEnable is called by hand once the fields are set, and the light must be
    /// listed just once after it.
    /// </summary>
    private static Actor_FakeLight Fake(Vector3 position, float core, float falloff, Color color)
    {
        var entity = new Entity("Fake");
        entity.Transform.Position = position;
        entity.Transform.LocalScale = new Vector3(core);
        var light = entity.AddComponent<Actor_FakeLight>();
        light.falloff = falloff;
        light.color = color;
        light.MOnEnable();
        return light;
    }

    /// <summary>Sets the device quality through an inert settings manager, as the core's would hold it.</summary>
    internal static void Quality(DeviceQualityLevel level)
    {
        var settings = Entity.CreateTemplate("GlobalSettingsManager").AddComponent<GlobalSettingsManager>();
        settings.quality = level;
        // This replaces a static instance, so the level stays in force after the call returns.
        CoreGlobalSettingsManager.coreInstance = settings;
    }

    /// <summary>
    /// Reads what was last written to the globals and not the light's own field, so a changed field
    /// shows up only after a frame has published it.
    /// </summary>
    private static Color Published(string name) => Runtime.Current.DrawList.Globals.GetColor(name);
}
