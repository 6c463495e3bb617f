using Fernloft.Content.Build;

namespace Fernloft.Content.Windows.Shop;

/// <summary>The lure icons, one for a single lure and one for its pack, each a small bundle beside the kit's icons.</summary>
public sealed class LureIconBundles : IBundleRecipeSet
{
    public static readonly string[] Lures =
    {
        "apple", "carrot", "dogbone", "flies", "flute", "milk", "mistletoe", "peach", "strawberry", "tomato",
    };

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var name in Lures)
            {
                yield return new IconBundleRecipe("icon_lure_" + name);
                yield return new IconBundleRecipe("icon_lure_" + name + "_pack");
            }
        }
    }
}
