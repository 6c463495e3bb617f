/*
 * Pairs each store popup's window id with the method that builds it, and turns every pair into a
 * bundle recipe when the set is enumerated.
 */
using Fernloft.Content.Build;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Shop;

/// <summary>The store's popups, each its own window bundle.</summary>
public sealed class StorePopupBundles : IBundleRecipeSet
{
    public static readonly (string Id, Func<InterfaceKit, Transform, Entity> Make)[] Windows =
    {
        (UIWindowId.CantAfford, StorePopupRecipes.CantAfford),
        (UIWindowId.Info, StorePopupRecipes.Info),
        (UIWindowId.KeyIAPInfo, StorePopupRecipes.KeyIAPInfo),
        (UIWindowId.PetIAPInfo, StorePopupRecipes.PetIAPInfo),
        (UIWindowId.PurchaseConfirmation, StorePopupRecipes.PurchaseConfirmation),
        (UIWindowId.LoadingScrim, LoadingScrimRecipe.Make),
    };

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            // The iterator creates its Recipe objects anew on each enumeration, so two passes
            // yield different instances. A popup joins the set only through an entry in Windows.
            foreach (var (id, make) in Windows)
            {
                yield return new Recipe(id, make);
            }
        }
    }

    private sealed class Recipe(string id, Func<InterfaceKit, Transform, Entity> make) : KitWindowRecipe(id, make);
}
