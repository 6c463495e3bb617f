using Fernloft.Content.Windows;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Docs;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>Draws the shop's windows as the shipped game shows them, with their rows, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public sealed class ShopShots
{
    [KitShotTheory]
    [InlineData("shop")]
    [InlineData("shop-vehicles")]
    [InlineData("lureselection")]
    [InlineData("cantafford")]
    public void Window(string name) => Assert.Equal("ok", FreshProcess.Run(typeof(ShopShots), nameof(Shot), name));

    private static string Shot(string name)
    {
        const int width = 540, height = 960;
        using var gl = new GlTestContext(width, height);
        using var renderer = new GlRenderer(gl.Gl);
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        record.GiveCoins(12450, AcquisitionType.Soft, TransactionContext.None, "", true);
        record.GiveEmeralds(42, AcquisitionType.Soft, TransactionContext.None, "", true);
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "762", 3, true);
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "765", 1, true);
        record.SetSelectedLure("762");
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!;
        UI_Window shown;
        switch (name)
        {
            case "lureselection":
                game.Click(ShopGame.Button(menu.Entity, "Button heart"));
                shown = game.Open<UI_Window_LureSelection>(UIWindowId.LureSelection);
                break;
            case "cantafford":
                game.Click(ShopGame.Button(menu.Entity, "Button shop"));
                var shop = game.Open<UI_Window_Shop>(UIWindowId.Shop);
                CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, static w => w.Setup(Game.Data.CurrencyType.Emeralds, 60, true));
                shown = game.Open<UI_Window_CantAfford>(UIWindowId.CantAfford);
                break;
            default:
                game.Click(ShopGame.Button(menu.Entity, "Button shop"));
                shown = game.Open<UI_Window_Shop>(UIWindowId.Shop);
                if (name == "shop-vehicles")
                {
                    game.Click(ShopGame.Button(shown.Entity, "Tab Vehicles"));
                }
                break;
        }
        game.Host.RunSeconds(1.0);
        renderer.Render(game.Host.Runtime.DrawList, 0, 0, width, height, game.Host.Runtime.Screen);
        var pixels = renderer.ReadPixels(0, 0, width, height);
        var folder = Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots");
        PngFile.Write(Path.Combine(folder, $"shop-{name}-{width}x{height}.png"), pixels, width, height);
        Assert.Empty(LayoutCheck.Run(shown.Entity, width, height));
        return "ok";
    }
}
