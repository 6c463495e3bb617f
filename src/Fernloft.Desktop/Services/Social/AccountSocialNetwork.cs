using System.Collections;
using System.Text;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services.Social;

namespace Fernloft.Desktop.Services.Social;

/// <summary>
/// The game's social network on this machine: a player account on the game's own back end (the settings
/// file's "backend"). The log-in form is the game's own window; the session is kept across launches until a
/// log-out. With no back end named, a log-in fails at once with a message that says so. Every answer comes
/// on the main thread, from a routine; tokens and passwords are never logged.
/// </summary>
internal sealed partial class AccountSocialNetwork : ISocialNetwork
{
    public const float RequestTimeout = 10f;
    public const string NoBackendMessage = "You are playing offline, and your game is saved on this computer. Logging in needs a game server.";
    private readonly string? _backend;
    private readonly SessionFile _session;
    private Action<bool>? _onHideGame;

    public AccountSocialNetwork(string? backendUrl, string dataFolder)
    {
        _backend = string.IsNullOrEmpty(backendUrl) ? null : backendUrl.EndsWith('/') ? backendUrl : backendUrl + "/";
        _session = new SessionFile(dataFolder);
    }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => AccessToken is not null;

    public SocialAccessToken? AccessToken { get; private set; }

    public bool HasBackend => _backend is not null;

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        _onHideGame = onHideGame;
        if (!IsInitialized)
        {
            IsInitialized = true;
            if (_backend is not null && _session.Load(_backend) is { } kept)
            {
                AccessToken = new SocialAccessToken(kept.Token, kept.UserId);
            }
        }
        Later(onInitComplete);
    }

    public void ActivateApp()
    {
    }

    public void LogOut()
    {
        if (AccessToken is not { } token)
        {
            return;
        }
        AccessToken = null;
        _session.Delete();
        if (_backend is not null)
        {
            // The server ends the session too; the player is logged out here whatever it answers.
            Authorised(WebRequest.Post(_backend + "accounts/logout", Array.Empty<byte>(), "application/json", RequestTimeout), token).Send();
        }
    }

    private static WebRequest Authorised(WebRequest request, SocialAccessToken token)
    {
        request.Headers["Authorization"] = "Bearer " + token.TokenString;
        return request;
    }

    private static WebRequest Json(string url, string json)
        => WebRequest.Post(url, Encoding.UTF8.GetBytes(json), "application/json", RequestTimeout);

    /// <summary>Runs the callback on a later frame, so no answer comes inside the call that asked for it.</summary>
    private static void Later(Action callback) => Run(LaterRoutine(callback));

    private static IEnumerator LaterRoutine(Action callback)
    {
        yield return null;
        callback();
    }

    private static void Run(IEnumerator routine) => GCR.instance.OrNull()?.StartRoutine(routine);
}
