/*
 * Drives UserInfoManager through RecordGame, mostly on a fresh record or one prepared with
 * deliberate faults. Tests change the record by calls or messages, then check the texts in
 * user.Info, the messages heard in order, and the two sync timers. Time passes only through
 * game.Seconds, so timer values can be compared exactly right after a call.
 */
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Tests.Progress;

/// <summary>The player record manager: loading its texts, pacing saves and syncs, currencies, pets and stats.</summary>
public class UserInfoManagerTests
{
    [Fact]
    public void A_new_device_starts_with_the_starting_pet_outfit_and_stroller()
    {
        using var game = new RecordGame();
        var user = game.User;
        // The starting text has no third field, and the pet loads as not new. Texts written later
        // carry the flag, as in 334:1:False.
        Assert.Equal("334:1", user.Info!.petInventoryStr);
        Assert.Equal(("2463", "2462"), (user.Info.tozzleOutfitInventoryStr, user.Info.tozzleStrollerInventoryStr));
        Assert.Equal(("334", "2463", "2462"), (user.SelectedPet, user.SelectedTozzleOutfit, user.SelectedTozzleStroller));
        Assert.Null(user.SelectedVehicle);
        Assert.Null(user.SelectedLure);
        var pet = Assert.Single(user.PetInventory);
        Assert.Equal(("334", 1, false), (pet.DefId, pet.AmountOwned, pet.IsNew));
        // The starting pet does not count as a catch.
        Assert.False(user.HasCaughtAPet());
    }

    [Fact]
    public void A_malformed_or_unknown_item_is_skipped_alone_and_the_rest_loads()
    {
        using var game = new RecordGame(saved =>
        {
            // Two of the six entries survive. 12 has no valid amount, 13 has one field, 99 is not
            // in the catalog and the flag of 20 is not a boolean. A lower-case true is accepted
            // and written back as True.
            saved.petInventoryStr = "334:1:False,12:x:True,13,99:1:False,14:2:true,20:1:maybe";
            saved.lureInventoryStr = ":3,700:2";
            // The starting outfit is missing here, so loading adds it behind the saved one.
            saved.tozzleOutfitInventoryStr = "2464";
            saved.petStatsStr = "12:301:3,12:302:x,bad";
            // Neither 801 nor 701 is in the catalog, so both selections load as null.
            saved.selectedVehicleDefId = "801";
            saved.selectedLureDefId = "701";
        });
        var user = game.User;
        Assert.Equal(new[] { "334:1:False", "14:2:True" }, user.PetInventory.Select(p => p.ToString()));
        Assert.Equal("700:2:False", Assert.Single(user.LureInventory).ToString());
        Assert.Equal(new[] { "2464", "2463" }, user.TozzleOutfitInventory);
        Assert.Equal("12:301:3", Assert.Single(user.GetStatsForPet("12"), s => s.StatDefID == "301").ToSaveString());
        Assert.Equal((null, null), (user.SelectedVehicle, user.SelectedLure));
    }

    [Fact]
    public void Syncs_follow_the_two_timers_immediate_requests_and_pause()
    {
        using var game = new RecordGame();
        var user = game.User;
        // Starts the high-priority timer at 120 seconds. The requests made at 100 seconds must not
        // restart it: nothing is tried by 119 seconds, and one sync by 121.
        user.SaveInfo(SyncPriority.High);
        game.Seconds(100);
        user.SaveInfo(SyncPriority.High);
        user.SaveInfo(SyncPriority.Low);
        game.Seconds(19);
        Assert.Equal(0, game.SyncsTried);
        game.Seconds(2);
        Assert.Equal(1, game.SyncsTried);
        Assert.Equal((0f, 0f), (user.HighPriorityTimer, user.LowPriorityTimer));
        // That sync also cleared the low-priority request, so its 900 seconds pass without another
        // attempt.
        game.Seconds(1000);
        Assert.Equal(1, game.SyncsTried);

        user.SaveInfo(SyncPriority.Low);
        // Pausing with just a low-priority request waiting tries no sync; with a high-priority one
        // waiting, it syncs without waiting for the timer.
        game.Host.Runtime.NotifyPause(true);
        game.Seconds(1);
        Assert.Equal(1, game.SyncsTried);
        user.SaveInfo(SyncPriority.High);
        game.Host.Runtime.NotifyPause(true);
        game.Seconds(1);
        Assert.Equal(2, game.SyncsTried);

        game.LoggedIn = false;
        // Even an immediate request tries nothing while logged out, and it does not start the
        // low-priority timer instead.
        user.SaveInfo(SyncPriority.Immediate);
        game.Seconds(1);
        Assert.Equal(2, game.SyncsTried);
        Assert.Equal(0f, user.LowPriorityTimer);
    }

