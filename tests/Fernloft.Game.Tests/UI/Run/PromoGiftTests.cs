/*
 * Redeems two gifts through the live progress managers, with no promo service involved, and checks
 * that the balance changes at once while the gift display takes them one at a time. Redeem is
 * given no manager, so registering, Init and MStart all have to come first.
 */
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class PromoGiftTests
{
    [Fact]
    public void A_redeemed_code_gift_enters_the_record_and_goes_to_the_gift_window()
    {
        using var host = Fernloft.Game.Tests.Data.ChartBoot.With(new DateTime(2026, 6, 1), []);
        var managers = new Entity("Managers");
        // Kept inactive so that syncManager and catalog are set before the components wake.
        managers.SetActive(false);
        var sync = managers.AddComponent<SyncDataManager>();
        var user = managers.AddComponent<UserInfoManager>();
        user.syncManager = sync;
        user.catalog = new Fernloft.Game.Tests.Progress.TestCatalog();
        var rewards = managers.AddComponent<RewardManager>();
        managers.SetActive(true);
        user.SetInstance();
        rewards.SetInstance();
        rewards.Init();
        user.MStart();
        host.Run(3);
        var coins = user.Coins;

        Assert.True(new RedemptionGift { type = 0, amount = 100 }.Redeem());
        Assert.True(new RedemptionGift { type = 2, amount = 1 }.Redeem());

        Assert.Equal(coins + 100, user.Coins);
        // The first gift shows now, the second waits its turn.
        Assert.True(rewards.ShowingReward);
        // Two gifts redeemed, one showing, so one is left.
        Assert.Equal(1, rewards.QueuedRewards);
    }
}
