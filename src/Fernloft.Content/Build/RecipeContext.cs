namespace Fernloft.Content.Build;

/// <summary>What a recipe may read while it builds: the content folder and the platform being built.</summary>
public sealed record RecipeContext(string ContentFolder, Platform Platform);
