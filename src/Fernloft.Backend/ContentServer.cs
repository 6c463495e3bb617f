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

    /// <summary>The path below the server's address where the game asks for its content.</summary>
    public const string DefaultBase = "/public/Tovik/";

    /// <summary>The social network's provider key under which the dataset service accepts account tokens.</summary>
    public const string AccountProvider = "graph.fernloft.social";

    public const long MaxRequestBytes = 1024 * 1024;

    /// <param name="clock">The time of sessions, promo holds and dataset stamps; the system's when null.</param>
    public static WebApplication Create(string[] args, Action<ILoggingBuilder>? logging = null, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        logging?.Invoke(builder.Logging);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }
        // No request of the game comes near this; larger ones are refused before they are read.
        builder.WebHost.ConfigureKestrel(static o => o.Limits.MaxRequestBodySize = MaxRequestBytes);
        // Request lines carry promo codes: the framework's per-request lines stay out of the log.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        StartupFiles.Resolve(builder.Configuration, Directory.GetCurrentDirectory());
        var files = new ContentFiles(builder.Configuration["content"] ?? DefaultContentFolder());
        var prefix = Prefix(builder.Configuration["base"] ?? DefaultBase, builder.Configuration["build"] ?? "Dev");
        PlayerServices.Add(builder);
        var app = builder.Build();
        PlayerServices.Map(app, builder.Configuration, clock ?? TimeProvider.System);
        if (app.Logger.IsEnabled(LogLevel.Information))
        {
            if (Directory.Exists(files.Root))
            {
                app.Logger.LogInformation("Serving content from {Folder}", files.Root);
            }
            else
            {
                app.Logger.LogInformation("No content in {Folder} yet: build the solution first", files.Root);
            }
            foreach (var (key, what) in StartupFiles.Databases)
            {
                if (builder.Configuration[key] is { Length: > 0 } path)
                {
                    app.Logger.LogInformation("Keeping the {What} in {Path}", what, path);
                }
            }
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

    /// <summary>
    /// The repository's build output, found upwards from the working folder, else upwards from the server's
    /// own build folder (a <c>dotnet run --project</c> from elsewhere).
    /// </summary>
    private static string DefaultContentFolder()
    {
        var output = Path.Combine("artifacts", "content");
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = Path.GetFullPath(start); folder is not null; folder = Path.GetDirectoryName(folder))
            {
                if (File.Exists(Path.Combine(folder, "Fernloft.slnx")))
                {
                    return Path.Combine(folder, output);
                }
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
