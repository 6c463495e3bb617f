using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// Base of every window: its open/closed state machine, its open and close tween groups (found by id),
/// sounds, Back entry, selection on open, four events, and what becomes of it after closing (destroyed,
/// or only hidden). Subclasses add content and override the five window hooks.
/// </summary>
[ManagedBehaviourManager("WindowManager")]
public abstract partial class UI_Window : ManagedBehaviour
{
    [MayBeEmpty("only windows with a control to focus on opening name one")]
    public Entity? selectOnOpen;

    public string _openTweenID = "0";

    public string _closeTweenID = "0";

    [MayBeEmpty("screens under the popups, and those that come and go on their own, open and close without a sound")]
    public CoreAudioSource? _openSoundSource;

    [MayBeEmpty("screens under the popups, and those that come and go on their own, open and close without a sound")]
    public CoreAudioSource? _closeSoundSource;

    [MayBeEmpty("a hook that only some windows bind; code listens too")]
    public UIWindowEvent OnOpenEvent = new();

    [MayBeEmpty("a hook that only some windows bind; code listens too")]
    public UIWindowEvent OnOpenCompleteEvent = new();

    [MayBeEmpty("a hook that only some windows bind; code listens too")]
    public UIWindowEvent OnCloseEvent = new();

    [MayBeEmpty("a hook that only some windows bind; code listens too")]
    public UIWindowEvent OnCloseCompleteEvent = new();

    public BackButtonBehavior _backButtonBehavior = BackButtonBehavior.Close;

    [MayBeEmpty("a hook for windows whose back button does more than close them")]
    public UIWindowEvent _onBackButtonEvent = new();

    public bool _clearAssetsOnClose = true;

    public bool _destroyOnClose = true;

    public UILayer _uiLayer = UILayer.Window;

    [NotSaved]
    private bool _assetsCleared;

    [NotSaved]
    private WindowState _currentState = WindowState.Closed;

    [NotSaved]
    private Tween _longestOpenTween;

    [NotSaved]
    private Tween _longestCloseTween;

    [NotSaved]
    private Action? _backHandler;

    [NotSaved]
    private bool _destroyHandled;

    [NotSaved]
    private BusListeners? _openListeners;

    public WindowState CurrentState => _currentState;

    public bool IsOpen => _currentState == WindowState.Open;

    public bool IsOpening => _currentState == WindowState.Opening;

    public bool IsClosing => _currentState == WindowState.Closing;

    public bool IsOpenOrOpening => _currentState is WindowState.Open or WindowState.Opening;

    public bool CanClose => IsOpenOrOpening;

    public bool CanOpen => _currentState is WindowState.Closed or WindowState.Closing;

    public string OpenTweenID => _openTweenID;

    public string CloseTweenID => _closeTweenID;

    public UILayer UILayer => _uiLayer;

    /// <summary>The open group's tween that ends last; inactive when the window opens without animation.</summary>
    public Tween LongestOpenTween => _longestOpenTween;

    public Tween LongestCloseTween => _longestCloseTween;

    /// <summary>Bus listeners made from <see cref="OnOpen"/>: dropped when the window starts to close, and at destruction.</summary>
    protected BusListeners OpenListeners => _openListeners ??= new BusListeners(this);

    // One delegate per window, so pushing it again moves it instead of adding a second entry.
    private Action BackHandler => _backHandler ??= OnBackButtonPressed;

    public void Open(bool force)
    {
        if (force || CanOpen)
        {
            OnOpen();
        }
    }

    public void Close(bool inForceClose) => Close(inForceClose, true);

    public void Close(bool inForceClose, bool inAnimate)
    {
        if (inForceClose || CanClose)
        {
            OnClose(inAnimate);
        }
    }

    public void Toggle()
    {
        if (CanOpen)
        {
            OnOpen();
        }
        else
        {
            OnClose(true);
        }
    }

    public virtual void OnBackButton()
    {
    }
}
