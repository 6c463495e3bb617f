using System.Globalization;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.UI.Progress;

/// <summary>
/// One achievement in the achievements window: its name, a goal with its progress, a star for each tier
/// reached, and either the goal's reward or, while one is waiting, the claim button. The goal shown is the
/// one the claim button pays out, the earliest tier whose reward waits, so "Claim" always stands beside a
/// goal reached in full; with nothing waiting it is the active tier's. One press claims one tier, and the
/// row then moves on to the next goal.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_AchievementItem")]
public sealed class UI_AchievementItem : Behaviour
{
    public UiLabel? _titleText;

    public UiLabel? _descrText;

    public UiImage? _progressFillImage;

    public UiLabel? _progressText;

    public UiImage? _tierAIcon;

    public Entity? _tierARewardAvailableGroup;

    public UiImage? _tierBIcon;

    public Entity? _tierBRewardAvailableGroup;

    public UiImage? _tierCIcon;

    public Entity? _tierCRewardAvailableGroup;

    public Entity? _rewardGroup;

    public UiLabel? _rewardAmountText;

    public Entity? _rewardAvailableGroup;

    [NotSaved] private Achievement? _achievement;

    public Achievement? Achievement => _achievement;

    public void Setup(Achievement inAchievement)
    {
        _achievement = inAchievement;
        UI_Window_OkPopup.SetText(_titleText, inAchievement.GetTitleText());
        var tier = inAchievement.GetActiveTier();
        Reached(_tierAIcon, tier >= 1);
        Reached(_tierBIcon, tier >= 2);
        Reached(_tierCIcon, tier >= 3);
        string description;
        float progress;
        int amount;
        if (WaitingTier(inAchievement) is { } waiting && inAchievement.TierAt(waiting) is { } goal)
        {
            description = goal.GetDescriptionText();
            progress = goal.NormalizedProgress;
            amount = inAchievement.GetTierReward(waiting)?.Quantity ?? 0;
        }
        else
        {
            description = inAchievement.GetDescriptionText();
            progress = inAchievement.GetActiveTierProgress();
            amount = inAchievement.GetActiveTierReward()?.Quantity ?? 0;
        }
        // A count overshot in one go (a long run past a distance goal) still reads as the goal reached.
        progress = Math.Clamp(progress, 0f, 1f);
        UI_Window_OkPopup.SetText(_descrText, description);
        RunBar.Set(_progressFillImage, progress);
        UI_Window_OkPopup.SetText(_progressText, ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
        UI_Window_OkPopup.SetText(_rewardAmountText, amount.ToString(CultureInfo.InvariantCulture));
        RefreshRewardUI();
    }

    /// <summary>The earliest tier (0 to 2) whose reward waits to be claimed, or none.</summary>
    private static int? WaitingTier(Achievement a) => a.RewardAAvailable ? 0 : a.RewardBAvailable ? 1 : a.RewardCAvailable ? 2 : null;

    public void RefreshRewardUI()
    {
        if (_achievement is not { } a)
        {
            return;
        }
        _tierARewardAvailableGroup.OrNull()?.SetActive(a.RewardAAvailable);
        _tierBRewardAvailableGroup.OrNull()?.SetActive(a.RewardBAvailable);
        _tierCRewardAvailableGroup.OrNull()?.SetActive(a.RewardCAvailable);
        var any = a.RewardAAvailable || a.RewardBAvailable || a.RewardCAvailable;
        _rewardAvailableGroup.OrNull()?.SetActive(any);
        _rewardGroup.OrNull()?.SetActive(!any);
    }

    public void BtnClicked_ClaimReward()
    {
        if (_achievement is not { } a)
        {
            return;
        }
        if (a.RewardAAvailable)
        {
            a.GiveRewardA();
        }
        else if (a.RewardBAvailable)
        {
            a.GiveRewardB();
        }
        else if (a.RewardCAvailable)
        {
            a.GiveRewardC();
        }
        // The claimed goal gives way to the next one waiting, or to the tier still to reach.
        Setup(a);
    }

    private static void Reached(UiImage? icon, bool reached)
    {
        if (icon.Exists())
        {
            icon.Color = new Color(1f, 1f, 1f, reached ? 1f : 0f);
        }
    }
}
