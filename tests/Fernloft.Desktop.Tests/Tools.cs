/*
 * Looks up a command-line tool on the PATH and runs it against a given display under a time limit.
 * Find returns null when there is no such tool, so callers can check before Run, which throws if
 * the process cannot start.
 */
using System.Diagnostics;

namespace Fernloft.Desktop.Tests;

/// <summary>Runs the small command-line tools the window tests drive the desktop with.</summary>
internal static class Tools
{
    public static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var path = Path.Combine(dir, name);
            // An empty PATH entry would leave the bare name, which resolves against the current
            // folder, so it is skipped.
            if (dir.Length > 0 && File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    /// <summary>Runs a tool to its end; answers its exit code and standard output.</summary>
    public static (int Code, string Output) Run(string tool, string display, TimeSpan limit, params string[] args)
    {
        var info = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        // Both pipes are drained while the tool runs; a full one would block it until the limit,
        // which ends in -1 and no output.
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "");
        }
        return (process.ExitCode, output.Result);
    }
}
