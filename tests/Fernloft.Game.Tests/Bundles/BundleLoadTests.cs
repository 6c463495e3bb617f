/*
 * Checks the path from an asset path to a loaded asset, for bundles that are shipped, fetched,
 * held open elsewhere or of the wrong type. Each test adds its bundles and global rows to a
 * BundleBoot before Start, because Start writes them into the manifest, the charts and the shipped
 * list. Loads are routines that advance as the host runs frames, so the tests count or wait for
 * frames before they look at results. Open bundles are kept in static tables by load type, and
 * failures show up in the boot's Errors and Resets.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Bundles;

public class BundleLoadTests
{
    [Fact]
    public void A_shipped_bundle_loads_offline_and_closes_after_the_frame_unless_kept()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        boot.AddBundle("unknown_ui_icons_moon_lq", "b2", "moon", shipped: true);
        boot.Start();
        Assert.Empty(boot.Resets);
        Assert.Equal(2, CoreBundleManager.streamingAssetsFileList.Count);

        TextAsset? star = null;
        var openWhenAnswered = false;
        GCR.instance!.StartRoutine(BundleBoot.Bundles.LoadBundledAsset<TextAsset>("UI/Icons/Star", a =>
        {
            star = a;
            // Read inside the callback, because the bundle is open only while the answer is given;
            // by the time RunUntil returns it has been closed.
            openWhenAnswered = BundleBoot.IsOpen("unknown_ui_icons_star");
        }));
        boot.Host.RunUntil(() => star is not null, 60);
        Assert.Equal("star", star!.Text);
        Assert.True(openWhenAnswered);
        Assert.False(BundleBoot.IsOpen("unknown_ui_icons_star"));
        // Closing the bundle after a normal load leaves the loaded asset alive, unlike the
        // explicit unload of the moon below.
        Assert.True(star.Exists());

        // The low-quality variant is found for a path without one, and a kept bundle stays open.
        var (_, moon, _) = boot.Load<TextAsset>("/UI/Icons/Moon/", keepOpen: true);
        Assert.Equal("moon", moon!.Text);
        // An unkept bundle would be closed by now, as the star's was, so these frames show that
        // keepOpen holds.
        boot.Host.Run(3);
        Assert.True(BundleBoot.IsOpen("unknown_ui_icons_moon_lq"));
        // The path is given without its variant and the quality as None, yet the "_lq" bundle is
        // the one closed. The final true also destroys the assets loaded from it, which is why
        // moon no longer exists.
        CoreBundleManager.UnloadAssetBundle("UI/Icons/Moon", AssetQualityLevel.None, BundleLoadType.LoadAsset, true);
        Assert.False(BundleBoot.IsOpen("unknown_ui_icons_moon_lq"));
        Assert.False(moon.Exists());
        // A shipped bundle is read where it lies and is not copied into the download cache.
        Assert.False(File.Exists(ManifestChartData.BundleCacheFolderPath + "unknown_ui_icons_star.a1.zelta3d"));
    }

    [Fact]
    public void A_missing_bundle_is_fetched_with_retries_reaching_the_alternate_address()
    {
        using var boot = new BundleBoot();
        var bytes = boot.AddBundle("unknown_pets_dog_prefab", "c3", "dog", shipped: false);
        // Start seeds list row 38 with "/optional/", and this path falls under it. The menu path
        // in the next test does not, and there the same kind of failure causes a reset.
        boot.AddBundle("unknown_optional_hat", "d4", "hat", shipped: false);
        var asked = new List<string>();
        boot.Start(
            static s => s.serverTier = ServerTier.PROD,
            request =>
            {
                // Each request is recorded before it is answered. Only the dog bundle at the
                // alternate address succeeds; everything else gets 500 from the main address and
                // 404 from the alternate, so both kinds of failure lead to a retry.
                asked.Add(request.Url);
                if (request.Url == "http://alt/Dev/assetBundles/unknown/unknown_pets_dog_prefab.c3.zelta3d")
                {
                    request.Succeed(200, bytes);
                }
                else
                {
                    request.Succeed(request.Url.StartsWith("http://cdn/", StringComparison.Ordinal) ? 500 : 404, Array.Empty<byte>());
                }
            });

        var (answered, dog, _) = boot.Load<TextAsset>("Pets/Dog/Prefab");
        Assert.True(answered);
        Assert.Equal("dog", dog!.Text);
        // Both addresses are eleven characters long, so the slice leaves just the server that was
        // asked: two failures at the main one, then success at the alternate.
        Assert.Equal(new[] { "http://cdn/", "http://cdn/", "http://alt/" }, asked.ConvertAll(static u => u[..11]));
        Assert.All(asked, static u => Assert.EndsWith("unknown_pets_dog_prefab.c3.zelta3d", u, StringComparison.Ordinal));
        var cache = ManifestChartData.BundleCacheFolderPath!;
        Assert.Equal(bytes, File.ReadAllBytes(cache + "unknown_pets_dog_prefab.c3.zelta3d"));
        // A finished download leaves only the file under its final name, with no partial file
        // beside it.
        Assert.Empty(Directory.GetFiles(cache, "*.part"));

        // An unimportant bundle that no address serves: four requests, the first where the last retry left the
        // shared flag, the third to the alternate; then nothing and no reset.
        asked.Clear();
        var (hatAnswered, hat, _) = boot.Load<TextAsset>("Optional/Hat");
        Assert.True(hatAnswered);
        Assert.Null(hat);
        Assert.Equal(new[] { "http://alt/", "http://cdn/", "http://alt/", "http://cdn/" }, asked.ConvertAll(static u => u[..11]));
        Assert.Contains("Download Failure: unknown_optional_hat", boot.Errors);
        Assert.Empty(boot.Resets);
    }

    [Fact]
    public void An_important_bundle_that_cannot_be_fetched_resets_with_slow_internet()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_levels_main_menu", "e5", "level", shipped: false);
        // No server is passed, so the default handler answers 404 to every request and all four
        // attempts fail.
        boot.Start();
        var (answered, level, _) = boot.Load<TextAsset>("/Levels/Main_Menu/");
        Assert.True(answered);
        Assert.Null(level);
        // The reset text is localization row 332, which Start seeds as "Incompatible". Single also
        // proves that four failed requests lead to one reset, not four.
        Assert.Equal((SplashError.SLOW_INTERNET, "Incompatible"), Assert.Single(boot.Resets));
        Assert.Equal(4, boot.Host.Web.Sent.Count);
    }

    [Fact]
    public void A_busy_bundle_file_is_opened_again_each_frame_for_ten_attempts()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        boot.Start();
        var file = Path.Combine(boot.ShippedFolder, "unknown_ui_icons_star.a1.zelta3d");

        // Held elsewhere for three frames: a later attempt opens it.
        var holder = Bundle.Open(file)!;
        // Turns true when the answer arrives, not when the load begins.
        var loading = false;
        TextAsset? star = null;
        GCR.instance!.StartRoutine(BundleBoot.Bundles.LoadBundledAsset<TextAsset>("UI/Icons/Star", a => { loading = true; star = a; }));
        boot.Host.Run(3);
        holder.Unload(false);
        boot.Host.RunUntil(() => loading, 60);
        Assert.Equal("star", star!.Text);
        // One more frame lets the loader close its own bundle; otherwise the holder could not open
        // the same file again below.
        boot.Host.Run();

        // Held for good: ten attempts, then a report, no answer, and a reset for an important bundle.
        holder = Bundle.Open(file)!;
        var (answered, none, frames) = boot.Load<TextAsset>("UI/Icons/Star");
        Assert.True(answered);
        Assert.Null(none);
        // The first attempt runs as the routine starts and the other nine follow one per frame,
        // which gives the lower limit of 9. The upper limit leaves room for a few frames around
        // them.
        Assert.InRange(frames, 9, 15);
        Assert.Contains("----------------------------- Failed Loading UI/Icons/Star", boot.Errors);
        Assert.Equal(SplashError.BUNDLE_INCOMPATIBLE, Assert.Single(boot.Resets).Code);
        holder.Unload(false);
    }

    [Fact]
    public void A_wrong_type_asset_answers_nothing_and_still_closes_its_bundle()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        // Must come before Start, which writes the global rows. It provides the single place for
        // open bundles that the end of this test relies on.
        boot.AddGlobal("28,1,1,,0");
        boot.Start();
        // The bundle opens properly but holds a TextAsset, so asking for a Texture2D is answered
        // with null instead of being left waiting.
        var (answered, texture, _) = boot.Load<Texture2D>("UI/Icons/Star");
        Assert.True(answered);
        Assert.Null(texture);
        boot.Host.Run();
        Assert.False(BundleBoot.IsOpen("unknown_ui_icons_star"));

        // With one place for open bundles, the place came back: the next load is not held up.
        var (_, star, _) = boot.Load<TextAsset>("UI/Icons/Star", maxFrames: 30);
        // The load gives up after 30 frames, so if the failed load had kept the only place, star
        // would be null and this line would fail.
        Assert.Equal("star", star!.Text);
    }

    [Fact]
    public void Every_kind_of_load_lands_in_its_table_and_the_full_close_empties_them()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_audio_mixer", "a1", "mixer", shipped: true);
        boot.AddBundle("unknown_levels_main_menu", "b2", "level", shipped: true);
        boot.Start();
        var (_, mixer, _) = boot.Load<TextAsset>("Audio/Mixer", BundleLoadType.GlobalAsset);
        Assert.Equal("mixer", mixer!.Text);
        var levelAnswered = false;
        GCR.instance!.StartRoutine(BundleBoot.Bundles.LoadBundledAsset<TextAsset>("/Levels/Main_Menu/", _ => levelAnswered = true, BundleLoadType.Level));
        // A Level load opens its bundle without calling back in this time, so the test runs a
        // fixed number of frames instead of waiting for an answer.
        boot.Host.Run(20);
        Assert.False(levelAnswered);
        Assert.True(BundleBoot.IsOpen("unknown_audio_mixer", BundleLoadType.GlobalAsset));
        Assert.True(BundleBoot.IsOpen("unknown_levels_main_menu", BundleLoadType.Level));

        CoreBundleManager.ForceUnloadAllAssetBundles();
        foreach (var type in Enum.GetValues<BundleLoadType>())
        {
            Assert.Empty(CoreBundleManager.GetAssetBundleListForType(type));
        }
        // The full close destroys loaded assets too, not just the table entries, so nothing taken
        // from a bundle may be used after it.
        Assert.False(mixer.Exists());
    }
}
