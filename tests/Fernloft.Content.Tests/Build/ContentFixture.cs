/*
 * Writes a minimal valid content tree under the temp folder and runs ContentBuilder on it. Tests
 * construct it, overwrite or add files with Write, then call Build with a path from Output.
 * Sources and outputs share one root, which Dispose removes with all that was built.
 */
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Build;

/// <summary>A throw-away content folder with a few charts, texts and one level recipe, and its build.</summary>
internal sealed class ContentFixture : IDisposable
{
    /// <summary>
    /// A raw string literal has no newline after its last row, so text appended to it must begin
    /// with one.
    /// </summary>
    public const string Global = """
        DefID,DefName,Int:int,Float:float,String,Bool:bool
        4,RequiredVersion,0,0,1.0.0,0
        26,LoadingTimeout,60,60.5,,1
        """;

    public const string Level = """
        DefID,DefName,BundleID:bundle(/Levels/),ZeltaLevelName,LevelType:int,LocalizedName:textref
        54,Main_Menu,main_menu,Main_Menu,20,900
        """;

    /// <summary>
    /// The first row exercises quoting: doubled quotes, commas and a line break in one cell. Its
    /// friend 335 is defined on a later row.
    /// </summary>
    public const string Pet = "DefID,DefName,Bio,Home:ref(Level),Friends:refs(Pet)\n"
        + "334,Beo,\"Loves \"\"sticks\"\", naps, and\nlong walks\",54,335\n"
        + "335,Rex,plain,-1,-1\n"
        + "336,Trailing,,-1,-1\n";

    public const string English = """
        DefID,DefName,String
        900,Level_Menu,Menu
        901,Greeting,Hello
        """;

    public ContentFixture()
    {
        // The random part keeps tests that run in parallel out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "fernloft-content-" + Guid.NewGuid().ToString("N"));
        Content = Path.Combine(Root, "content");
        Write("charts/Global.csv", Global);
        Write("charts/Level.csv", Level);
        Write("charts/Pet.csv", Pet);
        Write("text/en.csv", English);
        Write("text/fr.csv", "DefID,DefName,String\n901,Greeting,Bonjour\n");
    }

    public string Root { get; }

    public string Content { get; }

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public string Output(string name = "out") => Path.Combine(Root, name);

    /// <summary>
    /// Returns true when the build did work and false when the output was already current.
    /// </summary>
    public bool Build(string output, bool scramble = false, Platform? platform = null) =>
        ContentBuilder.Build(new BuildOptions(Content, output, new[] { platform ?? Platform.Unknown }, scramble,
            ContentKeys.FromGameAssembly(), new IBundleRecipe[] { new MenuRecipe() }));

    public void Dispose()
    {
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }

    /// <summary>
    /// Supplies the bundle that the Level chart's main_menu cell points to; without it that
    /// reference would fail the build.
    /// </summary>
    private sealed class MenuRecipe : IBundleRecipe
    {
        public string AssetPath => "Levels/main_menu";

        public void Build(BundleWriter bundle, RecipeContext context) => bundle.AddScene("Main_Menu", Entity.CreateTemplate("Root"));
    }
}
