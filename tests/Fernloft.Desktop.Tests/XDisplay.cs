/*
 * Gives window tests an X display by name, either the one already in the environment or an Xvfb
 * server started for the purpose. `Open` tries display numbers in turn until a server's socket
 * appears, and reports through `whyNot` when it has to return null. The instance remembers a
 * server only if it started one, and `Dispose` stops just that.
 */
using System.Diagnostics;

namespace Fernloft.Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY when set, else a private Xvfb server started
/// here and stopped on dispose. Null when neither is to be had.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    /// <summary>
    /// Null when the display came from the environment; it belongs to someone else then and must be
    /// left running.
    /// </summary>
    private readonly Process? _server;

    private XDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    public static XDisplay? Open(out string whyNot)
    {
        whyNot = "";
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new XDisplay(existing, null);
        }
        var xvfb = Tools.Find("Xvfb");
        if (xvfb is null)
        {
            whyNot = "Xvfb is not installed (apt-get install xvfb xdotool)";
            return null;
        }
        // Starts at a random number from 90 to 289 and counts up to 399, so test runs going on
        // side by side seldom try the same one.
        for (var number = 90 + Random.Shared.Next(200); number < 400; number++)
        {
            // A lock file or a socket marks the number as taken, even if it was left behind by a
            // server that is gone.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var info = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            {
                info.ArgumentList.Add(a);
            }
            var server = Process.Start(info)!;
            // Both pipes are drained without waiting; a full pipe would block the server on its
            // next write.
            _ = server.StandardError.ReadToEndAsync();
            _ = server.StandardOutput.ReadToEndAsync();
            var until = DateTime.UtcNow.AddSeconds(10);
            // The socket shows that the server is ready for clients. If the server exits first, as
            // when another one took the number meanwhile, the wait ends at once and the next
            // number is tried.
            while (DateTime.UtcNow < until && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new XDisplay($":{number}", server);
                }
                Thread.Sleep(50);
            }
            // Still running after ten seconds without a socket: it is stopped here, so that no
            // stray server is left when the loop moves on.
            if (!server.HasExited)
            {
                server.Kill();
            }
            server.Dispose();
        }
        whyNot = "Xvfb did not start";
        return null;
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }
        try
        {
            // A terminate signal lets the server remove its lock and socket; a kill would leave them.
            if (!_server.HasExited
                && Tools.Run("kill", "", TimeSpan.FromSeconds(5), "-TERM", _server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Code == 0)
            {
                _server.WaitForExit(5_000);
            }
            // Reached with a live server if the signal could not be sent or five seconds were not
            // enough.
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        // Releases the handle only; the process itself has been dealt with above.
        _server.Dispose();
    }
}
