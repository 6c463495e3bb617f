/*
 * Plays the shipped game through real clicks at button positions, on a calendar that the test sets
 * itself. The first test carries one player record through chest, mission, achievement and
 * midnight, then starts a second host on the same data folder and compares balances and claims.
 * The second test feeds run results straight into the message system and reads what an achievement
 * row shows before and after its claim. Both go through ReachMenu first, open windows with
 * OpenFromMenu, and call CloseGiftsAndNotices between steps, because clicks go by screen position
 * and a popup could lie over the target.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped game, headless and offline, played by clicks from the menu: a chest opened, a mission completed
/// with emeralds and its gift claimed, an achievement tier claimed, midnight crossed, and all of it kept
/// through a restart; presses repeated while a chest or a gift opens grant nothing twice.
/// </summary>
public sealed class ProgressPlayThroughTests
{
    /// <summary>
    /// Nine in the morning UTC leaves fifteen hours before the day changes, so everything up to the
    /// deliberate clock change falls within one mission day.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Chests_missions_and_achievements_are_claimed_by_clicks_once_each_and_kept_across_midnight_and_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-progress-").FullName;
        try
        {
            // Declared outside the first host's block because the second launch compares against
            // them after that host is gone.
            string achievementId;
            string tomorrowsMission;
            int keys, emeralds, chests, coins;
            using (var host = Start(data, Morning))
            {
                var gate = ShippedBoot.AgeGate(host, 600);
                gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
                gate.BtnClicked_SetAge();
                ReachMenu(host);
                var user = UserInfoManager.instance!;
                user.GiveKeys(4, AcquisitionType.Soft, TransactionContext.None, "", requestSave: true);
                user.GiveChests(1, AcquisitionType.Soft, TransactionContext.None, "", requestSave: true);
                user.GiveEmeralds(40, AcquisitionType.Soft, TransactionContext.None, "", requestSave: true);
                var given = new List<string>();
                // Listening starts before the first chest, so the list holds every reward in
                // order: chest at index 0, mission at 1, achievement at 2.
                CoreMessageManager.AddListener<RewardGivenMessage>(VelkEventID.OnRewardGiven, m => given.Add(m.RewardDef.defID));

                // The standard chest, with the key button pressed three times in a row: one chest, one key, one prize.
                var treasure = OpenFromMenu<UI_Window_Treasure>(host, nameof(Game.UI.Run.UI_Window_Main.BtnClicked_Treasure), UIWindowId.Treasure);
                // Taken after the grants above, so the later checks are relative to whatever a new
                // player starts with.
                var (keysBefore, emeraldsBefore, coinsBefore) = (user.Keys, user.Emeralds, user.Coins);
                for (var i = 0; i < 3; i++)
                {
                    Click(host, treasure, nameof(UI_Window_Treasure.BtnClicked_StandardChestUnlock));
                    host.RunSeconds(0.3);
                }
                host.RunSeconds(2);
                Assert.Single(given);
                // The key count must drop by one despite three presses, and the only chest must be
                // gone.
                Assert.Equal((keysBefore - 1, 0), (user.Keys, user.Chests));
                var gift = WaitForWindow<UI_Window_Gift>(host, UIWindowId.Gift);
                Click(host, gift, nameof(UI_Window_Gift.BtnClicked_Close));
                host.RunSeconds(1);
                Click(host, treasure, nameof(UI_Window_Treasure.BtnClicked_Close));
                host.RunSeconds(1);

                // The mission: each objective bought with emeralds, then the gift claimed with a burst of clicks.
                var missions = OpenFromMenu<UI_Window_DailyMissions>(host, nameof(Game.UI.Run.UI_Window_Main.BtnClicked_DailyMissions), UIWindowId.DailyMissions);
                var mission = missions.CurrentMission!;
                // One objective's price stands for all three, so the later sum holds only while
                // they cost the same. At a price of 5, a balance of 40 would have to end at 25.
                var price = mission.ObjectiveA!.GetCompletionCost();
                // Read again because the chest's prize may have been emeralds.
                emeraldsBefore = user.Emeralds;
                foreach (var buy in new[] { nameof(UI_Window_DailyMissions.BtnClicked_BuyObjectiveA), nameof(UI_Window_DailyMissions.BtnClicked_BuyObjectiveB), nameof(UI_Window_DailyMissions.BtnClicked_BuyObjectiveC) })
                {
                    Click(host, missions, buy);
                    host.RunSeconds(0.4);
                }
                Assert.True(mission.RewardIsAvailable);
                var notice = CoreWindowManager.GetWindow<UI_Window_ObjectiveNotification>(UIWindowId.ObjectiveNotification)!;
                // The notice must carry the first objective's text even though two more were
                // bought after it.
                Assert.Equal(("Mission", mission.ObjectiveA.GetDescriptionText()), (notice._headerText!.Text, notice._descriptionText!.Text));
                Assert.Equal(emeraldsBefore - (3 * price), user.Emeralds);
                // The purchase notices have to be gone before the burst, or the claim clicks could
                // land on them.
                CloseGiftsAndNotices(host);
                // Click looks the button up anew each time and throws if it is hidden, so the
                // claim button has to stay visible throughout the burst.
                for (var i = 0; i < 4; i++)
                {
                    Click(host, missions, nameof(UI_Window_DailyMissions.BtnClicked_ClaimReward));
                    host.RunSeconds(0.3);
                }
                host.RunSeconds(2);
                Assert.True(mission.RewardClaimed);
                // Two rewards in total, the chest's and the mission's: the three extra claim
                // clicks added none.
                Assert.Equal(2, given.Count);
                Assert.Equal(mission.MissionDef!.RewardDefID, given[1]);
                CloseGiftsAndNotices(host);
                Click(host, missions, nameof(UI_Window_DailyMissions.BtnClicked_Close));
                host.RunSeconds(1);

                // An achievement tier reached in play, claimed by a burst of clicks on its row: tier A only.
                var achievement = user.Achievements[0];
                // The id is kept rather than the object, which belongs to this run of the game;
                // the next launch finds its own by this id.
                achievementId = achievement.AchievementDefID;
                // Adding the full required count reaches the goal whatever progress the tier
                // already had.
                achievement.TierA!.AddProgress(achievement.TierA.RequiredCount);
                host.Run(2);
                CloseGiftsAndNotices(host);
                var list = OpenFromMenu<UI_Window_Achievements>(host, nameof(Game.UI.Run.UI_Window_Main.BtnClicked_Achievements), UIWindowId.Achievements);
                var row = list.Items[0];
                // The claim below goes to the first row, so the test makes sure that this row
                // shows the achievement just advanced.
                Assert.Same(achievement, row.Achievement);
                // The position is worked out once, unlike in the bursts above: the button may
                // vanish after the first claim, and a fresh lookup would then throw. Later clicks
                // simply hit the same spot.
                var claim = Centre(row, nameof(UI_AchievementItem.BtnClicked_ClaimReward));
                for (var i = 0; i < 3; i++)
                {
                    host.Click(claim).RunSeconds(0.3);
                }
                host.RunSeconds(1);
                // The second tier must not be claimable, so the extra clicks cannot have run on
                // into it.
                Assert.Equal((true, false), (achievement.RewardAWasGiven, achievement.RewardBAvailable));
                Assert.Equal(3, given.Count);
                CloseGiftsAndNotices(host);
                Click(host, list, nameof(UI_Window_Achievements.BtnClicked_Close));
                host.RunSeconds(1);

                // Midnight UTC: the claimed mission gives way to the next day's when the window opens.
                host.Calendar.UtcNow = new DateTime(2026, 12, 29, 0, 0, 5, DateTimeKind.Utc);
                missions = OpenFromMenu<UI_Window_DailyMissions>(host, nameof(Game.UI.Run.UI_Window_Main.BtnClicked_DailyMissions), UIWindowId.DailyMissions);
                // The variable mission still holds the claimed one from before midnight, which
                // makes this a comparison between the two days.
                Assert.NotEqual(mission.MissionDefID, missions.CurrentMission!.MissionDefID);
                Assert.False(missions.CurrentMission.RewardClaimed);
                tomorrowsMission = missions.CurrentMission.MissionDefID;
                Click(host, missions, nameof(UI_Window_DailyMissions.BtnClicked_Close));
                host.RunSeconds(1);
                (keys, emeralds, chests, coins) = (user.Keys, user.Emeralds, user.Chests, user.Coins);
                // The right side is what would remain had no prize paid anything. With 4 keys, 40
                // emeralds, no coins and a price of 5 it is 3 + 25 + 0 = 28, and the balances must
                // add up to more. The sum is used because a prize may come in any of the three;
                // emeralds from the chest are already counted in the base.
                Assert.True(user.Keys + user.Emeralds + user.Coins > keysBefore - 1 + emeraldsBefore - (3 * price) + coinsBefore, "no prize reached the balances");
                host.Runtime.NotifyPause(true);
                Assert.Empty(Log.TakeSwallowed());
            }
            // Ten minutes into the same new day, so the mission that appeared after midnight must
            // be kept, not replaced again.
            using (var again = Start(data, new DateTime(2026, 12, 29, 0, 10, 0, DateTimeKind.Utc)))
            {
                ReachMenu(again);
                foreach (var text in new[] { UI_Window_PounceTutorial.FirstHintId, UI_Window_PounceTutorial.SecondHintId, UI_Window_Gift.NewPetTitleTextId })
                {
                    // The text "-1" is taken here as the sign of an id without a text.
                    Assert.NotEqual("-1", Game.Data.LocalizationChartData.GetString(text));
                }
                var user = UserInfoManager.instance!;
                Assert.Equal((keys, emeralds, chests, coins), (user.Keys, user.Emeralds, user.Chests, user.Coins));
                var achievement = FindAchievement(user, achievementId);
                // The first tier stays given and is not offered a second time, and the second has
                // not been paid.
                Assert.Equal((true, false, false), (achievement.RewardAWasGiven, achievement.RewardAAvailable, achievement.RewardBWasGiven));
                Assert.Equal((tomorrowsMission, false), (user.Mission!.MissionDefID, user.Mission.RewardClaimed));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Three runs as the starting pet reach the first goal of an achievement whose three goals ("Finish 3, 10
    /// and 25 runs as ...") all count together; its row must offer the claim beside that goal at 100 %, not
    /// beside the next one at 30 %.
    /// </summary>
    [Fact]
    public void An_achievement_offers_its_claim_beside_the_goal_reached_and_then_shows_the_next()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-tiers-").FullName;
        try
        {
            using var host = Start(data, Morning);
            var gate = ShippedBoot.AgeGate(host, 600);
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
            ReachMenu(host);
            var user = UserInfoManager.instance!;
            var pet = Game.Data.PetChartData.GetDefWithDefID(user.SelectedPet!)!;
            // Single makes the test fail unless exactly one achievement counts runs played as the
            // selected pet.
            var achievement = user.Achievements.Single(a => a.TierA?.SourceDef?.Action == Game.Data.ObjectiveAction.PlayAs && a.TierA.SourceDef.FilterObjectDefID == pet.defID);
            Assert.True(achievement.TrackSimultaneous);
            for (var run = 0; run < achievement.TierA!.RequiredCount; run++)
            {
                // No run is played: the results message alone drives the progress, and a frame
                // passes after each one.
                CoreMessageManager.SendMessage(VelkEventID.OnRunResults, new RunResultsMessage(true, pet, 100, new Dictionary<Game.Data.PetDef, int>(), 0, 0, 0, 0, 0, 0, 20f, "start"));
                host.Run();
            }
            CloseGiftsAndNotices(host);
            var list = OpenFromMenu<UI_Window_Achievements>(host, nameof(Game.UI.Run.UI_Window_Main.BtnClicked_Achievements), UIWindowId.Achievements);
            var row = list.Items[0];
            Assert.Same(achievement, row.Achievement);
            // Reads the row's live texts and groups at each call, so the same function serves
            // before and after the claim.
            string Shown() => $"{row._descrText!.Text} {row._progressText!.Text} claim {row._rewardAvailableGroup!.ActiveSelf} reward {row._rewardGroup!.ActiveSelf}";
            Assert.Equal($"{achievement.TierA.GetDescriptionText()} 100% claim True reward False", Shown());

            host.Click(Centre(row, nameof(UI_AchievementItem.BtnClicked_ClaimReward))).RunSeconds(0.5);
            CloseGiftsAndNotices(host);
            Assert.True(achievement.RewardAWasGiven);
            var next = achievement.TierB!;
            // Whole-number division, matching the row's text: 3 of 10 gives 300 / 10 = 30.
            var percent = next.Progress * 100 / next.RequiredCount;
            // The window is not reopened, so the row already on screen must have moved on to the
            // next goal by itself.
            Assert.Equal($"{next.GetDescriptionText()} {percent}% claim False reward True", Shown());
            Assert.NotEqual(achievement.TierA.GetDescriptionText(), next.GetDescriptionText());
            Assert.Empty(Log.TakeSwallowed());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static Achievement FindAchievement(UserInfoManager user, string id)
    {
        foreach (var a in user.Achievements)
        {
            if (a.AchievementDefID == id)
            {
                return a;
            }
        }
        // Throwing names the missing id at once instead of leaving a null for a later check to
        // trip over.
        throw new InvalidOperationException("no achievement " + id);
    }

    private static HeadlessHost Start(string data, DateTime utc) => ShippedBoot.Start(data, utcNow: utc);

    private static void ReachMenu(HeadlessHost host)
    {
        // A loaded scene is not enough, since clicks need the menu window itself; each wait has
        // its own frame limit.
        Assert.True(host.RunUntil(() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null, 3000), "the menu level did not load");
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }, 600), "the menu did not open");
        host.RunSeconds(1);
    }

    private static T OpenFromMenu<T>(HeadlessHost host, string menuButton, string id) where T : UI_Window
    {
        Click(host, CoreWindowManager.GetWindow(UIWindowId.MainMenu)!, menuButton);
        return WaitForWindow<T>(host, id);
    }

    private static T WaitForWindow<T>(HeadlessHost host, string id) where T : UI_Window
    {
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(id) is { IsOpen: true }, 600), id + " did not open");
        // A short pause after the window reports open, before callers work out button positions in
        // it.
        host.RunSeconds(0.3);
        return CoreWindowManager.GetWindow<T>(id)!;
    }

    /// <summary>Gifts and goal notices that came up on the way are dismissed as a player would, by their own buttons or by waiting.</summary>
    private static void CloseGiftsAndNotices(HeadlessHost host)
    {
        // At most ten rounds, each closing no more than one gift. If something is still up after
        // the last round the method returns without failing, and the caller's next check has to
        // notice.
        for (var i = 0; i < 10; i++)
        {
            host.RunSeconds(0.5);
            if (CoreWindowManager.GetWindow<UI_Window_Gift>(UIWindowId.Gift) is { IsOpen: true } gift)
            {
                Click(host, gift, nameof(UI_Window_Gift.BtnClicked_Close));
                // Starts a new round instead of testing for the end, as another reward may follow
                // the one just closed.
                continue;
            }
            // Done only when no notice is open or opening and the reward manager neither shows nor
            // queues anything. Without a reward manager the pattern does not match, and the rounds
            // run out.
            if (CoreWindowManager.GetWindow(UIWindowId.ObjectiveNotification) is not { IsOpenOrOpening: true }
                && RewardManager.instance is { ShowingReward: false, QueuedRewards: 0 })
            {
                return;
            }
        }
    }

    /// <summary>A click at the centre of the button under <paramref name="root"/> whose click calls <paramref name="handler"/>.</summary>
    private static void Click(HeadlessHost host, Component root, string handler) => host.Click(Centre(root, handler)).Run();

    private static Vector2 Centre(Component root, string handler)
    {
        foreach (var button in root.Entity.GetComponentsInChildren<UiButton>())
        {
            foreach (var binding in button.Clicked.Bindings)
            {
                // Matches on the handler's name, so callers pass nameof and a renamed method
                // breaks the build, not the lookup. The first visible match wins.
                if (binding.Method == handler && button.Entity.ActiveInHierarchy)
                {
                    Span<Vector3> c = stackalloc Vector3[4];
                    button.Entity.GetComponent<UiRect>()!.GetWorldCorners(c);
                    // The midpoint of two opposite corners: (100, 200) and (300, 260) give (200,
                    // 230).
                    return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
                }
            }
        }
        // A missing or hidden button stops the test here, where a click at some default position
        // would go unnoticed.
        throw new InvalidOperationException("no visible button for " + handler + " under " + root.Entity.Name);
    }
}
