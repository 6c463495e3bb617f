namespace Fernloft.Backend;

/// <summary>
/// The content server: the built chart databases, their hash files and the bundles as plain static files,
/// at base + build + "/charts/" + file and base + build + "/assetBundles/" + platform + "/" + file, as the
/// game asks for them. Query strings (the game's cache-buster) are ignored. Nothing else is served: no
/// listings, and no name that could leave the content folder.
/// </summary>
public static class ContentServer
{
    public const string DefaultUrl = "http://127.0.0.1:6970";

    public static WebApplication Create(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }
        var files = new ContentFiles(builder.Configuration["content"] ?? DefaultContentFolder());
        var prefix = Prefix(builder.Configuration["base"] ?? "/", builder.Configuration["build"] ?? "Dev");
        var app = builder.Build();
        if (builder.Configuration["datasets"] is { Length: > 0 } datasets)
        {
            var store = new Dataset.DatasetStore(datasets);
            app.Lifetime.ApplicationStopped.Register(store.Dispose);
            Dataset.DatasetEndpoints.Map(app, store, static () => DateTime.UtcNow);
        }
        app.MapGet(prefix + "/charts/{file}", (string file) => Serve(files.Chart(file)));
        app.MapGet(prefix + "/assetBundles/{platform}/{file}", (string platform, string file) => Serve(files.Bundle(platform, file)));
        return app;
    }

    private static IResult Serve(string? path)
    {
        if (path is null)
        {
            return Results.NotFound();
        }
        var type = path.EndsWith(".txt", StringComparison.Ordinal) ? "text/plain" : "application/octet-stream";
        return Results.File(path, type);
    }

    /// <summary>The repository's build output, found upwards from the working folder (run may start in the project's).</summary>
    private static string DefaultContentFolder()
    {
        var output = Path.Combine("artifacts", "content");
        for (var folder = Directory.GetCurrentDirectory(); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, "Fernloft.slnx")))
            {
                return Path.Combine(folder, output);
            }
        }
        return output;
    }

    private static string Prefix(string basePath, string build)
    {
        if (!ContentFiles.IsPlainName(build))
        {
            throw new ArgumentException($"The build folder '{build}' must be one plain name.", nameof(build));
        }
        var trimmed = basePath.Trim('/');
        return (trimmed.Length == 0 ? "" : "/" + trimmed) + "/" + build;
    }
}
