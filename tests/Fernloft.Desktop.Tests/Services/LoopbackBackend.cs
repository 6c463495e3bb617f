using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>
/// The real back end on a loopback port of its own, with datasets, accounts and promo codes in a temp folder,
/// on a clock that only the test moves; and the data folders of the players' games, each with a settings file
/// naming this back end.
/// </summary>
internal sealed class LoopbackBackend : IAsyncDisposable
{
    private static readonly HttpClient Http = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("fernloft-backend-").FullName;
    private readonly WebApplication _app;

    public LoopbackBackend(string promoCodes = "")
    {
        var codes = Path.Combine(_folder, "codes.csv");
        File.WriteAllText(codes, promoCodes);
        // The content is the repository's built content, served by default: a game pointed at this back end checks it.
        _app = Fernloft.Backend.ContentServer.Create(
            new[]
            {
                "--urls", "http://127.0.0.1:0", "--datasets", Path.Combine(_folder, "datasets.db"),
                "--accounts", Path.Combine(_folder, "accounts.db"), "--promo", Path.Combine(_folder, "promo.db"), "--promo-codes", codes,
            },
            clock: Clock);
        _app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/";
    }

    public string BaseUrl { get; }

    public TestClock Clock { get; } = new();

    /// <summary>A new data folder whose settings file names this back end, as a player would write it.</summary>
    public string NewPlayerFolder()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "player-" + Guid.NewGuid().ToString("N")[..8])).FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"backend\": \"" + BaseUrl + "\" }");
        return data;
    }

    public async Task<(int Code, string Body)> Send(HttpMethod method, string path, string? body = null)
    {
        using var message = new HttpRequestMessage(method, BaseUrl + path);
        if (body is not null)
        {
            message.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        }
        using var answer = await Http.SendAsync(message);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>The cloud's copy of the account's record, read as another device would: log in, pull, key to value.</summary>
    public async Task<Dictionary<string, string?>> CloudRecord(string name, string password)
    {
        var (code, session) = await Send(HttpMethod.Post, "accounts/login", "{\"login\":\"" + name + "\",\"password\":\"" + password + "\"}");
        Assert.Equal(200, code);
        var token = System.Text.Json.Nodes.JsonNode.Parse(session)!["token"]!.GetValue<string>();
        var (pulled, answer) = await Send(HttpMethod.Post, "dataset/pull", "{\"logins\":{\"" + Fernloft.Backend.ContentServer.AccountProvider + "\":\"" + token + "\"},\"dataset\":\"VelkUserData\",\"since\":0}");
        Assert.Equal(200, pulled);
        var record = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var item in System.Text.Json.Nodes.JsonNode.Parse(answer)!["records"]!.AsArray())
        {
            record[item!["key"]!.GetValue<string>()] = item["value"]?.GetValue<string>();
        }
        return record;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    internal sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
