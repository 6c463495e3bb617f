/*
 * Boots the game on the built charts instead of small test rows and walks through all missions and
 * listed achievements, looking for broken references. Building each goal resolves its objectives,
 * rewards and texts, and the error list is read once everything has been loaded.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Charts;
using Fernloft.Game.Tests.Data;

namespace Fernloft.Game.Tests.Progress.Goals;

public class AuthoredGoalTests
{
    [Fact]
    public void Every_authored_goal_has_its_objectives_rewards_and_prices()
    {
        using var host = ChartBoot.Built(BuiltCharts.Folder);
        var missions = MissionChartData.GetDefIDs();
        // The longest month has 31 days, so fewer missions would leave a day without its own.
        Assert.True(missions.Count >= 31, $"{missions.Count} missions cannot cover every day of a month");
        foreach (var id in missions)
        {
            var mission = new Mission(id);
            Assert.All(mission.TrackedObjectives, o => Assert.NotNull(o.SourceDef));
            Assert.Equal(3, mission.TrackedObjectives.Count);
            Assert.NotNull(RewardChartData.GetDefWithDefID(mission.MissionDef!.RewardDefID));
            // Missing is the text shown when a description has no localization row.
            Assert.NotEqual("Missing", mission.ObjectiveA!.GetDescriptionText());
            // A live mission listens to the bus, so each one is released before the next is built.
            mission.Dispose();
        }
        var listed = ListChartData.GetListWithDefID(UserInfoManager.AchievementsListId)!;
        Assert.Equal(19, listed.Count);
        foreach (var id in listed)
        {
            var achievement = new Achievement(id);
            Assert.All(achievement.TrackedObjectives, o => Assert.NotNull(o.SourceDef));
            Assert.NotEqual("Missing", achievement.GetTitleText());
            Assert.NotNull(achievement.GetActiveTierReward());
            achievement.Dispose();
        }
        Assert.NotNull(ChestDraw.SelectReward(ChestDraw.StandardListId));
        Assert.NotNull(ChestDraw.SelectReward(ChestDraw.PremiumListId));
        Assert.Equal(new[] { 60f, 30f, 10f }, RewardManager.PetPackWeights());
        // An objective without a definition must still have a price.
        Assert.Equal(6, new Objective((ObjectiveDef?)null, 0, false).GetCompletionCost());
        // Checked last, so that it covers errors raised by any lookup above.
        Assert.Empty(ChartBoot.Errors);
    }
}
