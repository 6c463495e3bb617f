/*
 * Checks the C# constant files that IdConstants generates from charts, texts and the defines
 * folder. One test compares the generated text with the files kept in the source tree, so it
 * depends on the real content; the others work on a ContentFixture. IdConstants.Write returns a
 * map from file name to file text, which the tests inspect directly. Bad names must surface as a
 * ContentException with file and row, as build faults do.
 */
using Fernloft.Content.Build;

namespace Fernloft.Content.Tests.Build;

public class IdConstantTests
{
    /// <summary>
    /// The second row ends in a comma, so its Define cell is empty and LoadingTimeout gets no
    /// constant.
    /// </summary>
    private const string NamedGlobal = "DefID,DefName,Int:int,Float:float,String,Bool:bool,Define\n"
        + "4,RequiredVersion,0,0,1.0.0,0,REQUIREDVERSION\n26,LoadingTimeout,60,60.5,,1,\n";

    [Fact]
    public void The_constants_in_the_tree_are_what_the_charts_write()
    {
        var root = Path.GetDirectoryName(ContentFolder())!;
        // The defines folder is relative to the repository root, which is the parent of the
        // content folder.
        var folder = Path.Combine(root, IdConstants.DefinesFolder);
        // The names are compared as well as the texts, so a missing or left-over file fails too.
        // The comparison is in order, which means Write must return its keys sorted ordinally.
        var written = IdConstants.Write(ContentFolder());
        // A failure here means a chart changed: run the content tool's "defines" command.
        Assert.Equal(written.Keys, Directory.GetFiles(folder, "*DefDefines*.cs").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(written, file => Assert.Equal(file.Value, File.ReadAllText(Path.Combine(folder, file.Key))));
    }

    [Fact]
    public void A_define_column_names_the_constants_of_its_rows_and_is_not_shipped()
    {
        using var fixture = new ContentFixture();
        fixture.Write("charts/Global.csv", NamedGlobal);
        // Row 2538 is not in the Global chart; this file names ids that code needs although the
        // chart has no row for them.
        fixture.Write("defines/Global.csv", "DefID,Define\n2538,AGERANGEVALUES\n");
        // The three texts cover three outcomes: UI_LABEL_MENU lands in the Interface file,
        // TIME_SOON in the main one, and Greeting with its empty cell in neither.
        fixture.Write("text/en.csv", "DefID,DefName,String,Define\n900,Level_Menu,Menu,UI_LABEL_MENU\n901,Greeting,Hello,\n902,Soon,\"In {0}, soon\",TIME_SOON\n");

        var files = IdConstants.Write(fixture.Content);
        // Named cells and then the ids without a row; an empty cell gives no constant.
        Assert.Contains("{\n    public const string REQUIREDVERSION = \"4\";\n    public const string AGERANGEVALUES = \"2538\";\n}\n", files["GlobalDefDefines.cs"], StringComparison.Ordinal);
        // Without the column every row is named after its DefName.
        Assert.Contains("    public const string BEO = \"334\";\n    public const string REX = \"335\";\n", files["PetDefDefines.cs"], StringComparison.Ordinal);
        // Texts go to the file of their family.
        Assert.Contains("public sealed partial class LocalizationDefDefines\n{\n    public const string UI_LABEL_MENU = \"900\";\n}\n", files["LocalizationDefDefines.Interface.cs"], StringComparison.Ordinal);
        Assert.Contains("    public const string TIME_SOON = \"902\";\n}\n", files["LocalizationDefDefines.cs"], StringComparison.Ordinal);
        Assert.DoesNotContain("GREETING", string.Concat(files.Values), StringComparison.Ordinal);

        // The source has seven columns, but the table read from it has six: Define is dropped from
        // the header and from each row, and the kinds such as ":int" are cut from the header
        // names.
        var table = ChartSource.ReadTable("Global", "charts/Global.csv", NamedGlobal);
        Assert.Equal("DefID,DefName,Int,Float,String,Bool", table.HeaderLine);
        Assert.All(table.Rows, row => Assert.Equal(6, row.Cells.Length));
        Assert.True(fixture.Build(fixture.Output()));
    }

    /// <summary>
    /// Row 0 marks a fault of the file as a whole, such as a defines file for an unknown chart;
    /// header faults are row 1.
    /// </summary>
    [Theory]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String,Bool:bool,Define\n4,V,0,0,,0,RequiredVersion\n", "charts/Global.csv", 2, "'RequiredVersion' cannot name a constant")]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String,Bool:bool,Define\n4,V,0,0,,0,V\n5,W,0,0,,0,V\n", "charts/Global.csv", 3, "already given on row 2")]
    [InlineData("charts/Global.csv", "DefID,DefName,Int:int,Float:float,String,Bool:bool,Define:int\n4,V,0,0,,0,1\n", "charts/Global.csv", 1, "declare it without a kind")]
    [InlineData("defines/Global.csv", "DefID,Define\n4,OTHER\n", "defines/Global.csv", 2, "charts/Global.csv has the row 4")]
    [InlineData("defines/Global.csv", "DefID,Define\n77,REQUIREDVERSION\n", "defines/Global.csv", 2, "already named in charts/Global.csv")]
    [InlineData("defines/Global.csv", "DefID,Define\n77,\n", "defines/Global.csv", 2, "names no constant")]
    [InlineData("defines/Global.csv", "DefID,Int:int,Define\n77,1,X\n", "defines/Global.csv", 1, "the columns are DefID and Define")]
    [InlineData("defines/Globals.csv", "DefID,Define\n77,X\n", "defines/Globals.csv", 0, "no id constant class is written for a chart named Globals")]
    [InlineData("defines/Pet.csv", "DefID,Define\n77,X\n", "defines/Pet.csv", 0, "the Pet chart must carry every row that code names")]
    public void A_bad_constant_name_fails_naming_file_and_row(string file, string text, string faultFile, int row, string message)
    {
        using var fixture = new ContentFixture();
        // This gives the defines cases something to clash with, namely row 4 and the name
        // REQUIREDVERSION. Cases that target charts/Global.csv overwrite it on the next line.
        fixture.Write("charts/Global.csv", NamedGlobal);
        fixture.Write(file, text);
        var e = Assert.Throws<ContentException>(() => IdConstants.Write(fixture.Content));
        Assert.Equal((faultFile, row), (e.File, e.Row));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    private static string ContentFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the nearest ancestor that holds content/charts. The
        // tests must therefore run from inside the repository; with no match, dir ends as null and
        // the return throws.
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "charts")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir!.FullName, "content");
    }
}
