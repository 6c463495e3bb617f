/*
 * Runs the game's log-in window and AccountSocialNetwork together on a headless host whose web
 * requests are answered by the test. Rig builds the core managers, registers the form and starts
 * the network; a test then calls LogIn, which opens the form, scripts an answer and submits. What
 * comes back is read from the form's message, the collected results, the show and hide callbacks
 * and the captured log lines. The network must be initialised and the form registered before LogIn
 * is called.
 */
using System.Text;
using Fernloft.Desktop.Services.Social;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Services.Social;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Social;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>The account log-in through the game's form, against scripted answers of the back end.</summary>
public class AccountLogInFormTests
{
    private const string Backend = "http://127.0.0.1:5080/";
    private const string Password = "pa55-word-Secret";
    private const string Token = "tok-3f9a7c1e5b";

    /// <summary>
    /// One log-in set-up per test: host, managers, form and network, with lists that collect what
    /// the callbacks and the log report.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        private readonly List<string> _logged = new();

        public Rig()
        {
            // Added before the host exists, so the lines logged while everything starts are
            // captured too.
            Log.AddSink(Sink);
            Host = new HeadlessHost();
            var core = new Entity("Core");
            // The entity stays inactive until its three managers are assigned, so the core does
            // not wake up without them.
            core.SetActive(false);
            var c = core.AddComponent<Fernloft.Game.Core.Core>();
            c.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
            c.windowManager = Entity.CreateTemplate("WindowManager").AddComponent<WindowManager>();
            c.loadingManager = Entity.CreateTemplate("LoadingManager").AddComponent<LoadingManager>();
            core.SetActive(true);
            Host.RunUntil(() => CoreBase<Fernloft.Game.Core.Core>.Loaded, 100);
            var e = new Entity(UI_Window_SocialLogIn.Id);
            // Built inactive for the same reason: the fields and the message label must be in
            // place when the window first wakes.
            e.SetActive(false);
            Form = e.AddComponent<UI_Window_SocialLogIn>();
            // The tests go on reading this form after it has closed, for instance to see that the
            // password field is empty.
            Form._destroyOnClose = false;
            Form.nameField = Field(e, "Name");
            Form.passwordField = Field(e, "Password");
            Form.emailField = Field(e, "Email");
            Form.messageText = new Entity("Message").AddComponent<UiLabel>();
            // Two frames active let the window start up, after which it is registered in its
            // closed state for the log-in to open.
            e.SetActive(true);
            Host.Run(2);
            e.SetActive(false);
            CoreWindowManager.AddWindow(Form);
            Network = new AccountSocialNetwork(Backend, Host.DataFolder);
            // The callback says whether the game is shown and the list holds the opposite, so
            // opening the form adds true and closing it adds false.
            Network.Init(() => { }, shown => Hidden.Add(!shown));
            Host.Run(2);
        }

        public HeadlessHost Host { get; }

        public UI_Window_SocialLogIn Form { get; }

        public AccountSocialNetwork Network { get; }

        public List<bool> Hidden { get; } = new();

        public List<SocialLoginResult> Results { get; } = new();

        public IReadOnlyList<string> Logged => _logged;

        /// <summary>
        /// Sets how requests are answered from now on, replacing the earlier script. A negative
        /// code stands for no answer at all and fails the request; any other code succeeds with
        /// that status, even a 401, since an answer did arrive.
        /// </summary>
        public void Answer(long code, string body)
            => Host.Web.Handler = r =>
            {
                if (code < 0)
                {
                    r.Fail("Request timeout");
                }
                else
                {
                    r.Succeed(code, Encoding.UTF8.GetBytes(body));
                }
            };

        /// <summary>
        /// Fills in the form and presses its button, then runs three frames so that the scripted
        /// answer has reached the form when the caller checks it.
        /// </summary>
        public void Submit(string name, string password)
        {
            Form.nameField!.Text = name;
            Form.passwordField!.Text = password;
            Form.BtnClicked_Submit();
            Host.Run(3);
        }

        public void Dispose()
        {
            // The log is shared by the whole process, so a sink left behind would go on collecting
            // lines from later tests.
            Log.RemoveSink(Sink);
            Host.Dispose();
        }

        private void Sink(LogLevel level, string text)
        {
            lock (_logged)
            {
                _logged.Add(text);
            }
        }

