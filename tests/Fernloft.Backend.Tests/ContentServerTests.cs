/*
 * Checks over HTTP that the content server hands out the built files byte for byte and answers 404
 * for everything else tried here. The tests share one ServedContent through the collection: its
 * client makes the requests, and its local paths give the expected bytes. They only read, so their
 * order does not matter.
 */
using System.Net;

namespace Fernloft.Backend.Tests;

[Collection(ServedContentCollection.Name)]
public class ContentServerTests
{
    private readonly ServedContent _served;

    public ContentServerTests(ServedContent served) => _served = served;

    [Fact]
    public async Task Hash_file_and_hashed_chart_are_served_as_built()
    {
        var hash = await _served.Client.GetStringAsync(_served.BaseUrl + "charts/charts_shared_hash.txt?t=123456789.5");
        Assert.Equal(File.ReadAllText(_served.Local("unknown", "charts", "charts_shared_hash.txt")), hash);
        // The downloaded hash goes unchanged into the file name, as a client would use it, yet the
        // bytes must equal those of the plain charts_shared.db on disk.
        var hashed = await _served.Client.GetByteArrayAsync(_served.BaseUrl + $"charts/charts_shared.{hash}.db?t=1");
        Assert.Equal(File.ReadAllBytes(_served.Local("unknown", "charts", "charts_shared.db")), hashed);
        var manifest = await _served.Client.GetByteArrayAsync(_served.BaseUrl + "charts/charts_bundles_win32.db");
        Assert.Equal(File.ReadAllBytes(_served.Local("win32", "charts", "charts_bundles_win32.db")), manifest);
    }

    [Fact]
    public async Task Bundles_are_served_by_hashed_name_and_by_row_id()
    {
        // Single throws unless exactly one hashed menu bundle was built, so the comparison cannot
        // pick a stale copy.
        var file = Path.GetFileName(Directory.GetFiles(_served.Local("osx", "BundleCache_osx"), "osx_levels_main_menu.*.zelta3d").Single());
        var expected = File.ReadAllBytes(_served.Local("osx", "BundleCache_osx", file));
        Assert.Equal(expected, await _served.Client.GetByteArrayAsync(_served.BaseUrl + "assetBundles/osx/" + file));
        Assert.Equal(expected, await _served.Client.GetByteArrayAsync(_served.BaseUrl + "assetBundles/osx/osx_levels_main_menu.zelta3d"));
    }

    [Theory]
    [InlineData("charts/")]
    [InlineData("charts/nothing.db")]
    [InlineData("charts/..%2F..%2F.build-stamp")]
    [InlineData("charts/%2E%2E")]
    [InlineData("charts/.build-stamp")]
    [InlineData("assetBundles/osx/")]
    [InlineData("assetBundles/..%2Funknown/charts_shared.db")]
    [InlineData("assetBundles/osx/..%2F..%2Funknown%2Fcharts%2Fcharts_shared.db")]
    [InlineData("assetBundles/unknown/osx_levels_main_menu.zelta3d")]
    [InlineData("../unknown/charts/charts_shared.db")]
    public async Task Nothing_outside_the_served_files_answers(string path)
    {
        // Uri folds a plain "../" before sending, so the last row really asks for a path one level
        // above the base, while an escaped %2F reaches the server as written.
        using var response = await _served.Client.GetAsync(_served.BaseUrl + path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task Another_build_folder_is_not_served()
    {
        // If the base held no "/Dev/", Replace would change nothing, the hash file would be served
        // and the assertion would fail.
        using var response = await _served.Client.GetAsync(_served.BaseUrl.Replace("/Dev/", "/Prod/", StringComparison.Ordinal) + "charts/charts_shared_hash.txt");
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
