using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Fernloft.Backend.Tests.Downloads;

/// <summary>
/// A content folder of our own, started from chosen files of the built content and changed by the test,
/// served by the real content server on a loopback port; the game's data folder lives beside it.
/// </summary>
internal sealed class ServedFolder : IAsyncDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fernloft-downloads-" + Guid.NewGuid().ToString("N"));
    private WebApplication? _app;

    public ServedFolder(ServedContent built)
    {
        Built = built;
        Directory.CreateDirectory(Charts);
        Directory.CreateDirectory(Bundles);
        Directory.CreateDirectory(DataFolder);
    }

    public ServedContent Built { get; }

    public string Charts => Path.Combine(_root, "served", "unknown", "charts");

    public string Bundles => Path.Combine(_root, "served", "unknown", "BundleCache_unknown");

    public string DataFolder => Path.Combine(_root, "device");

    /// <summary>The server's base address (before the build name), or a closed port once stopped.</summary>
    public string Root { get; private set; } = "http://127.0.0.1:9/";

    /// <summary>Serves a built chart database under its built hash, as the content build publishes it.</summary>
    public string ServeBuiltChart(string stem)
    {
        var hash = File.ReadAllText(Built.Local("unknown", "charts", stem + "_hash.txt"));
        File.Copy(Built.Local("unknown", "charts", stem + ".db"), Path.Combine(Charts, stem + "." + hash + ".db"), true);
        File.WriteAllText(Path.Combine(Charts, stem + "_hash.txt"), hash);
        return hash;
    }

    public void ServeChart(string stem, string hash, byte[] database)
    {
        File.WriteAllBytes(Path.Combine(Charts, stem + "." + hash + ".db"), database);
        File.WriteAllText(Path.Combine(Charts, stem + "_hash.txt"), hash);
    }

    /// <summary>Serves a built bundle by its hashed name and answers that name.</summary>
    public string ServeBuiltBundle(string rowId)
    {
        var file = Directory.GetFiles(Built.Local("unknown", "BundleCache_unknown"), rowId + ".*.zelta3d").Single();
        var name = Path.GetFileName(file);
        File.Copy(file, Path.Combine(Bundles, name), true);
        return name;
    }

    public async Task StartAsync()
    {
        _app = ContentServer.Create(new[] { "--urls", "http://127.0.0.1:0", "--content", Path.Combine(_root, "served"), "--build", "Dev", "--base", "/public/Tovik/" });
        await _app.StartAsync();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Root = address + "/public/Tovik/";
    }

    public async Task StopAsync()
    {
        if (_app is not null)
        {
            await _app.DisposeAsync();
            _app = null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(_root, recursive: true);
    }
}
