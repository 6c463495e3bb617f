/*
 * Runs quality-dependent components and asset-level lookups inside a booted headless game. Both
 * tests start a BundleBoot, set the device quality, let the host run where components need it, and
 * compare entity states or quality values with expected ones. The device quality is static state,
 * so a level must be set before the entity is created or the question asked that should see it.
 */
using Fernloft.Game.Data;
using EImageQuality = Fernloft.Game.Core.SharedUtils.EImageQuality;

namespace Fernloft.Game.Tests.Bundles;

public class QualityComponentTests
{
    [Fact]
    public void Objects_meant_for_better_devices_hide_on_weak_ones()
    {
        using var boot = new BundleBoot();
        boot.Start();
        var kept = new List<(DeviceQualityLevel Level, bool Specific, bool LowDisable)>();
        foreach (var level in new[] { DeviceQualityLevel.Low, DeviceQualityLevel.Medium, DeviceQualityLevel.High })
        {
            CorePlatformManager.DeviceQuality = level;
            var specific = new Entity("Specific");
            // Keeping the entity inactive until its level list is assigned stops the component
            // from checking the device against a list it does not have yet.
            specific.SetActive(false);
            specific.AddComponent<QualityLevelSpecific>()._qualityLevels = new() { DeviceQualityLevel.High, DeviceQualityLevel.Highest };
            specific.SetActive(true);
            var low = new Entity("Low");
            low.AddComponent<LowQualityDisable>();
            boot.Host.Run(3);
            // Low hides both entities, Medium hides only the one limited to High and Highest, and
            // High keeps both.
            kept.Add((level, specific.ActiveSelf, low.ActiveSelf));
        }
        Assert.Equal(
            new[] { (DeviceQualityLevel.Low, false, false), (DeviceQualityLevel.Medium, false, true), (DeviceQualityLevel.High, true, true) },
            kept);

        // Checked on the template: kept whatever the level.
        CorePlatformManager.DeviceQuality = DeviceQualityLevel.Lowest;
        var marked = new Entity("Marked");
        marked.SetActive(false);
        var component = marked.AddComponent<QualityLevelSpecific>();
        // No level list is given here, so the flag alone has to keep the entity active at Lowest.
        component._hasBeenChecked = true;
        marked.SetActive(true);
        Assert.True(marked.ActiveSelf);
    }

    [Fact]
    public void A_shadow_override_restores_what_it_found_and_wanted_qualities_follow_the_device_row()
    {
        using var boot = new BundleBoot();
        boot.Start();
        var quality = boot.Host.Runtime.Quality;
        (quality.ShadowDistance, quality.ShadowQuality, quality.ShadowProjection) = (55f, 2, 0);
        var holder = new Entity("Override");
        holder.AddComponent<QualitySettingsOverride>().overrides = new() { enableShadows = ShadowQuality.HardOnly, shadowDistance = 12f };
        boot.Host.Run();
        // Distance goes from 55 to 12 and quality from 2 to 1; the projection also moves from 0 to
        // 1, although the test sets only two override fields.
        Assert.Equal((12f, 1, 1), (quality.ShadowDistance, quality.ShadowQuality, quality.ShadowProjection));
        EngineObject.Destroy(holder);
        // The host must run once after Destroy before the values found at the start are back.
        boot.Host.Run();
        Assert.Equal((55f, 2, 0), (quality.ShadowDistance, quality.ShadowQuality, quality.ShadowProjection));

        PlatformManager.instance!.SetDeviceQuality(DeviceQualityLevel.Medium);
        // DeviceHigh follows the device: Medium gives Medium and Lowest gives Low, while plain
        // High stays High even on the Medium device.
        Assert.Equal(AssetQualityLevel.Medium, DynamicAssetQualityLevel.GetImageQualityLevel(EImageQuality.DeviceHigh));
        Assert.Equal(AssetQualityLevel.High, DynamicAssetQualityLevel.GetImageQualityLevel(EImageQuality.High));
        PlatformManager.instance.SetDeviceQuality(DeviceQualityLevel.Lowest);
        Assert.Equal(AssetQualityLevel.Low, DynamicAssetQualityLevel.GetImageQualityLevel(EImageQuality.DeviceHigh));

        // A resolved answer is kept until the next Set, whatever the device does meanwhile.
        var wanted = new DynamicAssetQualityLevel();
        // High is requested on a Lowest device, so the answer resolves to Low; only the second
        // Set, made on a Highest device, yields High.
        wanted.Set(AssetQualityLevel.High, false);
        Assert.Equal(AssetQualityLevel.Low, wanted.QualityLevel);
        PlatformManager.instance.SetDeviceQuality(DeviceQualityLevel.Highest);
        Assert.Equal(AssetQualityLevel.Low, wanted.QualityLevel);
        wanted.Set(AssetQualityLevel.High, false);
        Assert.Equal(AssetQualityLevel.High, wanted.QualityLevel);
    }
}
