using Fernloft.Content.Build;

namespace Fernloft.Content.Windows;

/// <summary>
/// One small bundle per kit icon ("UI/Icons/icon_coin", ...), so image rows can name an icon that windows
/// fetch on their own, whatever atlas the window itself was built with.
/// </summary>
public sealed class IconBundles : IBundleRecipeSet
{
    public const string Root = "UI/Icons/";

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var name in KitPieces.IconNames)
            {
                yield return new IconBundleRecipe("icon_" + name);
            }
        }
    }
}
