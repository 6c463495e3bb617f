/*
 * Runs the built game as a child process and lets a test watch it from outside. Start sets up the
 * environment, hooks both output streams and launches; the test then waits for a log text or for
 * the exit, and reads the error output or log file whenever it likes. Disposing ends the process
 * if it is still running, so each instance belongs in a using.
 */
using System.Diagnostics;
using System.Text;

namespace Fernloft.Desktop.Tests;

/// <summary>The built game started as its own process, with its own data folder and environment.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Filled from the process's reader thread while the test may be reading it, so each access
    /// takes the lock on it.
    /// </summary>
    private readonly StringBuilder _stderr = new();

    private GameProcess(Process process)
    {
        _process = process;
    }

    public string DataFolder { get; private init; } = "";

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Stderr
    {
        get
        {
            lock (_stderr)
            {
                return _stderr.ToString();
            }
        }
    }

    public string LogText
    {
        get
        {
            var path = Path.Combine(DataFolder, "Fernloft", "fernloft.log");
            if (!File.Exists(path))
            {
                return "";
            }
            // The game may still have the log open for writing, so the file is opened with write
            // sharing; a stricter mode would fail while it runs.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    /// <summary>Starts the game; the environment entries given replace the test's own, null removes one.</summary>
    public static GameProcess Start(string dataFolder, IReadOnlyDictionary<string, string?> environment)
    {
        var info = new ProcessStartInfo(DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Fernloft.dll"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Set before the caller's entries, so that those can replace it. LogText keeps looking
        // under dataFolder either way.
        info.Environment["XDG_DATA_HOME"] = dataFolder;
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        var process = new Process { StartInfo = info };
        var game = new GameProcess(process) { DataFolder = dataFolder };
        process.ErrorDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream and is not text.
            if (e.Data is not null)
            {
                lock (game._stderr)
                {
                    game._stderr.AppendLine(e.Data);
                }
            }
        };
        // Standard output is read and thrown away, because a full pipe that nobody empties would
        // block the game.
        process.OutputDataReceived += static (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return game;
    }

    /// <summary>
    /// Gives the exit code, or null when the limit passes; the process is then left running.
    /// </summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            return null;
        }
        _process.WaitForExit(); // drains the redirected streams
        return _process.ExitCode;
    }

    /// <summary>Waits until the log holds the text; false when it never did in time.</summary>
    public bool WaitForLog(string text, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (LogText.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
            // The text may have been written between the check above and the exit, so the log is
            // read once more before giving up.
            if (HasExited)
            {
                return LogText.Contains(text, StringComparison.Ordinal);
            }
            Thread.Sleep(50);
        }
        return false;
    }

    private static string DotnetHost()
    {
        // The .NET SDK sets this variable to the dotnet program it runs with; without a usable
        // value, the one on the PATH is taken.
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk) ? fromSdk : "dotnet";
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                // Takes child processes down too, then waits up to five seconds so they let go of
                // their files.
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
    }
}
