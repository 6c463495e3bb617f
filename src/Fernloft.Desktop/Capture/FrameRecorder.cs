using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Fernloft.Engine;
using Fernloft.Engine.UI;
using Fernloft.Game.Run;

namespace Fernloft.Desktop.Capture;

/// <summary>
/// Records the window's frames for measuring the game, when FERNLOFT_FRAME_TIMES names a file; off
/// otherwise, and then it costs nothing. While on, frames are not paced, so they run as fast as the
/// machine allows. On close it writes the seconds from the process's start to the menu's Play button,
/// the peak resident memory, and one line per frame: milliseconds, draw calls, 1 while a run is under
/// way, and the processor milliseconds of the whole process (the driver's threads included), which a
/// busy machine distorts less than the wall clock.
/// </summary>
internal sealed partial class FrameRecorder
{
    public const string EnvironmentVariable = "FERNLOFT_FRAME_TIMES";

    private const int Capacity = 1 << 20;

    // Grown as frames come, so measuring adds little to the memory it measures.
    private const int FirstCapacity = 1 << 14;

    private readonly string? _path;
    private float[] _milliseconds = Array.Empty<float>();
    private int[] _draws = Array.Empty<int>();
    private bool[] _running = Array.Empty<bool>();
    private float[] _processor = Array.Empty<float>();
    private double _lastProcessor;
    private int _count;
    private double _menuSeconds = -1;

    public FrameRecorder(string? path)
    {
        _path = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
        if (_path is not null)
        {
            _milliseconds = new float[FirstCapacity];
            _draws = new int[FirstCapacity];
            _running = new bool[FirstCapacity];
            _processor = new float[FirstCapacity];
            _lastProcessor = ProcessorMilliseconds();
        }
    }

    public bool IsEnabled => _path is not null;

    /// <summary>Notes one frame: its length, the renderer's draw calls, and whether the player was running.</summary>
    public void Frame(Runtime runtime, double milliseconds, int drawCalls)
    {
        if (_path is null || _count >= Capacity)
        {
            return;
        }
        if (_count == _milliseconds.Length)
        {
            var size = Math.Min(Capacity, _count * 2);
            Array.Resize(ref _milliseconds, size);
            Array.Resize(ref _draws, size);
            Array.Resize(ref _running, size);
            Array.Resize(ref _processor, size);
        }
        _milliseconds[_count] = (float)milliseconds;
        _draws[_count] = drawCalls;
        var processor = ProcessorMilliseconds();
        _processor[_count] = (float)(processor - _lastProcessor);
        _lastProcessor = processor;
        _running[_count] = VelkGameManager.instance is { PlayerIsRunning: true } game && !game.IsPaused();
        _count++;
        if (_menuSeconds < 0 && PlayShown(runtime))
        {
            _menuSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            Log.Info(FormattableString.Invariant($"Menu ready {_menuSeconds:0.000} s after the start; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (gen 0/1/2), paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms; {JitInfo.GetCompiledMethodCount()} methods compiled in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds:0} ms of processor time"));
        }
    }

    /// <summary>Writes what was recorded.</summary>
    public void Save()
    {
        if (_path is null)
        {
            return;
        }
        using var writer = new StreamWriter(_path);
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"menu_s {_menuSeconds:0.000}"));
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak_rss_mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0}"));
        for (var i = 0; i < _count; i++)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_milliseconds[i]:0.000} {_draws[i]} {(_running[i] ? 1 : 0)} {_processor[i]:0.000}"));
        }
    }

    private static double ProcessorMilliseconds()
        => OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuTime, out var t) == 0 ? (t.Seconds * 1e3) + (t.Nanoseconds / 1e6) : 0;

    private const int ProcessCpuTime = 2;

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private static bool PlayShown(Runtime runtime)
    {
        foreach (var button in runtime.FindComponents<UiButton>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable)
            {
                continue;
            }
            foreach (var binding in button.Clicked.Bindings)
            {
                if (binding.Method == nameof(Fernloft.Game.UI.Run.UI_Window_Main.BtnClicked_Play))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
