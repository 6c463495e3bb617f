using System.Reflection;

namespace Fernloft.Content.Build;

/// <summary>
/// Finds the bundle recipes of an assembly, ordered by asset path, and refuses two paths that give one
/// bundle name (paths differing only in "/" against "_" or in case collide in the game).
/// </summary>
public static class BundleRecipes
{
    public static List<IBundleRecipe> Discover(Assembly assembly)
    {
        var recipes = new List<IBundleRecipe>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }
            if (typeof(IBundleRecipe).IsAssignableFrom(type))
            {
                recipes.Add((IBundleRecipe)Activator.CreateInstance(type)!);
            }
            else if (typeof(IBundleRecipeSet).IsAssignableFrom(type))
            {
                recipes.AddRange(((IBundleRecipeSet)Activator.CreateInstance(type)!).Recipes);
            }
        }
        recipes.Sort((a, b) => string.CompareOrdinal(a.AssetPath, b.AssetPath));
        CheckNames(recipes);
        return recipes;
    }

    public static void CheckNames(IReadOnlyList<IBundleRecipe> recipes)
    {
        var byRowId = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            var rowId = BundleNames.RowId(Platform.Unknown, recipe.AssetPath);
            if (!byRowId.TryAdd(rowId, recipe.AssetPath))
            {
                throw new ContentException($"The bundle paths '{byRowId[rowId]}' and '{recipe.AssetPath}' give the same bundle name '{rowId}'.");
            }
        }
    }
}
