/*
 * Covers the naming rules that tie asset paths, bundle ids and file names together, and the checks
 * that keep manifest rows and shipped entries inside their folders. The naming tests call static
 * CoreBundleManager methods directly, while the others boot a core over a shipped list written by
 * hand and then inspect the file list, the log and the cache folder.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Bundles;

public class ManifestTests
{
    /// <summary>
    /// A trailing slash gives a name without extension; without one, ".zelta3d" is added. A run of
    /// slashes or backslashes becomes one underscore, and a leading slash is dropped.
    /// </summary>
    [Theory]
    [InlineData("/Levels/main_menu/", "unknown_levels_main_menu")]
    [InlineData("UI/Windows/UI_Window_Main/", "unknown_ui_windows_ui_window_main")]
    [InlineData("Pets\\\\Dog\\Prefab/", "unknown_pets_dog_prefab")]
    [InlineData("UI/Icons/Star", "unknown_ui_icons_star.zelta3d")]
    public void Asset_paths_give_platform_prefixed_lower_case_file_names(string path, string expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, CoreBundleManager.GetBundleFileName(path));
        // Asked twice, since a repeated call must give the same name as the first.
        Assert.Equal(expected, CoreBundleManager.GetBundleFileName(path));
    }

    /// <summary>
    /// "-1" and the empty string pass through unchanged. Other ids become lower case, with
    /// underscores turned into slashes, doubled slashes merged and a slash at each end.
    /// </summary>
    [Theory]
    [InlineData("-1", "-1")]
    [InlineData("", "")]
    [InlineData("Pets//Main_Menu", "/pets/main/menu/")]
    [InlineData("/ui/", "/ui/")]
    public void Bundle_ids_take_their_canonical_form(string raw, string expected)
        => Assert.Equal(expected, CoreBundleManager.RepairBundleIDString(raw));

    [Fact]
    public void File_names_lose_their_platform_and_extension_and_quality_orders_hold()
    {
        // The underscore within "main_menu" becomes a slash as well, so a file name leads back to
        // the canonical id, not to the exact asset path.
        Assert.Equal("/levels/main/menu/", CoreBundleManager.GetBundleIDFromFileName("android_levels_main_menu"));
        Assert.Equal("/petbases/labpuppy/model/lq/", CoreBundleManager.GetBundleIDFromFileName("WIN32_petbases_labpuppy_model_lq.zelta3d"));
        // The order is the search order: the requested quality comes first and the others serve as
        // fallbacks.
        Assert.Equal(new[] { "", "_LQ", "_MQ", "_HQ" }, CoreBundleManager.GetPostFixes(AssetQualityLevel.None));
        Assert.Equal(new[] { "_HQ", "", "_MQ", "_LQ" }, CoreBundleManager.GetPostFixes(AssetQualityLevel.High));
        // A value outside the enum gets the Medium order instead of failing.
        Assert.Equal(CoreBundleManager.GetPostFixes(AssetQualityLevel.Medium), CoreBundleManager.GetPostFixes((AssetQualityLevel)7));
    }

    [Fact]
    public void Ids_hashes_and_shipped_paths_never_leave_their_folders()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        // Written before Start, which makes its own list only when the file is missing. Only the
        // first line is valid; the others lack a comma, climb out of the folder or name an
        // absolute path.
        boot.WriteShippedList(CoreBundleManager.StreamingManifestTag + CDNParser.Process(
            "unknown_ui_icons_star.a1.zelta3d,unknown_ui_icons_star.a1.zelta3d\nno comma\nx.h.zelta3d,../../outside.zelta3d\ny.h.zelta3d,/etc/passwd\n"));
        boot.Start();
        Assert.Equal(new[] { "unknown_ui_icons_star.a1.zelta3d" }, CoreBundleManager.streamingAssetsFileList.Keys);
        Assert.Contains("Malformed streaming manifest line: no comma", boot.Errors);
        // This matches a whole log entry with nothing after the colon: the list ends in a newline,
        // and the empty last line is reported too.
        Assert.Contains("Malformed streaming manifest line: ", boot.Errors);

        var cache = ManifestChartData.BundleCacheFolderPath!;
        foreach (var (id, hash) in new[] { ("../escape", "h"), ("ok", "../../h"), ("ok", "a/b"), ("ok", "a\0b"), ("", "h") })
        {
            var row = new ManifestDef { fileName = id, hash = hash };
            Assert.False(row.IsCached);
            Assert.False(row.IsIncluded);
            Assert.False(row.WriteToCache(new byte[] { 1 }));
            // Deleting under a bad name must do nothing and must not throw.
            row.DeleteFromCache();
        }
        Assert.Empty(Directory.GetFileSystemEntries(cache));
        // This is where "../escape" would land. The trailing separator is trimmed first, because
        // GetDirectoryName would otherwise return the cache folder itself and not its parent.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(cache.TrimEnd(Path.DirectorySeparatorChar))!, "*escape*"));
        Assert.Empty(boot.Resets);

        // A row whose hash moved on makes the old shipped file invisible.
        var moved = new ManifestDef { fileName = "unknown_ui_icons_star", hash = "a2" };
        // The hash is part of the file name, so a row with "a2" does not match the shipped "a1"
        // file.
        Assert.False(moved.IsIncluded);
        Assert.True(moved.WriteToCache(new byte[] { 7 }));
        Assert.True(moved.IsCached);
    }

    [Fact]
    public void An_undecodable_shipped_list_is_logged_and_ships_nothing()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        boot.WriteShippedList(CoreBundleManager.StreamingManifestTag + "not base64 at all!");
        boot.Start();
        Assert.Empty(CoreBundleManager.streamingAssetsFileList);
        // The decoding error is caught and kept in the log's swallowed list, so the core still
        // boots, with no shipped files known.
        Assert.Contains(Log.TakeSwallowed(), static e => e is FormatException);
        Assert.NotNull(BundleBoot.Bundles);
    }
}
