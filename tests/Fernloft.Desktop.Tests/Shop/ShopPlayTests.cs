using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>The shop played by clicks in the shipped game: buying, equipping, falling short and buying with real money's stand-in.</summary>
public sealed class ShopPlayTests
{
    [Fact]
    public void A_lure_is_bought_from_the_shop_equipped_in_the_lure_window_and_its_pack_row_leaves()
        => Assert.Equal("ok", FreshProcess.Run(typeof(ShopPlayTests), nameof(BuyAndEquip)));

    private static string BuyAndEquip(string _)
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        record.GiveCoins(750 - record.Coins, AcquisitionType.Soft, TransactionContext.None, "", true);
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!;
        game.Click(ShopGame.Button(menu.Entity, "Button shop"));
        var shop = game.Open<UI_Window_Shop>(UIWindowId.Shop);
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.CurrencyPanel) is { IsOpenOrOpening: true });
        var lures = shop.Entity.GetComponentInChildren<UI_ShopPanel>()!;
        Assert.Equal(20, lures.Items.Count);

        // The single bone and then its pack: exactly the price is left at 0; buying a lure does not equip it.
        var bone = Row(lures, "762", false);
        game.Click(ShopGame.Button(bone.Entity, "Buy"));
        Assert.Equal(600, record.Coins);
        Assert.Equal(1, record.GetNumOwned(PurchasableKind.Lure, "762"));
        game.Click(ShopGame.Button(Row(lures, "762", true).Entity, "Buy"));
        Assert.Equal(0, record.Coins);
        Assert.Equal(6, record.GetNumOwned(PurchasableKind.Lure, "762"));
        Assert.Null(record.SelectedLure);

        game.Click(ShopGame.Button(shop.Entity, "Button close"));
        game.Closed(UIWindowId.Shop);
        game.Click(ShopGame.Button(menu.Entity, "Button heart"));
        var chooser = game.Open<UI_Window_LureSelection>(UIWindowId.LureSelection);
        var owned = chooser.Entity.GetComponentInChildren<UI_ShopPanel>()!;
        Assert.Equal("762", owned.Items[0].Def!.defID);
        Assert.DoesNotContain(owned.Items, i => i.Def!.defID == "762" && i != owned.Items[0]);
        game.Click(ShopGame.Button(owned.Items[0].Entity, "Equip"));
        Assert.Equal("762", record.SelectedLure);
        Assert.Equal("Active", ((UI_PurchasableItem_Lure)owned.Items[0])._equipBtnText!.Text);
        game.Click(ShopGame.Button(owned.Items[0].Entity, "Equip"));
        Assert.Null(record.SelectedLure);
        Assert.Empty(game.Problems);
        return "ok";
    }

    private static UI_PurchasableItem Row(UI_ShopPanel panel, string id, bool pack)
    {
        foreach (var item in panel.Items)
        {
            if (item.Exists() && item.Def!.defID == id && item.IsBundle == pack)
            {
                return item;
            }
        }
        throw new InvalidOperationException("No row for " + id);
    }
}
