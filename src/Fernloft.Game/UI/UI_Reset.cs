/*
 * Takes a fatal error code from Reset to a restart. Reset records the code and starts
 * ResetRoutine, which may replace it with NO_INTERNET, picks the texts through VelkErrors and then
 * either shows the popup or, when the code has no message, presses the button itself.
 * BtnClicked_Button destroys the popup, clears the chart cache for some codes and calls CoreReset.
 * The static resetPopup flag and the _resetError field together keep a second request out while
 * one is being handled.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>
/// The popup every fatal condition passes through: one per game, kept across scenes. It checks the
/// internet again, shows the code's message with at most one button and freezes the framework's work;
/// its button starts the soft reset. The first request wins until the button is pressed.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Reset")]
public sealed partial class UI_Reset : Behaviour
{
    private static readonly RuntimeSlot<UI_Reset?> _instanceSlot = new();
    private static UI_Reset? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    private static readonly RuntimeSlot<bool> resetPopupSlot = new();
    public static bool resetPopup
    {
        get => resetPopupSlot.Value;
        set => resetPopupSlot.Value = value;
    }

    public Entity? groupError;
    public Entity? groupButton;
    public UiLabel? labelMessage;
    public UiLabel? labelButton;

    private UiCanvas? _canvas;
    private bool _internetConnected;
    private SplashError _resetError = SplashError.NONE;
    private string _resetErrorString = "";

    public static UI_Reset? instance => _instance.OrNull();

    /// <summary>
    /// Looked up on first use and kept; while the entity has no canvas, each read searches again.
    /// </summary>
    public UiCanvas? canvas => _canvas ??= Entity.GetComponent<UiCanvas>();

    public SplashError ResetError => _resetError;

    public string ResetErrorString => _resetErrorString;

    public void Reset(SplashError inResetError, string inResetErrorString)
    {
        // The flag is static, so it also turns away requests made on another instance, while
        // _resetError belongs to this one.
        if (_resetError != SplashError.NONE || resetPopup)
        {
            return;
        }
        resetPopup = true;
        _resetError = inResetError;
        _resetErrorString = inResetErrorString ?? "";
        StartRoutine(ResetRoutine());
    }

    public void BtnClicked_Button()
    {
        // The code decides the cache clearing below, so it is read before it is cleared.
        var error = _resetError;
        if (error == SplashError.WRONG_VERSION)
        {
            OpenUpdatePage();
            CoreSharedUtils.CoreReset();
        }
        _resetError = SplashError.NONE;
        EngineObject.Destroy(Entity);
        // Only these two codes drop the cached charts; UNENCRYPTED_CHART restarts with the cache
        // left as it is.
        if (error is SplashError.NO_CHARTS or SplashError.CHART_ERROR)
        {
            CoreChartDataManager.ClearCachedCharts();
        }
        CoreSharedUtils.CoreReset();
        // Cleared last: _resetError is already NONE here, so during CoreReset this flag alone
        // turns new requests away.
        resetPopup = false;
    }

    public IEnumerator InternetCheck()
    {
        // Without a GCR instance nothing is awaited and _internetConnected keeps its earlier
        // value, so callers set it first.
        if (GCR.instance?.StartRoutine(CoreSharedUtils.InternetConnected(answer => _internetConnected = answer)) is { } check)
        {
            yield return check;
        }
    }

    protected override void OnCreated()
    {
        if (_instance.Exists() && _instance != this)
        {
            EngineObject.Destroy(Entity);
            return;
        }
        _instance = this;
        Entity.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed in OnCreated also comes through here, and the comparison stops it
        // from clearing the first one's registration.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private IEnumerator ResetRoutine()
    {
        // With no settings manager yet, offline play counts as not allowed and the check runs.
        var offlineAllowed = CoreGlobalSettingsManager.coreInstance.OrNull()?.chartAllowOfflineMode ?? false;
        if (!offlineAllowed && _resetError != SplashError.NO_INTERNET)
        {
            // Starting from false makes a check that could not run, or gave no answer, count as
            // offline.
            _internetConnected = false;
            yield return InternetCheck();
            if (!_internetConnected)
            {
                // The replaced code also decides what the button does: a CHART_ERROR met offline
                // shows the internet message and leaves the chart cache alone. _resetErrorString
                // keeps the first request's text.
                _resetError = SplashError.NO_INTERNET;
            }
        }
        VelkErrors(_resetError, out var message, out var button);
        // The comparison is made only for chart codes, because it reads whole files. It changes
        // the texts but not _resetError.
        if (_resetError is SplashError.NO_CHARTS or SplashError.CHART_ERROR or SplashError.UNENCRYPTED_CHART && ShippedChartsInUse())
        {
            message = DamagedInstallNotice;
            button = null;
        }
        if (labelMessage.Exists())
        {
            labelMessage.Text = message ?? "";
        }
        if (labelButton.Exists())
        {
            labelButton.Text = button ?? "";
        }
        CoreSharedUtils.SetActive(groupError, message is not null);
        CoreSharedUtils.SetActive(groupButton, button is not null);
        // NONE, for example, has no message, so the restart follows at once. RELOADALLCHARTS has a
        // message but no button, so its popup stays up without one.
        if (message is null)
        {
            BtnClicked_Button();
            yield break;
        }
        // This routine runs on the popup itself, so stopping the others does not cut it short. GCR
        // also hosts the internet check, which has finished by now.
        CoreBase<Fernloft.Game.Core.Core>.instance?.StopAllRoutines();
        CoreBase<SplashCore>.instance?.StopAllRoutines();
        GCR.instance?.StopAllRoutines();
    }

    // Only web addresses leave the game; anything else in the row is ignored.
    private static void OpenUpdatePage()
    {
        var url = CoreSharedUtils.GetAppUpdateURL();
        // An empty address fails both tests, so no page opens.
        if (url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            Runtime.Current.Host.OpenUrl(url);
        }
    }
}
