/*
 * Stands in for the social network so that a test decides when and how it answers. Init, LogIn and
 * GraphRequest keep the callbacks they are given, and CompleteInit, Answer and AnswerProfile call
 * them later. Being logged in means no more than holding an AccessToken, so setting one beforehand
 * gives a kept session.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.Tests.Services.Social;

/// <summary>A social network the test answers by hand: log-ins and graph requests wait until answered.</summary>
internal sealed class FakeNetwork : ISocialNetwork
{
    private Action? _initComplete;

    public bool IsInitialized { get; set; }

    public bool IsLoggedIn => AccessToken is not null;

    public SocialAccessToken? AccessToken { get; set; }

    public bool InitOnStart { get; set; } = true;

    public int Activations { get; private set; }

    public List<Action<SocialLoginResult>> LogIns { get; } = new();

    public List<(string Path, Action<SocialGraphResult> Answer)> Requests { get; } = new();

    public Action<bool>? HideGame { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        _initComplete = onInitComplete;
        HideGame = onHideGame;
        // With InitOnStart false the callback waits for CompleteInit. The flag is set before the
        // callback, so code run by it already finds the network ready.
        if (InitOnStart)
        {
            IsInitialized = true;
            onInitComplete();
        }
    }

    public void ActivateApp() => Activations++;

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onComplete)
    {
        Assert.Equal(new[] { "public_profile" }, readPermissions);
        LogIns.Add(onComplete);
    }

    public void LogOut() => AccessToken = null;

    public void GraphRequest(string path, Action<SocialGraphResult> onAnswer) => Requests.Add((path, onAnswer));

    /// <summary>Completes the last log-in as the player would.</summary>
    public void Answer(SocialLoginResult result, string? user = "u1")
    {
        // The token is set before the callback runs, since the receiver may read it at once. A
        // failed or cancelled result, or a null user, leaves it as it was.
        if (result.Error is null && !result.Cancelled && user is not null)
        {
            AccessToken = new SocialAccessToken("secret-token-" + user, user);
        }
        LogIns[^1](result);
    }

    public void AnswerProfile(string? firstName)
    {
        // Both requests must have been sent: when none matches, Find gives a default pair whose
        // Answer is null, and the call throws. Requests are not removed, so the first of each kind
        // is answered.
        var profile = Requests.Find(r => r.Path.StartsWith("me?", StringComparison.Ordinal));
        profile.Answer(firstName is null
            ? new SocialGraphResult(null, new Dictionary<string, string> { ["id"] = "u1" }, null)
            : new SocialGraphResult(null, new Dictionary<string, string> { ["id"] = "u1", ["first_name"] = firstName }, null));
        var picture = Requests.Find(r => r.Path.StartsWith("me/picture", StringComparison.Ordinal));
        picture.Answer(firstName is null ? SocialGraphResult.Failed("no picture") : new SocialGraphResult(new Texture2D(100, 100), null, null));
    }

    public void CompleteInit()
    {
        IsInitialized = true;
        _initComplete?.Invoke();
    }
}
