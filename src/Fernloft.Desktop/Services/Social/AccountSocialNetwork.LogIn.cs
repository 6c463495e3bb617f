/*
 * Logs the player in, or signs up a new account, through the game's own form. LogIn starts
 * ShowForm, which opens the window and attaches its handlers; each submission runs Submit, which
 * posts the credentials and lets ReadSession turn the response into a token or a message. A
 * refusal leaves the form open for another try, so onComplete waits for a success, a cancel or a
 * log-in that cannot begin.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Services.Social;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Social;

namespace Fernloft.Desktop.Services.Social;

internal sealed partial class AccountSocialNetwork
{
    public const string NoAnswerMessage = "The game server did not answer. Try again in a little while.";
    public const string UnreadableMessage = "The game server's answer could not be read.";
    public const string NoFormMessage = "The log-in form could not be shown.";

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onComplete)
    {
        // Before Init, or with a session already held, nothing happens and onComplete is not
        // called.
        if (!IsInitialized || IsLoggedIn)
        {
            return;
        }
        if (_backend is null)
        {
            Later(() => onComplete(SocialLoginResult.Unavailable(NoBackendMessage)));
            return;
        }
        Run(ShowForm(_backend, onComplete));
    }

    private IEnumerator ShowForm(string backend, Action<SocialLoginResult> onComplete)
    {
        UI_Window_SocialLogIn? form = null;
        if (CoreWindowManager.GetWindow<UI_Window_SocialLogIn>(UI_Window_SocialLogIn.Id) is { } known)
        {
            known.Open(false);
            form = known;
        }
        else
        {
            // The callback fills in form, which stays null if it never runs; the check below
            // covers that as well as a window that did not open.
            yield return CoreWindowManager.OpenBundledWindow<UI_Window_SocialLogIn>(UI_Window_SocialLogIn.Id, w => form = w);
        }
        if (!form.Exists() || !form.IsOpenOrOpening)
        {
            onComplete(SocialLoginResult.Failure(NoFormMessage));
            yield break;
        }
        var ended = false;
        _onHideGame?.Invoke(false);
        // Success and cancel both end here, and the first one wins. The handlers are detached
        // before onComplete runs, so a new log-in started from that callback keeps the handlers it
        // attaches.
        void End(SocialLoginResult result)
        {
            if (ended)
            {
                return;
            }
            ended = true;
            form.Submitted = null;
            form.Cancelled = null;
            _onHideGame?.Invoke(true);
            onComplete(result);
        }
        form.Cancelled = () => End(SocialLoginResult.Cancel);
        form.Submitted = credentials => Run(Submit(backend, form, credentials, End));
    }

    private IEnumerator Submit(string backend, UI_Window_SocialLogIn form, SocialCredentials credentials, Action<SocialLoginResult> end)
    {
        form.SetBusy(true);
        form.ShowMessage(credentials.NewAccount ? "Making your account..." : "Logging in...");
        // The same Name field is sent as "name" for a sign-up and as "login" otherwise, where no
        // email goes along.
        var body = credentials.NewAccount
            ? new JsonObject { ["name"] = credentials.Name, ["email"] = credentials.Email, ["password"] = credentials.Password }
            : new JsonObject { ["login"] = credentials.Name, ["password"] = credentials.Password };
        var request = Json(backend + (credentials.NewAccount ? "accounts/signup" : "accounts/login"), body.ToJsonString()).Send();
        yield return request;
        var (token, refusal) = ReadSession(request);
        if (!form.Exists() || !form.IsOpenOrOpening)
        {
            // The player closed the form meanwhile: that was a cancel, and it stands.
            yield break;
        }
        form.SetBusy(false);
        if (token is null)
        {
            form.ShowMessage(refusal);
            yield break;
        }
        // The token is set and saved before end is called, so onComplete already finds IsLoggedIn
        // true.
        AccessToken = token;
        _session.Save(backend, token.TokenString, token.UserId);
        Log.Info("Logged in to the game server as user " + token.UserId);
        form.Finish();
        end(SocialLoginResult.Success);
    }

    /// <summary>The session a 200 answer holds, or the message to show for any other outcome.</summary>
    internal static (SocialAccessToken? Token, string Refusal) ReadSession(WebRequest request)
    {
        if (request.ResponseCode <= 0)
        {
            return (null, NoAnswerMessage);
        }
        JsonObject? answer = null;
        try
        {
            // A body that is not a JSON object leaves answer null, and Text then gives null for
            // every name: a 500 with an HTML page ends as UnreadableMessage.
            answer = JsonNode.Parse(request.Data) as JsonObject;
        }
        catch (JsonException)
        {
        }
        if (request.ResponseCode != 200)
        {
            // The server's own message is shown only at 1 to 200 characters; an empty or longer
            // one is replaced.
            return (null, Text(answer, "error") is { Length: > 0 and <= 200 } error ? error : UnreadableMessage);
        }
        var token = Text(answer, "token");
        var user = Text(answer, "userId");
        // Both values must be present and within length, so a 200 answer with a token of 129
        // characters is still refused.
        return token is { Length: > 0 and <= 128 } && user is { Length: > 0 and <= 64 }
            ? (new SocialAccessToken(token, user), "")
            : (null, UnreadableMessage);
    }

    /// <summary>
    /// A value that is not a string counts as missing, so a numeric userId gives null.
    /// </summary>
    private static string? Text(JsonObject? answer, string name)
        => answer?[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
