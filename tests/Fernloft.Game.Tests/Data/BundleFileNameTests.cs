/*
 * Checks that GetBundleFileName ignores the shipped folder, "BundledAssets" and an optional
 * "Resources", so that three spellings of one path give one bundle name.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Data;

public class BundleFileNameTests
{
    [Theory]
    [InlineData("/BundledAssets/Resources/UI/Windows/UI_Window_Main/")]
    [InlineData("/BundledAssets/UI/Windows/UI_Window_Main/")]
    [InlineData("UI/Windows/UI_Window_Main/")]
    public void Paths_under_the_app_data_folder_name_the_same_bundle_as_their_plain_path(string tail)
    {
        using var host = new HeadlessHost();
        // A tail without a leading slash is tested as a plain path.
        var path = tail.StartsWith('/') ? host.ShippedFolder.Replace('\\', '/') + tail : tail;
        Assert.Equal("unknown_ui_windows_ui_window_main", CoreBundleManager.GetBundleFileName(path));
    }
}
