/*
 * Runs the player record, its missions and achievements, the reward manager and treasure chests
 * together in a headless host started on a chosen date. Each test calls Start first and then
 * Managers, which builds the user and reward managers on one entity and waits until the record has
 * loaded. From there a test sends run messages or grants items, and reads the outcome from
 * balances, goal state and the texts in user.Info. The message manager and the Heard list are
 * reached statically, so listeners and heard messages are not tied to one manager object.
 */
using Fernloft.Game.Progress;
using static Fernloft.Game.Tests.Progress.Goals.GoalCharts;

namespace Fernloft.Game.Tests.Progress.Goals;

public class RecordGoalsTests
{
    [Fact]
    public void The_record_keeps_goals_across_days_claims_and_reloads()
    {
        // Starting at 23:00 UTC leaves one hour to midnight, so the later jump to 01:00 crosses a
        // day boundary with the same managers still running.
        using var host = Start(new DateTime(2026, 5, 18, 23, 0, 0, DateTimeKind.Utc));
        var (user, rewards) = Managers(host);
        // Four mission rows: the 18th picks row (18 - 1) mod 4.
        Assert.Equal("201", user.Mission!.MissionDefID);
        Assert.Equal(new[] { "250", "251" }, Ids(user.Achievements));

        // Both runs count for achievement 250, so its total is 2000. Its first tier stops at 1000
        // while the other two go on, which gives the 250:1000:2000:2000 expected in the save
        // below.
        Distance(1000, "30");
        Distance(1000, null, "40");
        CoreMessageManager.SendMessage(VelkEventID.OnObstaclesJumped, new Fernloft.Game.Run.ObstaclesJumpedMessage(5, Pet("3")));
        Assert.True(user.MissionRewardAvailable());
        Assert.Equal(1, user.Achievements[0].GetActiveTier());

        // Past midnight the completed, unclaimed mission stays until it is claimed.
        host.Calendar.UtcNow = new DateTime(2026, 5, 19, 1, 0, 0, DateTimeKind.Utc);
        user.VerifyLoadedMissions();
        Assert.Equal("201", user.Mission!.MissionDefID);
        var emeralds = user.Emeralds;
        user.Mission.GiveReward();
        // The second call must pay nothing: the balance rises by 2 emeralds in total, not 4.
        user.Mission.GiveReward();
        Assert.Equal(emeralds + 2, user.Emeralds);
        // With the reward claimed, the same check now moves on to the row of the 19th: (19 - 1)
        // mod 4 = 2, which is mission 202.
        user.VerifyLoadedMissions();
        Assert.Equal("202", user.Mission!.MissionDefID);

        var coins = user.Coins;
        user.Achievements[0].GiveRewardA();
        // A tier also pays just once, 50 coins here. Nothing is left to claim afterwards, because
        // the second tier is not complete at 2000.
        user.Achievements[0].GiveRewardA();
        Assert.Equal(coins + 50, user.Coins);
        Assert.False(user.AchievementRewardsAvailable());
        // Completes the first objective of the new mission, so that the saved text starts with
        // 202:1 and the reload below has a completed objective to restore.
        user.Mission.ObjectiveA!.AddRemainingProgress();

        // The save must finish before the texts are read, so it does not run in the background.
        user.DoSave(async: false);
        var info = user.Info!;
        Assert.Equal(("250:1000:2000:2000,251:0:0:0", "True:False:False,False:False:False"), (info.achievementsStr, info.achievementRewardDataStr));
        Assert.Equal(("202:1:0:0:False", "False"), (info.missionStr, info.missionRewardDataStr));

        // A reload restores it all; an achievement that left the list is dropped, a listed one missing from the save is added.
        info.achievementsStr = "999:1:1:1,250:1000:5000:2000";
        // Reward groups pair with achievements by position. The first group belongs to 999 and
        // goes with it; the second gives 250 a claimed first tier and, at progress 5000, a second
        // tier that is complete but unclaimed.
        info.achievementRewardDataStr = "True:True:True,True:False:False";
        user.LoadGameInfo(true);
        Assert.Equal(new[] { "250", "251" }, Ids(user.Achievements));
        var marathon = user.Achievements[0];
        Assert.Equal((true, true, 2000), (marathon.RewardAWasGiven, marathon.RewardBAvailable, marathon.TierC!.Progress));
        Assert.True(user.AchievementRewardsAvailable());
        Assert.Equal((true, "202"), (user.Mission!.ObjectiveA!.IsComplete, user.Mission.MissionDefID));

        // Reward data of another length is ignored: complete tiers count as rewarded. A short mission text keeps the held mission.
        info.achievementsStr = "251:1:0:0,250:1000:5000:0";
        // One group for two achievements cannot be paired by position. The saved order is kept in
        // the list, so 251 now comes before 250.
        info.achievementRewardDataStr = "False:False:False";
        info.missionStr = "201:1:1";
        user.LoadGameInfo(true);
        Assert.Equal(new[] { "251", "250" }, Ids(user.Achievements));
        Assert.Equal((true, true, false), (user.Achievements[1].RewardBWasGiven, user.Achievements[0].RewardAWasGiven, user.AchievementRewardsAvailable()));
        Assert.Equal("202", user.Mission!.MissionDefID);

        // Reloading replaced the trackers: the old ones hear nothing more.
        Heard.Clear();
        Distance(10000);
        Assert.Single(Heard.FindAll(h => h.Id == VelkEventID.OnAchievementCompleted));
        // Both claims are granted at once; the second gift waits behind the first one's window.
        Assert.Equal(1, rewards.QueuedRewards);
    }

