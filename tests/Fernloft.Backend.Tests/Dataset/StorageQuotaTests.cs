/*
 * Checks the three storage limits of an account by calling the push and pull endpoints directly.
 * The server allows 2 datasets, 40 records and 4096 bytes, and the pushes build on one another, so
 * their order and base counts matter. Push reports the status and error text, and Stored counts
 * what a pull from zero returns.
 */
using System.Net;
using System.Text.Json.Nodes;
using Fernloft.Backend.Tests.Accounts;

namespace Fernloft.Backend.Tests.Dataset;

public sealed class StorageQuotaTests
{
    [Fact]
    public async Task An_account_keeps_at_most_its_datasets_records_and_bytes_and_a_refused_push_stores_nothing()
    {
        await using var server = new AccountServer("--quota-datasets", "2", "--quota-records", "40", "--quota-bytes", "4096");
        var ann = await server.SignUp("Jo", "pa55-word-Secret");
        var bob = await server.SignUp("Kit", "pa55-word-Secret");
        async Task<(HttpStatusCode Code, string? Error)> Push(string token, string dataset, long baseCount, int records, int valueLength, string prefix = "k")
        {
            var list = new JsonArray();
            for (var i = 0; i < records; i++)
            {
                list.Add(new JsonObject { ["key"] = prefix + i, ["value"] = new string('v', valueLength) });
            }
            // Turns the log-in object into a mutable JsonObject so that the push fields can be
            // added beside it.
            var body = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(Http.Logins(token)))!.AsObject();
            body["dataset"] = dataset;
            body["baseSyncCount"] = baseCount;
            body["records"] = list;
            var (code, answer, _) = await server.Post("dataset/push", body);
            return (code, answer?["error"]?.GetValue<string>());
        }
        async Task<int> Stored(string token, string dataset)
        {
            var body = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(Http.Logins(token)))!.AsObject();
            body["dataset"] = dataset;
            body["since"] = 0;
            return (await server.Post("dataset/pull", body)).Body!["records"]!.AsArray().Count;
        }

        Assert.Equal(HttpStatusCode.OK, (await Push(ann, "A", 0, 30, 10)).Code);
        // Records over all datasets, a third dataset, and bytes: each refused whole, with a reason.
        var (tooMany, reason) = await Push(ann, "B", 0, 11, 1);
        // Dataset A already holds 30 records, so 11 more would make 41, one over the limit.
        Assert.Equal(HttpStatusCode.InsufficientStorage, tooMany);
        Assert.Contains("full", reason, StringComparison.Ordinal);
        Assert.Equal(0, await Stored(ann, "B"));
        // 30 + 10 is exactly 40, so the limit itself is allowed. Base count 0 still fits because
        // the refused push left B unstored.
        Assert.Equal(HttpStatusCode.OK, (await Push(ann, "B", 0, 10, 1)).Code);
        // Carries no records, so only the number of datasets can be the reason for refusal.
        Assert.Equal(HttpStatusCode.InsufficientStorage, (await Push(ann, "C", 0, 0, 0)).Code);
        // The value alone fills all 4096 bytes, and its key and the records already kept push it
        // over.
        Assert.Equal(HttpStatusCode.InsufficientStorage, (await Push(ann, "A", 1, 1, 4096, "k")).Code);
        Assert.Equal(30, await Stored(ann, "A"));

        // Changing what is kept within the limits still works, and the sync count did not move for the refusals.
        Assert.Equal(HttpStatusCode.OK, (await Push(ann, "A", 1, 30, 50)).Code);
        // Limits are counted per account: the first one already holds 40 records, yet this one may
        // store 40 too. Their 3600 value characters and 110 key characters make 3710, under 4096.
        Assert.Equal(HttpStatusCode.OK, (await Push(bob, "A", 0, 40, 90)).Code);
    }
}
