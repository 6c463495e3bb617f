/*
 * The constructor writes a promo-code seed into a fresh temporary folder, builds the server with
 * its databases there, starts it and reads back the address it was given. Tests reach it through
 * Client and BaseUrl, move its time through Clock and read what it logged from Logged. Disposal
 * stops the server and then removes the folder.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Fernloft.Backend.Tests.Accounts;

/// <summary>The back end with accounts, datasets and promo codes on a loopback port, keeping every log line it wrote.</summary>
internal sealed class AccountServer : IAsyncDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fernloft-accounts-" + Guid.NewGuid().ToString("N"));
    private readonly WebApplication _app;

    public AccountServer(params string[] settings)
    {
        Directory.CreateDirectory(_folder);
        var codes = Path.Combine(_folder, "codes.csv");
        // ABCD1234 carries gift type 0 with amount 100 and type 2 with amount 1, and WXYZ9876 type
        // 1 with amount 5. The promo tests assert these values.
        File.WriteAllText(codes, "# test codes\nABCD1234,0:100,2:1\nWXYZ9876,1:5\n");
        // Port 0 lets the system pick a free port, so several servers can run side by side. The
        // caller's settings are appended after these.
        _app = ContentServer.Create(new[]
        {
            "--urls", "http://127.0.0.1:0", "--content", _folder, "--datasets", Path.Combine(_folder, "datasets.db"),
            "--accounts", Path.Combine(_folder, "accounts.db"), "--promo", Path.Combine(_folder, "promo.db"), "--promo-codes", codes,
        }.Concat(settings).ToArray(), logging => logging.AddProvider(new Capture(Logged)), Clock);
        // A constructor cannot await, so it blocks here. The real port is known only once the
        // server has started.
        _app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/";
    }

    public string BaseUrl { get; }

    /// <summary>The server's time, moved only by the test.</summary>
    public TestClock Clock { get; } = new();

    public HttpClient Client { get; } = new();

    /// <summary>
    /// Server threads add lines while a test may be reading, hence a concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Logged { get; } = new();

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        // Stopped before the folder goes, because its databases live there.
        await _app.DisposeAsync();
        Directory.Delete(_folder, true);
    }

    internal sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private sealed class Capture(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        /// <summary>
        /// One object serves as the logger of every category, so all lines land in the same queue.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception's text is appended, so a secret that shows up only in an exception is also
        /// found by the log test.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            => lines.Enqueue(formatter(state, exception) + " " + exception);

        public void Dispose()
        {
        }
    }
}
