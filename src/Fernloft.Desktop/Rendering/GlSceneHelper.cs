using Fernloft.Engine;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// A thread with a second GL context that draws a share of each big frame's opaque items while the
/// renderer's thread draws the rest. Mesa's software rasteriser transforms and bins every triangle on
/// the thread that submits it, so two submitting threads shorten the longest part of such a frame. The thread sets itself up in the background; until it is <see cref="Ready"/>, and for good once
/// it has failed, the renderer draws everything itself.
/// </summary>
internal sealed class GlSceneHelper : IDisposable
{
    private readonly GlRenderer _main;
    private readonly ISharedGlContext _context;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _start = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private ShareJob _job;
    private volatile bool _ready;
    private volatile bool _failed;
    private volatile bool _stopping;
    private bool _busy;
    private bool _lastDrawn;
    private bool _disposed;

    public GlSceneHelper(GlRenderer main, ISharedGlContext context)
    {
        _main = main;
        _context = context;
        _thread = new Thread(Run) { IsBackground = true, Name = "Fernloft second drawing context" };
        _thread.Start();
    }

    /// <summary>Whether the thread is set up and can take a share.</summary>
    public bool Ready => _ready && !_failed;

    /// <summary>
    /// Hands the thread a share of the frame, for <see cref="Wait"/>; the renderer waits for any share
    /// still out before it prepares a frame.
    /// </summary>
    public void Begin(in ShareJob job)
    {
        if (_busy)
        {
            throw new InvalidOperationException("The previous share was not waited for.");
        }
        _job = job;
        _busy = true;
        _start.Release();
    }

    /// <summary>
    /// Waits until the share is drawn and handed to the rasteriser; false when the thread failed, and the
    /// share must be drawn by the caller.
    /// </summary>
    public bool Wait()
    {
        if (!_busy)
        {
            return false;
        }
        _done.Wait();
        _busy = false;
        return _lastDrawn;
    }

    /// <summary>The draw calls and mesh draws of the last share, readable once it is waited for.</summary>
    public (int Calls, int Meshes) LastDrawn { get; private set; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Wait();
        _stopping = true;
        _start.Release();
        _thread.Join();
        _context.Dispose();
        _start.Dispose();
        _done.Dispose();
    }

    private void Run()
    {
        GlRenderer? drawer = null;
        try
        {
            var gl = _context.MakeCurrent();
            drawer = GlRenderer.ForShares(gl, _main);
            _ready = true;
        }
        catch (Exception e)
        {
            Fail(e);
        }
        while (true)
        {
            _start.Wait();
            if (_stopping)
            {
                break;
            }
            _lastDrawn = false;
            if (drawer is not null && !_failed)
            {
                try
                {
                    drawer.DrawShare(_job);
                    LastDrawn = (drawer.LastDrawCalls, drawer.LastMeshDraws);
                    _lastDrawn = true;
                }
                catch (Exception e)
                {
                    Fail(e);
                }
            }
            _done.Release();
        }
        try
        {
            drawer?.Dispose();
            _context.Release();
        }
        catch (Exception e)
        {
            Log.Warning($"The second drawing context did not close cleanly: {e.Message}");
        }
    }

    private void Fail(Exception e)
    {
        _failed = true;
        Log.Warning($"The second drawing context failed; each frame is drawn on one from now on: {e.Message}");
    }
}
