/*
 * Fills the HUD when it opens and keeps it current. OnOpen sets the starting texts and adds the
 * listeners, OnOpenComplete spends the chosen lure by sending a message that the window itself
 * hears, and MUpdate polls the distance and follows the power-up countdown. The pause button and
 * OnPause both end in BtnClicked_Pause, so one set of conditions decides whether the run may
 * pause.
 */
using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The window over the track during a run: score distance, the run's coins, the letters of the word, the
/// active lure, the pounced pet's name and rarity, the ridden vehicle's hits left and a white flash when a
/// shield takes a head-on hit or the runner comes back. Its pause button, and the app being paused, pause
/// the run. It listens only while open.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_GameplayHUD")]
public sealed partial class UI_Window_GameplayHUD : UI_Window
{
    public const string DefaultWord = "VELK";
    private const float PanelFadeSeconds = 0.25f;

    public UiGroup? _normalCanvasGroup;

    public UiLabel? _distanceText;

    public UiLabel? _coinsText;

    public UiImage? _whiteFlash;

    public Entity? _blackout;

    public VxImage? _lureIcon;

    public UiImage? _lureStarburst;

    public Transform? _lureParent;

    public UiLabel? _pounceTargetNameText;

    public VxImage? _rareTag;

    public UiGroup? _vehicleShieldGroup;

    public UiLabel? _vehicleShieldText;

    public UiLabel? _letterPrefab;

    public Transform? _letterParent;

    [NotSaved] private readonly List<UiLabel> _letters = new();

    /// <summary>
    /// The distance last written to the label, kept so that MUpdate rebuilds the text only on a
    /// change.
    /// </summary>
    [NotSaved] private int _currentDistance = int.MinValue;

    public IReadOnlyList<UiLabel> Letters => _letters;

    public override void OnOpen()
    {
        UpdateCurrentScore(VelkGameManager.instance.OrNull()?.CurrentScoreDistance ?? 0);
        // The default word stands until OnCollectibleWordSelected brings another, which rebuilds
        // the letters.
        InitializeLetterPanel(new CollectibleWordSelectedMessage(DefaultWord));
        AddListeners();
        var debug = DebugManager.instance.OrNull();
        if (debug is not null && !debug.showHud && _normalCanvasGroup.Exists())
        {
            _normalCanvasGroup.Alpha = 0f;
            _normalCanvasGroup.Interactable = false;
        }
        _blackout.OrNull()?.SetActive(debug is not null && debug.blackoutHudBackground);
        UI_Window_OkPopup.SetText(_coinsText, "0");
        var vehicle = VelkGameManager.instance.OrNull()?.player.OrNull()?.Vehicle.OrNull();
        _vehicleShieldGroup.OrNull()?.Entity.SetActive(vehicle is not null);
        if (vehicle is not null)
        {
            UI_Window_OkPopup.SetText(_vehicleShieldText, vehicle.RemainingHits.ToString(CultureInfo.InvariantCulture));
        }
        base.OnOpen();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        // Has to come after OnOpen has added the listeners, or the window would miss its own
        // OnLureActivated message and show no icon.
        CheckForSelectedLure();
    }

    public override void MUpdate()
    {
        base.MUpdate();
        var game = VelkGameManager.instance.OrNull();
        if (game is not null && game.CurrentScoreDistance != _currentDistance)
        {
            UpdateCurrentScore(game.CurrentScoreDistance);
        }
        FollowTimedPowerup();
    }

    public void UpdateCurrentScore(int inCurrentScore)
    {
        _currentDistance = inCurrentScore;
        UI_Window_OkPopup.SetText(_distanceText, CountText.Of(inCurrentScore));
    }

    /// <summary>Activates the lure the player chose, taking one from the inventory; nothing without a choice.</summary>
    public void CheckForSelectedLure()
    {
        var record = UserInfoManager.instance.OrNull();
        var lure = record?.SelectedLure;
        if (record is null || string.IsNullOrEmpty(lure))
        {
            return;
        }
        var headStart = Data.GlobalChartData.GetIntWithDefID(Data.GlobalDefDefines.HEADSTART_STARTDISTANCE, 0);
        var distance = VelkGameManager.instance.OrNull()?.CurrentDistance ?? 0;
        // The beginning is any distance under 100, or with a head start any under its length plus
        // 100. If the head start is 500, a distance of 550 counts with it but not without it.
        var beginning = distance < 100 || (record.HasHeadStart && distance < headStart + 100);
        CoreMessageManager.SendMessage(VelkEventID.OnLureActivated, new PetLureActivatedMessage(lure, beginning));
        record.RemoveLureFromInventory(lure, false);
        // Clearing the choice keeps the next opening from spending another lure.
        record.SetSelectedLure(null);
    }

    public void ShowNormalPanel(bool inShow)
    {
        var group = _normalCanvasGroup;
        if (!group.Exists())
        {
            return;
        }
        // Clicks are switched at once, while the fade takes 0.25 s from whatever alpha an earlier,
        // stopped fade left.
        group.Interactable = inShow;
        Tweens.KillTarget(group);
        Tweens.To(group, static g => ((UiGroup)g).Alpha, static (g, a) => ((UiGroup)g).Alpha = a, inShow ? 1f : 0f, PanelFadeSeconds);
    }

    public void BtnClicked_Pause()
    {
        var game = VelkGameManager.instance.OrNull();
        var player = game?.player.OrNull();
        // No pause while the runner is dead or pouncing, the game is already paused or time stands
        // still. A missing player does not prevent it; a missing game does.
        if (game is null || (player is not null && (player.Died || player.Pouncing)) || game.IsPaused() || Time.TimeScale <= 0f)
        {
            return;
        }
        game.Pause();
        CoreWindowManager.OpenWindow(UIWindowId.PauseWindow, null);
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        // Only going into pause acts; coming back resumes nothing here. OnFocus also calls this on
        // lost focus, so a second call that finds the game paused does nothing.
        if (paused && IsOpenOrOpening && VelkGameManager.instance.OrNull() is { } game && !game.IsPaused())
        {
            BtnClicked_Pause();
        }
    }
}