    [Fact]
    public void Balances_clamp_at_zero_saturate_at_the_top_and_report_the_requested_change()
    {
        using var game = new RecordGame();
        var user = game.User;
        user.GiveCoins(10, AcquisitionType.Soft, TransactionContext.None, "", false);
        Assert.Equal(10, user.Coins);
        Assert.DoesNotContain(game.Heard, h => h.Id == VelkEventID.OnItemAcquired);
        // The timer stands at -1 until a first request. With false as its last argument the grant
        // changes the balance but asks for no sync.
        Assert.Equal(-1f, user.HighPriorityTimer);

        user.Emeralds = 5;
        // Taking 8 from 5 leaves 0, not -3. This removal asks for a low-priority sync of 900
        // seconds, while the purchase below gets the high-priority 120.
        user.RemoveEmeralds(8, true);
        Assert.Equal(0, user.Emeralds);
        Assert.Equal(900f, user.LowPriorityTimer);

        // Adding 10 here would overflow an int and turn negative, so the balance stops at the
        // maximum. The coin message then reports the 5 really added, and the item message the 10
        // that were asked for.
        user.Coins = int.MaxValue - 5;
        // Cleared after the balance is set, so that Single counts the messages of the grant alone.
        game.Heard.Clear();
        user.GiveCoins(10, AcquisitionType.Premium, TransactionContext.Purchase, "pack", true);
        Assert.Equal(int.MaxValue, user.Coins);
        var updated = (CurrencyUpdatedMessage)game.Heard.Single(h => h.Id == VelkEventID.OnCoinsUpdated).Message;
        Assert.Equal((int.MaxValue, 5), (updated.CurrentAmount, updated.Change));
        var acquired = (ItemAcquiredMessage)game.Heard.Single(h => h.Id == VelkEventID.OnItemAcquired).Message;
        Assert.Equal(("Purchase", "Coin", "pack", 10f), (acquired.TransactionContext, acquired.ItemType, acquired.SrcID, acquired.Amount));
        Assert.Equal(120f, user.HighPriorityTimer);
    }

    [Fact]
    public void Balances_saved_below_zero_load_as_zero_and_are_saved_so()
    {
        using var game = new RecordGame(saved => (saved.coins, saved.emeralds, saved.keys, saved.chests) = (-5, -1, int.MinValue, -2));
        var user = game.User;
        Assert.Equal((0, 0, 0, 0), (user.Coins, user.Emeralds, user.Keys, user.Chests));
        // The gift counts from zero, giving 3; counted from the saved -5 it would still be
        // negative.
        user.GiveCoins(3, AcquisitionType.Soft, TransactionContext.None, "", false);
        Assert.Equal(3, user.Coins);
        // The gift asked for no save, so this call is what writes the record. The dataset then
        // holds the corrected balances, including keys that nobody touched.
        Assert.True(user.KeepPurchaseGrant(null));
        Assert.Equal(("3", "0"), (game.Store.Dataset.Get("coins"), game.Store.Dataset.Get("keys")));
    }

    [Fact]
    public void A_caught_pet_joins_as_new_or_levels_a_stat_of_the_owned_one()
    {
        using var game = new RecordGame();
        var user = game.User;
        CoreMessageManager.SendMessage(VelkEventID.OnPetCaught, new PetCaughtMessage(new Pet("12"), true, null));
        Assert.Equal(new[] { VelkEventID.OnUniquePetCaught, VelkEventID.OnNewPetUpdated, VelkEventID.OnItemAcquired }, game.Heard.Select(h => h.Id));
        Assert.True(user.PetIsNew("12"));
        // A second new pet sends no further update, because there already was a new pet to show.
        CoreMessageManager.SendMessage(VelkEventID.OnPetCaught, new PetCaughtMessage(new Pet("14"), true, null));
        Assert.Single(game.Heard, h => h.Id == VelkEventID.OnNewPetUpdated);

        game.Heard.Clear();
        // Catching an owned pet leaves its amount at 1 and raises a stat instead: stats 301 and
        // 302 start at level 1 each, and one more level makes 3.
        CoreMessageManager.SendMessage(VelkEventID.OnPetCaught, new PetCaughtMessage(new Pet("12"), true, null));
        Assert.Equal(1, user.PetInventory.Single(p => p.DefId == "12").AmountOwned);
        Assert.Equal(new[] { VelkEventID.OnPetStatLeveled, VelkEventID.OnItemAcquired }, game.Heard.Select(h => h.Id));
        Assert.Equal(3, PetStat.GetCombinedStatLevel(user.GetStatsForPet("12")));

        game.Heard.Clear();
        // Pets 12 and 14 are both new. Selecting 14 leaves 12 new, so no update is sent; selecting
        // 12 clears the last one and sends a single false.
        user.SetSelectedPet("14");
        user.SetSelectedPet("12");
        var news = game.Heard.Where(h => h.Id == VelkEventID.OnNewPetUpdated).Select(h => ((NewPetUpdatedMessage)h.Message).HasNewPet);
        Assert.Equal(new[] { false }, news);
        Assert.Equal(VelkEventID.OnPetSelected, game.Heard.Last(h => h.Id != VelkEventID.OnNewPetUpdated).Id);
    }

