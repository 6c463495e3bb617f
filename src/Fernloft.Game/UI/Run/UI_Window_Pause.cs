using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The pause window: high score, current score and today's objectives; Resume goes on through the
/// countdown, Quit ends the run, and the lures button (only while no lure is active) opens the lure
/// selection. What happens is decided when the window has closed, so Back resumes.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Pause")]
public sealed class UI_Window_Pause : UI_Window
{
    public UiLabel? _highScoreText;

    public UiLabel? _currentScoreText;

    public Entity? _lureBtn;

    public UiLabel? _objectiveAText;

    public Transform? _objectiveACheckmark;

    public UiLabel? _objectiveAProgressText;

    public UiImage? _objectiveAProgressFill;

    public UiLabel? _objectiveBText;

    public Transform? _objectiveBCheckmark;

    public UiLabel? _objectiveBProgressText;

    public UiImage? _objectiveBProgressFill;

    public UiLabel? _objectiveCText;

    public Transform? _objectiveCCheckmark;

    public UiLabel? _objectiveCProgressText;

    public UiImage? _objectiveCProgressFill;

    [NotSaved] private bool _quit;

    public override void OnOpen()
    {
        base.OnOpen();
        var record = UserInfoManager.instance.OrNull();
        var game = VelkGameManager.instance.OrNull();
        UI_Window_OkPopup.SetText(_highScoreText, (record?.HighScore ?? 0).ToString(CultureInfo.InvariantCulture));
        UI_Window_OkPopup.SetText(_currentScoreText, (game?.CurrentScoreDistance ?? 0).ToString(CultureInfo.InvariantCulture));
        _lureBtn.OrNull()?.SetActive(game?.ActiveLure is null);
        if (record?.Mission is { } mission)
        {
            Show(mission.ObjectiveA, _objectiveAText, _objectiveACheckmark, _objectiveAProgressText, _objectiveAProgressFill);
            Show(mission.ObjectiveB, _objectiveBText, _objectiveBCheckmark, _objectiveBProgressText, _objectiveBProgressFill);
            Show(mission.ObjectiveC, _objectiveCText, _objectiveCCheckmark, _objectiveCProgressText, _objectiveCProgressFill);
        }
    }

    /// <summary>Fills one of today's objective rows; a missing objective leaves its row as it is.</summary>
    private static void Show(Objective? objective, UiLabel? text, Transform? checkmark, UiLabel? progressText, UiImage? fill)
    {
        if (objective is not null)
        {
            ShowObjective(text, checkmark, progressText, fill, objective.GetDescriptionText(), objective.IsComplete, objective.NormalizedProgress);
        }
    }

    /// <summary>Shows one objective row: its text, its mark when complete, and its progress as a whole percentage and a fill.</summary>
    public static void ShowObjective(UiLabel? text, Transform? checkmark, UiLabel? progressText, UiImage? fill, string description, bool complete, float normalizedProgress)
    {
        UI_Window_OkPopup.SetText(text, description);
        checkmark.OrNull()?.Entity.SetActive(complete);
        UI_Window_OkPopup.SetText(progressText, ((int)MathF.Floor(normalizedProgress * 100f)).ToString(CultureInfo.InvariantCulture) + "%");
        RunBar.Set(fill, normalizedProgress);
    }

    public void BtnClicked_Resume()
    {
        _quit = false;
        if (IsOpenOrOpening)
        {
            Close(false, true);
        }
    }

    public void BtnClicked_Quit()
    {
        _quit = true;
        if (IsOpenOrOpening)
        {
            Close(false, true);
        }
    }

    public void BtnClicked_Lures()
    {
        if (CurrentState is WindowState.Open or WindowState.Closed)
        {
            CoreWindowManager.OpenWindow(UIWindowId.LureSelection, null);
        }
    }

    public override void OnCloseComplete()
    {
        var game = VelkGameManager.instance.OrNull();
        if (_quit)
        {
            game?.OnGameOver();
        }
        else
        {
            game?.UnPause(0.5f);
            CoreWindowManager.GetWindow<UI_Window_GameplayHUD>(UIWindowId.GameplayHUD).OrNull()?.CheckForSelectedLure();
        }
        base.OnCloseComplete();
    }
}
