/*
 * Checks that gift and notice windows queue up instead of covering each other. Each test attaches
 * a real window script to a rigged window object, triggers several items at once, and then closes
 * the window by hand. Closing frees the window, and the next item appears only after further
 * frames have run, so the assertions before and after each host run check different moments.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.Progress.Goals;

public class GiftAndNoticeQueueTests
{
    [Fact]
    public void Gifts_show_one_at_a_time_each_a_frame_after_the_last_closed()
    {
        using var host = WindowRig.Start();
        var amount = Label("Amount");
        var gift = WindowRig.Attach<UI_Window_Gift>(WindowRig.WindowObject(UIWindowId.Gift), w =>
        {
            // The window must outlive its closing, because the same object and label are read
            // again for each later gift.
            w._destroyOnClose = false;
            w._giftQuantityText = amount;
        });
        var managers = new Entity("Managers");
        var rewards = managers.AddComponent<RewardManager>();
        host.Run(2);
        var given = 0;
        CoreMessageManager.AddListener(VelkEventID.OnRewardGiven, _ => given++);
        for (var i = 1; i <= 3; i++)
        {
            // The quantity is the loop number, so the label tells which gift is on screen.
            rewards.GiveReward(new RewardDef(i, Fernloft.Game.Data.RewardType.Coins, "", "r" + i), AcquisitionType.Soft, TransactionContext.Reward);
        }
        host.Run(2);
        // All three rewards have been reported as given although only the first is on screen;
        // giving does not wait for the window.
        Assert.Equal((3, 2, true), (given, rewards.QueuedRewards, gift.IsOpen));
        Assert.Equal("x 1", amount.Text);
        foreach (var next in new[] { 2, 3 })
        {
            gift.Close(true, false);
            // The next gift leaves the queue at the moment of closing, before its window opens:
            // after the first close one is left, after the second none.
            Assert.Equal(3 - next, rewards.QueuedRewards);
            Assert.False(gift.IsOpenOrOpening);
            host.Run(3);
            Assert.Equal("x " + next, amount.Text);
        }
        gift.Close(true, false);
        Assert.False(rewards.ShowingReward);
        // With nothing showing or queued, a new gift skips the queue and is on screen without a
        // frame being run.
        rewards.GiveReward(new RewardDef(4, Fernloft.Game.Data.RewardType.Coins, "", "r4"), AcquisitionType.Soft, TransactionContext.Reward);
        Assert.Equal(("x 4", 0), (amount.Text, rewards.QueuedRewards));
    }

    [Fact]
    public void Notices_show_in_completion_order_one_window_at_a_time()
    {
        using var host = WindowRig.Start();
        var (header, description) = (Label("Header"), Label("Description"));
        var notice = WindowRig.Attach<UI_Window_ObjectiveNotification>(WindowRig.WindowObject(UIWindowId.ObjectiveNotification), w =>
        {
            w._destroyOnClose = false;
            w._headerText = header;
            w._descriptionText = description;
        });
        var controller = Fernloft.Game.Core.Core.instance!.ObjectiveController!;
        var objective = new ObjectiveDef();
        // The empty objective has no text, so both notices show Missing, and only the header tells
        // the mission from the achievement.
        CoreMessageManager.SendMessage(VelkEventID.OnMissionObjectiveCompleted, new MissionObjectiveCompletedMessage(new MissionDef(), objective, 1));
        CoreMessageManager.SendMessage(VelkEventID.OnAchievementCompleted, new AchievementCompletedMessage(new AchievementDef(), objective));
        Assert.Equal(("Mission", "Missing"), (header.Text, description.Text));
        Assert.Equal(1, controller.QueuedNotifications);
        notice.Close(true, false);
        // The old header is still there right after closing, which shows that the second notice
        // waits for a later frame.
        Assert.Equal("Mission", header.Text);
        host.Run(3);
        Assert.Equal(("Achievement", "Missing"), (header.Text, description.Text));
        notice.Close(true, false);
        // With the queue empty, the last close ends the showing state.
        Assert.False(controller.ShowingNotification);
    }

    private static UiLabel Label(string name) => new Entity(name).AddComponent<UiLabel>();
}
