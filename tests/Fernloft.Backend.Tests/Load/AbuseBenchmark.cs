using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Fernloft.Backend.Tests.Accounts;
using Xunit.Abstractions;

namespace Fernloft.Backend.Tests.Load;

/// <summary>
/// The back end on loopback under abuse, bounded in time: other players' dataset calls measured alone, beside
/// a flood of wrong passwords with the rate limits lifted (as the server was without them), and beside the same
/// flood with the default limits, each flood once as fast as answers come and once paced; then the probes of wrong passwords, promo guesses and storage. Prints
/// "name: value" lines (also to the file FERNLOFT_BENCH_OUT names). FERNLOFT_BENCH_SECONDS sets each phase's
/// length (8), FERNLOFT_BENCH_PLAYERS and FERNLOFT_BENCH_FLOOD the players' and the flood's parallel clients (8, 8).
/// </summary>
[Trait("Category", "Benchmark")]
public sealed class AbuseBenchmark(ITestOutputHelper output)
{
    private const string Password = "pa55-word-Secret";
    private static readonly string[] Lifted = { "--limit-login-per-minute", "100000000", "--limit-login-tries", "100000000", "--limit-signup-per-hour", "100000", "--limit-promo-per-minute", "100000000", "--quota-datasets", "1000000", "--quota-records", "100000000", "--quota-bytes", "1000000000" };
    private static readonly string[] SignUps = { "--limit-signup-per-hour", "100000" };

    /// <summary>Between one flood client's calls in the paced floods: 8 clients then send at most 200 calls a second.</summary>
    private static readonly TimeSpan PacedGap = TimeSpan.FromMilliseconds(40);

    private readonly List<string> _lines = new();

    [BenchmarkFact]
    public async Task Measure()
    {
        var seconds = Setting("FERNLOFT_BENCH_SECONDS", 8);
        var players = Setting("FERNLOFT_BENCH_PLAYERS", 8);
        var flood = Setting("FERNLOFT_BENCH_FLOOD", 8);
        Print($"# {Environment.ProcessorCount} processors; {players} players' clients, {flood} flood clients, {seconds} s a phase");

        await using (var lifted = new AccountServer(Lifted))
        {
            var tokens = await Players(lifted, players);
            await Phase(lifted, "alone", tokens, 0, TimeSpan.Zero, seconds);
            await Phase(lifted, "flood_unlimited", tokens, flood, TimeSpan.Zero, seconds);
            await Phase(lifted, "paced_flood_unlimited", tokens, flood, PacedGap, seconds);
            await WrongThenRight(lifted, "unlimited");
            await PromoGuesses(lifted, "unlimited");
            await Storage(lifted, "unlimited");
        }
        // The default limits; only sign-ups are let through for the players made to measure with.
        await using (var limited = new AccountServer(SignUps))
        {
            var tokens = await Players(limited, players);
            await Phase(limited, "flood_limited", tokens, flood, TimeSpan.Zero, seconds);
            await Phase(limited, "paced_flood_limited", tokens, flood, PacedGap, seconds);
        }
        await using (var probes = new AccountServer(SignUps))
        {
            await WrongThenRight(probes, "limited");
            await PromoGuesses(probes, "limited");
            await Storage(probes, "limited");
        }
        if (Environment.GetEnvironmentVariable("FERNLOFT_BENCH_OUT") is { Length: > 0 } file)
        {
            await File.WriteAllLinesAsync(file, _lines);
        }
    }

