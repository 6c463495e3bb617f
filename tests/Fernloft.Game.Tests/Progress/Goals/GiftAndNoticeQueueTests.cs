using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.Progress.Goals;

public class GiftAndNoticeQueueTests
{
    [Fact]
    public void Gifts_show_one_at_a_time_each_a_frame_after_the_last_closed() => Fernloft.Game.Tests.Core.Boot.Fresh(typeof(GiftAndNoticeQueueTests), nameof(GiftScenario));

    private static string GiftScenario(string _)
    {
        using var host = WindowRig.Start();
        var gift = WindowRig.Attach<GiftWindow>(WindowRig.WindowObject(UIWindowId.Gift), w => w._destroyOnClose = false);
        var managers = new Entity("Managers");
        var rewards = managers.AddComponent<RewardManager>();
        host.Run(2);
        var given = 0;
        CoreMessageManager.AddListener(VelkEventID.OnRewardGiven, _ => given++);
        foreach (var id in new[] { "a", "b", "c" })
        {
            rewards.GiveReward(new RewardDef(5, Fernloft.Game.Data.RewardType.Coins, "", id), AcquisitionType.Soft, TransactionContext.Reward);
        }
        host.Run(2);
        Assert.Equal((3, 2, true), (given, rewards.QueuedRewards, gift.IsOpen));
        Assert.Equal(new[] { "a" }, gift.Shown);
        foreach (var next in new[] { "b", "c" })
        {
            gift.Close(true, false);
            Assert.Equal(next == "b" ? 1 : 0, rewards.QueuedRewards);
            Assert.False(gift.IsOpenOrOpening);
            host.Run(3);
            Assert.Equal(next, gift.Shown[^1]);
        }
        gift.Close(true, false);
        Assert.False(rewards.ShowingReward);
        rewards.GiveReward(new RewardDef(5, Fernloft.Game.Data.RewardType.Coins, "", "d"), AcquisitionType.Soft, TransactionContext.Reward);
        Assert.Equal(("d", 0), (gift.Shown[^1], rewards.QueuedRewards));
        return "ok";
    }

    [Fact]
    public void Notices_show_in_completion_order_one_window_at_a_time() => Fernloft.Game.Tests.Core.Boot.Fresh(typeof(GiftAndNoticeQueueTests), nameof(NoticeScenario));

    private static string NoticeScenario(string _)
    {
        using var host = WindowRig.Start();
        var notice = WindowRig.Attach<NoticeWindow>(WindowRig.WindowObject(UIWindowId.ObjectiveNotification), w => w._destroyOnClose = false);
        var controller = Fernloft.Game.Core.Core.instance!.ObjectiveController!;
        var objective = new ObjectiveDef();
        CoreMessageManager.SendMessage(VelkEventID.OnMissionObjectiveCompleted, new MissionObjectiveCompletedMessage(new MissionDef(), objective, 1));
        CoreMessageManager.SendMessage(VelkEventID.OnAchievementCompleted, new AchievementCompletedMessage(new AchievementDef(), objective));
        Assert.Equal(new[] { "Mission: Missing" }, notice.Shown);
        Assert.Equal(1, controller.QueuedNotifications);
        notice.Close(true, false);
        Assert.Single(notice.Shown);
        host.Run(3);
        Assert.Equal("Achievement: Missing", notice.Shown[^1]);
        notice.Close(true, false);
        Assert.False(controller.ShowingNotification);
        return "ok";
    }

    private sealed class GiftWindow : UI_Window, IGiftWindow
    {
        public List<string> Shown { get; } = new();

        public void Setup(RewardDef inRewardDef, string inCustomTitle) => Shown.Add(inRewardDef.defID);
    }

    private sealed class NoticeWindow : UI_Window, INotificationWindow
    {
        public List<string> Shown { get; } = new();

        public void Setup(string inHeader, string inDescription) => Shown.Add(inHeader + ": " + inDescription);
    }
}
