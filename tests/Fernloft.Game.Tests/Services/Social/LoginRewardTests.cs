/*
 * Closes the account window twice while logged in and checks that the log-in reward is paid once.
 * The managers are built by hand on one entity, put in their static slots, where the window looks
 * for them, and then started.
 */
using Fernloft.Game.Progress;
using Fernloft.Game.Services.Social;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.UI.Social;

namespace Fernloft.Game.Tests.Services.Social;

public class LoginRewardTests
{
    [Fact]
    public void Closing_the_window_logged_in_twice_gives_the_log_in_reward_once()
    {
        using var host = Fernloft.Game.Tests.Data.ChartBoot.With(
            new DateTime(2026, 6, 1),
            [ChartDb.Rows("RewardChart", "DefID,Quantity,RewardType,LureRef,PetRef,VehicleRef", UI_Window_Social.LoginRewardId + ",10,40,-1,-1,-1")]);
        var managers = new Entity("Managers");
        // Inactive until the fields below are set, so that the components do not wake without
        // them.
        managers.SetActive(false);
        var sync = managers.AddComponent<SyncDataManager>();
        var user = managers.AddComponent<UserInfoManager>();
        user.syncManager = sync;
        user.catalog = new Progress.TestCatalog();
        var rewards = managers.AddComponent<RewardManager>();
        var social = managers.AddComponent<SocialManager>();
        social.Network = new FakeNetwork { AccessToken = new SocialAccessToken("secret-token-u1", "u1") };
        managers.SetActive(true);
        foreach (var manager in new Fernloft.Game.Core.ManagerBase[] { user, rewards, social })
        {
            manager.SetInstance();
        }
        social.Init();
        social.MStart();
        user.MStart();
        host.Run(3);
        var emeralds = user.Emeralds;
        // The chart row gives a quantity of 10. The first close pays it and the second, from a new
        // window, must add nothing: paid twice, the balance would be up by 20.
        for (var i = 0; i < 2; i++)
        {
            var window = new Entity(Fernloft.Game.UI.UIWindowId.Social).AddComponent<UI_Window_Social>();
            window.Open(true);
            host.Run(2);
            window.BtnClicked_Close();
            host.Run(2);
        }
        Assert.True(user.HasReceivedFacebookReward);
        Assert.Equal(emeralds + 10, user.Emeralds);
    }
}
