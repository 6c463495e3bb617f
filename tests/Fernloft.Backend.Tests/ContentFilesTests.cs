/*
 * Checks that ContentFiles returns null for chart and bundle names that are empty, absolute, climb
 * out of the folder or end in a newline.
 */
namespace Fernloft.Backend.Tests;

[Collection(ServedContentCollection.Name)]
public class ContentFilesTests
{
    private readonly ContentFiles _files;

    public ContentFilesTests(ServedContent served) => _files = new ContentFiles(served.Output);

    [Theory]
    [InlineData("../StreamingAssetsManifest_unknown.txt")]
    [InlineData("..")]
    [InlineData("..\\StreamingAssetsManifest_unknown.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("charts_shared.db\n")]
    [InlineData("")]
    public void Names_that_could_leave_the_folder_find_nothing(string name)
    {
        // A good name must be found first, or a missing folder would make the nulls below pass.
        Assert.NotNull(_files.Chart("charts_shared.db"));
        Assert.Null(_files.Chart(name));
        Assert.Null(_files.Bundle("unknown", name));
        Assert.Null(_files.Bundle(name, "unknown_levels_main_menu.zelta3d"));
    }
}
