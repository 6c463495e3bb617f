/*
 * Covers LoadBundledAssetNow, which must answer within the call: it returns the text of a shipped
 * bundle and null in the other cases tried, without asking the server.
 */
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Bundles;

namespace Fernloft.Game.Tests.Data;

public class BundleLoadNowTests
{
    [Fact]
    public void A_shipped_bundle_answers_at_once_and_nothing_is_downloaded_or_kept_open()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        boot.AddBundle("unknown_ui_icons_far", "b2", "far", shipped: false);
        boot.AddBundle("unknown_ui_icons_broken", "c3", new byte[] { 1, 2, 3 }, shipped: true);
        var asked = 0;
        boot.Start(server: _ => asked++);
        // Start may use the server itself, so counting begins anew for the calls under test.
        asked = 0;
        var bundles = BundleBoot.Bundles;

        Assert.Equal("star", bundles.LoadBundledAssetNow<TextAsset>("UI/Icons/Star")!.Text);
        Assert.True(BundleBoot.IsOpen("unknown_ui_icons_star"));
        // The bundle is still open right after the call and must be closed within two frames.
        boot.Host.Run(2);
        Assert.False(BundleBoot.IsOpen("unknown_ui_icons_star"));

        Assert.Null(bundles.LoadBundledAssetNow<TextAsset>("UI/Icons/Star", BundleLoadType.DownloadAsset));
        Assert.Null(bundles.LoadBundledAssetNow<TextAsset>("UI/Icons/Far"));
        Assert.Null(bundles.LoadBundledAssetNow<TextAsset>("UI/Icons/Nowhere"));
        // A Level load hands back no asset, yet the bundle is open under that type afterwards.
        Assert.Null(bundles.LoadBundledAssetNow<TextAsset>("UI/Icons/Star", BundleLoadType.Level));
        Assert.True(BundleBoot.IsOpen("unknown_ui_icons_star", BundleLoadType.Level));
        Assert.Equal(0, asked);

        // Three bytes are no valid bundle: the call gives null, logs an error and raises a fatal
        // report.
        Assert.Null(bundles.LoadBundledAssetNow<TextAsset>("UI/Icons/Broken"));
        Assert.Contains("----------------------------- Failed Loading UI/Icons/Broken", boot.Errors);
        Assert.Contains(boot.Resets, r => r.Code == SplashError.BUNDLE_INCOMPATIBLE);
    }
}