    [Fact]
    public void Pet_packs_and_chests_draw_only_what_can_be_granted()
    {
        using var host = Start(new DateTime(2026, 5, 17));
        var (user, rewards) = Managers(host);
        Assert.Equal(new[] { 60f, 30f, 10f }, RewardManager.PetPackWeights());
        Assert.Equal(4, user.NumUnownedPets());
        // Three of the four unowned pets are granted without a repeat: one stays unowned, and the
        // inventory holds the starting pet plus three.
        rewards.GiveIAPPetRewards(3, "pack");
        Assert.Equal(1, user.NumUnownedPets());
        Assert.Equal(4, user.PetInventory.Count);
        // A pack of two cannot be filled from the one pet left, and that pet is not handed out as
        // a partial pack.
        rewards.GiveIAPPetRewards(2, "pack");
        Assert.Equal(1, user.NumUnownedPets());

        // Chest lists: a missing entry is left out, an owned pet does not qualify.
        user.AddPetToInventory("2", AcquisitionType.Soft, TransactionContext.Reward, "");
        user.AddPetToInventory("3", AcquisitionType.Soft, TransactionContext.Reward, "");
        // A single draw could land on 300 by luck. Repeating it makes an entry that should have
        // been left out more likely to show up.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("300", ChestDraw.SelectReward(ChestDraw.StandardListId)?.defID);
        }
        Assert.Null(ChestDraw.SelectReward(ChestDraw.PremiumListId));
        // An unknown list id gives no reward instead of an exception.
        Assert.Null(ChestDraw.SelectReward("404"));
    }

    [Fact]
    public void Chests_spend_their_price_only_with_a_prize()
    {
        using var host = Start(new DateTime(2026, 5, 17));
        var (user, _) = Managers(host);
        var opened = new List<bool>();
        CoreMessageManager.AddListener<ChestOpenedMessage>(VelkEventID.OnChestOpened, m => opened.Add(m.IsPremium));
        user.GiveKeys(2, AcquisitionType.Soft, TransactionContext.None, "", false);
        // Two keys alone do not open a standard chest, since a chest must be held as well.
        Assert.False(TreasureChests.CanAfford(false, false));
        user.GiveChests(2, AcquisitionType.Soft, TransactionContext.None, "", false);
        Assert.Equal((true, false), (TreasureChests.CanAfford(false, false), TreasureChests.CanAfford(true, false)));

        // With pet 2 owned the standard list pays 50 coins every time.
        user.AddPetToInventory("2", AcquisitionType.Soft, TransactionContext.Reward, "");
        var coins = user.Coins;
        // The two openings together cost both chests but only one of the two keys, and each pays
        // 50 coins, hence 100 in all. With no chest left, the last check fails although a key
        // remains.
        TreasureChests.GivePrize(TreasureChests.DrawPrize(false)!, false, false);
        TreasureChests.GivePrize(TreasureChests.DrawPrize(false)!, false, true);
        Assert.Equal((1, 0), (user.Keys, user.Chests));
        Assert.Equal(new[] { false, false }, opened);
        Assert.Equal(coins + 100, user.Coins);
        Assert.False(TreasureChests.CanAfford(false, true));

        // Both premium prizes are pets; once owned the chest has no prize and costs nothing.
        user.GiveKeys(5, AcquisitionType.Soft, TransactionContext.None, "", false);
        user.AddPetToInventory("3", AcquisitionType.Soft, TransactionContext.Reward, "");
        Assert.True(TreasureChests.CanAfford(true, false));
        Assert.Null(TreasureChests.DrawPrize(true));
        Assert.Equal(6, user.Keys);
    }

    [Fact]
    public void Pack_weights_that_are_not_three_numbers_weigh_every_rarity_alike()
    {
        // The setting holds two numbers where three are needed, so all three weights fall back to
        // 1. The pack of four then still grants every unowned pet.
        using var host = Start(new DateTime(2026, 5, 17), "\"5,1\"");
        var (user, rewards) = Managers(host);
        Assert.Equal(new[] { 1f, 1f, 1f }, RewardManager.PetPackWeights());
        rewards.GiveIAPPetRewards(4, "pack");
        Assert.Equal(0, user.NumUnownedPets());
    }

    /// <summary>
    /// Returns managers whose record is loaded. The host must already be started, because the
    /// components run on it.
    /// </summary>
    private static (UserInfoManager User, RewardManager Rewards) Managers(HeadlessHost host)
    {
        var entity = new Entity("Managers");
        // Components are added while the entity is inactive, so none of them starts before
        // syncManager is set. Activating first would let the user manager start without its store.
        entity.SetActive(false);
        var user = entity.AddComponent<UserInfoManager>();
        user.syncManager = entity.AddComponent<SyncDataManager>();
        var rewards = entity.AddComponent<RewardManager>();
        entity.SetActive(true);
        host.Run(3);
        Assert.NotNull(user.Info);
        return (user, rewards);
    }

    private static string[] Ids(IReadOnlyList<Achievement> achievements)
    {
        var ids = new string[achievements.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = achievements[i].AchievementDefID;
        }
        return ids;
    }
}
