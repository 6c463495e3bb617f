/*
 * Drives a window through Opening, Open, Closing and Closed, with its sounds, events, tweens and
 * Back entry. OnOpen and OnClose begin a phase, then either play a tween group whose callback ends
 * the phase, or end it at once through OnOpenComplete or OnCloseComplete. The state is set before
 * the matching event is raised, so listeners see the new state and may change it again. Both
 * destruction hooks lead to DestroyWindow, which does its work once.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

public abstract partial class UI_Window
{
    public override void MAwake()
    {
        base.MAwake();
        _assetsCleared = false;
        ResolveTweens();
    }

    public virtual void OnOpen()
    {
        _assetsCleared = false;
        Entity.SetActive(true);
        // Tween components make their tweens when first enabled, which may be only now.
        ResolveTweens();
        UiSound.Play(_openSoundSource);
        // Reopening in mid-close stops the leading close tween; the state has to leave Closing as
        // well, because MUpdate takes a stopped tween in that state for a finished close.
        if (_longestCloseTween.IsActive)
        {
            _longestCloseTween.Pause();
        }
        if (_backButtonBehavior != BackButtonBehavior.None)
        {
            BackButtonHandler.PushWindow(BackHandler, _uiLayer);
        }
        _currentState = WindowState.Opening;
        OnOpenEvent.Invoke(this);
        if (_longestOpenTween.IsActive && _longestOpenTween.Duration > 0f)
        {
            CoreUIUtils.PlayTweenGroup(_openTweenID, forward: true, startOver: true);
        }
        else
        {
            OnOpenComplete();
        }
    }

    public virtual void OnOpenComplete()
    {
        _currentState = WindowState.Open;
        if (Runtime.HasCurrent)
        {
            Runtime.Current.System<UiSystem>().SetSelected(selectOnOpen.OrNull());
        }
        OnOpenCompleteEvent.Invoke(this);
    }

    public virtual void OnClose(bool inAnimate)
    {
        // First, so that a listener re-opening the window from the close events keeps what it adds.
        _openListeners?.DropAll();
        UiSound.Play(_closeSoundSource);
        _currentState = WindowState.Closing;
        OnCloseEvent.Invoke(this);
        // With only a close group there is no open tween whose progress could say "never shown".
        var openAdvanced = !_longestOpenTween.IsActive || _longestOpenTween.Elapsed != 0f;
        if (inAnimate && _longestCloseTween.IsActive && _longestCloseTween.Duration > 0f && openAdvanced)
        {
            // Two ids: the close group plays forward from its start. One shared id: both flags are
            // false, so the open group runs backwards from where it stands.
            var separate = _closeTweenID != _openTweenID;
            CoreUIUtils.PlayTweenGroup(_closeTweenID, separate, separate);
        }
        else
        {
            OnCloseComplete();
        }
    }

    public virtual void OnCloseComplete()
    {
        // Drops a late tween callback once the object is gone. During DestroyWindow the flag is
        // already set, so that last close still pops Back and raises its event.
        if (!_destroyHandled && (!this.Exists() || IsDestroyPending || !Entity.Exists()))
        {
            return;
        }
        if (_backButtonBehavior != BackButtonBehavior.None)
        {
            BackButtonHandler.Pop(BackHandler);
        }
        _currentState = WindowState.Closed;
        OnCloseCompleteEvent.Invoke(this);
        // A listener may have opened the window again; then it must stay.
        if (_currentState != WindowState.Closed || _destroyHandled)
        {
            return;
        }
        if (_destroyOnClose)
        {
            EngineObject.Destroy(Entity);
        }
        else
        {
            Entity.SetActive(false);
        }
    }

    public override void MUpdate()
    {
        base.MUpdate();
        // Ends a close whose leading tween has stopped even if its callback did not;
        // OnCloseComplete leaves Closing, so the two do not both finish it.
        if (_currentState == WindowState.Closing && _longestCloseTween.IsActive && !_longestCloseTween.IsPlaying)
        {
            OnCloseComplete();
        }
    }

    public override void MOnDisable()
    {
        base.MOnDisable();
        ClearAssets();
    }

    public override void MOnDestroy()
    {
        DestroyWindow();
        base.MOnDestroy();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Runs also when no manager drives the window, so Back is never left pointing at it.
        DestroyWindow();
    }

    private void DestroyWindow()
    {
        if (_destroyHandled)
        {
            return;
        }
        // Set before OnClose, because OnCloseComplete reads it to let this close through and to
        // skip destroying or hiding the object.
        _destroyHandled = true;
        if (IsOpenOrOpening)
        {
            OnClose(false);
        }
        // Covers a window destroyed while Closing, which skips the OnClose above and has not
        // popped its entry yet.
        BackButtonHandler.Pop(BackHandler);
        _openListeners?.DropAll();
        UnsetInstanceInternal();
        CoreWindowManager.RemoveWindow(this);
        ClearAssets();
    }

    private void ClearAssets()
    {
        // Disabling and destroying both come here; the flag allows one clear until OnOpen lowers
        // it again.
        if (_clearAssetsOnClose && !_assetsCleared)
        {
            CoreSharedUtils.ClearAssets(false, true);
            _assetsCleared = true;
        }
    }

    private void OnBackButtonPressed()
    {
        if (_currentState is WindowState.Opening or WindowState.Closing)
        {
            return;
        }
        OnBackButton();
        _onBackButtonEvent.Invoke(this);
        // The hook or a listener may have closed the window already, so the state is read again.
        if (_backButtonBehavior == BackButtonBehavior.Close && IsOpenOrOpening)
        {
            OnClose(true);
        }
    }
}
