/*
 * Runs the loading overlay and the watchdog around a scene switch. The static fade methods open
 * and close the overlay, with _isFading keeping a repeated call from acting twice; the overlay's
 * own messages then run the callback and block or free Back. LoadingStart sets the timer, MUpdate
 * counts it down, and LoadingFinish stops the count by clearing _isLoading. The two belong in
 * pairs, as QueueMessages is true between them.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// Switches scenes behind the loading overlay: "Loading" alone first, so the old level goes, then the new
/// level and its additive scene, releasing unreferenced assets in between. A watchdog resets the game when
/// a switch outlasts the time-out (global row "26", 60 s by default, game time).
/// </summary>
[NothingPlaces("a framework base: the cores hold the game's LoadingManager")]
public partial class CoreLoadingManager : CoreManagerBase<CoreLoadingManager>
{
    public const string LoadingSceneName = "Loading";

    private static readonly RuntimeSlot<Action?> _onAnimCompleteCallbackSlot = new();
    private static Action? _onAnimCompleteCallback
    {
        get => _onAnimCompleteCallbackSlot.Value;
        set => _onAnimCompleteCallbackSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool> _isFadingSlot = new();
    /// <summary>
    /// True from the fade-in call until the fade-out call, so also while the overlay simply stands
    /// open, not only during the animation.
    /// </summary>
    private static bool _isFading
    {
        get => _isFadingSlot.Value;
        set => _isFadingSlot.Value = value;
    }

    /// <summary>
    /// Seconds left before the watchdog acts; at 0 or less it is not armed.
    /// </summary>
    [NotSaved]
    private float _loadingTimer;

    [NotSaved]
    private float _loadingTimeout = 60f;

    [NotSaved]
    private bool _isLoading;

    [NotSaved]
    private bool _queueMessages;

    [NotSaved]
    private string _level = "";

    [NotSaved]
    private string _levelAdditive = "";

    private Action? _backButtonOverride;

    public static bool IsFading => _isFading;

    /// <summary>True while a switch runs, and also when there is no loading manager at all.</summary>
    public static bool IsLoading => coreInstance.OrNull() is not { } m || m._isLoading;

    /// <summary>
    /// Without a loading manager reads give true and writes are dropped.
    /// </summary>
    public static bool QueueMessages
    {
        get => coreInstance.OrNull() is not { } m || m._queueMessages;
        set
        {
            if (coreInstance.OrNull() is { } m)
            {
                m._queueMessages = value;
            }
        }
    }

    public float LoadingTimer => _loadingTimer;

    /// <summary>
    /// Made once and kept, so that Pop is given the same delegate that Push was.
    /// </summary>
    private Action BackOverride => _backButtonOverride ??= BackButtonOverride;

    public override void Init()
    {
        base.Init();
        Listeners.Listen(CoreEventID.OnLoadingUIOpened, OnLoadingUIOpened);
        Listeners.Listen(CoreEventID.OnLoadingUIClosed, OnLoadingUIClosed);
    }

    public override void MStart()
    {
        base.MStart();
        _loadingTimeout = GlobalChartData.GetFloatWithDefID(GlobalDefDefines.LOADINGTIMEOUT, 60f);
    }

    public override void MUpdate()
    {
        base.MUpdate();
        // A timer at or below 0 ends the count, so the time-out fires once per start: 60 s at 0.5
        // s a frame reaches 0 in the 120th update, and later updates return here.
        if (!_isLoading || _loadingTimer <= 0f)
        {
            return;
        }
        _loadingTimer -= Time.Delta;
        if (_loadingTimer <= 0f)
        {
            LoadingTimeout();
        }
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
        _isLoading = false;
        // Static state outlives this object, so it is cleared by hand; a flag left true would make
        // the next FadeToLoadScreen do nothing.
        _isFading = false;
        _onAnimCompleteCallback = null;
    }

    public override void Deinit()
    {
        base.Deinit();
        _isFading = false;
        _onAnimCompleteCallback = null;
    }

    public static void FadeToLoadScreen(Action? inOnAnimCompleteCallback)
    {
        // While the overlay is up a second request is dropped together with its callback, which is
        // then not called.
        if (_isFading)
        {
            return;
        }
        _isFading = true;
        _onAnimCompleteCallback = inOnAnimCompleteCallback;
        UI_GlobalWindow<UI_GlobalWindow_Loading>.instance?.Open(false);
    }

    public static void FadeOutFromLoadScreen()
    {
        if (!_isFading)
        {
            return;
        }
        _isFading = false;
        UI_GlobalWindow<UI_GlobalWindow_Loading>.instance?.Close(false);
    }

    public static void Close()
    {
        FadeOutFromLoadScreen();
        CoreMessageManager.SendMessageOld(CoreEventID.OnLoadingUIClose);
    }

    public void LoadingStart()
    {
        _isLoading = true;
        _queueMessages = true;
        FadeToLoadScreen(null);
        CoreMessageManager.SendMessageOld(CoreEventID.OnLoadingStart);
        CoreLocalSaveManager.instance.Save(true);
        // Armed with the chart's time-out; a value of 0 or less leaves the watchdog off.
        _loadingTimer = _loadingTimeout;
    }

    public void LoadingFinish()
    {
        _isLoading = false;
        _queueMessages = false;
        CoreMessageManager.SendMessageOld(CoreEventID.OnLoadingFinish);
    }

    public void LoadingTimeout()
    {
        CoreMessageManager.SendMessageOld(CoreEventID.OnLoadingTimeout);
        CoreSharedUtils.CoreReset(SplashError.NONE, LocalizationChartData.GetString(LocalizationDefDefines.UI_LABEL_SLOWINTERNETMESSAGE));
    }

    private void OnLoadingUIOpened(Message message)
    {
        _onAnimCompleteCallback?.Invoke();
        BackButtonHandler.Push(BackOverride);
    }

    private void OnLoadingUIClosed(Message message) => BackButtonHandler.Pop(BackOverride);

    // While this is on top of the Back stack, Back does nothing.
    private void BackButtonOverride()
    {
    }

    public void CloseAllWindows()
    {
    }
}
