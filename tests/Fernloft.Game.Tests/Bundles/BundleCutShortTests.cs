using Fernloft.Engine.Assets;
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Bundles;

/// <summary>A bundle open that is stopped halfway (a reset stops every routine) leaves the file free for the next load.</summary>
public class BundleCutShortTests
{
    [Fact]
    public void A_load_stopped_while_its_bundle_opens_leaves_the_bundle_closed()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_levels_daycare", "a1", "level", shipped: true);
        boot.Start();
        // Opens answer a few frames late, so a stop can fall between the open and its answer.
        boot.Host.SteadyLoads = true;
        var row = CoreBundleManager.GetManifestDefForPathWithQualityLevel("/Levels/Daycare/", AssetQualityLevel.Low)!;
        var file = Path.Combine(boot.ShippedFolder, "unknown_levels_daycare.a1.zelta3d");

        // Stopped at once, and while the file is read.
        foreach (var framesBeforeStop in new[] { 0, 2 })
        {
            var answered = false;
            GCR.instance!.StartRoutine(BundleBoot.Bundles.LoadAssetBundleAsync(row, BundleLoadType.Level, _ => answered = true));
            boot.Host.Run(framesBeforeStop);
            GCR.instance!.StopAllRoutines();
            boot.Host.Run(10);
            Assert.False(answered);
            Assert.False(BundleBoot.IsOpen("unknown_levels_daycare", BundleLoadType.Level));
            var again = Bundle.Open(file);
            Assert.NotNull(again);
            again.Unload(false);
        }
    }
}
