/*
 * These tests follow a promo code through its life: a GET claims it and holds it for the claimer,
 * a PUT with the body "ok" spends it, and a hold left unconfirmed lapses. They run against a
 * server seeded with two codes and move its clock by hand instead of waiting. The last test calls
 * the seeding directly and checks that a bad line is reported.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Fernloft.Backend.Tests.Accounts;

public sealed class PromoTests : IAsyncLifetime
{
    /// <summary>
    /// Created anew for each test, so a code spent in one is unspent in the next.
    /// </summary>
    private readonly AccountServer _server = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private async Task<HttpStatusCode> Put(string code, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "text/plain");
        using var response = await _server.Client.PutAsync(_server.BaseUrl + "promo/" + code, content);
        return response.StatusCode;
    }

    [Fact]
    public async Task A_code_gives_its_gifts_once_is_confirmed_once_and_is_then_refused()
    {
        using var first = await _server.Client.GetAsync(_server.BaseUrl + "promo/ABCD1234");
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        var gifts = JsonNode.Parse(await first.Content.ReadAsStringAsync())!.AsArray();
        // Compares order as well as values, so the gifts must come in the order of the seed line.
        Assert.Equal(new[] { (0, 100), (2, 1) }, gifts.Select(g => (g!["type"]!.GetValue<int>(), g["amount"]!.GetValue<int>())).ToArray());
        // A body other than "ok" is refused without spending the code, as the next confirmation
        // still succeeds.
        Assert.Equal(HttpStatusCode.BadRequest, await Put("ABCD1234", "yes"));
        Assert.Equal(HttpStatusCode.OK, await Put("ABCD1234", "ok"));
        Assert.Equal(HttpStatusCode.NotFound, await Put("ABCD1234", "ok"));
        using var again = await _server.Client.GetAsync(_server.BaseUrl + "promo/ABCD1234");
        Assert.Equal(HttpStatusCode.NotFound, again.StatusCode);
    }

    [Fact]
    public async Task An_unconfirmed_claim_is_not_given_twice_and_unknown_or_malformed_codes_find_nothing()
    {
        using var claimed = await _server.Client.GetAsync(_server.BaseUrl + "promo/WXYZ9876");
        Assert.Equal(HttpStatusCode.OK, claimed.StatusCode);
        // In turn: the code held by the claim above, one never seeded, a seeded one in lower case,
        // one a character too long, and two with an escaped slash or space. All get the same
        // answer, so a held code looks like an unknown one.
        foreach (var path in new[] { "WXYZ9876", "NOPE0000", "abcd1234", "ABCD12345", "..%2F..%2Fx", "ABCD%201234" })
        {
            using var response = await _server.Client.GetAsync(_server.BaseUrl + "promo/" + path);
            Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        }
        Assert.Equal(HttpStatusCode.NotFound, await Put("NOPE0000", "ok"));
    }

    [Fact]
    public async Task A_held_code_lapses_unconfirmed_after_ten_minutes_and_is_given_again_until_it_is_spent()
    {
        // A successful call claims the code and starts a hold, so the order and number of these
        // calls matter.
        async Task<HttpStatusCode> Get()
        {
            using var response = await _server.Client.GetAsync(_server.BaseUrl + "promo/WXYZ9876");
            return response.StatusCode;
        }
        Assert.Equal(HttpStatusCode.OK, await Get());
        // The claim was made at 12:00:00, so at 12:09:59 the hold still stands; two seconds later,
        // at 12:10:01, it has lapsed.
        _server.Clock.Now += TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.NotFound, await Get());

        // The first game never confirmed (cut off before it kept the gifts): the code is free again.
        _server.Clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(HttpStatusCode.OK, await Get());
        // The claim just above began a new hold, so the code is taken again.
        Assert.Equal(HttpStatusCode.NotFound, await Get());
        _server.Clock.Now += TimeSpan.FromMinutes(3);
        // Three minutes into the second hold, so this is a confirmation in time.
        Assert.Equal(HttpStatusCode.OK, await Put("WXYZ9876", "ok"));
        _server.Clock.Now += TimeSpan.FromDays(1);
        // A day is far longer than a hold, so the refusal shows that a spent code does not come
        // back as a lapsed one does.
        Assert.Equal(HttpStatusCode.NotFound, await Get());

        // A game that confirms late, after its hold lapsed, still spends the code it kept.
        using var late = await _server.Client.GetAsync(_server.BaseUrl + "promo/ABCD1234");
        _server.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(HttpStatusCode.OK, await Put("ABCD1234", "ok"));
        using var after = await _server.Client.GetAsync(_server.BaseUrl + "promo/ABCD1234");
        Assert.Equal(HttpStatusCode.NotFound, after.StatusCode);
    }

    [Fact]
    public void A_seed_line_that_is_not_a_code_with_gifts_stops_the_start_naming_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fernloft-promo-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Declared inside the try, so the store is closed before the finally block deletes the
            // folder holding its database.
            using var store = new Promo.PromoStore(Path.Combine(folder, "promo.db"));
            var csv = Path.Combine(folder, "codes.csv");
            File.WriteAllText(csv, "GOOD0001,0:5\nBAD,0:5\n");
            // The valid line comes first, so the message must pick out the offending code and not
            // merely the file.
            var error = Assert.Throws<FormatException>(() => Promo.PromoEndpoints.Seed(store, csv));
            Assert.Contains("'BAD'", error.Message, StringComparison.Ordinal);
            File.WriteAllText(csv, "GOOD0002,0:-5\n");
            // The code itself is well formed here, so the negative amount is what must be refused.
            Assert.Throws<FormatException>(() => Promo.PromoEndpoints.Seed(store, csv));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
