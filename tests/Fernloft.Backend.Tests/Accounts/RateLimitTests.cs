/*
 * These tests send bursts of requests and check where the answers turn to 429 and what Retry-After
 * then says. One covers the limit on a single account, the other the limits on a single address
 * for log-ins, sign-ups and promo codes. Each starts its own server, because the limits are set
 * through its start-up settings.
 */
using System.Net;

namespace Fernloft.Backend.Tests.Accounts;

public sealed class RateLimitTests
{
    private const string Password = "pa55-word-Secret";

    [Fact]
    public async Task Forty_wrong_passwords_hold_the_account_back_even_from_the_right_one_and_leave_others_alone()
    {
        // The address's own limit is lifted, so only the account's counts here.
        await using var server = new AccountServer("--limit-login-per-minute", "1000");
        await server.SignUp("Gale", Password);
        await server.SignUp("Hana", Password);
        var codes = new List<HttpStatusCode>();
        string? retryAfter = null;
        for (var i = 0; i < 40; i++)
        {
            // The spelling alternates, so both must count towards one account; counted apart,
            // twenty would pass before the refusals instead of ten. The number at the end keeps
            // each password wrong.
            var (code, body, after) = await server.Post("accounts/login", new { login = i % 2 == 0 ? "Gale" : "GALE", password = Password + i });
            codes.Add(code);
            if (code == HttpStatusCode.TooManyRequests)
            {
                retryAfter = after;
                Assert.Contains("Try again in", body!["error"]!.GetValue<string>(), StringComparison.Ordinal);
            }
        }
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.Unauthorized, 10).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 30)), codes);
        // The wait is given in whole seconds, at most 900.
        Assert.InRange(int.Parse(retryAfter!, System.Globalization.CultureInfo.InvariantCulture), 1, 15 * 60);

        var right = await server.Post("accounts/login", new { login = "Gale", password = Password });
        Assert.Equal(HttpStatusCode.TooManyRequests, right.Code);
        Assert.NotNull(right.RetryAfter);
        // Comes from the same address as the refused log-ins, so the block belongs to the account
        // alone.
        Assert.Equal(HttpStatusCode.OK, (await server.Post("accounts/login", new { login = "Hana", password = Password })).Code);
    }

    [Fact]
    public async Task One_address_is_limited_in_log_ins_sign_ups_and_promo_guesses_and_told_when_to_come_back()
    {
        await using var server = new AccountServer("--limit-login-per-minute", "5", "--limit-signup-per-hour", "3", "--limit-promo-per-minute", "20");
        var logIns = new List<HttpStatusCode>();
        for (var i = 0; i < 7; i++)
        {
            // A new name each time keeps the account's own limit out of play, so only the
            // address's five per minute can refuse.
            logIns.Add((await server.Post("accounts/login", new { login = "Nobody" + i, password = Password })).Code);
        }
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.Unauthorized, 5).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 2)), logIns);

        var signUps = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
        {
            // The names differ, so the fourth refusal cannot be a name conflict. The log-in limit
            // is already used up here, so the first three also show that the two are counted
            // apart.
            signUps.Add((await server.Post("accounts/signup", new { name = "Ivo" + i, email = "", password = Password })).Code);
        }
        Assert.Equal(new[] { HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests }, signUps);

        // 2,000 guesses, 20 in flight at a time: the first twenty are looked up, every later one is turned away
        // unread, the real code among them. The address's window starts at its first guess; should a busy machine
        // stretch the burst past the minute, each new window may look up twenty more, and no more than that.
        var answers = new Dictionary<HttpStatusCode, int>();
        string? retryAfter = null;
        var burst = System.Diagnostics.Stopwatch.StartNew();
        for (var start = 0; start < 2000; start += 20)
        {
            // Guesses keep the eight characters of a real code by taking the last three digits: 7
            // gives GUESS007 and 1234 gives GUESS234. Number 1500 is the real code, well past the
            // twenty allowed.
            var batch = Enumerable.Range(start, 20).Select(i => server.Send(HttpMethod.Get, "promo/" + (i == 1500 ? "ABCD1234" : "GUESS" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)[^3..])));
            // The query is lazy, so WhenAll starts the twenty requests together, and the next
            // batch waits for all of them.
            foreach (var (status, _, after) in await Task.WhenAll(batch))
            {
                answers[status] = answers.GetValueOrDefault(status) + 1;
                retryAfter ??= after;
            }
        }
        // A confirmation draws on the same allowance as the look-ups, so it is refused too while
        // the window lasts.
        var confirm = await server.Send(HttpMethod.Put, "promo/ABCD1234", "ok");
        // Read after the confirmation so that its time counts as well. A run of 59 seconds gives 1
        // window, and one of 130 seconds gives 3, allowing up to 60 look-ups.
        var windows = 1 + (int)(burst.Elapsed.TotalSeconds / 60);
        if (windows == 1)
        {
            Assert.Equal(20, answers[HttpStatusCode.NotFound]);
            Assert.Equal(1980, answers[HttpStatusCode.TooManyRequests]);
            Assert.False(answers.ContainsKey(HttpStatusCode.OK));
            Assert.Equal(HttpStatusCode.TooManyRequests, confirm.Code);
        }
        else
        {
            // In a slow run the real code may fall into a fresh window and be found, so both
            // outcomes count as look-ups.
            Assert.InRange(answers.GetValueOrDefault(HttpStatusCode.NotFound) + answers.GetValueOrDefault(HttpStatusCode.OK), 20, 20 * windows);
        }
        Assert.InRange(int.Parse(retryAfter!, System.Globalization.CultureInfo.InvariantCulture), 1, 60);

        // The cloud dataset and the content are not limited.
        for (var i = 0; i < 30; i++)
        {
            // An unknown token is refused as unauthorised each time; a limit would show as 429
            // instead.
            Assert.Equal(HttpStatusCode.Unauthorized, (await server.Post("dataset/identity", Http.Logins("unknown"))).Code);
        }
    }
}
