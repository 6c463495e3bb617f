/*
 * Tests IAPManager and its IAPDef rows from the reading of a row to the confirmation of a
 * purchase. Most tests build a StoreGame, whose FakeStore stays silent until Answer is called,
 * then deliver or fail purchases and compare the user's emeralds, the events heard and the store's
 * confirmations. A delivered purchase is only taken in at first; the grant, the write to disk and
 * the confirmation follow when the host runs. Tests therefore call Run between a delivery and the
 * checks on its result.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Services;
using Fernloft.Game.Tests.Data;

namespace Fernloft.Game.Tests.Services;

/// <summary>Store purchases: the offers, a purchase granted once and kept before the store hears, and each kind of bad or missing answer.</summary>
public class IAPManagerTests
{
    private const string Pile = "com.fernloft.game.emeralds.pile";
    private const string Doubler = "com.fernloft.game.upgrade.coindoubler";
    private const string SmallRing = "com.fernloft.game.keys.smallring";

    /// <summary>
    /// The cells are tried from left to right and both 0 and -1 count as absent. So 50,5 gives
    /// emeralds although keys are set, and 3 pets win over the doubled coins beside them. Upgrades,
    /// and a row with no reward, have the quantity 1.
    /// </summary>
    public static TheoryData<string, IAPRewardType, int> Rows => new()
    {
        // Emeralds, Keys, Coins, Pets, DoubleCoins, HeadStart
        { "50,5,-1,-1,0,0", IAPRewardType.EMERALDS, 50 },
        { "-1,5,900,-1,0,0", IAPRewardType.KEYS, 5 },
        { "-1,-1,900,3,0,0", IAPRewardType.COINS, 900 },
        { "0,0,0,3,1,0", IAPRewardType.PETS, 3 },
        { "-1,-1,-1,-1,1,1", IAPRewardType.DOUBLE_COINS, 1 },
        { "-1,-1,-1,-1,0,1", IAPRewardType.HEAD_START, 1 },
        { "0,0,0,0,0,0", IAPRewardType.NONE, 1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_gives_the_first_reward_that_applies_and_its_amount(string cells, IAPRewardType type, int quantity)
    {
        using var host = new HeadlessHost();
        var row = RowOf.Parse<IAPDef>("DefID,Emeralds,Keys,Coins,Pets,DoubleCoins,HeadStart", "1," + cells);
        Assert.Equal((type, quantity), (row.iapRewardType, row.Quantity));
        // No store has answered, so the price is the fallback and not one from a product.
        Assert.Equal("$9.99", row.LocalizedPrice);
    }

    [Fact]
    public void A_row_without_the_store_columns_keeps_their_defaults()
    {
        using var host = new HeadlessHost();
        var row = RowOf.Parse<IAPDef>("DefID,DefName", "7,Pack");
        // A missing number or type reads as -1, not 0, and the text form lists only the columns
        // the row had.
        Assert.Equal(((IAPType)(-1), -1, "Missing", false, -1, " defID=7 defName=Pack"), (row.iapType, row.emeralds, row.productId, row.availableOnPlatform, row.sortOrder, row.ToString()));
        // The type -1 matches no named kind and is sold as a consumable.
        Assert.Equal(StoreProductKind.Consumable, IAPManager.IAPTypeToProductType(row.iapType));
        Assert.Equal(StoreProductKind.NonConsumable, IAPManager.IAPTypeToProductType(IAPType.NON_CONSUMABLE));
    }

    /// <summary>
    /// Two results are easy to mix up: the store's own Unknown is reported as a cancellation, while
    /// a duplicate transaction, or a number outside the enum such as 99, becomes UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData(StorePurchaseFailure.PurchasingUnavailable, IAPFailureReason.IAPMANAGER_NOT_READY)]
    [InlineData(StorePurchaseFailure.ExistingPurchasePending, IAPFailureReason.CONSUMING_FAILED)]
    [InlineData(StorePurchaseFailure.ProductUnavailable, IAPFailureReason.USER_CANCELLED)]
    [InlineData(StorePurchaseFailure.SignatureInvalid, IAPFailureReason.USER_CANCELLED)]
    [InlineData(StorePurchaseFailure.UserCancelled, IAPFailureReason.USER_CANCELLED)]
    [InlineData(StorePurchaseFailure.PaymentDeclined, IAPFailureReason.USER_CANCELLED)]
    [InlineData(StorePurchaseFailure.DuplicateTransaction, IAPFailureReason.UNKNOWN)]
    [InlineData(StorePurchaseFailure.Unknown, IAPFailureReason.USER_CANCELLED)]
    [InlineData((StorePurchaseFailure)99, IAPFailureReason.UNKNOWN)]
    public void Store_failures_reduce_to_the_windows_reasons(StorePurchaseFailure store, IAPFailureReason game)
        => Assert.Equal(game, IAPManager.ZeltaFailureToIAPFailure(store));

    [Fact]
    public void A_purchase_is_granted_once_written_to_disk_and_only_then_confirmed_also_when_delivered_again()
    {
        using var game = new StoreGame();
        Assert.Equal(13, game.Store.Registered.Count);
        Assert.Contains(new StoreProductDefinition(Doubler, StoreProductKind.NonConsumable), game.Store.Registered);
        // The products were registered while the game was being built, so the store can answer
        // now.
        game.Store.Answer();
        Assert.True(game.Iap.IsInitialized);
        Assert.Equal(1, game.Count(VelkEventID.OnIAPInitialized));

        game.Iap.Purchase(Pile);
        var (product, payload) = Assert.Single(game.Store.Started);
        Assert.Equal(Pile, product);
        // The payload is 40 lower-case hex digits; only its form is checked.
        Assert.Matches("^[0-9a-f]{40}$", payload);

        var before = game.User.Emeralds;
        // Starts at -1, a count the disk cannot hold, so a hook that never ran would show in the
        // check below.
        var onDiskAtConfirm = -1;
        game.Store.OnConfirm = _ => onDiskAtConfirm = game.EmeraldsOnDisk();
        // Pending tells the store to keep the purchase open. Nothing is granted or confirmed
        // within the call, so a crash at this point leaves a purchase the store can deliver again.
        Assert.Equal(PurchaseProcessingResult.Pending, game.Store.Deliver(Pile, "t1"));
        Assert.Equal(before, game.User.Emeralds);
        Assert.Empty(game.Store.Confirmed);
        game.Host.Run();
        Assert.Equal(before + 50, game.User.Emeralds);
        Assert.Equal(new[] { "t1" }, game.Store.Confirmed);
        // The store hears only once the grant is on disk: a crash after this loses nothing.
        Assert.Equal(before + 50, onDiskAtConfirm);
        var success = (IAPSuccessMessage)game.Heard.Find(h => h.Id == VelkEventID.OnIAPSuccess).Message;
        Assert.Equal(("1767", "t1"), (success.IAPDef.defID, success.TransactionId));

        // A crash between the write and the confirmation: the store delivers the same transaction again.
        game.Store.Deliver(Pile, "t1");
        game.Host.Run();
        Assert.Equal(before + 50, game.User.Emeralds);
        Assert.Equal(1, game.Count(VelkEventID.OnIAPSuccess));
        // The repeat grants nothing and sends no second success, yet it is confirmed again;
        // without that the store would go on holding the transaction as open.
        Assert.Equal(new[] { "t1", "t1" }, game.Store.Confirmed);

        // A new transaction of the same pack is a new purchase; a permanent one may be delivered again (restore) harmlessly.
        game.Store.Deliver(Pile, "t2");
        game.Store.Deliver(Doubler, "t3");
        game.Host.Run();
        game.Store.Deliver(Doubler, "t3");
        game.Host.Run();
        Assert.Equal(before + 100, game.User.Emeralds);
        // The upgrade is a flag, so setting it twice changes nothing, unlike emeralds, which add
        // up: 50 each for t1 and t2 make the 100 above.
        Assert.True(game.User.HasDoubleCoins);
        Assert.Equal(2, game.Heard.FindAll(h => h.Message is Fernloft.Game.Progress.ItemAcquiredMessage { ItemType: "PERSISTANT_IAP" }).Count);
        Assert.Equal(new[] { "t1", "t1", "t2", "t3", "t3" }, game.Store.Confirmed);
    }

    [Fact]
    public void Refusals_and_malformed_answers_send_what_the_windows_wait_for_and_grant_nothing()
    {
        using var game = new StoreGame();
        game.Store.Answer();
        // Failures are announced within the call, so no run is needed before the events are read.
        // 42 is no member of the enum and must still produce a message.
        game.Store.Fail(Pile, StorePurchaseFailure.PaymentDeclined);
        game.Store.Fail(Pile, StorePurchaseFailure.DuplicateTransaction);
        game.Store.Fail(Pile, (StorePurchaseFailure)42);
        var reasons = game.Heard.FindAll(h => h.Id == VelkEventID.OnIAPFailed).ConvertAll(h => ((IAPFailureMessage)h.Message).FailureReason);
        Assert.Equal(new[] { IAPFailureReason.USER_CANCELLED, IAPFailureReason.UNKNOWN, IAPFailureReason.UNKNOWN }, reasons);

        game.Iap.OnPurchaseDeferred(game.Store.FindProduct(Pile));
        Assert.Equal(1, game.Count(VelkEventID.OnIAPDeferred));

        // Answers about products no row names, or about nothing at all, are closed or ignored without a grant.
        var emeralds = game.User.Emeralds;
        game.Store.Fail("com.other.product", StorePurchaseFailure.UserCancelled);
        game.Iap.OnPurchaseDeferred(null);
        // Complete closes the purchase at once: with no row there is nothing to grant, and Pending
        // would leave it open with nobody to confirm it.
        Assert.Equal(PurchaseProcessingResult.Complete, game.Store.Deliver("com.other.product", "x1"));
        Assert.Equal(PurchaseProcessingResult.Complete, game.Iap.ProcessPurchase(null!));
        // An empty start after the real one must neither announce the store again nor replace it;
        // the purchase and the restores further down still go through.
        game.Iap.OnInitialized(null!, null!);
        game.Host.Run(2);
        // The counts are failed, deferred and successful. The 3 and the 1 come from the known
        // product above, so the unknown and null answers added none.
        Assert.Equal((3, 1, 0), (game.Count(VelkEventID.OnIAPFailed), game.Count(VelkEventID.OnIAPDeferred), game.Count(VelkEventID.OnIAPSuccess)));
        Assert.Equal(emeralds, game.User.Emeralds);
        Assert.Equal(1, game.Count(VelkEventID.OnIAPInitialized));

        // A purchase without a transaction id is still granted and confirmed.
        game.Store.Deliver(Pile, "");
        game.Host.Run();
        // The single confirmation is this purchase's own; the unknown product was closed by its
        // return value and never confirmed.
        Assert.Equal((emeralds + 50, 1), (game.User.Emeralds, game.Store.Confirmed.Count));

        // Unknown and unsellable products start no purchase; restore passes the store's answer on.
        game.Iap.Purchase("com.other.product");
        game.Iap.Purchase("");
        Assert.Empty(game.Store.Started);
        var restored = new List<bool>();
        game.Iap.RestorePurchases(restored.Add);
        // A restore without a callback still reaches the store, so there are two requests to
        // answer, and answering the second must not throw.
        game.Iap.RestorePurchases(null);
        game.Store.Restores[0](false);
        game.Store.Restores[1](true);
        Assert.Equal(new[] { false }, restored);
    }

    [Fact]
    public void A_store_that_never_answers_offers_nothing_and_ignores_purchases_and_restores()
    {
        using var game = new StoreGame();
        game.Host.Run(30);
        Assert.False(game.Iap.IsInitialized);
        // Even with owned items included nothing is on offer until the store has answered, while
        // the expected list comes from the game's rows and is already complete, at the fallback
        // price.
        Assert.Empty(game.Iap.GetAvailableToBuyNowIAPDefs(true));
        Assert.Equal(13, game.Iap.ExpectedIAPDefs.Count);
        Assert.All(game.Iap.ExpectedIAPDefs, d => Assert.Equal("$9.99", d.LocalizedPrice));
        game.Iap.Purchase(Pile);
        var restored = false;
        // The request is dropped, not kept for later: the store never sees it and the callback
        // never runs.
        game.Iap.RestorePurchases(_ => restored = true);
        Assert.Empty(game.Store.Started);
        Assert.Empty(game.Store.Restores);
        Assert.False(restored);
        Assert.Equal(0, game.Count(VelkEventID.OnIAPInitialized));

        // With no store at all the game starts the same way.
        game.Dispose();
        using var bare = new StoreGame(withStore: false);
        Assert.False(bare.Iap.IsInitialized);
        Assert.Empty(bare.Iap.GetAvailableToBuyNowIAPDefs(true));
    }

    [Fact]
    public void Offers_follow_the_store_the_upgrades_owned_and_the_pets_left_to_own()
    {
        using var game = new StoreGame();
        game.Store.Answer(SmallRing);
        var offers = game.Iap.GetAvailableToBuyNowIAPDefs(false);
        // 13 products are registered and one is not for sale, which leaves 12.
        Assert.Equal(12, offers.Count);
        Assert.Equal("1768", offers[0].defID);
        Assert.DoesNotContain(offers, d => d.productId == SmallRing);
        // Once the store has answered, its own price replaces the $9.99 fallback.
        Assert.Equal("$1.00", offers[0].LocalizedPrice);

        // Owning the upgrade takes it off the list, so the 12 offers become 11. Passing true keeps
        // owned upgrades in.
        game.User.HasDoubleCoins = true;
        Assert.DoesNotContain(game.Iap.GetAvailableToBuyNowIAPDefs(false), d => d.doublesCoins);
        Assert.Contains(game.Iap.GetAvailableToBuyNowIAPDefs(true), d => d.doublesCoins);
        Assert.Equal(11, game.Iap.GetExpectedAvailableToBuyNowIAPDefs(false));

        // With one pet left to own, the pack of one stays on offer and the pack of three goes; with none, both go.
        var pets = new List<string>(game.User.catalog!.CatchablePetIds).FindAll(p => !game.User.OwnsPet(p));
        // All unowned pets but the first are added, so pets[0] is the one left for the last step.
        foreach (var pet in pets.GetRange(1, pets.Count - 1))
        {
            game.User.AddPetToInventory(pet, Fernloft.Game.Progress.AcquisitionType.Soft, Fernloft.Game.Progress.TransactionContext.None, "");
        }
        Assert.Equal(1, game.User.NumUnownedPets());
        var petPacks = game.Iap.GetAvailableToBuyNowIAPDefs(false).FindAll(d => d.pets > 0);
        Assert.Equal("1761", Assert.Single(petPacks).defID);
        game.User.AddPetToInventory(pets[0], Fernloft.Game.Progress.AcquisitionType.Soft, Fernloft.Game.Progress.TransactionContext.None, "");
        Assert.DoesNotContain(game.Iap.GetAvailableToBuyNowIAPDefs(false), d => d.pets > 0);
    }

    [Fact]
    public void A_purchase_whose_attribution_report_fails_is_still_granted_once_and_confirmed()
    {
        // The service and its key are in place before the component that uses them is added, and
        // the two runs give it time to start before a purchase arrives.
        PlatformAttribution.Service = new RefusingAttribution();
        PlatformAttribution.DeveloperKey = "k";
        using var game = new StoreGame();
        new Entity("Attribution").AddComponent<AttributionManager>();
        game.Store.Answer();
        game.Host.Run(2);
        var before = game.User.Emeralds;

        game.Store.Deliver(Pile, "t1");
        game.Host.Run();
        game.Store.Deliver(Pile, "t2");
        game.Host.Run();
        // Two purchases show that the failed report of the first neither undoes its grant nor
        // stops the one after it: 50 + 50 emeralds, and both transactions confirmed.
        Assert.Equal(before + 100, game.User.Emeralds);
        Assert.Equal(new[] { "t1", "t2" }, game.Store.Confirmed);
    }

    /// <summary>An attribution service that starts but throws on every event it is asked to track.</summary>
    private sealed class RefusingAttribution : IAttributionService
    {
        public void SetIsDebug(bool debug)
        {
        }

        public void Init(string developerKey, string callbackObjectName)
        {
        }

        public void SetAppId(string appId)
        {
        }

        public void SetCurrencyCode(string currencyCode)
        {
        }

        /// <summary>
        /// The exception comes up through the caller's own stack, so the purchase path has to
        /// contain it for the grant and the confirmation to be completed.
        /// </summary>
        public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values) => throw new IOException("the attribution service is unreachable");
    }
}
