namespace Fernloft.Content.Build;

/// <summary>
/// Makes many bundles of one kind (a clip per path and quality, say); discovery adds each recipe it lists
/// as if it were a recipe class of its own.
/// </summary>
public interface IBundleRecipeSet
{
    IEnumerable<IBundleRecipe> Recipes { get; }
}
