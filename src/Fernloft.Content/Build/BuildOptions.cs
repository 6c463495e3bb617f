namespace Fernloft.Content.Build;

/// <summary>What one content build reads and writes.</summary>
public sealed record BuildOptions(
    string ContentFolder,
    string OutputFolder,
    IReadOnlyList<Platform> Platforms,
    bool Scramble,
    ContentKeys Keys,
    IReadOnlyList<IBundleRecipe> Recipes);
