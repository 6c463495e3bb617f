using System.Collections.Concurrent;
using Fernloft.Content.Sounds;

namespace Fernloft.Content.Tests.Sounds;

/// <summary>Every recipe rendered once in both qualities, shared by the checks that read them.</summary>
public sealed class RenderedCatalog
{
    public RenderedCatalog()
    {
        var high = new ConcurrentDictionary<string, RenderedSound>();
        var low = new ConcurrentDictionary<string, RenderedSound>();
        Parallel.ForEach(SoundCatalog.All, recipe =>
        {
            high[recipe.Path] = recipe.Render(SoundQuality.High);
            low[recipe.Path] = recipe.Render(SoundQuality.Low);
        });
        High = high;
        Low = low;
    }

    public IReadOnlyDictionary<string, RenderedSound> High { get; }

    public IReadOnlyDictionary<string, RenderedSound> Low { get; }

    public IEnumerable<(SoundRecipe Recipe, RenderedSound Sound)> Both()
    {
        foreach (var recipe in SoundCatalog.All)
        {
            yield return (recipe, High[recipe.Path]);
            yield return (recipe, Low[recipe.Path]);
        }
    }

    public const string WriteDocsVariable = "FERNLOFT_WRITE_SOUND_DOCS";

    /// <summary>Whether the checks rewrite the sound pictures and tables in the docs; otherwise they leave the tree alone.</summary>
    public static bool WriteDocs => Environment.GetEnvironmentVariable(WriteDocsVariable) == "1";

    /// <summary>The folder for pictures and tables of the sounds, found from the test's own folder.</summary>
    public static string DocsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernloft.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "docs", "sound");
    }
}
