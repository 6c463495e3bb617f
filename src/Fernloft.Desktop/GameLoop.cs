/*
 * Drives the game from a single loop until the window is closed or the host is asked to quit. Each
 * turn drains the window events, advances the runtime by the time since the previous turn, draws
 * unless paused, and then waits out the rest of the frame. EventTranslator splits an event into
 * input for the runtime and a signal for Handle, and it also holds the current viewport that
 * Render uses. Once the loop ends, the notices and renderer are closed before the recorder writes
 * its results.
 */
using System.Diagnostics;
using Fernloft.Desktop.Capture;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Window;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Fernloft.Desktop;

/// <summary>
/// Runs the game in the window: polls every event into the engine's input queue, runs a frame, renders
/// its draw list into the letterboxed viewport, and swaps, paced by the game's display settings.
/// Focus, minimising and closing become the engine's focus, pause and quit notices.
/// </summary>
internal sealed class GameLoop
{
    private readonly SdlWindow _window;
    private readonly Runtime _runtime;
    private readonly DesktopHost _host;
    private readonly GL _gl;
    private readonly GlRenderer _renderer;
    private readonly FrameCapture _capture;
    private readonly FrameRecorder _recorder;
    private readonly EventTranslator _translator = new();
    private readonly List<InputEvent> _events = new();
    private readonly WindowNotices _notices;
    private bool _closing;
    private double _nextBatteryCheck;

    /// <summary>
    /// Longest stretch of play one frame may run. A stalled or overloaded machine then slows the run down
    /// instead of jumping it metres ahead between two pictures, past anything the player could answer.
    /// </summary>
    public const float LongestStep = 0.05f;

    public GameLoop(SdlWindow window, Runtime runtime, DesktopHost host, FrameCapture capture, FrameRecorder recorder)
    {
        _recorder = recorder;
        _window = window;
        _runtime = runtime;
        _host = host;
        _capture = capture;
        // The GL functions come from the window, so the window and its context must exist before
        // the loop is built, and the renderer can only be made after this line.
        _gl = GL.GetApi(name => window.GetProcAddress(name));
        _renderer = new GlRenderer(_gl, window.CreateSharedContext());
        Log.Info($"OpenGL: {_gl.GetStringS(StringName.Renderer)}, {_gl.GetStringS(StringName.Version)}");
        _notices = new WindowNotices(runtime, window.HasFocus);
        runtime.Time.MaxDelta = LongestStep;
        // Gives the runtime a screen size before its first frame; later calls come only from
        // window signals.
        FitViewport();
    }

