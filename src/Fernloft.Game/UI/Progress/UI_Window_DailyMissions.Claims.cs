/*
 * Carries out the presses of the missions window that change the player's record: paying emeralds
 * to finish an objective and claiming the gift. Both act on _currentMission as the last Refresh
 * left it. Claiming runs as a routine and redraws by itself at its end; buying does not, and
 * relies on the objective-completed message that OnOpen listens for.
 */
using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.UI.Progress;

public sealed partial class UI_Window_DailyMissions
{
    public const string MissionItemType = "Mission";

    public void BtnClicked_BuyObjectiveA() => Buy(_currentMission?.ObjectiveA);

    public void BtnClicked_BuyObjectiveB() => Buy(_currentMission?.ObjectiveB);

    public void BtnClicked_BuyObjectiveC() => Buy(_currentMission?.ObjectiveC);

    /// <summary>Opens the gift, then grants the mission's reward once; presses while it opens are ignored.</summary>
    public void BtnClicked_ClaimReward()
    {
        // The pattern also fails for a null mission, so a press before any mission is loaded does
        // nothing.
        if (_claiming || _currentMission is not { RewardIsAvailable: true })
        {
            return;
        }
        StartRoutine(ClaimRewardRoutine());
    }

    public IEnumerator ClaimRewardRoutine()
    {
        _claiming = true;
        try
        {
            _groupPresent.OrNull()?.SetActive(true);
            if (_giftAnimation.Exists())
            {
                _giftAnimation.Play(OpenClip);
            }
            _openFX.OrNull()?.SetActive(true);
            yield return Wait.Seconds(OpenSeconds);
            _openFX.OrNull()?.SetActive(false);
            _currentMission?.GiveReward();
            // Checks the missions after the reward is given and before Refresh, so the window
            // draws the mission the record holds afterwards.
            UserInfoManager.instance.OrNull()?.VerifyLoadedMissions();
            Refresh();
        }
        finally
        {
            // Runs even if a step above throws; a flag left set would make every later claim press
            // return early.
            _claiming = false;
        }
    }

    /// <summary>Completes one objective for its emerald price; short of emeralds, offers more and changes nothing.</summary>
    private void Buy(Objective? objective)
    {
        if (objective is null || objective.IsComplete || IsClosing || UserInfoManager.instance.OrNull() is not { } record)
        {
            return;
        }
        var cost = objective.GetCompletionCost();
        // An exact balance is enough: at a price of 10, holding 10 buys and holding 9 opens the
        // offer.
        if (record.Emeralds < cost)
        {
            CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, w => w.Setup(CurrencyType.Emeralds, cost, true));
            return;
        }
        // The cost was read before this call, so the amount charged is the amount checked,
        // whatever completing does to the price.
        objective.AddRemainingProgress();
        record.RemoveEmeralds(cost, true);
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Soft, nameof(TransactionContext.Purchase), 1, objective.SourceDef?.defID ?? "", MissionItemType, ""));
    }
}
