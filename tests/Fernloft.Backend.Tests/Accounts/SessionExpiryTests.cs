using System.Net;

namespace Fernloft.Backend.Tests.Accounts;

public sealed class SessionExpiryTests : IAsyncLifetime
{
    private readonly AccountServer _server = new("--session-idle-days", "30");

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task A_session_lasts_while_it_is_used_and_ends_for_profile_and_cloud_after_thirty_idle_days()
    {
        var used = await _server.SignUp("Erin", "pa55-word-Secret");
        var idle = await _server.SignUp("Fynn", "pa55-word-Secret");
        var profile = async (string token) => (await _server.Send(HttpMethod.Get, "accounts/me", token: token)).Code;
        var cloud = async (string token) => (await _server.Post("dataset/identity", Http.Logins(token))).Code;

        // Used every 20 days, a session outlives the idle time many times over; the cloud sync is a use too.
        for (var i = 0; i < 4; i++)
        {
            _server.Clock.Now += TimeSpan.FromDays(20);
            Assert.Equal(HttpStatusCode.OK, i % 2 == 0 ? await profile(used) : await cloud(used));
        }
        Assert.Equal(HttpStatusCode.OK, await profile(used));

        // 80 days unused: ended, in both places, and a log-out finds nothing to end.
        Assert.Equal(HttpStatusCode.Unauthorized, await cloud(idle));
        Assert.Equal(HttpStatusCode.Unauthorized, await profile(idle));
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Post("accounts/logout", new { }, idle)).Code);

        // Just inside and just past the idle time.
        _server.Clock.Now += TimeSpan.FromDays(30) - TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.OK, await cloud(used));
        _server.Clock.Now += TimeSpan.FromDays(30) + TimeSpan.FromSeconds(1);
        Assert.Equal(HttpStatusCode.Unauthorized, await cloud(used));
        Assert.Equal(HttpStatusCode.Unauthorized, await profile(used));

        // Logging in again opens a fresh session.
        var again = await _server.Post("accounts/login", new { login = "Erin", password = "pa55-word-Secret" });
        Assert.Equal(HttpStatusCode.OK, await profile(again.Body!["token"]!.GetValue<string>()));
    }
}