        private static UiInputField Field(Entity window, string name)
        {
            var field = new Entity(name).AddComponent<UiInputField>();
            field.Transform.SetParent(window.Transform, keepWorldPose: false);
            field.Label = new Entity(name + " text").AddComponent<UiLabel>();
            field.Label.Transform.SetParent(field.Transform, keepWorldPose: false);
            return field;
        }
    }

    [Fact]
    public void A_refused_or_unanswered_log_in_keeps_the_form_and_a_good_one_logs_in_once()
    {
        using var rig = new Rig();
        rig.Network.LogIn(new[] { "public_profile" }, rig.Results.Add);
        rig.Host.Run(3);
        Assert.True(rig.Form.IsOpenOrOpening);
        Assert.Equal(new[] { true }, rig.Hidden);
        // Three letters typed must show as three bullets.
        Assert.Equal(new string('\u2022', 3), SetPassword(rig, "abc"));

        // Three failures in a row: a refusal with the back end's own words, no answer, and a 200
        // whose JSON is a list instead of a session. Each must change the message while the form
        // stays open and no result is reported.
        rig.Answer(401, "{\"error\":\"Wrong name or password.\"}");
        rig.Submit("Ann", Password + "x");
        Assert.Equal("Wrong name or password.", rig.Form.messageText!.Text);
        rig.Answer(-1, "");
        rig.Submit("Ann", Password);
        Assert.Equal(AccountSocialNetwork.NoAnswerMessage, rig.Form.messageText!.Text);
        rig.Answer(200, "[]");
        rig.Submit("Ann", Password);
        Assert.Equal(AccountSocialNetwork.UnreadableMessage, rig.Form.messageText!.Text);
        Assert.Empty(rig.Results);
        Assert.True(rig.Form.IsOpenOrOpening);
        // No longer busy, so the player can submit again, as the next step does.
        Assert.False(rig.Form.Busy);
        Assert.False(rig.Network.IsLoggedIn);

        rig.Answer(200, "{\"token\":\"" + Token + "\",\"userId\":\"u1\",\"firstName\":\"Ann\"}");
        rig.Submit("Ann", Password);
        Assert.Equal(new[] { SocialLoginResult.Success }, rig.Results);
        Assert.False(rig.Form.IsOpenOrOpening);
        Assert.Equal(new[] { true, false }, rig.Hidden);
        Assert.Equal(("u1", Token), (rig.Network.AccessToken!.UserId, rig.Network.AccessToken.TokenString));
        Assert.Equal("", rig.Form.passwordField!.Text);
        // The last request is the one that succeeded; the failed attempts before it are in the
        // list as well.
        var sent = Encoding.UTF8.GetString(rig.Host.Web.Sent[^1].Body!);
        Assert.Contains("\"login\":\"Ann\"", sent, StringComparison.Ordinal);
        Assert.Equal(Backend + "accounts/login", rig.Host.Web.Sent[^1].Url);
        // The refused attempt used the password with an x added, which contains the real one, so
        // this search would catch that attempt in the log too.
        foreach (var line in rig.Logged)
        {
            Assert.DoesNotContain(Password, line, StringComparison.Ordinal);
            Assert.DoesNotContain(Token, line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Closing_the_form_cancels_once_and_a_late_answer_changes_nothing()
    {
        using var rig = new Rig();
        rig.Network.LogIn(new[] { "public_profile" }, rig.Results.Add);
        rig.Host.Run(3);
        // A handler that does nothing leaves the request open, so the test can answer it by hand
        // after the form has closed.
        rig.Host.Web.Handler = _ => { };
        rig.Form.nameField!.Text = "Ann";
        rig.Form.passwordField!.Text = Password;
        // Pressed directly instead of through Submit, so no frame passes between sending and
        // closing.
        rig.Form.BtnClicked_Submit();
        rig.Form.BtnClicked_Close();
        rig.Host.Web.Sent[0].Succeed(200, Encoding.UTF8.GetBytes("{\"token\":\"" + Token + "\",\"userId\":\"u1\"}"));
        rig.Host.Run(3);
        // Only the cancel is reported: the good answer that came afterwards adds no second result
        // and no session.
        Assert.Equal(new[] { SocialLoginResult.Cancel }, rig.Results);
        Assert.False(rig.Network.IsLoggedIn);
        Assert.Equal(new[] { true, false }, rig.Hidden);
    }

    /// <summary>
    /// Sets the text and then calls the change handler itself, as typing would, and returns what
    /// the label shows.
    /// </summary>
    private static string SetPassword(Rig rig, string text)
    {
        rig.Form.passwordField!.Text = text;
        rig.Form.ValueChanged_Password(text);
        return rig.Form.passwordField.Label!.Text;
    }
}
