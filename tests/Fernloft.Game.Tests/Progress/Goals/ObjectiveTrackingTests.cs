/*
 * Checks how missions and achievements count what they hear on the bus: when progress is added,
 * kept or cleared, which filters let a message through, and what saving and restoring preserve.
 * Every test starts the host from GoalCharts, builds a tracker by id and drives it with messages.
 * Trackers listen from construction until Dispose, so each is released once its part is done,
 * before another could react to the same messages. The expected numbers follow from the counts in
 * the GoalCharts rows.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using static Fernloft.Game.Tests.Progress.Goals.GoalCharts;

namespace Fernloft.Game.Tests.Progress.Goals;

public class ObjectiveTrackingTests
{
    private static readonly DateTime Day = new(2026, 5, 17, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Run_goals_are_judged_by_the_results_and_cleared_after_them()
    {
        using var host = Start(Day);
        var mission = new Mission("200");
        var (exactJumps, exactCatches, oneRunDistance) = (mission.ObjectiveA!, mission.ObjectiveB!, mission.ObjectiveC!);

        // One below and one above the wanted 10: an exact goal fails on both sides, and the failed
        // run leaves no progress behind.
        foreach (var jumps in new[] { 9, 11 })
        {
            Results(jumps: jumps);
            Assert.Equal((0, false), (exactJumps.Progress, exactJumps.IsComplete));
        }
        // The goal is 100 in a single run. Progress is visible during the run, but 60 falls short
        // and the end of the run resets it to 0.
        Distance(60);
        Assert.Equal(60, oneRunDistance.Progress);
        Results();
        Assert.Equal(0, oneRunDistance.Progress);

        // Three rare catches (pets 2 and 3) complete "exactly 2": counting stops at the count, so the saved
        // progress restores as complete; the common pet 1 never counts.
        Results(jumps: 10, caught: new[] { ("1", 4), ("2", 2), ("3", 1) });
        Assert.Equal((10, true), (exactJumps.Progress, exactJumps.IsComplete));
        Assert.Equal((2, true), (exactCatches.Progress, exactCatches.IsComplete));
        Assert.Equal(new[] { 1, 2 }, Totals());

        // Distance completes as soon as the count is passed, without waiting for results, and
        // keeps the full 120 where the exact catches stopped at 2.
        Distance(120);
        Assert.True(oneRunDistance.IsComplete);
        Assert.Equal(new[] { 1, 2, 3 }, Totals());
        Assert.Equal(VelkEventID.OnMissionCompleted, HeardIds()[^1]);
        // Once complete, a one-run goal is no longer cleared by the end of a run.
        Results();
        Assert.Equal(120, oneRunDistance.Progress);

        // The saved form is the mission id, the three progress values and the reward flag.
        var fields = mission.ToSaveString().Split(':');
        Assert.Equal(new[] { "200", "10", "2", "120", "False" }, fields);
        mission.Dispose();
        var restored = new Mission("200");
        restored.SetProgress(int.Parse(fields[1]), int.Parse(fields[2]), int.Parse(fields[3]), false);
        // Restoring the numbers alone brings back all three completions, and the False flag leaves
        // the reward still to be collected.
        Assert.Equal((3, true), (restored.GetNumberOfCompletedMissions(), restored.RewardIsAvailable));

        // A disposed tracker hears nothing more.
        Heard.Clear();
        restored.Dispose();
        Distance(500);
        Results(jumps: 10);
        Assert.Empty(Heard);
    }

    [Fact]
    public void Filters_count_only_the_named_vehicle_power_up_or_pet_kind()
    {
        using var host = Start(Day);
        var mission = new Mission("201");
        var (onVehicle, withPowerup, jumpsAsCat) = (mission.ObjectiveA!, mission.ObjectiveB!, mission.ObjectiveC!);
        Distance(10);
        // Vehicle 31 and power-up 41 exist in the charts but are not the ones the objectives name,
        // so neither distance counts.
        Distance(20, "31", "41");
        Assert.Equal((0, 0), (onVehicle.Progress, withPowerup.Progress));
        Distance(30, "30");
        // The wanted power-up comes second in the list, so the filter has to look past the first
        // active one.
        Distance(40, null, "41", "40");
        Assert.Equal((30, 40), (onVehicle.Progress, withPowerup.Progress));

        CoreMessageManager.SendMessage(VelkEventID.OnObstaclesJumped, new Fernloft.Game.Run.ObstaclesJumpedMessage(2, Pet("1")));
        // Pet 3 has the wanted type 21 and pet 1 does not, so only these 3 jumps count, and they
        // do so before any results arrive.
        CoreMessageManager.SendMessage(VelkEventID.OnObstaclesJumped, new Fernloft.Game.Run.ObstaclesJumpedMessage(3, Pet("3")));
        Assert.Equal(3, jumpsAsCat.Progress);
        mission.Dispose();

        // Chests count whatever the scope; the daily collectible is asked for until collected.
        var chests = new Mission("202");
        Assert.Equal("50", chests.GetDailyCollectible()?.defID);
        CoreMessageManager.SendMessage(VelkEventID.OnChestOpened, new ChestOpenedMessage(true, RewardChartData.GetDefWithDefID("300")!));
        // The true in the message decides which of the two chest objectives it completes: B and
        // not A.
        Assert.Equal((false, true), (chests.ObjectiveA!.IsComplete, chests.ObjectiveB!.IsComplete));
        // The objective needs two, so a single collected item would not yet end the daily request.
        for (var i = 0; i < 2; i++)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnCollectibleCollected, new Fernloft.Game.Run.CollectibleCollectedMessage(CollectibleChartData.GetDefWithDefID("50")!));
        }
        Assert.True(chests.ObjectiveC!.IsComplete);
        Assert.Null(chests.GetDailyCollectible());
        Assert.Equal((6, "Missing"), (chests.ObjectiveA.GetCompletionCost(), chests.ObjectiveA.GetDescriptionText()));
        chests.Dispose();

        // Played as pet 1: counted once per run; as an exact count, or as catches filtered by a power-up, never.
        var playAs = new Mission("203");
        Results(petPlayed: "1", caught: new[] { ("1", 1) });
        Results(petPlayed: "2");
        Results(petPlayed: "1", caught: new[] { ("1", 1) });
        // The first and third runs were played as pet 1 and make up the 2; the run as pet 2 adds
        // nothing.
        Assert.Equal((2, true), (playAs.ObjectiveA!.Progress, playAs.ObjectiveA.IsComplete));
        Assert.Equal((0, 0), (playAs.ObjectiveB!.Progress, playAs.ObjectiveC!.Progress));
        playAs.Dispose();
    }

    [Fact]
    public void Counting_the_per_frame_distance_allocates_nothing()
    {
        using var host = Start(Day);
        var mission = new Mission("201");
        var active = new List<Fernloft.Game.Run.VelkPowerUp.PowerupState> { new(Fernloft.Game.Track.TovikObject_Powerup.PowerupType.MAGNET, PowerupChartData.GetDefWithDefID("40")!) };
        // One message is built up front and sent again and again, so its own memory stays out of
        // the measurement. The counted step must be the second number, since the first is 0.
        var message = new Fernloft.Game.Run.CurrentScoreDistanceMessage(0, 1, Pet("1"), VehicleChartData.GetDefWithDefID("30"), active);
        void Frames()
        {
            for (var i = 0; i < 50; i++)
            {
                CoreMessageManager.SendMessage(VelkEventID.OnCurrentScoreDistanceUpdated, message);
            }
        }
        // A first round runs unmeasured, so one-time setup costs are not counted.
        Frames();
        Assert.Equal(0, Fernloft.Testing.Allocations.Steady(Frames));
        // Proves that both filtered goals really counted during the measurement: 50 unmeasured
        // frames and at least 50 measured ones, one step each.
        Assert.True(mission.ObjectiveA!.Progress >= 100 && mission.ObjectiveB!.Progress >= 100);
        mission.Dispose();
    }

    [Fact]
    public void Achievement_tiers_fill_together_or_in_turn()
    {
        using var host = Start(Day);
        var marathon = new Achievement("250");
        Assert.True(marathon.TrackSimultaneous);
        Distance(6000);
        // Without filters all tiers share the same distance: 6000 passes 1000 and 5000 at once and
        // also stands as progress towards 10000.
        Assert.Equal((true, true, 6000), (marathon.TierA!.IsComplete, marathon.TierB!.IsComplete, marathon.TierC!.Progress));
        Assert.Equal(2, HeardIds().FindAll(id => id == VelkEventID.OnAchievementCompleted).Count);
        // The active tier is counted from 0, so 2 is the third one, and its progress is 6000 /
        // 10000 = 0.6.
        Assert.Equal((2, 0.6f, "302", "Run 10000", "Marathon"), (marathon.GetActiveTier(), marathon.GetActiveTierProgress(), marathon.GetActiveTierReward()?.defID, marathon.GetDescriptionText(), marathon.GetTitleText()));
        Distance(4000);
        // With all tiers done the index moves to 3, past the last tier, while reward and
        // description stay with the third.
        Assert.Equal((3, 1f, "302", "Run 10000"), (marathon.GetActiveTier(), marathon.GetActiveTierProgress(), marathon.GetActiveTierReward()?.defID, marathon.GetDescriptionText()));

        // Three pet filters: tier B counts only once A is complete.
        var collector = new Achievement("251");
        Assert.False(collector.TrackSimultaneous);
        // Pet 2 is what tier B wants, but tier A is still open, so this catch is lost and pet 2
        // has to be caught again later.
        Catch("2");
        Assert.Equal(0, collector.TierB!.Progress);
        Catch("1");
        Catch("2");
        Assert.Equal((true, true, false), (collector.TierA!.IsComplete, collector.TierB.IsComplete, collector.TierC!.IsComplete));
        Assert.Equal("302", collector.GetActiveTierReward()?.defID);
        marathon.Dispose();
        collector.Dispose();
    }

    [Fact]
    public void Saved_progress_restores_claims_and_reward_flags()
    {
        using var host = Start(Day);
        // Objective C needs 2. Without a flag a complete mission is taken as claimed, and a true
        // flag on an incomplete one is ignored.
        foreach (var (progress, flag, claimed) in new (int, bool?, bool)[] { (2, true, true), (2, null, true), (1, true, false), (2, false, false), (1, null, false) })
        {
            var mission = new Mission("202");
            mission.SetProgress(1, 1, progress, flag);
            Assert.Equal(claimed, mission.RewardClaimed);
            mission.Dispose();
        }

        var withFlags = new Achievement("250");
        // Tier B gets only 10 but its flag is true, so it is raised to its full 5000 with the
        // reward already taken. Tier C has a false flag and keeps its 10.
        withFlags.SetProgress(1000, 10, 10, true, true, false);
        Assert.Equal((5000, true, false), (withFlags.TierB!.Progress, withFlags.TierB.IsComplete, withFlags.RewardBAvailable));
        Assert.Equal("250:1000:5000:10", withFlags.ToSaveString());
        var withoutFlags = new Achievement("251");
        // Without flags, the completed tier A counts as claimed, and since these tiers run in
        // turn, B may now earn progress while C still waits.
        withoutFlags.SetProgress(1, 0, 0);
        Assert.Equal(("True:False:False", true, false), (withoutFlags.ToRewardDataSaveString(), withoutFlags.TierB!.CanEarnProgress, withoutFlags.TierC!.CanEarnProgress));
        // Restoring is silent: completed tiers and missions are not announced a second time.
        Assert.Empty(Heard);
        withFlags.Dispose();
        withoutFlags.Dispose();
    }

    private static void Catch(string pet)
        => CoreMessageManager.SendMessage(VelkEventID.OnPetCaught, new PetCaughtMessage(new CaughtPet(pet), true, null));

    /// <summary>
    /// Picks the running totals out of the mission objective messages, in the order heard; 1, 2, 3
    /// means the objectives completed one after another.
    /// </summary>
    private static int[] Totals()
    {
        var totals = new List<int>();
        foreach (var (_, message) in Heard)
        {
            if (message is MissionObjectiveCompletedMessage m)
            {
                totals.Add(m.TotalObjectivesCompleted);
            }
        }
        return totals.ToArray();
    }

    /// <summary>
    /// The record's one property is all ICatchablePet needs, so no pet entity has to be built for a
    /// catch.
    /// </summary>
    private sealed record CaughtPet(string PetDefId) : ICatchablePet;
}