    /// <summary>Runs until the window closes or the game asks to quit; answers the exit code.</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (true)
        {
            // Two intervals are measured. The one from frameStart covers the work of this turn and
            // decides the wait, while now - last covers a whole turn, wait included, and is what
            // the game advances by.
            var frameStart = clock.Elapsed.TotalSeconds;
            PollEvents();
            // Checked after polling and before the frame, so a close event stops the loop without
            // another frame. A quit asked for during a frame takes effect on the next turn, after
            // that frame was drawn.
            if (_closing || _host.QuitRequested)
            {
                break;
            }
            var now = clock.Elapsed.TotalSeconds;
            UpdateBattery(now);
            _runtime.Frame(now - last);
            last = now;
            // The runtime still gets its frames while paused, but nothing is drawn or swapped, so
            // a capture requested then stays pending until drawing resumes.
            if (!_notices.Paused)
            {
                Render();
            }
            if (_runtime.Time.FrameCount == 1)
            {
                var v = _translator.Viewport;
                Log.Info(FormattableString.Invariant($"First frame shown: viewport {v.Width}x{v.Height} at {v.X},{v.Y}, {_runtime.Screen.Dpi:0} dpi"));
            }
            var screen = _runtime.Screen;
            if (_recorder.IsEnabled)
            {
                // Measuring: frames run unpaced.
                _window.SetSwapInterval(0);
                // The measured time includes polling, the game's frame, drawing and the swap. The
                // continue below skips the wait as well as the normal swap interval.
                _recorder.Frame(_runtime, (clock.Elapsed.TotalSeconds - frameStart) * 1e3, _renderer.LastDrawCalls);
                continue;
            }
            _window.SetSwapInterval(FramePacer.SwapInterval(screen.VSyncCount));
            // What remains of the shortest allowed frame. If that is 0.020 s and the work took
            // 0.005 s, the delay is 0.015 s, or 15,000,000 ns; a late frame gives a negative value
            // and no delay.
            var wait = FramePacer.MinFrameSeconds(screen.VSyncCount, screen.TargetFrameRate, _window.RefreshRate, _notices.Paused && !screen.RunInBackground, _window.SwapIntervalHonoured)
                - (clock.Elapsed.TotalSeconds - frameStart);
            if (wait > 0)
            {
                SDL_DelayNS((ulong)(wait * 1e9));
            }
        }
        // The average below divides by at least a millisecond, so closing at once cannot divide by
        // zero.
        var seconds = clock.Elapsed.TotalSeconds;
        Log.Info(FormattableString.Invariant($"Window closing after {_runtime.Time.FrameCount} frames in {seconds:0.0} s ({_runtime.Time.FrameCount / Math.Max(seconds, 1e-3):0.0} per second)"));
        Close();
        _recorder.Save();
        return 0;
    }

    private unsafe void PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // The list is reused, so it must be emptied for each event, or earlier input would be
            // queued again. Input from an event is queued before its signal is handled.
            _events.Clear();
            var signal = _translator.Translate(e, _events);
            for (var i = 0; i < _events.Count; i++)
            {
                _runtime.Input.Enqueue(_events[i]);
            }
            Handle(signal);
        }
    }

    private void Handle(WindowSignal signal)
    {
        // A signal without a case here changes nothing. Shown also refits the viewport, so the
        // size is read afresh when the window returns.
        switch (signal)
        {
            case WindowSignal.FocusGained:
                _notices.SetFocus(true);
                break;
            case WindowSignal.FocusLost:
                _notices.SetFocus(false);
                break;
            case WindowSignal.Hidden:
                _notices.SetPaused(true);
                break;
            case WindowSignal.Shown:
                _notices.SetPaused(false);
                FitViewport();
                break;
            case WindowSignal.Resized:
                FitViewport();
                break;
            case WindowSignal.CloseRequested:
                // Only marks the wish to close; the rest of the queue is still drained, and Run
                // leaves the loop afterwards.
                _closing = true;
                break;
            case WindowSignal.Capture:
                _capture.Request();
                break;
        }
    }

    private void FitViewport()
    {
        var points = _window.SizeInPoints;
        var pixels = _window.SizeInPixels;
        // Both sizes are needed because a scaled display can have more pixels than points.
        var viewport = Viewport.Fit(points.Width, points.Height, pixels.Width, pixels.Height);
        if (viewport != _translator.Viewport)
        {
            Log.Info(FormattableString.Invariant($"Viewport {viewport.Width}x{viewport.Height} at {viewport.X},{viewport.Y} in a {points.Width}x{points.Height} window"));
        }
        // Set even when the rectangle is unchanged, since the dpi passed on below can change by
        // itself; only the log line depends on a difference.
        _translator.Viewport = viewport;
        _runtime.Screen.SetViewport(viewport.Width, viewport.Height, _window.Dpi);
    }

    private void Render()
    {
        var viewport = _translator.Viewport;
        var pixels = _window.SizeInPixels;
        // The bars around the 9:16 picture stay black whatever the renderer leaves there.
        _gl.Viewport(0, 0, (uint)Math.Max(1, pixels.Width), (uint)Math.Max(1, pixels.Height));
        _gl.ClearColor(0f, 0f, 0f, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        // Only a frame being captured is kept for reading; the others go straight into the window.
        _renderer.KeepsPicture = _capture.Pending;
        _renderer.Render(_runtime.DrawList, viewport.X, viewport.Y, viewport.Width, viewport.Height, _runtime.Screen);
        if (_capture.Pending)
        {
            // Read before the swap, at the viewport's size, so the saved picture has no bars. Save
            // clears the request even if writing fails, so one request leads to one attempt.
            var rgba = _renderer.ReadPixels(0, 0, viewport.Width, viewport.Height);
            _capture.Save(rgba, viewport.Width, viewport.Height);
        }
        _window.Swap();
    }

    private void UpdateBattery(double now)
    {
        // The next check starts at 0, so the first frame reads the battery at once and later reads
        // are at least 60 seconds apart.
        if (now >= _nextBatteryCheck)
        {
            _nextBatteryCheck = now + 60;
            _host.BatteryLevel = SdlWindow.BatteryLevel();
        }
    }

    private void Close()
    {
        // The notices go first, while the renderer still exists.
        _notices.Close();
        _renderer.Dispose();
    }
}
