/*
 * Follows one record that grows past the cloud's byte quota and then shrinks again. The phone
 * first stores a small record, has a larger one refused, and after a restart sends one that fits.
 * Tablet launches in between show what the cloud holds at each point.
 */
using Fernloft.Game.Progress;

namespace Fernloft.Backend.Tests.Dataset;

/// <summary>What the game does when the cloud refuses a push as over the account's quota.</summary>
[Collection(Device.Collection)]
public sealed class QuotaOnDeviceTests : IDisposable
{
    private readonly DatasetServer _server = new(new StorageQuota(Bytes: 16 * 1024));
    private readonly Device _phone;
    private readonly Device _tablet;

    public QuotaOnDeviceTests()
    {
        _server.Store.RegisterLogin(SyncDataManager.FacebookProviderName, "token-ann", "ann");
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
    public void A_push_refused_as_over_quota_keeps_everything_on_the_device_and_the_next_one_that_fits_goes_through()
    {
        // The 3000 entries come to 37,889 characters (10,890 digits, 24,000 of suffix and 2,999
        // commas), well over the 16,384-byte quota.
        var huge = string.Join(',', Enumerable.Range(0, 3000).Select(i => i + ":1:False"));
        using (var phone = _phone.Start("token-ann"))
        {
            phone.Data.coins = 40;
            phone.Login("token-ann", "ann");
            phone.Data.petInventoryStr = huge;
            phone.Data.coins = 41;
            phone.Sync();
            Assert.Equal((41, huge), (phone.Data.coins, phone.Data.petInventoryStr));
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
            // The 40 came from the phone's log-in. The 41 travelled with the oversized string, and
            // seeing 40 shows that the refused push was not stored in part.
            Assert.Equal(40, tablet.Data.coins);
        }
        using (var phone = _phone.Start("token-ann"))
        {
            // Nothing was lost on the device; once the record fits again, the waiting changes go up.
            Assert.Equal((41, huge), (phone.Data.coins, phone.Data.petInventoryStr));
            phone.Login("token-ann", "ann");
            // Replacing the long string brings the record under the quota, so the 41 coins still
            // waiting can go up with it.
            phone.Data.petInventoryStr = "334:1:False";
            phone.Sync();
        }
        using (var tablet = _tablet.Start("token-ann"))
        {
            tablet.Login("token-ann", "ann");
            Assert.Equal((41, "334:1:False"), (tablet.Data.coins, tablet.Data.petInventoryStr));
        }
    }
}
