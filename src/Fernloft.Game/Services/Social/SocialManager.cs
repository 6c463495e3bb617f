using System.Collections;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.Services.Social;

/// <summary>
/// The player's social-network log-in: starts the network, logs the player back in at start when the last
/// session was not logged out, logs in and out on request, fetches the first name and a 100 by 100 picture,
/// and tells the game about each change. Whether the player was logged in is kept under "Facebook_LoggedIn".
/// Without a network (or before it is ready) every request does nothing.
/// </summary>
public sealed partial class SocialManager : SingletonManagerBase<SocialManager>
{
    public const string LoggedInKey = "Facebook_LoggedIn";
    public const string PromptKey = "Facebook_Prompt";
    public const string PicturePath = "me/picture?width=100&height=100";
    public const string ProfilePath = "me?fields=id,first_name";
    public const int PictureSize = 100;
    private static readonly string[] ReadPermissions = { "public_profile" };

    /// <summary>Raised with the access token and user id when a log-in is handled.</summary>
    public event Action<string, string>? OnFacebookLoginSuccess;

    public event Action<string>? OnProfileInfoReceived;

    public event Action<UiSprite>? OnProfilePictureReceived;

    /// <summary>Set on the scene template; the game does not read it.</summary>
    public bool clearFBKeyOnStart;

    [Fernloft.Engine.Scenes.NotSaved] private ISocialNetwork? _network;
    [Fernloft.Engine.Scenes.NotSaved] private bool _started;
    [Fernloft.Engine.Scenes.NotSaved] private Action? _onInitComplete;
    [Fernloft.Engine.Scenes.NotSaved] private Action<bool>? _onHideGame;

    /// <summary>The network used; the host's unless set before the core starts.</summary>
    public ISocialNetwork? Network
    {
        get => _network ??= SocialNetwork.Current;
        set => _network = value;
    }

    public bool IsLoggingIn { get; private set; }

    public string? UserName { get; private set; }

    public UiSprite? UserSprite { get; private set; }

    /// <summary>Why the last log-in failed, for the player; null after a success or a cancel.</summary>
    public string? LoginError { get; private set; }

    /// <summary>Whether the last log-in that failed was one the player could try, rather than one the network could not offer.</summary>
    public bool LoginAttempted { get; private set; }

    public bool IsLoggedInToFacebook => Network is { IsInitialized: true, IsLoggedIn: true };

    public string? FacebookAccessToken => Network?.AccessToken?.TokenString;

    public string? FacebookUserId => Network?.AccessToken?.UserId;

    public override void Init()
    {
        base.Init();
        if (Network is { IsInitialized: false } network)
        {
            network.Init(_onInitComplete ??= OnFacebookInitComplete, _onHideGame ??= OnFacebookHideZelta);
        }
    }

    public override void MStart()
    {
        base.MStart();
        _started = true;
    }

    private void OnFacebookInitComplete()
    {
        if (Network is not { IsInitialized: true } network)
        {
            return;
        }
        network.ActivateApp();
        if (network.IsLoggedIn && FacebookLoggedInKeyExists() && GetFacebookLoggedInKey())
        {
            StartRoutine(DoAutoLogin());
        }
    }

    private IEnumerator DoAutoLogin()
    {
        while (!_started)
        {
            yield return null;
        }
        yield return null;
        if (IsLoggedInToFacebook)
        {
            HandleLogin();
        }
    }

    /// <summary>Opens the network's log-in; nothing when it is not ready, a player is logged in or a log-in is open. The callback is not used.</summary>
    public void LogInToFacebook(Action<bool>? callback = null)
    {
        // A second dialog over an open one could only fail and report the first as failed.
        if (IsLoggingIn || Network is not { IsInitialized: true, IsLoggedIn: false } network)
        {
            return;
        }
        IsLoggingIn = true;
        network.LogIn(ReadPermissions, OnFacebookLoginComplete);
    }

    private void OnFacebookLoginComplete(SocialLoginResult result)
    {
        IsLoggingIn = false;
        LoginError = result.Cancelled ? null : result.Error;
        LoginAttempted = result.Attempted;
        var loggedIn = IsLoggedInToFacebook;
        if (loggedIn)
        {
            LoginError = null;
            HandleLogin();
        }
        else if (!result.Cancelled && LoginError is null)
        {
            LoginError = "The log-in did not finish.";
        }
        CoreMessageManager.SendMessage(VelkEventID.OnFacebookStatusChanged, new FacebookStatusChangedMessage(loggedIn, result.Cancelled));
    }

    private void HandleLogin()
    {
        if (Network is not { } network || network.AccessToken is not { } token)
        {
            return;
        }
        network.GraphRequest(PicturePath, OnPictureAnswer);
        network.GraphRequest(ProfilePath, OnProfileAnswer);
        OnFacebookLoginSuccess?.Invoke(token.TokenString, token.UserId);
        SetFacebookLoggedInKey(true);
    }

    private void OnPictureAnswer(SocialGraphResult result)
    {
        if (result.Texture is not { } texture)
        {
            return;
        }
        Log("FB: Got picture");
        var sprite = new UiSprite(texture, new UiRectangle(0, 0, PictureSize, PictureSize), name: "ProfilePicture");
        UserSprite = sprite;
        OnProfilePictureReceived?.Invoke(sprite);
    }

    private void OnProfileAnswer(SocialGraphResult result)
    {
        if (result.ResultDictionary is null || !result.ResultDictionary.TryGetValue("first_name", out var name) || name is null)
        {
            return;
        }
        Log("FB: Got name and id");
        UserName = name;
        OnProfileInfoReceived?.Invoke(name);
    }

    public void LogOutOfFacebook()
    {
        if (Network is not { IsInitialized: true, IsLoggedIn: true } network)
        {
            return;
        }
        network.LogOut();
        SetFacebookLoggedInKey(false);
        HandleLogout();
        CoreMessageManager.SendMessage(VelkEventID.OnFacebookStatusChanged, new FacebookStatusChangedMessage(false, false));
    }

    public void HandleLogout()
    {
        UserName = null;
        UserSprite = null;
    }

    private void OnFacebookHideZelta(bool shown)
        => CoreMessageManager.SendMessage(VelkEventID.OnFacebookHasFocus, new FacebookHasFocusMessage(!shown));

    protected override void OnPause(bool paused)
    {
        if (paused || Network is not { } network)
        {
            return;
        }
        if (network.IsInitialized)
        {
            network.ActivateApp();
        }
        else
        {
            network.Init(_onInitComplete ??= OnFacebookInitComplete, _onHideGame ??= OnFacebookHideZelta);
        }
    }
}
