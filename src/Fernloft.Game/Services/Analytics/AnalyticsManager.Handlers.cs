/*
 * Turns the bus messages registered in MStart into named analytics events. A handler checks
 * _actuallySend, opens a chain with AnalyticsEvent.Begin, fills it and ends with Send; Plain and
 * Rewarded do this for events with fixed content. The chains share one AnalyticsEvent instance
 * that Begin clears, so a chain must be finished before another begins. An empty Required text
 * refuses the whole event, an empty Optional text is left out, and Add and Extra take empty values
 * as they are.
 */
using System.Text;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.Services;

public sealed partial class AnalyticsManager
{
    private void OnScreenVisited(AnalyticsScreenVisitedMessage msg)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin("screen_visit").Required("screen_name", msg.ScreenVisited).Send();
        }
    }

    private void OnRunStarted(RunStartedMessage msg)
    {
        if (_actuallySend)
        {
            // Without an active lure the id is sent as "0", so the key is still present.
            AnalyticsEvent.Begin("game_start")
                .Add(AnalyticsKeys.PET_USED, msg.SelectedPet.defID)
                .Add(AnalyticsKeys.LURE_USED, msg.ActiveLure?.defID ?? "0")
                .Send();
        }
    }

    /// <summary>
    /// Uses only Extra, so no empty value can refuse the event. The time loses its fraction: 93.8
    /// becomes 93. NUM_PETS_CAUGHT counts dictionary entries, while PETS_CAUGHT repeats ids: two
    /// catches of "a" and one of "b" give 2 and "a,a,b".
    /// </summary>
    private void OnRunResults(RunResultsMessage msg)
    {
        if (!_actuallySend)
        {
            return;
        }
        AnalyticsEvent.Begin("game_over")
            .Extra(AnalyticsKeys.DIED, msg.PlayerDied)
            .Extra(AnalyticsKeys.DISTANCE, msg.ScoreDistance)
            .Extra(AnalyticsKeys.ELAPSED_TIME, (int)msg.TotalElapsedTime)
            .Extra(AnalyticsKeys.NUM_COINS, msg.CoinsCollected)
            .Extra(AnalyticsKeys.NUM_PICKUPS_SPECIAL, msg.KeysCollected + msg.EmeraldsCollected + msg.ChestsCollected)
            .Extra(AnalyticsKeys.NUM_PETS_CAUGHT, msg.PetsCaught.Count)
            .Extra(AnalyticsKeys.PET_USED, msg.PetPlayedAs?.defID ?? "")
            .Extra(AnalyticsKeys.PETS_CAUGHT, CaughtPetsText(msg.PetsCaught))
            .Extra(AnalyticsKeys.SPAWN_LIST, msg.SpawnListName)
            .Send();
    }

    /// <summary>Each caught pet's id once per catch, comma-separated, in the run's order.</summary>
    public static string CaughtPetsText(IReadOnlyDictionary<Data.PetDef, int> caught)
    {
        var text = new StringBuilder();
        foreach (var (pet, count) in caught)
        {
            for (var i = 0; i < count; i++)
            {
                text.Append(pet.defID).Append(',');
            }
        }
        // Drops the comma after the last id. The check is needed because shortening an empty
        // builder throws; a run without catches gives an empty text.
        if (text.Length > 0)
        {
            text.Length--;
        }
        return text.ToString();
    }

    private void OnFirstAppInteraction(Message msg) => Plain("first_interaction");

    private void OnTutorialStarted(Message msg) => Plain("tutorial_start");

    private void OnTutorialCompleted(Message msg) => Plain("tutorial_complete");

    private void OnAchievementCompleted(AchievementCompletedMessage msg)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin("achievement_unlocked").Required("achievement_id", msg.AchievementDef.defID).Send();
        }
    }

    /// <summary>
    /// Shares event name and key with OnAchievementCompleted, so in the reports only the id tells a
    /// mission from an achievement.
    /// </summary>
    private void OnMissionCompleted(MissionCompletedMessage msg)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin("achievement_unlocked").Required("achievement_id", msg.MissionDef.defID).Send();
        }
    }

    private void OnMissionObjectiveCompleted(MissionObjectiveCompletedMessage msg)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin("achievement_step")
                .Add("step_index", msg.TotalObjectivesCompleted)
                .Required("achievement_id", msg.MissionDef.defID)
                .Send();
        }
    }

    private void OnUserSignup(Message msg)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin("user_signup").Add("authorization_network", "facebook").Send();
        }
    }

    private void OnSocialShare(AnalyticsSocialShareMessage msg)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin("social_share")
                .Add("share_type", "image")
                .Add("social_network", "facebook")
                .Extra(AnalyticsKeys.PET_USED, msg.PetDefId)
                .Send();
        }
    }

    private void OnIAPSuccess(Message msg)
    {
        // The handler listens for the plain Message type, so a message that carries no purchase
        // report is dropped here.
        if (!_actuallySend || msg is not IStorePurchaseReport purchase)
        {
            return;
        }
        var e = AnalyticsEvent.Begin("iap_transaction")
            .Add("transaction_context", "store")
            .Required("item_id", purchase.ItemId)
            .Add("item_type", purchase.ItemType)
            .Optional("transaction_id", purchase.TransactionId);
        // Without a store product there is no price, and the key is left out rather than sent as
        // zero. The price must be added before Send, which passes the parameters on.
        if (purchase.LocalizedPrice is { } price)
        {
            e.Add("price", (float)price);
        }
        e.Send();
    }

    private void OnItemAcquired(ItemAcquiredMessage msg)
    {
        if (_actuallySend)
        {
            // An acquisition type other than Premium is reported as "soft". An empty context or
            // item id refuses the event, while an empty item type only loses its key.
            AnalyticsEvent.Begin("item_acquired")
                .Add("currency_type", msg.AcquisitionType == AcquisitionType.Premium ? "premium" : "soft")
                .Required("transaction_context", msg.TransactionContext)
                .Add("amount", msg.Amount)
                .Required("item_id", msg.ItemID)
                .Optional("item_type", msg.ItemType)
                .Extra(AnalyticsKeys.ITEM_SRC, msg.SrcID)
                .Send();
        }
    }

    // Spending is not reported.
    private void OnItemSpent(Message msg)
    {
    }

    private void OnAdOffered(Message msg) => Rewarded("ad_offer");

    private void OnAdStarted(Message msg) => Rewarded("ad_start");

    private void OnAdSkipped(Message msg) => Rewarded("ad_skip");

    private void OnAdCompleted(Message msg) => Rewarded("ad_complete");

    private void Plain(string name)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin(name).Send();
        }
    }

    private void Rewarded(string name)
    {
        if (_actuallySend)
        {
            AnalyticsEvent.Begin(name).Add("rewarded", true).Send();
        }
    }
}
