/*
 * Checks two edges of the back end: the addresses it picks when given none, and its refusal of
 * oversized request bodies. The address test builds an app and reads its configuration without
 * starting it, while the size test sends real requests to the AccountServer that xUnit creates
 * anew for each case. Each refusal is followed by an ordinary request, so a server that broke on
 * the big body would fail too.
 */
using System.Net;
using System.Text;
using Fernloft.Backend.Tests.Accounts;
using Microsoft.AspNetCore.Hosting;

namespace Fernloft.Backend.Tests;

/// <summary>Where the back end listens when told nothing, and the size of what it agrees to read.</summary>
public sealed class BackendLimitsTests : IAsyncLifetime
{
    private readonly AccountServer _server = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Told_no_address_it_listens_on_this_machine_only()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-bind-").FullName;
        try
        {
            await using var app = ContentServer.Create(new[] { "--content", folder });
            var urls = app.Configuration[WebHostDefaults.ServerUrlsKey]!.Split(';');
            Assert.NotEmpty(urls);
            Assert.All(urls, static url => Assert.True(IPAddress.IsLoopback(IPAddress.Parse(new Uri(url).Host)), url));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("POST", "accounts/signup", 8 * 1024, true)]
    [InlineData("POST", "accounts/login", 8 * 1024, false)]
    [InlineData("POST", "dataset/identity", 2 * 1024 * 1024, true)]
    [InlineData("POST", "dataset/push", 2 * 1024 * 1024, false)]
    [InlineData("PUT", "promo/ABCD1234", 64, true)]
    [InlineData("PUT", "promo/ABCD1234", 64, false)]
    public async Task A_body_larger_than_its_call_needs_is_refused_and_the_server_goes_on(string method, string path, int size, bool sized)
    {
        // The JSON around the filler adds 12 characters, so a size of 64 gives a 76-byte body and
        // 8 * 1024 gives 8204, just past the round number.
        var text = "{\"login\":\"" + new string('a', size) + "\"}";
        using HttpContent content = sized ? new StringContent(text, Encoding.UTF8, "application/json") : new Unsized(Encoding.UTF8.GetBytes(text));
        using var request = new HttpRequestMessage(new HttpMethod(method), _server.BaseUrl + path) { Content = content };
        using var refused = await _server.Client.SendAsync(request);
        Assert.InRange((int)refused.StatusCode, 400, 499);

        using var claim = await _server.Client.GetAsync(_server.BaseUrl + "promo/WXYZ9876");
        Assert.Equal(HttpStatusCode.OK, claim.StatusCode);
    }

    /// <summary>A body sent in chunks, with no length announced ahead.</summary>
    private sealed class Unsized(byte[] bytes) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(bytes).AsTask();

        protected override bool TryComputeLength(out long length)
        {
            // Returning false tells HttpClient that the length is unknown, so it sends no
            // Content-Length and the server can find the excess only while reading.
            length = -1;
            return false;
        }
    }
}
