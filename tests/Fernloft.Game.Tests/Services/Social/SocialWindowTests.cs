/*
 * Opens the account window over a player record and a social manager, with a network the test
 * answers, and checks which screen it shows and when it closes. Opened logged out, it asks for a
 * log-in at once, which the test answers or leaves waiting; opened logged in, it shows the profile
 * name and asks for none. Conflicts and status changes reach it as messages, some of them sent by
 * the tests. The Rig has to fill the static slots of both managers before the window opens.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Services.Social;
using Fernloft.Game.Tests.Progress;
using Fernloft.Game.UI.Social;

namespace Fernloft.Game.Tests.Services.Social;

public class SocialWindowTests
{
    /// <summary>The player record, a social manager on a fake network, and the account window built by hand, opened.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(bool loggedIn = false, bool? loggedInKey = null)
        {
            Game = new RecordGame();
            Game.User.SetInstance();
            // Null leaves the key missing, which makes the next log-in a first one; true stands
            // for a player who has logged in before, even when the network holds no token.
            if (loggedInKey is { } key)
            {
                SocialManager.SetFacebookLoggedInKey(key);
            }
            Network = new FakeNetwork { AccessToken = loggedIn ? new SocialAccessToken("secret-token-u1", "u1") : null };
            var managers = new Entity("Social");
            Social = managers.AddComponent<SocialManager>();
            Social.Network = Network;
            Social.SetInstance();
            Social.Init();
            Social.MStart();
            var e = new Entity(Fernloft.Game.UI.UIWindowId.Social);
            // Inactive while its fields are filled, so that the window wakes with its screens and
            // labels in place.
            e.SetActive(false);
            Window = e.AddComponent<UI_Window_Social>();
            Window.loginErrorContainer = Screen(e, "Error");
            Window.switchAccountsContainer = Screen(e, "Switch");
            Window.accountConflictContainer = Screen(e, "Conflict");
            Window.fbName = new Entity("Name").AddComponent<UiLabel>();
            Window.loginErrorText = new Entity("Reason").AddComponent<UiLabel>();
            for (var i = 0; i < 4; i++)
            {
                // Four labels a side, one for each value the conflict test passes to an
                // AccountData, in the same order.
                Window._deviceDataFields.Add(new Entity("Device " + i).AddComponent<UiLabel>());
                Window._cloudDataFields.Add(new Entity("Cloud " + i).AddComponent<UiLabel>());
            }
            e.SetActive(true);
            Game.Host.Run(3);
            CoreMessageManager.AddListener(VelkEventID.OnFacebookLoginRevert, _ => Reverted++);
            Window.Open(true);
            Game.Host.Run(2);
        }

        public RecordGame Game { get; }

        public FakeNetwork Network { get; }

        public SocialManager Social { get; }

        public UI_Window_Social Window { get; }

        public int Reverted { get; private set; }

        public void Dispose() => Game.Dispose();

        private static Entity Screen(Entity window, string name)
        {
            var screen = new Entity(name);
            screen.Transform.SetParent(window.Transform, keepWorldPose: false);
            // Hidden at first, so a screen found active later was shown by the window.
            screen.SetActive(false);
            return screen;
        }
    }

    // The window reads the record and social managers through their static slots, which other tests expect empty.

    [Fact]
    public void Opened_logged_in_it_shows_the_name_and_stays_until_a_status_change()
    {
        using var rig = new Rig(loggedIn: true, loggedInKey: true);
        // There are requests to answer because the manager took up the kept session at its start,
        // which needs both the token and the key set to true.
        rig.Network.AnswerProfile("Ann");
        Assert.Equal("Ann", rig.Window.fbName!.Text);
        Assert.Empty(rig.Network.LogIns);
        Assert.True(rig.Window.IsOpenOrOpening);
        // Set while the window is open and cleared once it has closed, as the end of this test
        // checks.
        Assert.True(rig.Game.User.ApplicationPauseHandlingDisabled);
        CoreMessageManager.SendMessage(VelkEventID.OnFacebookStatusChanged, new FacebookStatusChangedMessage(true, false));
        rig.Game.Seconds(2);
        Assert.Equal((false, false), (rig.Game.User.IsSyncing, rig.Window.IsOpenOrOpening));
        Assert.False(rig.Game.User.ApplicationPauseHandlingDisabled);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("fail")]
    [InlineData("unavailable")]
    public void A_cancel_closes_it_and_a_failure_shows_why_until_closed(string how)
    {
        var cancel = how == "cancel";
        using var rig = new Rig();
        Assert.Single(rig.Network.LogIns);
        var result = how switch
        {
            "cancel" => SocialLoginResult.Cancel,
            "fail" => SocialLoginResult.Failure("No game server is named."),
            _ => SocialLoginResult.Unavailable("No game server is named."),
        };
        rig.Network.Answer(result, user: null);
        Assert.Equal(!cancel, rig.Window.IsOpenOrOpening);
        Assert.Equal(!cancel, rig.Window.loginErrorContainer!.ActiveSelf);
        // A cancel leaves the reason empty; the other two results show the text they were given,
        // word for word.
        Assert.Equal(cancel ? "" : "No game server is named.", rig.Window.loginErrorText!.Text);
        // Only a log-in the player could try is said to have failed; without a server there was none to try.
        if (!cancel)
        {
            Assert.Equal(how == "fail" ? UI_Window_Social.LogInFailedText : UI_Window_Social.NotLoggedInText, rig.Window.fbName!.Text);
        }
    }

    [Fact]
    public void The_conflict_screen_shows_both_sides_and_forwards_the_choice()
    {
        using var rig = new Rig();
        // The values differ between the sides and from place to place, so a swapped side or a
        // wrong order would show.
        CoreMessageManager.SendMessage(VelkEventID.OnSyncAccountConflict, new SyncAccountConflictMessage(new AccountData(10, 2, 3, 4), new AccountData(500, 20, 30, 40)));
        Assert.True(rig.Window.accountConflictContainer!.ActiveSelf);
        Assert.Equal(new[] { "10", "2", "3", "4" }, rig.Window._deviceDataFields.ConvertAll(l => l.Text));
        Assert.Equal(new[] { "500", "20", "30", "40" }, rig.Window._cloudDataFields.ConvertAll(l => l.Text));
        Assert.True(rig.Window.ShowingUserActionMessage);
        rig.Window.BtnClicked_KeepLocal();
        // Not logged in to the network here, with a question showing: the window closes.
        Assert.False(rig.Window.IsOpenOrOpening);
    }

    [Theory]
    [InlineData("first")]
    [InlineData("again")]
    public void Leaving_the_app_at_the_conflict_cancels_it_and_undoes_only_a_first_log_in(string which)
    {
        // Both cases log in with success, which stores the key. Leaving then has to put things
        // back as they were: a first log-in is reverted and its key removed, while a player who
        // had the key before keeps it and no revert is sent.
        var undone = which == "first";
        using var rig = new Rig(loggedInKey: undone ? null : true);
        CoreMessageManager.SendMessage(VelkEventID.OnSyncAccountConflict, new SyncAccountConflictMessage(default, new AccountData(1, 1, 1, 1)));
        rig.Network.Answer(SocialLoginResult.Success);
        // The successful log-in arrives with the conflict already showing and must not take its
        // screen away.
        Assert.True(rig.Window.accountConflictContainer!.ActiveSelf);
        rig.Game.Host.Runtime.NotifyPause(true);
        Assert.False(rig.Window.IsOpenOrOpening);
        Assert.Equal(undone ? 1 : 0, rig.Reverted);
        Assert.Equal(!undone, SocialManager.FacebookLoggedInKeyExists());
    }

    [Fact]
    public void Coming_back_to_the_app_logged_out_closes_it_after_a_second()
    {
        using var rig = new Rig();
        rig.Game.Host.Runtime.NotifyPause(true);
        rig.Game.Host.Runtime.NotifyPause(false);
        // Ten frames are too short for the delay to run out, so the window is still open; a
        // further 1.5 s goes past the second it waits.
        rig.Game.Host.Run(10);
        Assert.True(rig.Window.IsOpenOrOpening);
        rig.Game.Seconds(1.5);
        Assert.False(rig.Window.IsOpenOrOpening);
    }
}
