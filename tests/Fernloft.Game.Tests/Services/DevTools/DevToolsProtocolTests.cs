/*
 * Drives the static Vantry log-in and KTDataServer commands through a HeadlessHost whose web
 * handler plays the server. A test installs a handler, issues a call, then runs the host long
 * enough for the reply to be picked up, and checks both what was sent and what came back. Start
 * resets the shared static settings for each test, and LogIn gives the commands the token and user
 * id they send. The handler is read when a request goes out, so it must be set before the call it
 * is meant to answer.
 */
using System.Text;
using System.Text.Json.Nodes;
using Fernloft.Game.Services.DevTools;

namespace Fernloft.Game.Tests.Services.DevTools;

/// <summary>The log-in and the data server's commands against a scripted server: answers, refusals, silence and garbage.</summary>
public class DevToolsProtocolTests
{
    private const string Server = "https://data.invalid/ktdata/";
    private const string TokenAddress = "https://content.invalid/token";

    [Fact]
    public void A_log_in_caches_its_token_for_the_owner_only_and_a_refusal_clears_it()
    {
        using var host = Start();
        var answers = new List<string>();
        void Answer(bool ok, string token) => answers.Add(ok + ":" + token);
        // With nothing cached the prompt only keeps the callback; the log-in below is what calls
        // it. The tool number given here comes back in the log-in's body.
        Vantry.promptUserforAccess("4543", Answer, null);
        Assert.Empty(answers);

        host.Web.Handler = r => r.Succeed(200, Encoding.UTF8.GetBytes("{\"token\":\"tok-1\",\"userId\":42}"));
        Vantry.login("sam", "p&ss");
        // A log-in started while another is under way is dropped, so one request is sent and it
        // carries the first password.
        Vantry.login("sam", "again");
        var sent = Assert.Single(host.Web.Sent);
        Assert.Equal(TokenAddress, sent.Url);
        // A bare name gets the first of the configured mail domains, and the values are
        // form-escaped: sam becomes sam%40studio.example and p&ss becomes p%26ss.
        Assert.Equal("email=sam%40studio.example&password=p%26ss&tool=4543&version=1.2.2", Encoding.UTF8.GetString(sent.Body!));
        host.RunSeconds(5.1);
        Assert.Equal(new[] { "True:tok-1" }, answers);
        Assert.Equal(("tok-1", "42", "sam@studio.example"), (Vantry.authToken, Vantry.userId, Vantry.userName));

        var cache = Path.Combine(host.DataFolder, "vantry_cache.json");
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(cache));
        }
        Assert.DoesNotContain("tok-1", File.ReadAllText(cache), StringComparison.Ordinal);

        // A later prompt is answered from the cache.
        Vantry.promptUserforAccess("4543", Answer, null);
        // The host has not run since the prompt, so the cached answer arrives within the call
        // itself.
        Assert.Equal(new[] { "True:tok-1", "True:tok-1" }, answers);

        // A reply without a token, or one that is not JSON, is a failure that forgets the log-in.
        foreach (var reply in new[] { "{\"error\":\"bad password\"}", "<html>oops" })
        {
            host.Web.Handler = r => r.Succeed(200, Encoding.UTF8.GetBytes(reply));
            Vantry.login("sam@studio.example", "p");
            host.RunSeconds(5.1);
            // An empty token after False is the form each failed log-in takes in this list.
            Assert.Equal("False:", answers[^1]);
            Assert.Equal("", Vantry.authToken);
            Assert.False(File.Exists(cache));
        }

        // No answer at all: the log-in is given up, so another can start.
        host.Web.Handler = static _ => { };
        var answered = answers.Count;
        Vantry.login("sam", "p");
        host.RunSeconds(5.1);
        // 5.1 seconds are enough for a reply that exists, but the log-in still waits here; it ends
        // only once the reply timeout has passed as well, with one failure answer.
        Assert.True(Vantry.isLoading);
        host.RunSeconds(DevToolSettings.ReplyTimeoutSeconds);
        Assert.False(Vantry.isLoading);
        Assert.Equal(answered + 1, answers.Count);
        Assert.Equal("False:", answers[^1]);

        // Credentials never go to a plain-http server elsewhere.
        DevToolSettings.TokenEndpoint = "http://content.invalid/token";
        // The count is compared rather than the list emptied, because the earlier log-ins of this
        // test are still in Sent.
        var before = host.Web.Sent.Count;
        Vantry.login("sam", "p");
        Assert.Equal(before, host.Web.Sent.Count);
    }

    [Fact]
    public void Commands_answer_on_success_only_and_a_late_or_bad_reply_frees_the_client()
    {
        using var host = Start();
        LogIn(host, "42");
        var replies = new List<string>();
        void Answer(JsonObject? reply) => replies.Add(reply?.ToJsonString() ?? "none");

        host.Web.Handler = r => r.Succeed(200, Encoding.UTF8.GetBytes("{\"reply\":{\"status\":true,\"projects\":[1]}}"));
        KTDataServer.GetAllProjectSchemas(Answer, null);
        // The client handles one command at a time: this call comes while the first is pending, so
        // it is dropped and the last request sent is still GTS.
        KTDataServer.GetSheet(3, "Pets", Answer, null);
        var sent = host.Web.Sent[^1];
        Assert.Equal(Server + "GTS", sent.Url);
        Assert.Equal("{\"_token\":\"tok-1\",\"userId\":42}", Encoding.UTF8.GetString(sent.Body!));
        host.RunSeconds(5.1);
        // The callback gets the object inside "reply", not the whole answer around it.
        Assert.Equal(new[] { "{\"status\":true,\"projects\":[1]}" }, replies);

        KTDataServer.GetSheet(3, "Pets", Answer, null);
        Assert.Equal("{\"_token\":\"tok-1\",\"userId\":42,\"projId\":3,\"defs\":[{defName:\"Pets\"}]}", Encoding.UTF8.GetString(host.Web.Sent[^1].Body!));
        host.RunSeconds(5.1);
        Assert.Equal(2, replies.Count);

        // A refusal, garbage and silence reach no callback, and each leaves the client free.
        foreach (var reply in new[] { "{\"reply\":{\"status\":false}}", "not json", null })
        {
            host.Web.Handler = reply is null ? static _ => { } : r => r.Succeed(200, Encoding.UTF8.GetBytes(reply));
            KTDataServer.GetAllProjectSchemas(Answer, null);
            host.RunSeconds(5.1 + (reply is null ? DevToolSettings.ReplyTimeoutSeconds : 0));
            Assert.False(KTDataServer.busy);
        }
        Assert.Equal(2, replies.Count);

        // The token never goes to a plain-http server elsewhere.
        DevToolSettings.DataServerUrl = "http://data.invalid/ktdata/";
        var sentBefore = host.Web.Sent.Count;
        KTDataServer.GetAllProjectSchemas(Answer, null);
        Assert.Equal(sentBefore, host.Web.Sent.Count);
        Assert.False(KTDataServer.busy);
        // The secure address has to return first, or the next command would be held back and no
        // refusal would arrive.
        DevToolSettings.DataServerUrl = Server;

        // A refused token is forgotten.
        host.Web.Handler = r => r.Succeed(200, Encoding.UTF8.GetBytes("{\"reply\":{\"status\":false},\"error\":\"FAIL_AUTH\"}"));
        KTDataServer.GetAllProjectSchemas(Answer, null);
        host.RunSeconds(5.1);
        Assert.Equal("", Vantry.authToken);
        // The count has stood at 2 since the sheet was read: a refusal that clears the token does
        // not reach the callback either.
        Assert.Equal(2, replies.Count);
    }

    [Fact]
    public void A_user_id_that_is_not_a_number_sends_nothing()
    {
        using var host = Start();
        // The id is a JSON string holding 1, "admin": true. Vantry keeps it as it came; the
        // command is what stops, because no body can be built from a user id that is not a number.
        LogIn(host, "\"1, \\\"admin\\\": true\"");
        Assert.Equal("1, \"admin\": true", Vantry.userId);
        var before = host.Web.Sent.Count;
        KTDataServer.GetAllProjectSchemas(null, null);
        Assert.Equal(before, host.Web.Sent.Count);
        Assert.False(KTDataServer.busy);
    }

    [Fact]
    public void The_queue_writes_one_sheet_a_request_and_calls_back_once_when_empty()
    {
        using var host = Start();
        var done = 0;
        // With nothing queued the callback comes at once, even before any log-in. A null reply
        // adds 1 and any other adds 100, so the total shows both how often it was called and with
        // what.
        KTDataServer.WriteQueue("c", reply => done += reply is null ? 1 : 100, null);
        Assert.Equal(1, done);

        LogIn(host, "42");
        var before = host.Web.Sent.Count;
        host.Web.Handler = r => r.Succeed(200, Encoding.UTF8.GetBytes("{\"reply\":{\"status\":true}}"));
        KTDataServer.QueueChange(5, "Pets", new KTPROP(1, "name", "Kip"));
        KTDataServer.QueueChange(5, "Lures", new KTPROP(2, "cost", 10));
        // This joins the earlier Pets change for record 1, so three changes make two requests,
        // Pets first. Within the record the later key comes first: rarity, then name.
        KTDataServer.QueueChange(5, "Pets", new KTPROP(1, "rarity", 3));
        KTDataServer.WriteQueue("tidy", reply => done += reply is null ? 1 : 100, null);
        // The second sheet is sent after the first is answered, so each request gets its own run.
        host.RunSeconds(5.1);
        host.RunSeconds(5.1);
        Assert.Equal(2, done);
        Assert.Empty(KTDataServer.Queue);
        // The log-in's own request is skipped, leaving the queue's writes.
        var bodies = host.Web.Sent.Skip(before).Select(r => r.Url + " " + Encoding.UTF8.GetString(r.Body!)).ToArray();
        Assert.Equal(
            new[]
            {
                Server + "CCG {\"_token\":\"tok-1\",\"userId\":42,\"projId\":5,\"mod\":[{\"defName\":\"Pets\",\"records\":[{\"rarity\":3,\"name\":\"Kip\",\"_id\":1}]}],\"comment\":\"tidy\"}",
                Server + "CCG {\"_token\":\"tok-1\",\"userId\":42,\"projId\":5,\"mod\":[{\"defName\":\"Lures\",\"records\":[{\"cost\":10,\"_id\":2}]}],\"comment\":\"tidy\"}",
            },
            bodies);
    }

    /// <summary>
    /// The settings are static and outlive a test, and some tests switch an address to plain http,
    /// so each test sets them again here before the host first runs.
    /// </summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        DevToolSettings.DataServerUrl = Server;
        DevToolSettings.TokenEndpoint = TokenAddress;
        DevToolSettings.MailDomains = new[] { "studio.example", "studio2.example" };
        DevToolSettings.CipherKey = "cache-key";
        host.Run();
        return host;
    }

    /// <summary>
    /// The user id is placed in the reply as raw JSON, so a caller can pass a number or a quoted
    /// string. The handler stays installed afterwards, and a test that expects another answer must
    /// replace it.
    /// </summary>
    private static void LogIn(HeadlessHost host, string userIdJson)
    {
        Vantry.promptUserforAccess("4543", static (_, _) => { }, null);
        host.Web.Handler = r => r.Succeed(200, Encoding.UTF8.GetBytes("{\"token\":\"tok-1\",\"userId\":" + userIdJson + "}"));
        Vantry.login("sam", "p");
        host.RunSeconds(5.1);
        Assert.Equal("tok-1", Vantry.authToken);
    }
}
