/*
 * Follows the social manager from its start to a log-out, against a FakeNetwork that answers when
 * told. The Rig boots a core, stores a remembered log-in if the test asks for one, and writes
 * events and status messages into one list of strings, so a test can check their order as well as
 * their content. What is remembered between starts is a saved key, which can be missing, true or
 * false.
 */
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.Tests.Services.Social;

public class SocialManagerTests
{
    // The manager keeps the game's static state (the bus, the save store) as in the game; other tests expect it untouched.

    /// <summary>A social manager on a main core, started, with what it raised and sent.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(FakeNetwork network, bool? loggedInKey = null)
        {
            Host = Fernloft.Game.Tests.Core.Boot.MainCore();
            // Has to be stored before Init and MStart, so that the manager finds it when it
            // decides whether to take up a kept session. Null stores nothing, as for a player who
            // has not logged in before.
            if (loggedInKey is { } key)
            {
                SocialManager.SetFacebookLoggedInKey(key);
            }
            Network = network;
            var entity = new Entity("SocialManager");
            Manager = entity.AddComponent<SocialManager>();
            Manager.Network = network;
            // Notes the user name as it stands at the moment of the event: "name=none" shows that
            // success was raised before the profile came. The listeners are added before Init, so
            // that events raised during the start are caught too.
            Manager.OnFacebookLoginSuccess += (token, user) => Events.Add("success " + user + " name=" + (Manager.UserName ?? "none"));
            Manager.OnProfileInfoReceived += name => Events.Add("name " + name);
            Manager.OnProfilePictureReceived += _ => Events.Add("picture");
            CoreMessageManager.AddListener<FacebookStatusChangedMessage>(VelkEventID.OnFacebookStatusChanged, m => Events.Add("status " + m.LoggedIn + " " + m.PlayerCancelledLogin));
            Manager.Init();
            Host.Run(2);
            Manager.MStart();
            Host.Run(3);
        }

        public HeadlessHost Host { get; }

        public FakeNetwork Network { get; }

        public SocialManager Manager { get; }

        public List<string> Events { get; } = new();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_log_in_is_handled_before_the_profile_answers_and_is_remembered()
    {
        using var rig = new Rig(new FakeNetwork());
        rig.Manager.LogInToFacebook();
        Assert.True(rig.Manager.IsLoggingIn);
        rig.Network.Answer(SocialLoginResult.Success);
        Assert.False(rig.Manager.IsLoggingIn);
        Assert.Equal(new[] { "success u1 name=none", "status True False" }, rig.Events);
        Assert.Equal(new[] { SocialManager.PicturePath, SocialManager.ProfilePath }, rig.Network.Requests.ConvertAll(r => r.Path));
        Assert.True(SocialManager.GetFacebookLoggedInKey());

        rig.Network.AnswerProfile("Ann");
        Assert.Equal("Ann", rig.Manager.UserName);
        Assert.NotNull(rig.Manager.UserSprite);

        // Already logged in, a second call does not reach the network: LogIns still holds just the
        // one from before.
        rig.Manager.LogInToFacebook();
        Assert.Single(rig.Network.LogIns);
        rig.Manager.LogOutOfFacebook();
        Assert.False(SocialManager.GetFacebookLoggedInKey());
        Assert.Null(rig.Manager.UserName);
        Assert.Equal("status False False", rig.Events[^1]);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("fail")]
    public void A_cancelled_or_failed_log_in_stores_nothing_and_says_why(string how)
    {
        var cancelled = how == "cancel";
        var error = cancelled ? null : "The game server did not answer.";
        // The second flag tells a cancel from a failure: both report not logged in, but the cancel
        // sets it, and the failure leaves a LoginError instead.
        var status = cancelled ? "status False True" : "status False False";
        using var rig = new Rig(new FakeNetwork());
        rig.Manager.LogInToFacebook();
        rig.Network.Answer(cancelled ? SocialLoginResult.Cancel : SocialLoginResult.Failure(error!), user: null);
        Assert.Equal(new[] { status }, rig.Events);
        // The key must be missing altogether; reading its value would not tell that apart from a
        // stored false.
        Assert.False(SocialManager.FacebookLoggedInKeyExists());
        Assert.Equal(error, rig.Manager.LoginError);
        Assert.False(rig.Manager.IsLoggingIn);
        Assert.Empty(rig.Network.Requests);
    }

    [Fact]
    public void A_profile_answer_without_a_first_name_or_picture_fills_nothing()
    {
        using var rig = new Rig(new FakeNetwork());
        rig.Manager.LogInToFacebook();
        rig.Network.Answer(SocialLoginResult.Success);
        rig.Network.AnswerProfile(null);
        Assert.Null(rig.Manager.UserName);
        Assert.Null(rig.Manager.UserSprite);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("name", StringComparison.Ordinal) || e == "picture");
    }

    [Theory]
    [InlineData("logged in")]
    [InlineData("logged out")]
    public void A_kept_session_logs_in_again_at_start_unless_the_player_logged_out(string last)
    {
        var key = last == "logged in";
        var expectLogin = key;
        // The network holds a token in both cases, so the stored key decides. With true the
        // manager reports success at the start without asking for a log-in; with false it leaves
        // the session unused.
        var network = new FakeNetwork { AccessToken = new SocialAccessToken("secret-token-u1", "u1") };
        using var rig = new Rig(network, key);
        Assert.Equal(expectLogin, rig.Events.Contains("success u1 name=none"));
        Assert.Empty(network.LogIns);
        Assert.Equal(1, network.Activations);
    }

    [Fact]
    public void A_network_that_never_starts_does_nothing_and_is_tried_again_on_resume()
    {
        var network = new FakeNetwork { InitOnStart = false };
        using var rig = new Rig(network);
        rig.Manager.LogInToFacebook();
        Assert.Empty(network.LogIns);
        Assert.False(rig.Manager.IsLoggedInToFacebook);
        rig.Host.Runtime.NotifyPause(true);
        rig.Host.Runtime.NotifyPause(false);
        // Until now a log-in call is dropped, as the network is not initialized. This sets the
        // flag and runs the callback of the latest Init, and the same call then gets through.
        network.CompleteInit();
        rig.Manager.LogInToFacebook();
        Assert.Single(network.LogIns);
    }
}
