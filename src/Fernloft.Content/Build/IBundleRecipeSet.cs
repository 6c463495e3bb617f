namespace Fernloft.Content.Build;

/// <summary>
/// Makes a family of bundles of one kind (a bundle per pet, say). Found like a recipe: every
/// non-abstract class implementing this with a public parameterless constructor adds its recipes.
/// </summary>
public interface IBundleRecipeSet
{
    IEnumerable<IBundleRecipe> Recipes { get; }
}
