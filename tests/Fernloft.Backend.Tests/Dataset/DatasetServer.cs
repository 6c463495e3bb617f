using Fernloft.Backend.Dataset;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Fernloft.Backend.Tests.Dataset;

/// <summary>The dataset service on a loopback port, with a switch that makes it refuse connections or drop a call.</summary>
internal sealed class DatasetServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fernloft-datasets-" + Guid.NewGuid().ToString("N"));

    public DatasetServer(StorageQuota? quota = null)
    {
        Directory.CreateDirectory(_folder);
        Store = new DatasetStore(Path.Combine(_folder, "datasets.db"), quota);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Use(async (context, next) =>
        {
            if (Down || (DropPath is { } drop && context.Request.Path.Value!.EndsWith(drop, StringComparison.Ordinal)))
            {
                if (DropPath is not null && !Down)
                {
                    // Let the call take effect, then lose the answer: the worst moment for the client.
                    await next(context);
                    DropPath = null;
                }
                context.Abort();
                return;
            }
            await next(context);
        });
        DatasetEndpoints.Map(_app, Store, () => Now);
        _app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = _app.Services.GetService(typeof(IServer)) is IServer server
            ? server.Features.Get<IServerAddressesFeature>()!.Addresses.First()
            : throw new InvalidOperationException("no server");
    }

    public DatasetStore Store { get; }

    public string BaseUrl { get; }

    public bool Down { get; set; }

    /// <summary>The next call whose path ends so is carried out and then its connection is cut.</summary>
    public string? DropPath { get; set; }

    public DateTime Now { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        Store.Dispose();
        Directory.Delete(_folder, true);
    }
}
