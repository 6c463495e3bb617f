using Fernloft.Content.Build;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>The Rare and Super rare badges as icon bundles ("UI/Icons/badge_rare", ...), which the pet's image rows name.</summary>
public sealed class RarityBadgeBundles : IBundleRecipeSet
{
    public static readonly string[] Names = { "badge_rare", "badge_superrare" };

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var name in Names)
            {
                yield return new IconBundleRecipe(name);
            }
        }
    }
}
