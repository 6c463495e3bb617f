namespace Fernloft.Game.Services.Social;

/// <summary>
/// The social network the player logs in to. Every callback comes on the main thread, after the call that
/// asked for it has returned. Calls made before <see cref="IsInitialized"/> answer nothing.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>A session is held (kept across launches until a log-out).</summary>
    bool IsLoggedIn { get; }

    /// <summary>The session's token and user id; null while logged out.</summary>
    SocialAccessToken? AccessToken { get; }

    /// <summary>Starts the network; <paramref name="onHideGame"/> hears false while the network's own form covers the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    /// <summary>Tells the network the app came to the front.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onComplete);

    void LogOut();

    /// <summary>Asks for "me?fields=..." (fields) or "me/picture?width=W&amp;height=H" (a picture) of the logged-in player.</summary>
    void GraphRequest(string path, Action<SocialGraphResult> onAnswer);
}
