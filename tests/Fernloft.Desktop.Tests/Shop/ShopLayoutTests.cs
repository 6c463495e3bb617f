/*
 * Fills the shop, the can't-afford window and the lure window from one save and runs the layout
 * check on each. Check adds what it finds to a shared list instead of failing, so one run reports
 * every finding together in the final assertion. The shop has to close before the lure window can
 * be reached, because that one is opened from the main menu.
 */
using Fernloft.Content.Windows;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>The shop's windows as the game fills them, every row in place, pass the window check at three screen sizes.</summary>
public sealed class ShopLayoutTests
{
    [Fact]
    public void The_filled_shop_windows_pass_the_layout_check_at_every_size()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        record.GiveCoins(99999, AcquisitionType.Soft, TransactionContext.None, "", true);
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "762", 3, true);
        // The milk carton's picture is as tall as its box, so its foot comes nearest the count under it.
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "765", 1, true);
        var findings = new List<string>();
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!;
        var shop = game.OpenShop();
        foreach (var tab in new[] { "Lures", "Vehicles", "Packs" })
        {
            game.Click(ShopGame.Button(shop.Entity, "Tab " + tab));
            Check(shop.Entity, tab, findings);
        }
        // The loop ends on Packs, so that panel is the one showing here; 13 counts only its active
        // rows.
        Assert.Equal(13, shop.Entity.GetComponentInChildren<UI_IAPPanel>()!.Items.Count(i => i.Entity.ActiveSelf));
        CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, static w => w.Setup(CurrencyType.Emeralds, 60, true));
        Check(game.Open<UI_Window_CantAfford>(UIWindowId.CantAfford).Entity, "can't afford", findings);
        CoreWindowManager.CloseWindow(UIWindowId.CantAfford, true);
        CoreWindowManager.CloseWindow(UIWindowId.Shop, true);
        game.Closed(UIWindowId.Shop);
        game.Click(ShopGame.Button(menu.Entity, "Button heart"));
        Check(game.Open<UI_Window_LureSelection>(UIWindowId.LureSelection).Entity, "lures", findings);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    /// <summary>
    /// The label and screen size go in front of each finding, because the results of several
    /// windows end up in a single message.
    /// </summary>
    private static void Check(Entity window, string what, List<string> findings)
    {
        foreach (var (width, height) in LayoutCheck.Screens)
        {
            foreach (var finding in LayoutCheck.Run(window, width, height))
            {
                findings.Add(what + " " + width + "x" + height + ": " + finding);
            }
        }
    }
}
