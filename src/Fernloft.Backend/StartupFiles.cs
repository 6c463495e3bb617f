namespace Fernloft.Backend;

/// <summary>
/// The files named on the command line, checked before anything opens them. A relative name is taken from
/// the folder the server was started in. A database may be new, but its folder must be there; the promo-code
/// list and an explicit content folder must exist. A problem stops the start with one line saying which file.
/// </summary>
public static class StartupFiles
{
    /// <summary>The settings that name a database the server creates when it is missing, with what each holds.</summary>
    public static readonly (string Key, string What)[] Databases =
    {
        ("datasets", "cloud datasets"),
        ("accounts", "accounts"),
        ("promo", "promo codes"),
    };

    /// <summary>Replaces each file setting by its full path and checks it; throws <see cref="BackendStartException"/> on the first problem.</summary>
    public static void Resolve(IConfiguration settings, string startFolder)
    {
        foreach (var (key, what) in Databases)
        {
            if (settings[key] is not { Length: > 0 } name)
            {
                continue;
            }
            var path = Path.GetFullPath(name, startFolder);
            var folder = Path.GetDirectoryName(path)!;
            if (Directory.Exists(path))
            {
                throw new BackendStartException($"--{key} {name}: {path} is a folder, not a database file.");
            }
            if (!Directory.Exists(folder))
            {
                throw new BackendStartException($"--{key} {name}: no folder {folder} to keep the {what} in.");
            }
            settings[key] = path;
        }
        if (settings["promo-codes"] is { Length: > 0 } codes)
        {
            var path = Path.GetFullPath(codes, startFolder);
            if (!File.Exists(path))
            {
                throw new BackendStartException($"--promo-codes {codes}: no file {path}.");
            }
            settings["promo-codes"] = path;
        }
        if (settings["content"] is { Length: > 0 } content)
        {
            var path = Path.GetFullPath(content, startFolder);
            if (!Directory.Exists(path))
            {
                throw new BackendStartException($"--content {content}: no folder {path}.");
            }
            settings["content"] = path;
        }
    }
}

/// <summary>A start that cannot go on, with the one line that says why.</summary>
public sealed class BackendStartException : Exception
{
    public BackendStartException(string message)
        : base(message)
    {
    }

    public BackendStartException()
    {
    }

    public BackendStartException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
