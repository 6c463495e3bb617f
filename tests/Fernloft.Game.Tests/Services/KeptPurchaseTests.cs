using Fernloft.Game.Progress;

namespace Fernloft.Game.Tests.Services;

/// <summary>
/// A purchase is confirmed to the store only once its grant is on disk: not while a first log-in holds the
/// record aside, whatever its transaction id holds, and when many come at once, each granted once.
/// </summary>
public class KeptPurchaseTests
{
    private const string Pile = "com.fernloft.game.emeralds.pile";

    [Fact]
    public void A_purchase_during_an_undecided_first_log_in_stays_open_and_is_granted_once_the_player_keeps_the_local_record()
    {
        using var game = new StoreGame();
        game.Store.Answer();
        game.Host.Run(2);
        var before = game.User.Emeralds;
        var store = SyncData<VelkUserData>.GetSyncData(null!, null, null);

        // The player logs in with an account that has cloud progress and has not answered yet.
        store.CacheLocalData();
        game.Store.Deliver(Pile, "t1");
        game.Host.Run();
        Assert.Empty(game.Store.Confirmed);

        // They keep the progress of this device: the grant, made on the record shown meanwhile, is not in it.
        store.RestoreLocalDataFromCache();
        game.User.LoadGameInfo(false);
        Assert.Equal(before, game.User.Emeralds);

        // The store delivers the open purchase again (the next start): granted now, on disk, then confirmed.
        game.Store.OnConfirm = _ => Assert.Equal(before + 50, game.EmeraldsOnDisk());
        game.Store.Deliver(Pile, "t1");
        game.Host.Run();
        Assert.Equal(before + 50, game.User.Emeralds);
        Assert.Equal(new[] { "t1" }, game.Store.Confirmed);
    }

    [Fact]
    public void Any_transaction_id_is_remembered_once_granted_and_ids_saved_before_stay_readable()
    {
        using var game = new StoreGame();
        game.Store.Answer();
        game.Host.Run(2);
        // A record saved by an earlier version, whose ids were written as they came.
        game.User.Info!.grantedPurchasesStr = "old-1,old%2C2,old%3";
        var before = game.User.Emeralds;
        string[] ids = { "t,1", "t%2", "%2C", "old-1", "old%2C2", "old%3" };
        for (var round = 0; round < 2; round++)
        {
            foreach (var id in ids)
            {
                game.Store.Deliver(Pile, id);
                game.Host.Run();
            }
        }
        // Three new ids, each granted once, though every id came twice; the old ones are known already.
        Assert.Equal(before + 150, game.User.Emeralds);
        Assert.Equal(before + 150, game.EmeraldsOnDisk());
        Assert.Equal(ids.Concat(ids), game.Store.Confirmed);
        foreach (var id in ids)
        {
            Assert.True(game.User.HasGrantedPurchase(id), id);
        }
        Assert.False(game.User.HasGrantedPurchase("t"));
    }

    [Fact]
    public void Many_purchases_delivered_together_are_granted_once_in_one_write_also_when_all_come_again()
    {
        using var game = new StoreGame();
        game.Store.Answer();
        game.Host.Run(2);
        var before = game.User.Emeralds;
        const int Count = 2 * UserInfoManager.GrantedPurchasesKept + 10;

        // Purchases left open by an earlier start all arrive in the same frame.
        for (var i = 0; i < Count; i++)
        {
            game.Store.Deliver(Pile, "m" + i);
        }
        int? onDiskAtFirstConfirm = null;
        game.Store.OnConfirm = _ => onDiskAtFirstConfirm ??= game.EmeraldsOnDisk();
        game.Host.Run();
        Assert.Equal(before + 50 * Count, game.User.Emeralds);
        // One write holds every grant before the store hears of any.
        Assert.Equal(before + 50 * Count, onDiskAtFirstConfirm);
        Assert.Equal(Count, game.Store.Confirmed.Count);

        // The game stopped before the store wrote those confirmations: all come again, none is granted twice.
        for (var i = 0; i < Count; i++)
        {
            game.Store.Deliver(Pile, "m" + i);
        }
        game.Host.Run();
        Assert.Equal(before + 50 * Count, game.User.Emeralds);
        Assert.Equal(2 * Count, game.Store.Confirmed.Count);
    }
}
