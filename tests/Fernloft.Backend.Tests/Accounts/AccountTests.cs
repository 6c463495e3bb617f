/*
 * These tests drive the account endpoints over real HTTP, from sign-up and log-in through profile
 * and picture to log-out, and check the refusals on the way. The private Post and Get helpers
 * build the requests and add the bearer token. Two further tests follow a session token into the
 * dataset endpoint and search the captured log for secrets.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Fernloft.Game.Progress;

namespace Fernloft.Backend.Tests.Accounts;

public sealed class AccountTests : IAsyncLifetime
{
    private const string Password = "pa55-word-Secret";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own server and empty
    /// databases, and a name taken in one is free in another.
    /// </summary>
    private readonly AccountServer _server = new();

    /// <summary>
    /// The server is already running by now, started by the field initializer; the interface is
    /// here for the asynchronous disposal.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private async Task<(HttpStatusCode Code, JsonObject? Body)> Post(string path, object body, string? token = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, _server.BaseUrl + path) { Content = JsonContent.Create(body) };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var response = await _server.Client.SendAsync(message);
        var text = await response.Content.ReadAsStringAsync();
        // The body is null when it is empty, as after a log-out, or when its JSON is not an
        // object. Text that is not JSON throws and fails the test.
        return (response.StatusCode, text.Length > 0 ? JsonNode.Parse(text) as JsonObject : null);
    }

    private async Task<HttpResponseMessage> Get(string path, string? token)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, _server.BaseUrl + path);
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        // The await keeps the request alive until the answer has arrived; returning the bare task
        // would dispose it too early. The caller owns the response and disposes it.
        return await _server.Client.SendAsync(message);
    }

    [Fact]
    public async Task Sign_up_log_in_by_name_or_e_mail_profile_picture_and_log_out()
    {
        var (code, made) = await Post("accounts/signup", new { name = "Ann", email = "ann@example.org", password = Password });
        Assert.Equal(HttpStatusCode.OK, code);
        var user = made!["userId"]!.GetValue<string>();
        Assert.Equal("Ann", made["firstName"]!.GetValue<string>());

        // The address was signed up in lower case, so this also shows that its case does not
        // matter; the log-in as "ann" below does the same for the name.
        var (byMail, session) = await Post("accounts/login", new { login = "ANN@example.org", password = Password });
        Assert.Equal(HttpStatusCode.OK, byMail);
        var token = session!["token"]!.GetValue<string>();
        // A log-in makes a session of its own instead of handing back the one from the sign-up.
        Assert.NotEqual(made["token"]!.GetValue<string>(), token);
        Assert.Equal(HttpStatusCode.OK, (await Post("accounts/login", new { login = "ann", password = Password })).Code);

        // Uses the token from the e-mail log-in although another log-in followed, so a later
        // session must not end an earlier one.
        using var me = await Get("accounts/me?fields=id,first_name", token);
        var profile = JsonNode.Parse(await me.Content.ReadAsStringAsync())!;
        Assert.Equal((user, "Ann"), (profile["id"]!.GetValue<string>(), profile["first_name"]!.GetValue<string>()));
        using var picture = await Get("accounts/me/picture?width=100&height=100", token);
        var pixels = await picture.Content.ReadAsByteArrayAsync();
        // The picture comes as raw pixels of four bytes each, here 40,000 bytes, with no image
        // header.
        Assert.Equal(100 * 100 * 4, pixels.Length);
        Assert.Equal(0, pixels[3]);
        // Row 50, column 50 is pixel 5,050, whose fourth byte is at 20,203. It must be 255 at the
        // centre, while the first pixel's, at index 3, is 0.
        Assert.Equal(255, pixels[((50 * 100) + 50) * 4 + 3]);

        Assert.Equal(HttpStatusCode.NoContent, (await Post("accounts/logout", new { }, token)).Code);
        using var after = await Get("accounts/me", token);
        Assert.Equal(HttpStatusCode.Unauthorized, after.StatusCode);
        // The token is dead after the first log-out, so a second one is refused like any other
        // unknown token.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("accounts/logout", new { }, token)).Code);
    }

    [Fact]
    public async Task Wrong_passwords_taken_names_bad_input_and_bad_tokens_are_refused_with_a_reason()
    {
        Assert.Equal(HttpStatusCode.OK, (await Post("accounts/signup", new { name = "Bob", email = "", password = Password })).Code);
        // Differs from the name taken above only in case, and still conflicts. The empty e-mail is
        // accepted both times.
        var taken = await Post("accounts/signup", new { name = "bob", email = "", password = Password });
        Assert.Equal(HttpStatusCode.Conflict, taken.Code);
        Assert.Contains("already", taken.Body!["error"]!.GetValue<string>(), StringComparison.Ordinal);
        // Each entry breaks one rule and keeps the rest valid: a one-letter name, angle brackets
        // in a name, an address without an at sign, and a short password.
        foreach (var bad in new object[]
        {
            new { name = "B", email = "", password = Password },
            new { name = "Bo<b>", email = "", password = Password },
            new { name = "Bobby", email = "not-mail", password = Password },
            new { name = "Bobby", email = "", password = "short" },
        })
        {
            var refused = await Post("accounts/signup", bad);
            Assert.Equal(HttpStatusCode.BadRequest, refused.Code);
            Assert.False(string.IsNullOrEmpty(refused.Body!["error"]!.GetValue<string>()));
        }
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("accounts/login", new { login = "Bob", password = Password + "x" })).Code);
        // An unknown name gets the same status as a wrong password.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("accounts/login", new { login = "Nobody", password = Password })).Code);
        // A number where text is expected counts as a failed log-in, not as a server error.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("accounts/login", new { login = 5, password = Password })).Code);
        using var forged = await Get("accounts/me", "forged-token");
        Assert.Equal(HttpStatusCode.Unauthorized, forged.StatusCode);
        using var none = await Get("accounts/me/picture", null);
        Assert.Equal(HttpStatusCode.Unauthorized, none.StatusCode);

        // Sent by hand, because the Post helper serialises its body and so cannot produce broken
        // JSON.
        using var malformed = new StringContent("{not json", System.Text.Encoding.UTF8, "application/json");
        using var unreadable = await _server.Client.PostAsync(_server.BaseUrl + "accounts/login", malformed);
        Assert.Equal(HttpStatusCode.BadRequest, unreadable.StatusCode);
        // Well-formed JSON, but 8,012 bytes long; it gets the same status as the unreadable body.
        using var huge = new StringContent("{\"login\":\"" + new string('a', 8000) + "\"}", System.Text.Encoding.UTF8, "application/json");
        using var tooLarge = await _server.Client.PostAsync(_server.BaseUrl + "accounts/login", huge);
        Assert.Equal(HttpStatusCode.BadRequest, tooLarge.StatusCode);
    }

    [Fact]
    public async Task A_session_token_reaches_the_cloud_dataset_until_its_log_out()
    {
        // The game's provider name and the server's must be the same string, since the logins sent
        // to the dataset are keyed by it.
        Assert.Equal(ContentServer.AccountProvider, SyncDataManager.FacebookProviderName);
        var (_, made) = await Post("accounts/signup", new { name = "Cleo", email = "", password = Password });
        var token = made!["token"]!.GetValue<string>();
        var logins = new { logins = new Dictionary<string, string> { [ContentServer.AccountProvider] = token } };
        Assert.Equal(HttpStatusCode.OK, (await Post("dataset/identity", logins)).Code);
        await Post("accounts/logout", new { }, token);
        // The very same body was accepted above; only the log-out in between makes the difference.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("dataset/identity", logins)).Code);
    }

    [Fact]
    public async Task Neither_passwords_nor_tokens_reach_the_log()
    {
        var (_, made) = await Post("accounts/signup", new { name = "Dana", email = "dana@example.org", password = Password });
        var token = made!["token"]!.GetValue<string>();
        // The wrong password contains the right one, so the search for Password below catches a
        // logged failure as well.
        await Post("accounts/login", new { login = "Dana", password = Password + "wrong" });
        using var me = await Get("accounts/me", token);
        await Post("accounts/logout", new { }, token);
        // The secrets travel in three places: passwords in bodies, the token in a header, and the
        // promo code in the path, where request logging would most easily show it.
        using var code = await _server.Client.GetAsync(_server.BaseUrl + "promo/ABCD1234");
        foreach (var line in _server.Logged)
        {
            Assert.DoesNotContain(Password, line, StringComparison.Ordinal);
            Assert.DoesNotContain(token, line, StringComparison.Ordinal);
            Assert.DoesNotContain("ABCD1234", line, StringComparison.Ordinal);
        }
    }
}
