/*
 * Writes a note into a content folder and expects a build, then none while nothing changed, then
 * another once the note's text is different.
 */
namespace Fernloft.Content.Tests.Build;

public class RebuildTests
{
    [Theory]
    [InlineData("tracks/notes.txt")]
    [InlineData("ui/notes.txt")]
    [InlineData("fonts/notes.txt")]
    public void A_change_in_any_folder_the_build_reads_builds_again(string file)
    {
        using var fixture = new ContentFixture();
        var output = fixture.Output();
        fixture.Write(file, "first");
        Assert.True(fixture.Build(output));
        Assert.False(fixture.Build(output));
        fixture.Write(file, "second");
        Assert.True(fixture.Build(output));
    }
}
