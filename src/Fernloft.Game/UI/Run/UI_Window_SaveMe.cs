using System.Globalization;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The continue offer after a death: for a few seconds the player may continue by paying emeralds (or,
/// by watching a rewarded video); otherwise the run ends. Once a continue is chosen, neither Quit
/// nor Retry can take it back. The choice is acted on when the window has closed.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_SaveMe")]
public sealed class UI_Window_SaveMe : UI_Window
{
    public const string FirstPriceId = GlobalDefDefines.CONTINUECOST_FIRST;
    public const string LaterPriceId = GlobalDefDefines.CONTINUECOST_SECOND;

    /// <summary>The time left, a filled bar from 1 to 0.</summary>
    public UiImage? _progressBar;

    public float _waitTime = 5f;

    public UiSelectable? _saveCurrencyButton;

    public UiSelectable? _saveAdButton;

    public UiLabel? _priceText;

    [NotSaved] private float _waitTimer;
    [NotSaved] private SaveType _saveType;
    [NotSaved] private bool _checkWaitTimer = true;
    [NotSaved] private int _saveCost;

    public SaveType Decision => _saveType;

    public bool TimerRunning => _checkWaitTimer;

    public int SaveCost => _saveCost;

    public static int GetSaveCost()
    {
        var continues = VelkGameManager.instance.OrNull()?.ContinuesUsedDuringRun ?? 0;
        return continues == 0 ? GlobalChartData.GetIntWithDefID(FirstPriceId, 5) : GlobalChartData.GetIntWithDefID(LaterPriceId, 10);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RestartTimer();
        _saveType = SaveType.None;
        _saveCost = GetSaveCost();
        UI_Window_OkPopup.SetText(_priceText, _saveCost.ToString(CultureInfo.InvariantCulture));
        if (AdsManager.instance.OrNull() is { IsVideoAdAvailableForSaveMe: true })
        {
            _saveAdButton.OrNull()?.Entity.SetActive(true);
            CoreMessageManager.SendMessage(VelkEventID.OnAdOffered, new AdOfferedMessage(AdOfferSource.SaveMe));
        }
        else
        {
            // No video to offer: the emerald button stands alone, centred.
            _saveAdButton.OrNull()?.Entity.SetActive(false);
            if (_saveCurrencyButton.Exists() && _saveCurrencyButton.Entity.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, rect.AnchoredPosition.Y);
            }
        }
        VelkAudioManager.GoToPauseSnapshot();
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
        CoreWindowManager.GetWindow(UIWindowId.GameplayHUD).OrNull()?.Entity.SetActive(false);
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (!IsOpen || !_checkWaitTimer)
        {
            return;
        }
        _waitTimer -= Time.Delta;
        if (_waitTimer > 0f)
        {
            SetBar(_waitTimer / _waitTime);
            return;
        }
        _checkWaitTimer = false;
        _saveType = SaveType.None;
        Close(false, true);
    }

    public void BtnClicked_SaveCurrency()
    {
        if (IsClosing)
        {
            return;
        }
        var record = UserInfoManager.instance.OrNull();
        if (record is null || record.Emeralds < _saveCost)
        {
            // The offer waits only while the can't-afford window is really up, so a window that fails to open cannot freeze it.
            CoreWindowManager.OpenWindow<Shop.UI_Window_CantAfford>(UIWindowId.CantAfford, w =>
            {
                w.Setup(CurrencyType.Emeralds, _saveCost, true);
                _checkWaitTimer = false;
                w.OnCloseCompleteEvent.AddListener(_ => RestartTimer());
            });
            return;
        }
        Save(SaveType.Emeralds);
        record.RemoveEmeralds(_saveCost, true);
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Soft, nameof(TransactionContext.Purchase), 1, "SAVEME_" + _saveCost.ToString(CultureInfo.InvariantCulture), "SaveMe", ""));
    }

    /// <summary>Plays a rewarded video to continue; the offer's time stands still while it plays.</summary>
    public void BtnPressed_SaveAd()
    {
        if (IsClosing)
        {
            return;
        }
        _checkWaitTimer = false;
        if (AdsManager.instance.OrNull() is { } ads)
        {
            ads.ShowVideoAd(OnAdCompleteCallback);
            return;
        }
        OnAdCompleteCallback(false);
    }

    public void OnAdCompleteCallback(bool finishedAd)
    {
        if (!this.Exists() || IsClosing)
        {
            return;
        }
        if (finishedAd)
        {
            Save(SaveType.VideoAd);
            return;
        }
        _saveAdButton.OrNull()?.Entity.SetActive(false);
        _checkWaitTimer = true;
    }

    public void BtnPressed_Quit() => Decline();

    /// <summary>Ends the run like Quit, and like Quit leaves a continue already paid for alone.</summary>
    public void Retry() => Decline();

    public void Save(SaveType inType)
    {
        _saveType = inType;
        Close(false, true);
        VelkAudioManager.GoToDefaultSnapshot();
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        var game = VelkGameManager.instance.OrNull();
        if (_saveType == SaveType.None)
        {
            game?.OnGameOver();
            return;
        }
        if (game is not null)
        {
            GCR.instance?.StartRoutine(game.SaveContinue(_saveType));
        }
        CoreWindowManager.GetWindow(UIWindowId.GameplayHUD).OrNull()?.Entity.SetActive(true);
    }

    private void Decline()
    {
        if (_saveType != SaveType.None)
        {
            return;
        }
        _checkWaitTimer = false;
        _saveType = SaveType.None;
        Close(false, true);
    }

    private void SetBar(float fraction)
    {
        RunBar.Set(_progressBar, fraction);
    }

    private void RestartTimer()
    {
        _checkWaitTimer = true;
        _waitTimer = _waitTime;
        SetBar(1f);
    }
}
