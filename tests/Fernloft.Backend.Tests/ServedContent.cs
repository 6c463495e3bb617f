using Fernloft.Content.Build;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Fernloft.Backend.Tests;

/// <summary>The project's own content built into a temporary folder and served on a loopback port.</summary>
public sealed class ServedContent : IAsyncLifetime
{
    public string Output { get; } = Path.Combine(Path.GetTempPath(), "fernloft-served-" + Guid.NewGuid().ToString("N"));

    public HttpClient Client { get; } = new();

    public string BaseUrl { get; private set; } = "";

    private WebApplication? _app;

    public async Task InitializeAsync()
    {
        // Start from the solution build's own output when there is one: the build then finds it up to date
        // (its stamp covers the tools, the recipes and every content file) and only rebuilds what differs.
        var built = Path.Combine(RepositoryRoot(), "artifacts", "content");
        if (Directory.Exists(built))
        {
            CopyFolder(built, Output);
        }
        ContentBuilder.Build(new BuildOptions(Path.Combine(RepositoryRoot(), "content"), Output, Platform.All, false,
            ContentKeys.FromGameAssembly(), BundleRecipes.Discover(typeof(ContentBuilder).Assembly)));
        _app = ContentServer.Create(new[] { "--urls", "http://127.0.0.1:0", "--content", Output, "--build", "Dev", "--base", "/public/Tovik/" });
        await _app.StartAsync();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUrl = address + "/public/Tovik/Dev/";
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        if (_app is not null)
        {
            await _app.DisposeAsync();
        }
        Directory.Delete(Output, recursive: true);
    }

    public string Local(string platform, params string[] parts) => Path.Combine(new[] { Output, platform }.Concat(parts).ToArray());

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    private static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Fernloft.slnx")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("The repository root was not found.");
        }
        return folder;
    }
}
