/*
 * Exercises how goals are ordered, shown and paid for, using a StoreGame that supplies the user,
 * the calendar and the messages heard. The first test sorts achievements with the list's own
 * comparison, then presses claim on a single row and reads its labels after each press. The second
 * moves one mission through purchase, waiting and claim over two calendar days, so its steps build
 * on each other's emerald balance and completion state. Window and Child assemble just the parts
 * of the missions window that the test reads.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Services;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Game.Tests.UI.Progress;

/// <summary>The achievements list and the daily-missions window over the authored goals.</summary>
public class GoalWindowTests
{
    [Fact]
    public void Achievements_list_claimable_then_unfinished_then_finished_and_one_press_claims_one_tier()
    {
        using var game = new StoreGame();
        var claimableB = new Achievement("3300");
        // Tier A is reached and already paid, tier B is reached but unpaid, and tier C has no
        // progress, so one claim is waiting.
        claimableB.SetProgress(5, 25, 0, true, false, false);
        var almost = new Achievement("3307");
        almost.SetProgress(49950, 0, 0);
        var finished = new Achievement("3301");
        finished.SetProgress(5, 15, 40, true, true, true);
        // The starting order differs from the expected one, so a comparison that leaves the list
        // alone fails.
        var sorted = new List<Achievement> { almost, finished, claimableB };
        sorted.Sort(UI_Window_Achievements.Compare);
        Assert.Equal(new[] { claimableB, almost, finished }, sorted);

        var item = new Entity("Row").AddComponent<UI_AchievementItem>();
        item._progressText = new Entity("Percent").AddComponent<UiLabel>();
        item._rewardAvailableGroup = new Entity("Claim");
        item._rewardGroup = new Entity("Reward");
        item.Setup(almost);
        // Progress just short of the goal must not read as 100% while there is nothing to claim.
        Assert.Equal("99%", item._progressText.Text);
        Assert.Equal((false, true), (item._rewardAvailableGroup.ActiveSelf, item._rewardGroup.ActiveSelf));

        // Two tiers waiting: the row describes the goal each press pays out, then the one still to reach.
        item._descrText = new Entity("Goal").AddComponent<UiLabel>();
        var both = new Achievement("3300");
        // Tiers A and B are both reached and unpaid. The row therefore goes from A at 100% to B at
        // 100% and ends on C at 0%, with the claim group hidden once B is paid.
        both.SetProgress(5, 25, 0, false, false, false);
        item.Setup(both);
        string Shown() => item._descrText.Text + " " + item._progressText.Text;
        Assert.Equal(both.TierA!.GetDescriptionText() + " 100%", Shown());
        item.BtnClicked_ClaimReward();
        Assert.Equal((true, false, true), (both.RewardAWasGiven, both.RewardBWasGiven, item._rewardAvailableGroup.ActiveSelf));
        Assert.Equal(both.TierB!.GetDescriptionText() + " 100%", Shown());
        item.BtnClicked_ClaimReward();
        Assert.Equal((true, false), (both.RewardBWasGiven, item._rewardAvailableGroup.ActiveSelf));
        Assert.Equal(both.TierC!.GetDescriptionText() + " 0%", Shown());
    }

    [Fact]
    public void Missions_are_bought_only_with_the_price_once_and_an_old_gift_opens_before_todays_mission()
    {
        using var game = new StoreGame();
        game.Host.Calendar.UtcNow = new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);
        game.User.VerifyLoadedMissions();
        var window = Window();
        window.OnOpen();
        var mission = window.CurrentMission!;
        var cost = mission.ObjectiveB!.GetCompletionCost();
        // A free objective would make the one-emerald-short case below meaningless.
        Assert.True(cost > 0);

        game.User.Emeralds = cost - 1;
        window.BtnClicked_BuyObjectiveB();
        Assert.Equal((false, cost - 1), (mission.ObjectiveB.IsComplete, game.User.Emeralds));

        // Enough for three purchases and one over. With a cost of 10 the purse starts at 31, and
        // two presses on B must leave 21, since the second finds B complete. Buying A and C then
        // leaves 1, which also requires those two to cost 20 together.
        game.User.Emeralds = (3 * cost) + 1;
        window.BtnClicked_BuyObjectiveB();
        window.BtnClicked_BuyObjectiveB();
        Assert.Equal((true, (2 * cost) + 1), (mission.ObjectiveB.IsComplete, game.User.Emeralds));
        Assert.Equal((true, false), (window._objectiveBCheckmark!.ActiveSelf, window._objectiveBBuyBtn!.ActiveSelf));
        var bought = (ItemAcquiredMessage)game.Heard.Find(h => h.Id == VelkEventID.OnItemAcquired).Message;
        Assert.Equal((mission.ObjectiveB.SourceDef!.defID, "Mission", 1f), (bought.ItemID, bought.ItemType, bought.Amount));

        window.BtnClicked_BuyObjectiveA();
        window.BtnClicked_BuyObjectiveC();
        Assert.Equal((true, true, 1), (mission.ObjectiveA!.IsComplete, mission.ObjectiveC!.IsComplete, game.User.Emeralds));
        Assert.True(mission.RewardIsAvailable);
        window.Close(true, false);

        // The next day the finished mission waits, bouncing, until its gift is opened; then today's takes its place.
        game.Host.Calendar.UtcNow = new DateTime(2026, 12, 29, 9, 0, 0, DateTimeKind.Utc);
        // Reopening on the next day must still offer yesterday's mission, because its reward has
        // not been claimed.
        window.OnOpen();
        Assert.Same(mission, window.CurrentMission);
        Assert.True(window._groupCompleted!.ActiveSelf);
        // The second press lands while the first claim is still playing. The reward is not marked
        // claimed after 1.0 s but is by 1.5 s, so the claim completes on a delay and not on the
        // press.
        window.BtnClicked_ClaimReward();
        window.BtnClicked_ClaimReward();
        game.Host.RunSeconds(1.0);
        Assert.False(mission.RewardClaimed);
        game.Host.RunSeconds(0.5);
        Assert.True(mission.RewardClaimed);
        Assert.NotEqual(mission.MissionDefID, window.CurrentMission!.MissionDefID);
        Assert.Equal((false, false), (window._groupCompleted.ActiveSelf, window._groupRewardClaimed!.ActiveSelf));
    }

    private static UI_Window_DailyMissions Window()
    {
        var entity = new Entity("UI_Window_DailyMissions");
        // The entity stays inactive until the fields are set, so code that runs on activation
        // finds them wired.
        entity.SetActive(false);
        var window = entity.AddComponent<UI_Window_DailyMissions>();
        // The test closes this window and opens it again, so closing must not destroy it.
        window._destroyOnClose = false;
        window._groupCompleted = Child(entity, "Completed");
        window._groupRewardClaimed = Child(entity, "Claimed");
        window._groupPresent = Child(entity, "Present");
        window._objectiveBCheckmark = Child(entity, "Tick B");
        window._objectiveBBuyBtn = Child(entity, "Buy B");
        entity.SetActive(true);
        return window;
    }

    private static Entity Child(Entity parent, string name)
    {
        var child = new Entity(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }
}
