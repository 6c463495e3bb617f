using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Social;

public sealed partial class UI_Window_Social
{
    public const string NotLoggedInText = "Not logged in";
    public const string LogInFailedText = "Could not log in";
    private const float ResumeCheckSeconds = 1f;

    /// <summary>After each step of the log-in: wait for the first sync, close, or show the log-in error.</summary>
    public void UpdateLoggedInUI()
    {
        if (SocialManager.instance.OrNull() is not { } social)
        {
            return;
        }
        var syncing = UserInfoManager.instance.OrNull() is { IsSyncing: true };
        var loggedIn = social.IsLoggedInToFacebook;
        if (loggedIn && syncing)
        {
            StartRoutine(WaitForSync());
        }
        else if (loggedIn)
        {
            CloseSelf(true);
        }
        else if (!ShowingMessage)
        {
            UI_Window_OkPopup.SetText(loginErrorText, social.LoginError ?? "");
            // One line says where the player stands: a log-in tried and failed, or none to be had.
            UI_Window_OkPopup.SetText(fbName, social.LoginAttempted ? LogInFailedText : NotLoggedInText);
            SwitchToScreen(loginErrorContainer);
        }
        else
        {
            CloseSelf(true);
        }
    }

    public IEnumerator WaitForSync()
    {
        if (ShowingMessage)
        {
            SwitchToScreen(null);
        }
        while (UserInfoManager.instance.OrNull() is { IsSyncing: true })
        {
            yield return null;
        }
        if (!Active(accountConflictContainer))
        {
            UpdateLoggedInUI();
        }
    }

    private void OnStatusChanged(FacebookStatusChangedMessage message)
    {
        if (!message.LoggedIn && message.PlayerCancelledLogin)
        {
            CloseSelf(true);
        }
        else if (!ShowingMessage)
        {
            UpdateLoggedInUI();
        }
    }

    private void OnHasFocus(FacebookHasFocusMessage message) => _facebookHasFocus = message.FbHasFocus;

    private void OnAccountSwitch(Message message) => SwitchToScreen(switchAccountsContainer);

    private void OnAccountConflict(SyncAccountConflictMessage message)
    {
        Fill(_deviceDataFields, message.local);
        Fill(_cloudDataFields, message.cloud);
        SwitchToScreen(accountConflictContainer);
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        OnApplicationPause(paused);
    }

    protected override void OnFocus(bool focused)
    {
        base.OnFocus(focused);
        OnApplicationFocus(focused);
    }

    /// <summary>Leaving the app mid-question answers it as cancelled; coming back logged out closes the window.</summary>
    public void OnApplicationPause(bool paused)
    {
        _appPaused = paused;
        if (!IsOpenOrOpening)
        {
            return;
        }
        if (!paused)
        {
            StartRoutine(CloseIfLoggedOut());
            return;
        }
        if (_facebookHasFocus || !ShowingUserActionMessage)
        {
            return;
        }
        if (Active(switchAccountsContainer))
        {
            UserInfoManager.instance.OrNull()?.UserHandledAccountSwitch(false);
        }
        if (Active(accountConflictContainer))
        {
            UserInfoManager.instance.OrNull()?.UserHandledGameInfoAccountConflictCancel();
            if (!_hasLoggedInBefore && SocialManager.instance.Exists())
            {
                SocialManager.ClearFacebookLoggedInKey();
                CoreMessageManager.SendMessage(VelkEventID.OnFacebookLoginRevert);
            }
        }
        CloseSelf(false);
    }

    /// <summary>Only recorded: the pause notice is what answers an open question.</summary>
    public void OnApplicationFocus(bool focused) => _appFocus = focused;

    private IEnumerator CloseIfLoggedOut()
    {
        yield return Wait.RealSeconds(ResumeCheckSeconds);
        if (!(SocialManager.instance.OrNull()?.IsLoggedInToFacebook ?? false))
        {
            CloseSelf(false);
        }
    }

    /// <summary>Hears the log-in's progress while the window is open.</summary>
    private void Listen()
    {
        OpenListeners.Listen<FacebookStatusChangedMessage>(VelkEventID.OnFacebookStatusChanged, OnStatusChanged);
        OpenListeners.Listen<FacebookHasFocusMessage>(VelkEventID.OnFacebookHasFocus, OnHasFocus);
        OpenListeners.Listen(VelkEventID.OnFacebookAccountSwitch, OnAccountSwitch);
        OpenListeners.Listen<SyncAccountConflictMessage>(VelkEventID.OnSyncAccountConflict, OnAccountConflict);
    }
}
