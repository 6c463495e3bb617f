/*
 * Breaks one file of otherwise good fixture content at a time and checks how the build fails. The
 * first test covers the ContentException with its file, row and message, the second what happens
 * to earlier output, and the third how Program.Main prints the same kind of fault. File names in
 * the exception are relative to the content folder, while the command line prints them with that
 * folder in front.
 */
using Fernloft.Content.Build;

namespace Fernloft.Content.Tests.Build;

public class ContentFaultTests
{
    /// <summary>
    /// Rows count from 1 with the header as row 1, so the first data row is 2 and header faults
    /// report 1. In the case "335&amp;999" the list is checked id by id: 335 stands on a later row
    /// and is accepted, so references may point forward, and only 999 is named.
    /// </summary>
    [Theory]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String,Bool:bool\n4,V,0,0,x,0\n26,T,sixty,0,,0\n", 3, "column Int, cell 'sixty': not a whole number")]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String,Bool:bool\n26,T,60,,,0\n", 2, "column Float, cell '': not a number")]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String,Bool:bool\n26,T,60,1,,true\n", 2, "a bool is written 0 or 1")]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String\n26,T,60,1,\n", 1, "needs the column Bool:bool")]
    [InlineData("charts/Global.csv", "DefID,DefName,Int,Float:float,String,Bool:bool\n", 1, "declare the column Int as Int:int")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n334,Beo,x,54,-1\nRex,Rex,x,-1,-1\n", 3, "the id 'Rex' must be lower-case")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n334,Beo,x,54,-1\n334,Again,x,-1,-1\n", 3, "already used on row 2")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Bio\n334,Beo,x,y\n", 1, "'Bio' appears twice")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n334,Beo,x,54,335&999\n335,Rex,x,-1,-1\n", 2, "the Pet chart has no row '999'")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n334,Beo,x,Missing,-1\n", 2, "the Level chart has no row 'Missing'")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n334,Beo,x,,-1\n", 2, "write -1 for no reference")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n334,Beo,x,54\n", 2, "4 cells under 5 columns")]
    [InlineData("charts/Pet.csv", "DefID,DefName,Bio\n334,Beo,back`quote\n", 2, "a back-quote cannot be stored")]
    [InlineData("charts/Level.csv", "DefID,DefName,BundleID:bundle(/Levels/),ZeltaLevelName,LevelType:int,LocalizedName:textref\n54,M,forest,Forest,0,-1\n", 2, "no bundle is built for '/Levels/forest'")]
    [InlineData("charts/Level.csv", "DefID,DefName,BundleID:bundle(/Levels/),ZeltaLevelName,LevelType:int,LocalizedName:textref\n54,M,main_menu,M,20,77\n", 2, "no text has the id '77'")]
    [InlineData("charts/List.csv", "DefID,DefName,Refs:dynrefs,Strings:list\n38,Unimportant,-1,/pets/|Sounds_Music\n", 2, "bundle prefix 'Sounds_Music'")]
    [InlineData("charts/List.csv", "DefID,DefName,Refs:dynrefs,Strings:list\n337,Pets,Pett&334,-1\n", 2, "there is no chart 'Pett'")]
    [InlineData("text/fr.csv", "DefID,DefName,String\n999,Orphan,Rien\n", 2, "the text '999' has no English row")]
    public void A_fault_fails_the_build_naming_file_and_row(string file, string text, int row, string message)
    {
        using var fixture = new ContentFixture();
        // This replaces or adds a single file, so the other charts stay valid and the expected
        // fault is the one that surfaces.
        fixture.Write(file, text);
        var e = Assert.Throws<ContentException>(() => fixture.Build(fixture.Output()));
        Assert.Equal(file, e.File);
        Assert.Equal(row, e.Row);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.StartsWith($"{file}, row {row}: ", e.Message, StringComparison.Ordinal);
        // A failed build into a fresh folder must leave no stamp file behind.
        Assert.False(File.Exists(Path.Combine(fixture.Output(), ContentBuilder.StampFile)));
    }

    [Fact]
    public void A_failed_build_keeps_the_last_good_output_and_builds_again_once_mended()
    {
        using var fixture = new ContentFixture();
        var output = fixture.Output();
        fixture.Build(output);
        var hashFile = Path.Combine(output, "unknown", "charts", "charts_shared_hash.txt");
        var before = File.ReadAllText(hashFile);
        // The upper-case id makes the build fail on row 2, after a good build has already filled
        // the output.
        fixture.Write("charts/Pet.csv", "DefID,DefName\nBAD,x\n");
        Assert.Throws<ContentException>(() => fixture.Build(output));
        Assert.Equal(before, File.ReadAllText(hashFile));
        fixture.Write("charts/Pet.csv", ContentFixture.Pet);
        // The mended chart is the same text as in the last good build, yet Build must return true:
        // the failure in between may not leave the output counted as up to date.
        Assert.True(fixture.Build(output));
    }

    [Fact]
    public void The_command_line_reports_a_fault_as_file_and_row_and_fails()
    {
        using var fixture = new ContentFixture();
        fixture.Write("charts/Pet.csv", "DefID,DefName\nBAD,x\n");
        var error = new StringWriter();
        var previous = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts the previous
        // writer back even when the assertion fails.
        Console.SetError(error);
        try
        {
            Assert.Equal(1, Program.Main(new[] { "build", "--content", fixture.Content, "--out", fixture.Output() }));
        }
        finally
        {
            Console.SetError(previous);
        }
        // The row follows the path in brackets, as in "charts/Pet.csv(2): error", and the exit
        // code for a content fault is 1.
        Assert.Contains(Path.Combine(fixture.Content, "charts/Pet.csv") + "(2): error", error.ToString(), StringComparison.Ordinal);
    }
}