    [Fact]
    public void The_stat_cache_follows_a_reloaded_record()
    {
        using var game = new RecordGame(saved =>
        {
            saved.selectedPetDefId = "12";
            saved.petInventoryStr = "334:1:False,12:1:False";
            saved.petStatsStr = "12:301:1";
        });
        // Row 301 gives 15% at level 1, and 125 * 0.15 = 18.75 is cut to 18.
        Assert.Equal(18, game.Stats.GetBonusCoins(125));
        Assert.Equal(0, game.Stats.GetBonusCoins(0));

        // Another device's record arrives: the same pet at a higher level, in new stat objects.
        game.Store.Dataset.Put("petStatsStr", "\"12:301:3\"");
        game.Store.Load(true);
        Assert.Equal(31, game.Stats.GetBonusCoins(125));

        // Four lures start at 25 each. Stat 302 adds 10 to lure 700, and the other three give up
        // 10 / 3 each, so the sum stays 100.
        var weights = game.Stats.GetAdjustedLureSpawnChances(new[] { "1", "700", "3", "4" });
        Assert.Equal(new[] { 21.667f, 35f, 21.667f, 21.667f }, weights.Select(w => MathF.Round(w, 3)));
    }

    [Fact]
    public void The_developer_switch_skips_the_tutorial_without_touching_the_stored_flag()
    {
        using var game = new RecordGame(saved => saved.tutorialCompleted = true);
        var user = game.User;
        var debug = new Entity("Debug").AddComponent<Fernloft.Game.UI.DebugManager>();
        // The setter writes the stored flag and asks for a low-priority sync. The switch set below
        // changes just what the getter returns.
        user.GameplayTutorialCompleted = false;
        Assert.False(user.Info!.tutorialCompleted);
        Assert.False(user.GameplayTutorialCompleted);
        Assert.Equal(900f, user.LowPriorityTimer);
        debug.skipTutorial = true;
        Assert.True(user.GameplayTutorialCompleted);
        Assert.False(user.Info.tutorialCompleted);
    }

    [Fact]
    public void Shop_items_and_rewards_enter_the_inventories_once_with_their_sources()
    {
        using var game = new RecordGame();
        var user = game.User;
        // Both purchases go to the same entry and add up to 6. Their source is the item id with
        // SINGLE or BUNDLE behind it.
        user.AddPurchaseableItemToInventory(PurchasableKind.Lure, "700", 1, false);
        user.AddPurchaseableItemToInventory(PurchasableKind.Lure, "700", 5, true);
        var sources = game.Heard.Where(h => h.Id == VelkEventID.OnItemAcquired).Select(h => ((ItemAcquiredMessage)h.Message).SrcID);
        Assert.Equal(new[] { "700SINGLE", "700BUNDLE" }, sources);
        Assert.Equal(6, user.GetNumOwned(PurchasableKind.Lure, "700"));
        // Takes one lure at a time. The last one removes the entry, so the text ends empty and not
        // as 700:0.
        for (var i = 0; i < 6; i++)
        {
            user.RemoveLureFromInventory("700", false);
        }
        Assert.Equal("", user.Info!.lureInventoryStr);

        user.AddRewardToInventory(new Reward("r1", RewardType.Vehicle, "800", 1), AcquisitionType.Soft, TransactionContext.Chest);
        game.Heard.Clear();
        // The vehicle is already owned from the chest, so buying it again changes nothing and
        // sends no message. Vehicles are saved as bare ids, without amounts.
        user.AddPurchaseableItemToInventory(PurchasableKind.Vehicle, "800", 1, true);
        Assert.Empty(game.Heard);
        Assert.Equal("800", user.Info.vehicleInventoryStr);
        user.AddRewardToInventory(new Reward("r2", RewardType.Keys, "", 3), AcquisitionType.Soft, TransactionContext.Reward);
        Assert.Equal(3, user.Keys);

        user.HasDoubleCoins = true;
        // The flag is read back from the local save under this key; renaming the key would lose a
        // purchase already stored on a device.
        Assert.True(CoreLocalSaveManager.instance.GetBool("IAP_DoubleCoins", false));
    }

    /// <summary>
    /// With 31 rows, the 17th gives 17 - 1 = 16. With 62 rows the month matters too: May still
    /// gives 16, June gives 33. With 10 rows, 16 mod 10 = 6.
    /// </summary>
    [Theory]
    [InlineData(31, 5, 17, 16)]
    [InlineData(62, 5, 17, 16)]
    [InlineData(62, 6, 17, 33)]
    [InlineData(10, 6, 17, 6)] // fewer than 31 rows: day - 1 mod n
    [InlineData(0, 6, 17, -1)] // no rows, no mission
    public void The_daily_mission_index_follows_the_date(int rows, int month, int day, int index)
        => Assert.Equal(index, UserInfoManager.DailyMissionIndex(rows, new DateTime(2026, month, day)));

    private sealed record Reward(string Id, RewardType Type, string ItemId, int Quantity) : IRewardRow;

    /// <summary>
    /// Carries just the id, which is what the caught-pet message needs here.
    /// </summary>
    private sealed class Pet : ICatchablePet
    {
        public Pet(string id) => PetDefId = id;

        public string PetDefId { get; }
    }
}
