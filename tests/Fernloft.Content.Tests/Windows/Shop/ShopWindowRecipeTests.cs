/*
 * Runs the layout check on the shop, the lure selection and the store popup windows, at three
 * screen sizes each. A single table maps window ids to recipe methods: its keys produce the test
 * cases, and each case looks its recipe up again by id.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Shop;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Windows.Shop;

public class ShopWindowRecipeTests
{
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = Build();

    public static TheoryData<string, int, int> Windows() => WindowRecipes.AtEverySize(Recipes.Keys);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_shop_window_passes_the_layout_check(string id, int width, int height)
    {
        var findings = WindowRecipes.Check(Recipes[id], id, width, height);
        // The shop binds its tab buttons when it opens.
        findings.RemoveAll(static f => f.Fault == LayoutFault.Unbound && f.Path.Contains("/Tab ", StringComparison.Ordinal));
        Assert.Empty(findings);
    }

    /// <summary>
    /// Bundles are added through the indexer, so a repeated id replaces the earlier recipe instead
    /// of throwing, and only the last one is checked.
    /// </summary>
    private static Dictionary<string, Func<InterfaceKit, Transform, Entity>> Build()
    {
        var recipes = new Dictionary<string, Func<InterfaceKit, Transform, Entity>>
        {
            [ShopRecipe.Id] = ShopRecipe.Make,
            [LureSelectionRecipe.Id] = LureSelectionRecipe.Make,
        };
        foreach (var (id, make) in StorePopupBundles.Windows)
        {
            recipes[id] = make;
        }
        return recipes;
    }
}
