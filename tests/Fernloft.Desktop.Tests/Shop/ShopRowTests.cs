/*
 * Checks shop parts that the click-through tests do not reach, by opening windows or building
 * components directly. Handlers are sometimes called without a click, which gets past the buttons'
 * cooldown and tests the handler's own guard. Each test boots its own game, so balances start from
 * an empty save and the expected amounts can be followed from the first line.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Shop;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>The rows of Tozzle's outfits and strollers and the purchase question, over the shipped charts.</summary>
public sealed class ShopRowTests
{
    [Fact]
    public void Tozzle_items_list_owned_first_a_bought_one_is_worn_equip_never_takes_it_off_and_nothing_is_paid_twice()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        game.SetCoins(6000);
        // The panel stands on a canvas of its own; the menu steps aside as it does for any window over it.
        CoreWindowManager.GetWindow<Fernloft.Game.UI.Run.UI_Window_Main>(UIWindowId.MainMenu)!.HideWindow(true);
        var kit = InterfaceKit.Load();
        var panel = ShopWindowKit.Panel<UI_PurchaseableItem_TozzleItem>(kit, kit.Canvas().Transform, "Tozzle", ShopType.TozzleItems, true, new Vector2(464, 756));
        game.Host.Run(30);
        // The rows are copied out because the panel empties its own list when it is switched off,
        // and they are checked after that.
        var rows = panel.Items.Cast<UI_PurchaseableItem_TozzleItem>().ToList();
        Assert.Equal(16, rows.Count);
        Assert.Equal(("2463", TozzleItemType.Outfit), (rows[0].Def!.defID, rows[0].ItemType));
        // Twelve outfits come before four strollers, so index 12 is the first stroller.
        Assert.Equal(Enumerable.Repeat(TozzleItemType.Outfit, 12).Concat(Enumerable.Repeat(TozzleItemType.Stroller, 4)), rows.Select(r => r.ItemType));
        Assert.Equal("2462", rows[12].Def!.defID);

        var worker = rows.Single(r => r.Def!.defID == "2508");
        game.Click(ShopGame.Button(worker.Entity, "Buy"));
        // The outfit costs 3000 of the 6000 coins and is worn at once; the first row's button then
        // reads Equip, as only one outfit is active.
        Assert.Equal((3000, "2508"), (record.Coins, record.SelectedTozzleOutfit));
        Assert.Equal("Active", worker._equipBtnText!.Text);
        Assert.Equal("Equip", rows[0]._equipBtnText!.Text);
        // Equip does not toggle here as it does for lures and vehicles: clicking it on the worn
        // outfit leaves it on.
        game.Click(ShopGame.Button(worker.Entity, "Equip"));
        Assert.Equal("2508", record.SelectedTozzleOutfit);

        // A second purchase of something owned once and for all would take coins and give nothing.
        worker.BtnClicked_Item();
        Assert.Equal(3000, record.Coins);

        // Switching the panel off destroys its rows as well as clearing its list.
        panel.Entity.SetActive(false);
        game.Host.Run(2);
        Assert.Empty(panel.Items);
        Assert.All(rows, r => Assert.False(r.Exists()));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_purchase_question_answers_its_caller_once()
    {
        using var game = ShopGame.AtMenu();
        var answers = new List<bool>();
        CoreWindowManager.OpenWindow<UI_Window_PurchaseConfirmation>(UIWindowId.PurchaseConfirmation, w => w.Initialize(150.5f, CurrencyType.Coins, 0, answers.Add));
        var ask = game.Open<UI_Window_PurchaseConfirmation>(UIWindowId.PurchaseConfirmation);
        // The half in 150.5 shows that the price is written with its decimals.
        Assert.Equal("Buy for 150.5", ask._messageText!.Text);
        Assert.False(ask._ownedGroup!.ActiveSelf);
        var yes = ShopGame.Button(ask.Entity, "Button Yes");
        game.Click(yes);
        // Calling the handler again skips the button's cooldown, so only the window itself can
        // keep the second answer from its caller.
        ask.BtnClicked_Yes();
        Assert.Equal(new[] { true }, answers);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_cant_afford_window_offers_the_two_smallest_packs_that_cover_the_need()
    {
        using var game = ShopGame.AtMenu();
        game.Host.Run(10);
        // Emerald packs of 20, 50, 120, 500 and 1,200; coin packs of 5,000 and 25,000; key rings of 5 and 30.
        var cases = new (CurrencyType Currency, int Need, int[] Offered)[]
        {
            (CurrencyType.Emeralds, 30, new[] { 50, 120 }),
            (CurrencyType.Emeralds, 50, new[] { 50, 120 }),
            (CurrencyType.Emeralds, 600, new[] { 500, 1200 }),
            (CurrencyType.Emeralds, 5000, new[] { 500 }),
            (CurrencyType.Coins, 150, new[] { 5000, 25000 }),
            (CurrencyType.Keys, 6, new[] { 5, 30 }),
        };
        // A pack equal to the need counts as covering it, as with 50. For 600 only 1200 is enough,
        // so the next smaller pack, 500, joins it; 6 keys give 5 and 30 in the same way.
        foreach (var (currency, need, offered) in cases)
        {
            CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, w => w.Setup(currency, need, true));
            var window = game.Open<UI_Window_CantAfford>(UIWindowId.CantAfford);
            // Each pack's size is the largest of its three amounts, which lets one comparison
            // serve all the currencies, order included.
            Assert.Equal(offered, window.Items.Select(i => Math.Max(i.Def!.coins, Math.Max(i.Def.emeralds, i.Def.keys))));
            Assert.False(window._noIAPMessageContainer!.ActiveSelf);
            // Setting up an open window again must replace its rows, not add to them.
            window.Setup(currency, need, true);
            Assert.Equal(offered.Length, window.Items.Count);
            game.Click(ShopGame.Button(window.Entity, "Button close"));
            game.Closed(UIWindowId.CantAfford);
        }
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_stand_alone_offers_give_emeralds_and_sell_a_vehicle_for_emeralds_only_when_they_cover_it()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        var emeralds = new Entity("Emerald offer").AddComponent<UIItem_EmeraldIAP>();
        emeralds._emeraldAmount = 4;
        emeralds.BtnClicked_Item();
        Assert.Equal(4, record.Emeralds);

        var vehicle = new Entity("Vehicle offer");
        var tag = new Entity("Price tag");
        tag.Transform.SetParent(vehicle.Transform);
        var offer = vehicle.AddComponent<UIItem_Vehicle>();
        // The component is built by hand, so the group it hides once the vehicle is owned has to
        // be assigned here.
        offer._notOwnedGroup = tag;
        offer.BtnClicked_VehicleItem();
        game.Host.Run(30);
        // Four emeralds do not cover the price: none are taken, and a popup opens instead.
        Assert.Equal((4, false), (record.Emeralds, offer._isOwned));
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.OkPopup) is { IsOpenOrOpening: true });

        // The fifth emerald meets the price exactly, so the sale leaves 0 and hides the price tag.
        record.GiveEmeralds(1, AcquisitionType.Soft, TransactionContext.None, "", true);
        offer.BtnClicked_VehicleItem();
        game.Host.RunSeconds(0.6);
        Assert.Equal((0, true, false), (record.Emeralds, offer._isOwned, tag.ActiveSelf));
        Assert.Empty(game.Problems);
    }
}
