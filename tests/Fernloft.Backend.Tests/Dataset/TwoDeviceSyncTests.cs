/*
 * Runs the game's sync code on a phone and a tablet against one dataset service and checks what
 * each ends up with. Most scenarios change a record in one launch, close it, and open the other
 * device to read what reached the cloud. They cover merging, the first log-in question, switching
 * accounts and lost connections. The last test leaves the game out and sends raw requests to check
 * who may read what.
 */
using System.Net;
using System.Text;
using Fernloft.Game.Progress;

namespace Fernloft.Backend.Tests.Dataset;

/// <summary>Two devices syncing the player's record through the real dataset service.</summary>
[Collection(Device.Collection)]
public sealed class TwoDeviceSyncTests : IDisposable
{
    private readonly DatasetServer _server = new();
    private readonly Device _phone;
    private readonly Device _tablet;

    public TwoDeviceSyncTests()
    {
        _server.Store.RegisterLogin(SyncDataManager.FacebookProviderName, "token-ann", "ann");
        _server.Store.RegisterLogin(SyncDataManager.FacebookProviderName, "token-bob", "bob");
        _phone = new Device(_server.BaseUrl);
        _tablet = new Device(_server.BaseUrl);
    }

    public void Dispose()
    {
        _phone.Dispose();
        _tablet.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Each_device_keeps_its_own_changes_and_takes_the_others()
    {
        var logged = new List<string>();
        void Sink(Fernloft.Engine.LogLevel level, string text)
        {
            // Log lines may come from pool threads while a sync runs, and List is not safe for
            // concurrent use.
            lock (logged)
            {
                logged.Add(text);
            }
        }
        Fernloft.Engine.Log.AddSink(Sink);
        using (var phone = _phone.Start("token-ann"))
        {
            phone.Data.coins = 50;
            phone.Login("token-ann", "ann");
            Assert.Empty(phone.Conflicts);
            Assert.Equal(50, phone.Data.coins);
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            // Nothing saved here yet: the account's progress simply arrives.
            tablet.Login("token-ann", "ann");
            Assert.Empty(tablet.Conflicts);
            Assert.Equal(50, tablet.Data.coins);
            tablet.Data.highScore = 900;
            tablet.Sync();
        }
        using (var phone = _phone.Start("token-ann"))
        {
            // Set before the log-in, while the cloud has gained a high score this phone has not
            // seen. Both must survive, so the merge works field by field and neither record
            // replaces the other whole.
            phone.Data.coins = 75;
            phone.Login("token-ann", "ann");
            Assert.Equal(75, phone.Data.coins);
            Assert.Equal(900, phone.Data.highScore);
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
            Assert.Equal((75, 900), (tablet.Data.coins, tablet.Data.highScore));
        }
        Fernloft.Engine.Log.RemoveSink(Sink);
        lock (logged)
        {
            // An empty log would make the token check below pass without proving anything.
            Assert.NotEmpty(logged);
            Assert.DoesNotContain(logged, text => text.Contains("token-ann", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_log_in_asks_and_keeps_the_chosen_side(bool keepLocal)
    {
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Data.coins = 500;
            tablet.Data.petInventoryStr = "334:1:False,12:1:True";
            tablet.Login("token-ann", "ann");
        }
        _server.Now = _server.Now.AddHours(1);
        using (var phone = _phone.Start("token-ann"))
        {
            phone.Data.coins = 7;
            // Saving gives the phone a record of its own that differs from the cloud's, which is
            // what makes the log-in ask.
            phone.Store.Save(async: false);
            phone.Login("token-ann", "ann");
            var (local, cloud) = Assert.Single(phone.Conflicts);
            Assert.Equal((7, 500), (local.coins, cloud.coins));
            // The cloud's record shows while the question is open; the phone's 7 returns only if
            // the player picks the local side.
            Assert.Equal(500, phone.Data.coins);
            // Puts the phone's clock five minutes ahead of the server's before the answer, so the
            // choice is made later than the tablet's record was stored.
            phone.Host.Calendar.UtcNow = _server.Now.AddMinutes(5);
            phone.Run(() => phone.Manager.UserChoseLocalOrFacebook(keepLocal));
            Assert.Equal(keepLocal ? 7 : 500, phone.Data.coins);
            Assert.Equal("ann", phone.Data.id);
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
            // The choice must also reach the cloud: after keepLocal the tablet's own 500 gives way
            // to the phone's 7.
            Assert.Equal(keepLocal ? 7 : 500, tablet.Data.coins);
        }
    }

    [Fact]
    public void Switching_accounts_loads_the_other_account_and_leaves_the_first_untouched()
    {
        using (var phone = _phone.Start("token-bob"))
        {
            phone.Data.coins = 30;
            phone.Login("token-bob", "bob");
        }
        using (var phone = _phone.Start("token-ann"))
        {
            // The folder still holds the record of the account logged in before, so this changes
            // that account's coins from 30 to 31 on the device only.
            phone.Data.coins = 31;
            phone.Login("token-ann", "ann");
            Assert.Equal(1, phone.SwitchAsked);
            // Declining leaves the current record in place at once, so no frames need to run
            // before the check.
            phone.Manager.UserChoseSwitchAccounts(false);
            Assert.Equal(31, phone.Data.coins);
            phone.Login("token-ann", "ann");
            phone.Run(() => phone.Manager.UserChoseSwitchAccounts(true));
            // The second account has stored nothing yet, so it starts at 0 and must not inherit
            // the 31.
            Assert.Equal(0, phone.Data.coins);
        }
        using (var tablet = _tablet.Start("token-bob"))
        {
            tablet.Login("token-bob", "bob");
            // Still 30: the 31 was not pushed to the first account, and the switch did not
            // overwrite its cloud record.
            Assert.Equal(30, tablet.Data.coins);
        }
    }

    [Fact]
    public void A_server_that_is_down_or_drops_mid_sync_loses_no_progress()
    {
        using (var phone = _phone.Start("token-ann"))
        {
            phone.Login("token-ann", "ann");
            // Connections are now cut before the call is handled, so this sync stores nothing in
            // the cloud and the 10 coins exist on the phone alone.
            _server.Down = true;
            phone.Data.coins = 10;
            phone.Sync();
            _server.Down = false;
            // This time the push is stored and only its answer is lost, so the phone cannot know
            // that the cloud has moved on.
            _server.DropPath = "/dataset/push";
            phone.Data.keys = 4;
            phone.Sync();
            Assert.Equal((10, 4), (phone.Data.coins, phone.Data.keys));
        }
        using (var phone = _phone.Start("token-ann"))
        {
            Assert.Equal((10, 4), (phone.Data.coins, phone.Data.keys));
            phone.Data.emeralds = 2;
            // The phone comes back with an outdated idea of the cloud and a further change. The
            // log-in has to settle both, so that the tablet sees 10, 4 and 2.
            phone.Login("token-ann", "ann");
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
            Assert.Equal((10, 4, 2), (tablet.Data.coins, tablet.Data.keys, tablet.Data.emeralds));
        }
    }

    [Fact]
    public async Task The_service_answers_only_known_tokens_and_only_their_own_records()
    {
        using var http = new HttpClient();
        // A token that was not registered must get 401, not an empty list that looks like a new
        // account.
        var nobody = await http.PostAsync(_server.BaseUrl + "/dataset/pull", Json("""{"logins":{"graph.fernloft.social":"guess"},"dataset":"VelkUserData","since":0}"""));
        Assert.Equal(HttpStatusCode.Unauthorized, nobody.StatusCode);
        using (var phone = _phone.Start("token-bob"))
        {
            phone.Data.coins = 99;
            phone.Login("token-bob", "bob");
        }
        var ann = await http.PostAsync(_server.BaseUrl + "/dataset/pull", Json("""{"logins":{"graph.fernloft.social":"token-ann"},"dataset":"VelkUserData","since":0}"""));
        var text = await ann.Content.ReadAsStringAsync();
        Assert.Equal(HttpStatusCode.OK, ann.StatusCode);
        // The other account has just stored 99 coins under the same dataset name, so an empty list
        // shows that records are kept apart by account. The match is on exact text, without
        // spaces.
        Assert.Contains("\"records\":[]", text, StringComparison.Ordinal);
    }

    private static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");
}
