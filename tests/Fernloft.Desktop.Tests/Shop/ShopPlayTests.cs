/*
 * Plays whole purchases through the shop, each test booting its own game with an empty save.
 * Clicks go through ShopGame, and the results are read from the player's record, the rows and the
 * state of the windows. The order of steps matters: windows must stand open before their buttons
 * are looked up, and a click normally waits out the cooldown that buttons share. Row finds a list
 * row by id, and ShortForTheApple sets up the shortage that two of the tests start from. Most
 * tests end by checking that no errors were logged.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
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
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        // 750 covers one bone at 150 and then its pack of five at 600, which leaves 0 coins and 6
        // bones.
        game.SetCoins(750);
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!;
        var shop = game.OpenShop();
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
        // An owned lure is listed first, and its pack row is gone, so the id appears only once.
        Assert.Equal("762", owned.Items[0].Def!.defID);
        Assert.DoesNotContain(owned.Items, i => i.Def!.defID == "762" && i != owned.Items[0]);
        game.Click(ShopGame.Button(owned.Items[0].Entity, "Equip"));
        Assert.Equal("762", record.SelectedLure);
        Assert.Equal("Active", ((UI_PurchasableItem_Lure)owned.Items[0])._equipBtnText!.Text);
        // Equip is a toggle for lures: a second click on the active one clears the selection.
        game.Click(ShopGame.Button(owned.Items[0].Entity, "Equip"));
        Assert.Null(record.SelectedLure);

        // An apple granted while the window is open: its pack row leaves and its own row can be equipped.
        var applePack = Row(owned, "760", true);
        // The grant goes straight to the record, so the open window has to notice it by itself
        // within the next two frames.
        record.AddPurchaseableItemToInventory(PurchasableKind.Lure, "760", 1, true);
        game.Host.Run(2);
        Assert.False(applePack.Exists());
        // The apple's row is looked up afresh, this time as the single item, because the pack row
        // held above no longer exists.
        game.Click(ShopGame.Button(Row(owned, "760", false).Entity, "Equip"));
        Assert.Equal("760", record.SelectedLure);

        // The next run takes the equipped lure out as it starts.
        game.Click(ShopGame.Button(chooser.Entity, "Button close"));
        game.Closed(UIWindowId.LureSelection);
        record.GameplayTutorialCompleted = true;
        game.Click(ShopGame.Button(menu.Entity, "Button Play"));
        Assert.True(game.Host.RunUntil(() => record.GetNumOwned(PurchasableKind.Lure, "760") == 0, 60 * 60), "the run did not use the lure");
        Assert.Null(record.SelectedLure);
        // Only the equipped apple is used up; the six bones stay as they were.
        Assert.Equal(6, record.GetNumOwned(PurchasableKind.Lure, "762"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Taps_are_held_off_while_a_window_loads_and_let_through_once_it_stands_open()
    {
        using var game = ShopGame.AtMenu();
        var blocker = UI_CanvasRoot.instance!._inputBlocker!;
        Assert.False(blocker.ActiveInHierarchy);
        // The usual wait after a click could outlast the loading, so it is skipped here to catch
        // the blocker while it is up.
        game.Click(ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button shop"), waitOutCooldown: false);
        // The blocker may already be up after the click's own frame; if not, it is given a little
        // longer to appear.
        Assert.True(blocker.ActiveInHierarchy || game.Host.RunUntil(() => blocker.ActiveInHierarchy, 120), "taps were never held off while the shop loaded");
        game.Open<UI_Window_Shop>(UIWindowId.Shop);
        Assert.False(blocker.ActiveInHierarchy);
    }

    [Fact]
    public void A_completed_store_purchase_plays_its_chime()
    {
        using var game = ShopGame.AtMenu();
        var shop = game.OpenShop();
        game.Click(ShopGame.Button(shop.Entity, "Tab Packs"));
        // An emerald pack goes straight to the store's question, without the explaining window
        // that key and pet packs show first.
        var pack = shop.Entity.GetComponentInChildren<UI_IAPPanel>()!.Items.First(i => i.Def!.iapRewardType == IAPRewardType.EMERALDS);
        var log = game.Host.PlayedClips;
        // The log keeps growing and already holds the clips played so far, so everything from this
        // index on belongs to the purchase.
        var from = log.Count;
        game.Click(ShopGame.Button(pack.Entity, "Buy"));
        var ask = game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
        // The chime must wait for the player's answer; opening the question alone may not play it.
        Assert.DoesNotContain(log.GetRange(from, log.Count - from), p => p.Clip.StartsWith("Audio/UI/PurchaseSuccess", StringComparison.Ordinal));
        game.Click(ShopGame.Button(ask.Entity, "Button Yes"));
        game.Closed(UIWindowId.LoadingScrim);
        // Clips decode on worker threads: each decode is waited out before the next frame, so the count is of frames alone.
        var heard = false;
        for (var frame = 0; frame < 1200 && !heard; frame++)
        {
            heard = log.GetRange(from, log.Count - from).Exists(p => p.Clip.StartsWith("Audio/UI/PurchaseSuccess", StringComparison.Ordinal));
            AudioDecodes.Settle();
            game.Host.Run();
        }
        Assert.True(heard, "the purchase went through silently: " + string.Join(", ", log.GetRange(from, log.Count - from).ConvertAll(p => p.Clip)));
    }

    [Fact]
    public void Falling_short_opens_the_cant_afford_window_which_leaves_once_the_balance_covers_the_price_and_fast_clicks_buy_once()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        var (apple, short_) = ShortForTheApple(game);
        // The amount needed is the full price of 150, not the 50 coins that are missing.
        Assert.Equal((CurrencyType.Coins, 150), (short_.CurrencyType, short_.AmountNeeded));
        Assert.Equal(LocalizationChartData.GetString(UI_Window_CantAfford.CoinsMessageId), short_._messageText!.Text);
        Assert.Equal((100, 0), (record.Coins, record.GetNumOwned(PurchasableKind.Lure, "760")));

        // 100 and 49 make 149, one short of the price, so the window stays; the single coin after
        // it reaches 150 and closes it.
        record.GiveCoins(49, AcquisitionType.Soft, TransactionContext.None, "", true);
        game.Host.Run(5);
        Assert.True(short_.IsOpen);
        record.GiveCoins(1, AcquisitionType.Soft, TransactionContext.None, "", true);
        game.Closed(UIWindowId.CantAfford);

        // Five clicks inside the buttons' shared cooldown buy one apple; once it has passed, a click buys the next.
        record.GiveCoins(150, AcquisitionType.Soft, TransactionContext.None, "", true);
        // The balance is now 300, enough for two apples, so a second sale among these clicks would
        // show as 0 coins and 2 apples.
        for (var i = 0; i < 5; i++)
        {
            game.Click(apple, waitOutCooldown: false);
        }
        Assert.Equal((150, 1), (record.Coins, record.GetNumOwned(PurchasableKind.Lure, "760")));
        // Half a second lets the cooldown run out, since the fast clicks did not wait for it.
        game.Host.RunSeconds(0.5);
        game.Click(apple);
        Assert.Equal((0, 2), (record.Coins, record.GetNumOwned(PurchasableKind.Lure, "760")));
        // With nothing left, the click must open the window again and change neither the coins nor
        // the count.
        game.Click(apple);
        game.Open<UI_Window_CantAfford>(UIWindowId.CantAfford);
        Assert.Equal((0, 2), (record.Coins, record.GetNumOwned(PurchasableKind.Lure, "760")));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_bought_vehicle_is_ridden_its_equip_button_toggles_it_and_the_shop_then_leaves_it_out_opening_on_its_first_tab()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        // Giving the difference brings the balance to exactly 25, the melon's price, so the
        // purchase leaves 0.
        record.GiveEmeralds(25 - record.Emeralds, AcquisitionType.Soft, TransactionContext.None, "", true);
        var shop = game.OpenShop();
        game.Click(ShopGame.Button(shop.Entity, "Tab Vehicles"));
        // The first panel found should be the one on the open tab; the type is checked before any
        // row is read from it.
        var vehicles = shop.Entity.GetComponentsInChildren<UI_ShopPanel>()[0];
        Assert.Equal(ShopType.Vehicles, vehicles._shopType);
        var melon = Row(vehicles, "928", false);
        game.Click(ShopGame.Button(melon.Entity, "Buy"));
        // Unlike a lure, a bought vehicle is selected at once.
        Assert.Equal((0, "928"), (record.Emeralds, record.SelectedVehicle));
        var equip = ShopGame.Button(melon.Entity, "Equip");
        Assert.Equal("Active", ((UI_PurchasableItem_Vehicle)melon)._equipBtnText!.Text);
        game.Click(equip);
        Assert.Null(record.SelectedVehicle);
        game.Click(equip);
        Assert.Equal("928", record.SelectedVehicle);

        game.Click(ShopGame.Button(shop.Entity, "Button close"));
        game.Closed(UIWindowId.Shop);
        shop = game.OpenShop();
        // The shop was closed on its vehicles tab, yet it opens again on the first one.
        Assert.True(shop.ShopGroups[0]._isActive);
        Assert.False(shop.ShopGroups[1]._isActive);
        game.Click(ShopGame.Button(shop.Entity, "Tab Vehicles"));
        vehicles = shop.Entity.GetComponentsInChildren<UI_ShopPanel>()[0];
        // Seven rows are left of the eight listed when no vehicle is owned.
        Assert.Equal(7, vehicles.Items.Count);
        Assert.DoesNotContain(vehicles.Items, i => i.Def!.defID == "928");
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_coin_pack_bought_in_the_sandbox_store_from_the_cant_afford_window_pays_for_the_lure_and_the_scrim_comes_down()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        var (apple, short_) = ShortForTheApple(game);
        // Both coin packs are offered, the smaller one first, so Items[0] below is the pack of
        // 5000.
        Assert.Equal(new[] { 5000, 25000 }, short_.Items.Select(i => i.Def!.coins));

        // Cancelled in the store: the scrim comes down and nothing is said or given.
        game.Click(ShopGame.Button(short_.Items[0].Entity, "Buy"));
        var ask = game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.LoadingScrim) is { IsOpenOrOpening: true });
        game.Click(ShopGame.Button(ask.Entity, "Button No"));
        game.Closed(UIWindowId.LoadingScrim);
        // Info is the window that would carry a message, so its absence shows that cancelling
        // stays silent.
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.Info));
        Assert.Equal(100, record.Coins);

        // Confirmed: the pack is granted once, the window leaves by itself and the scrim comes down.
        game.Click(ShopGame.Button(short_.Items[0].Entity, "Buy"));
        ask = game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
        game.Click(ShopGame.Button(ask.Entity, "Button Yes"));
        // The window is not closed by hand: the granted coins cover the 150 it was opened for, and
        // that makes it leave.
        game.Closed(UIWindowId.CantAfford);
        game.Closed(UIWindowId.LoadingScrim);
        // The extra second gives a second grant time to show up; 100 and one pack of 5000 make
        // 5100.
        game.Host.RunSeconds(1);
        Assert.Equal(5100, record.Coins);
        game.Click(apple);
        Assert.Equal((4950, 1), (record.Coins, record.GetNumOwned(PurchasableKind.Lure, "760")));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_scrim_never_stays_up_and_list_ids_without_a_row_are_left_out()
    {
        using var game = ShopGame.AtMenu();
        // Both made-up ids are announced to the checks before they enter the lists, so that their
        // missing rows are not held against the game.
        ShippedGameChecks.AllowMissing("LureChart", "nosuchlure");
        ShippedGameChecks.AllowMissing("VehicleChart", "nosuchvehicle");
        // One id goes to the front of its list and the other to the end, before the shop opens and
        // builds its rows from them. The counts below must stay at 20 and 8, as if neither were
        // there.
        ListChartData.GetDefWithDefID(UI_ShopPanel.LureListId)!.refs.Insert(0, "nosuchlure");
        ListChartData.GetDefWithDefID(UI_ShopPanel.VehicleListId)!.refs.Add("nosuchvehicle");
        var shop = game.OpenShop();
        Assert.Equal(20, shop.Entity.GetComponentInChildren<UI_ShopPanel>()!.Items.Count);
        game.Click(ShopGame.Button(shop.Entity, "Tab Vehicles"));
        Assert.Equal(8, shop.Entity.GetComponentInChildren<UI_ShopPanel>()!.Items.Count);

        // A key pack explains itself first; its purchase left unanswered still takes the scrim down in time.
        game.Click(ShopGame.Button(shop.Entity, "Tab Packs"));
        var keys = shop.Entity.GetComponentInChildren<UI_IAPPanel>()!.Items.First(i => i.Def!.keys > 0);
        game.Click(ShopGame.Button(keys.Entity, "Buy"));
        var info = game.Open<UI_Window_KeyIAPInfo>(UIWindowId.KeyIAPInfo);
        game.Click(ShopGame.Button(info.Entity, "Button Buy"));
        game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.LoadingScrim) is { IsOpenOrOpening: true });
        // Longer frames get through the wait for an answer in far fewer steps; the usual length is
        // restored before the scrim is waited for.
        game.Host.FrameSeconds = 0.25;
        // Stops one second before the limit, when the scrim must still be up; the two seconds
        // after that carry the time past it.
        game.Host.RunSeconds(StoreScrim.AnswerSeconds - 1);
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.LoadingScrim) is { IsOpenOrOpening: true });
        game.Host.RunSeconds(2);
        game.Host.FrameSeconds = 1.0 / 60;
        game.Closed(UIWindowId.LoadingScrim);

        // A product the store cannot sell brings the scrim down at once.
        StoreScrim.Purchase("com.fernloft.game.nosuchproduct");
        game.Host.Run(30);
        game.Closed(UIWindowId.LoadingScrim);

        // Restoring says how it went, behind the scrim.
        shop.Entity.GetComponentInChildren<UI_RestorePurchasesButton>(includeInactive: true)!.BtnClicked_RestoreButton();
        var said = game.Open<UI_Window_Info>(UIWindowId.Info);
        Assert.Equal(LocalizationChartData.GetString(UI_RestorePurchasesButton.SuccessTitleId), said._titleText!.Text);
        game.Closed(UIWindowId.LoadingScrim);
        Assert.Empty(game.Problems);
    }

    /// <summary>With 100 coins, the shop's apple (150) is clicked: the can't-afford window it opens.</summary>
    private static (VxButton Apple, UI_Window_CantAfford Short) ShortForTheApple(ShopGame game)
    {
        // The shop stays open under the window it returns, so the caller can click the same apple
        // button again once the shortage is over.
        game.SetCoins(100);
        var shop = game.OpenShop();
        var apple = ShopGame.Button(Row(shop.Entity.GetComponentInChildren<UI_ShopPanel>()!, "760", false).Entity, "Buy");
        game.Click(apple);
        return (apple, game.Open<UI_Window_CantAfford>(UIWindowId.CantAfford));
    }

    /// <summary>
    /// A lure and its pack share one id, so pack decides which of the two rows is meant. Rows
    /// already destroyed are passed over, and a missing row throws at once instead of handing back
    /// null.
    /// </summary>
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
