using System.Collections.Concurrent;
using Fernloft.Content.Sounds;

namespace Fernloft.Content.Tests.Sounds;

/// <summary>Every recipe rendered once in both qualities, shared by the checks that read them.</summary>
public sealed class RenderedCatalog : IDisposable
{
    private string? _pictures;
    private string? _scratch;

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

    /// <summary>
    /// Where the checks write their pictures and tables of the sounds: the repository's docs/sound when
    /// FERNLOFT_SHOTS=1 asks for the docs to be drawn again, else a fresh folder of this fixture's own, so a
    /// routine test run leaves the checkout as it found it and two runs never write the same files.
    /// </summary>
    public string PicturesFolder => _pictures ??= Environment.GetEnvironmentVariable("FERNLOFT_SHOTS") == "1"
        ? DocsFolder()
        : (_scratch = Directory.CreateTempSubdirectory("fernloft-sound-docs-").FullName);

    public void Dispose()
    {
        if (_scratch is not null && Directory.Exists(_scratch))
        {
            Directory.Delete(_scratch, recursive: true);
        }
    }

    /// <summary>The repository's folder for pictures and tables of the sounds, found from the test's own folder.</summary>
    private static string DocsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernloft.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "docs", "sound");
    }
}
