using System.Diagnostics;
using Fernloft.Engine.Platform;

namespace Fernloft.Testing;

/// <summary>
/// Frames of a headless game that talks to a real server. A headless frame takes far less than the game
/// time it advances, so while a request is out the game's own watchdogs (a download that makes no
/// progress for a few seconds, a request that takes too long) would run out many times faster than on a
/// device, and a server slowed by a busy machine would look dead. Here no frame starts while a request is
/// out before a frame's worth of real time has passed since the one before it: the game never sees more
/// time go by than the server had. With nothing out, frames run at full speed.
/// </summary>
public sealed class NetworkPace
{
    private readonly HeadlessHost _host;
    private long _lastFrame = Stopwatch.GetTimestamp();

    public NetworkPace(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    /// <summary>
    /// How long a test waits on the real clock for a loopback server's answer before it takes the server
    /// for hung. Only a hang runs into it: a busy machine slows an answer by seconds, not minutes.
    /// </summary>
    public static readonly TimeSpan HungServer = TimeSpan.FromMinutes(2);

    /// <summary>Blocks until the request has its answer (or its failure); false only when the server hung.</summary>
    public static bool AwaitAnswer(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return SpinWait.SpinUntil(() => request.IsDone, HungServer);
    }

    /// <summary>Whether a request the game sent has not been answered yet.</summary>
    public bool Waiting => _host.Web.Sent.Exists(static r => !r.IsDone);

    /// <summary>Runs one frame, first waiting out the rest of the previous frame's time while a request is out.</summary>
    public void Frame()
    {
        if (Waiting)
        {
            var left = TimeSpan.FromSeconds(_host.FrameSeconds) - Stopwatch.GetElapsedTime(_lastFrame);
            if (left > TimeSpan.Zero)
            {
                Thread.Sleep(left);
            }
        }
        _lastFrame = Stopwatch.GetTimestamp();
        _host.Run();
    }

    /// <summary>Runs paced frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }
}
