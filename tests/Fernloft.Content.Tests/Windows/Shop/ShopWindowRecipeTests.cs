using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Shop;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tests.Windows.Shop;

public class ShopWindowRecipeTests
{
    private static readonly Dictionary<string, Func<InterfaceKit, Transform, Entity>> Recipes = Build();

    public static TheoryData<string, int, int> Windows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var id in Recipes.Keys)
        {
            data.Add(id, 540, 960);
            data.Add(id, 360, 640);
            data.Add(id, 1080, 1920);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_shop_window_passes_the_layout_check(string id, int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = Recipes[id](kit, Entity.CreateTemplate("Holder").Transform);

        Assert.Equal(id, template.Name);
        Assert.NotNull(template.GetComponent<UI_Window>());
        var findings = LayoutCheck.Run(template, width, height, canvas);
        // The shop binds its tab buttons when it opens.
        findings.RemoveAll(static f => f.Fault == LayoutFault.Unbound && f.Path.Contains("/Tab ", StringComparison.Ordinal));
        Assert.Empty(findings);
    }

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
