/*
 * Checks that a player's progress survives an overlapping sync, an unanswered or failed log-in and
 * an unreadable save file. The constructor puts 500 coins in the cloud from the tablet, and each
 * test then starts launches on the phone or tablet against the same server. Disposing a launch
 * saves its record, so the next launch on that device shows what was really kept. Launches on one
 * device must therefore be closed before the next one starts.
 */
using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Backend.Tests.Dataset;

/// <summary>What a log-in, a sync or a damaged save may never do to the player's progress.</summary>
[Collection(Device.Collection)]
public sealed class AccountSafetyTests : IDisposable
{
    private readonly DatasetServer _server = new();
    private readonly Device _phone;
    private readonly Device _tablet;

    public AccountSafetyTests()
    {
        _server.Store.RegisterLogin(SyncDataManager.FacebookProviderName, "token-ann", "ann");
        _phone = new Device(_server.BaseUrl);
        _tablet = new Device(_server.BaseUrl);
        using var tablet = _tablet.Start("token-ann");
        tablet.Data.coins = 500;
        tablet.Login("token-ann", "ann");
    }

    public void Dispose()
    {
        _phone.Dispose();
        _tablet.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Changes_made_while_a_sync_runs_survive_its_reload()
    {
        using var tablet = _tablet.Start("token-ann");
        tablet.Login("token-ann", "ann");
        tablet.Data.keys = 3;
        tablet.Run(() =>
        {
            tablet.Store.Sync();
            // Runs after the sync has started but before Run turns any frames, so the answer comes
            // back to a record that has changed since. Both this 501 and the 3 keys set earlier
            // must remain.
            tablet.Data.coins = 501;
        });
        Assert.Equal((501, 3), (tablet.Data.coins, tablet.Data.keys));
        tablet.Sync();
        using var phone = _phone.Start("token-ann");
        phone.Login("token-ann", "ann");
        Assert.Equal((501, 3), (phone.Data.coins, phone.Data.keys));
    }

    [Fact]
    public void A_log_in_left_unanswered_or_failed_gives_the_players_progress_back()
    {
        using (var phone = _phone.Start("token-ann"))
        {
            phone.Data.coins = 7;
            phone.Store.Save(async: false);
            phone.Login("token-ann", "ann");
            // The saved 7 and the cloud's 500 differ, so the game asks. The cloud's value shows
            // while the question is open, and closing the launch unanswered must bring back 7 with
            // no account id.
            Assert.Single(phone.Conflicts);
            Assert.Equal(500, phone.Data.coins);
        }
        using (var phone = _phone.Start("token-ann"))
        {
            Assert.Equal(7, phone.Data.coins);
            Assert.True(string.IsNullOrEmpty(phone.Data.id));
            // The server carries out the pull and then cuts the connection, so the log-in fails
            // before there is a cloud record to ask about.
            _server.DropPath = "/dataset/pull";
            phone.Login("token-ann", "ann");
            Assert.Empty(phone.Conflicts);
            Assert.Equal(7, phone.Data.coins);
            Assert.False(phone.Store.HoldsLocalRecord);
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
            Assert.Equal(500, tablet.Data.coins);
        }
    }

    [Fact]
    public void A_fresh_start_after_a_damaged_save_asks_before_touching_the_cloud()
    {
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
        }
        // The earlier launch is already disposed, so its closing save cannot overwrite this
        // damage.
        File.WriteAllText(Path.Combine(_tablet.Folder, LocalDatasetFile.FileName), "not a database at all, not even close");
        using (var tablet = _tablet.Start("token-ann"))
        {
            Assert.NotNull(tablet.Manager.Client.File.SetAsidePath);
            Assert.Equal(0, tablet.Data.coins);
            // Syncing and saving the empty record before the log-in must not let its 0 coins
            // replace the cloud's 500 unasked.
            tablet.Sync();
            tablet.Store.Save(async: false);
            tablet.Login("token-ann", "ann");
            var (local, cloud) = Assert.Single(tablet.Conflicts);
            Assert.Equal((0, 500), (local.coins, cloud.coins));
            tablet.Run(() => tablet.Manager.UserChoseLocalOrFacebook(false));
            Assert.Equal(500, tablet.Data.coins);
        }
        Fernloft.Engine.Log.TakeSwallowed();
    }
}