    /// <summary>Other players pulling and pushing their own datasets as fast as answers come, beside a flood of wrong passwords to one account.</summary>
    private async Task Phase(AccountServer server, string name, IReadOnlyList<string> tokens, int floodClients, TimeSpan gap, int seconds)
    {
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var latencies = new List<double>[tokens.Count];
        var floodCodes = new Dictionary<HttpStatusCode, int>();
        var workers = new List<Task>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var mine = latencies[i] = new List<double>();
            var token = tokens[i];
            workers.Add(Task.Run(async () =>
            {
                long syncCount = 0;
                for (var n = 0; !stop.IsCancellationRequested; n++)
                {
                    var watch = Stopwatch.StartNew();
                    var body = Dataset(token, "VelkUserData");
                    if (n % 2 == 0)
                    {
                        body["since"] = 0;
                    }
                    else
                    {
                        body["baseSyncCount"] = syncCount;
                        body["records"] = new JsonArray(new JsonObject { ["key"] = "coins", ["value"] = n.ToString(CultureInfo.InvariantCulture) });
                    }
                    var (code, answer, _) = await server.Post(n % 2 == 0 ? "dataset/pull" : "dataset/push", body);
                    Assert.Equal(HttpStatusCode.OK, code);
                    syncCount = answer!["syncCount"]!.GetValue<long>();
                    mine.Add(watch.Elapsed.TotalMilliseconds);
                }
            }));
        }
        for (var i = 0; i < floodClients; i++)
        {
            workers.Add(Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var (code, _, _) = await server.Post("accounts/login", new { login = "Victim", password = "wrong-password" });
                    lock (floodCodes)
                    {
                        floodCodes[code] = floodCodes.GetValueOrDefault(code) + 1;
                    }
                    if (gap > TimeSpan.Zero)
                    {
                        await Task.Delay(gap);
                    }
                }
            }));
        }
        await Task.WhenAll(workers);
        var all = latencies.SelectMany(l => l).Order().ToArray();
        Print($"{name}_players_requests_per_s: {all.Length / (double)seconds:F0}");
        Print($"{name}_players_p50_ms: {Percentile(all, 0.50):F1}");
        Print($"{name}_players_p99_ms: {Percentile(all, 0.99):F1}");
        if (floodClients > 0)
        {
            Print($"{name}_flood_requests_per_s: {floodCodes.Values.Sum() / (double)seconds:F0}");
            Print($"{name}_flood_answers: {string.Join(", ", floodCodes.OrderBy(p => p.Key).Select(p => (int)p.Key + " x" + p.Value))}");
        }
    }

    private async Task WrongThenRight(AccountServer server, string name)
    {
        await server.SignUp("Probe" + name, Password);
        var codes = new Dictionary<HttpStatusCode, int>();
        for (var i = 0; i < 40; i++)
        {
            var code = (await server.Post("accounts/login", new { login = "Probe" + name, password = "wrong" + i })).Code;
            codes[code] = codes.GetValueOrDefault(code) + 1;
        }
        var right = await server.Post("accounts/login", new { login = "Probe" + name, password = Password });
        Print($"{name}_40_wrong_answers: {string.Join(", ", codes.OrderBy(p => p.Key).Select(p => (int)p.Key + " x" + p.Value))}");
        Print($"{name}_then_right_answer: {(int)right.Code}{(right.RetryAfter is { } after ? " Retry-After " + after : "")}");
    }

    private async Task PromoGuesses(AccountServer server, string name)
    {
        var codes = new Dictionary<HttpStatusCode, int>();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 2000; i++)
        {
            var code = (await server.Send(HttpMethod.Get, "promo/G" + i.ToString("D7", CultureInfo.InvariantCulture))).Code;
            codes[code] = codes.GetValueOrDefault(code) + 1;
        }
        var looked = codes.GetValueOrDefault(HttpStatusCode.NotFound) + codes.GetValueOrDefault(HttpStatusCode.OK);
        Print($"{name}_2000_promo_guesses_per_s: {2000 / watch.Elapsed.TotalSeconds:F0}");
        Print($"{name}_2000_promo_guesses_looked_up: {looked}");
    }

    /// <summary>One account pushing 20 datasets of 1,000 records of 950 bytes each (each push just under the 1 MB a request may carry), under any names.</summary>
    private async Task Storage(AccountServer server, string name)
    {
        var token = await server.SignUp("Hoard" + name, Password);
        var stored = 0;
        var refused = 0;
        string? reason = null;
        var value = new string('x', 950);
        for (var d = 0; d < 20; d++)
        {
            var body = Dataset(token, "hoard" + d);
            body["baseSyncCount"] = 0;
            var records = new JsonArray();
            for (var r = 0; r < 1000; r++)
            {
                records.Add(new JsonObject { ["key"] = "k" + r, ["value"] = value });
            }
            body["records"] = records;
            var (code, answer, _) = await server.Post("dataset/push", body);
            if (code == HttpStatusCode.OK)
            {
                stored += 1000;
            }
            else
            {
                refused++;
                reason ??= (int)code + " " + answer?["error"]?.GetValue<string>();
            }
        }
        Print($"{name}_storage_records_kept_of_20000: {stored}");
        Print($"{name}_storage_pushes_refused_of_20: {refused}{(reason is null ? "" : " (" + reason + ")")}");
    }

    private static async Task<List<string>> Players(AccountServer server, int count)
    {
        var tokens = new List<string>();
        for (var i = 0; i < count; i++)
        {
            tokens.Add(await server.SignUp("Player" + i, Password));
        }
        await server.SignUp("Victim", Password);
        return tokens;
    }

    private static JsonObject Dataset(string token, string dataset) => new()
    {
        ["logins"] = new JsonObject { [ContentServer.AccountProvider] = token },
        ["dataset"] = dataset,
    };

    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    private static int Setting(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;

    private void Print(string line)
    {
        _lines.Add(line);
        output.WriteLine(line);
    }
}
