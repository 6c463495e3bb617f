using System.Globalization;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.UI.Progress;

/// <summary>
/// One achievement in the achievements window: its name, the active tier's goal and progress, a star for
/// each tier reached, and either the active tier's reward or, while one is waiting, the claim button. One
/// press claims one tier, the earliest waiting.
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
        UI_Window_OkPopup.SetText(_descrText, inAchievement.GetDescriptionText());
        var tier = inAchievement.GetActiveTier();
        Reached(_tierAIcon, tier >= 1);
        Reached(_tierBIcon, tier >= 2);
        Reached(_tierCIcon, tier >= 3);
        var progress = inAchievement.GetActiveTierProgress();
        RunBar.Set(_progressFillImage, progress);
        UI_Window_OkPopup.SetText(_progressText, ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
        var amount = inAchievement.GetActiveTierReward()?.Quantity ?? 0;
        UI_Window_OkPopup.SetText(_rewardAmountText, amount.ToString(CultureInfo.InvariantCulture));
        RefreshRewardUI();
    }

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
        RefreshRewardUI();
    }

    private static void Reached(UiImage? icon, bool reached)
    {
        if (icon.Exists())
        {
            icon.Color = new Color(1f, 1f, 1f, reached ? 1f : 0f);
        }
    }
}
