/*
 * Draws the current mission and keeps the window in step with it. OnOpen, a completed objective
 * and a finished claim all lead to Refresh, which fetches the mission from the player's record,
 * sets the gift and the currency panel by how many objectives are done, then has Show fill the
 * widgets of each objective. The mission drawn is kept in _currentMission, and the buy and claim
 * presses act on that same object.
 */
using System.Globalization;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.UI.Progress;

/// <summary>
/// Today's mission: its three objectives with their progress, each of which can be completed at once for
/// emeralds, and the mission's gift, which waits wrapped, bounces once all three are done and opens when
/// claimed. A completed mission of an earlier day stays here until it is claimed.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_DailyMissions")]
public sealed partial class UI_Window_DailyMissions : UI_Window
{
    public const string BounceClip = "P_Bounce";
    public const string OpenClip = "P_Open";
    /// <summary>
    /// How long ClaimRewardRoutine waits between starting the open clip and giving the reward; a
    /// longer clip needs a larger value, or the redraw comes before it ends.
    /// </summary>
    public const float OpenSeconds = 1.25f;

    public Entity? _groupCompleted;

    public Entity? _groupRewardClaimed;

    public ClipPlayer? _giftAnimation;

    public Entity? _groupPresent;

    public Entity? _openFX;

    public UiLabel? _objectiveAText;

    public Entity? _objectiveACheckmark;

    public Entity? _objectiveABuyBtn;

    public UiLabel? _objectiveAPriceText;

    public Entity? _objectiveACompletePaw;

    public UiLabel? _objectiveAProgressText;

    public UiImage? _objectiveAProgressFill;

    public UiLabel? _objectiveBText;

    public Entity? _objectiveBCheckmark;

    public Entity? _objectiveBBuyBtn;

    public UiLabel? _objectiveBPriceText;

    public Entity? _objectiveBCompletePaw;

    public UiLabel? _objectiveBProgressText;

    public UiImage? _objectiveBProgressFill;

    public UiLabel? _objectiveCText;

    public Entity? _objectiveCCheckmark;

    public Entity? _objectiveCBuyBtn;

    public UiLabel? _objectiveCPriceText;

    public Entity? _objectiveCCompletePaw;

    public UiLabel? _objectiveCProgressText;

    public UiImage? _objectiveCProgressFill;

    /// <summary>
    /// Replaced at each Refresh, and null when there is no record or it has no mission, so users of
    /// it must allow for null.
    /// </summary>
    [NotSaved] private Mission? _currentMission;
    /// <summary>
    /// True from the start of ClaimRewardRoutine to its end, the wait included;
    /// BtnClicked_ClaimReward reads it to refuse a second claim.
    /// </summary>
    [NotSaved] private bool _claiming;

    public Mission? CurrentMission => _currentMission;

    public void BtnClicked_Close() => Close(false, true);

    public override void OnOpen()
    {
        base.OnOpen();
        OpenListeners.Listen<MissionObjectiveCompletedMessage>(VelkEventID.OnMissionObjectiveCompleted, OnMissionObjectiveCompleted);
        // Has to precede Refresh, which only reads the record's mission and does not check it.
        UserInfoManager.instance.OrNull()?.VerifyLoadedMissions();
        Refresh();
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    /// <summary>
    /// The message content is not used: one completed objective can also change the gift and the
    /// currency panel, so everything is drawn again.
    /// </summary>
    public void OnMissionObjectiveCompleted(MissionObjectiveCompletedMessage inMessage) => Refresh();

    public void Refresh()
    {
        _currentMission = UserInfoManager.instance.OrNull()?.Mission;
        // Without a mission the widgets and the currency panel stay as they were.
        if (_currentMission is not { } mission)
        {
            return;
        }
        var completed = mission.GetNumberOfCompletedMissions();
        var panel = CoreWindowManager.GetWindow(UIWindowId.CurrencyPanel);
        if (completed < 3)
        {
            // Refresh can run many times while the window is open, so the panel is opened only if
            // it is not open yet.
            if (panel is not { IsOpen: true })
            {
                CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
            }
            _groupCompleted.OrNull()?.SetActive(false);
            _groupRewardClaimed.OrNull()?.SetActive(false);
            _groupPresent.OrNull()?.SetActive(true);
            // With 0 to 2 objectives done the gift is visible but still, held at the start of the
            // bounce.
            ShowFirstFrame(BounceClip);
        }
        else
        {
            // With all three done there is nothing left to buy here, so the emerald balance is put
            // away.
            if (panel is { IsOpen: true })
            {
                CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
            }
            var claimed = mission.RewardClaimed;
            // Unclaimed shows the present and the completed group; claimed hides both and shows
            // the claimed group instead.
            _groupPresent.OrNull()?.SetActive(!claimed);
            _groupCompleted.OrNull()?.SetActive(!claimed);
            _groupRewardClaimed.OrNull()?.SetActive(claimed);
            if (!claimed && _giftAnimation.Exists())
            {
                _giftAnimation.Play(BounceClip);
            }
        }
        Show(mission.ObjectiveA, _objectiveAText, _objectiveACheckmark, _objectiveABuyBtn, _objectiveAPriceText, _objectiveACompletePaw, _objectiveAProgressText, _objectiveAProgressFill);
        Show(mission.ObjectiveB, _objectiveBText, _objectiveBCheckmark, _objectiveBBuyBtn, _objectiveBPriceText, _objectiveBCompletePaw, _objectiveBProgressText, _objectiveBProgressFill);
        Show(mission.ObjectiveC, _objectiveCText, _objectiveCCheckmark, _objectiveCBuyBtn, _objectiveCPriceText, _objectiveCCompletePaw, _objectiveCProgressText, _objectiveCProgressFill);
    }

    /// <summary>
    /// Fills one objective's widgets; a null objective leaves them untouched. The buy button is the
    /// inverse of the checkmark and paw, while the price is written even when the objective is
    /// complete.
    /// </summary>
    private static void Show(Objective? objective, UiLabel? text, Entity? checkmark, Entity? buy, UiLabel? price, Entity? paw, UiLabel? progress, UiImage? fill)
    {
        if (objective is null)
        {
            return;
        }
        UI_Window_OkPopup.SetText(text, objective.GetDescriptionText());
        checkmark.OrNull()?.SetActive(objective.IsComplete);
        paw.OrNull()?.SetActive(objective.IsComplete);
        buy.OrNull()?.SetActive(!objective.IsComplete);
        var normalized = objective.NormalizedProgress;
        // The cast drops the fraction rather than rounding: 0.756 becomes 75.6 and shows as 75%.
        UI_Window_OkPopup.SetText(progress, ((int)(normalized * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
        RunBar.Set(fill, normalized);
        UI_Window_OkPopup.SetText(price, objective.GetCompletionCost().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Poses the gift at the start of a clip without letting it run. Play makes the clip current,
    /// Rewind returns it to the start, Sample applies that pose and Stop ends playback, so the
    /// order matters. A missing player or clip is skipped.
    /// </summary>
    private void ShowFirstFrame(string clip)
    {
        if (_giftAnimation.Exists() && _giftAnimation[clip] is not null)
        {
            _giftAnimation.Play(clip);
            _giftAnimation.Rewind();
            _giftAnimation.Sample();
            _giftAnimation.Stop();
        }
    }
}
