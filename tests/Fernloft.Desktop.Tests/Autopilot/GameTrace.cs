using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// What a pilot's game says while it plays: its warnings and errors go to the process's error output, which a
/// failed fresh run quotes. With FERNLOFT_PILOT_LOG naming a folder, each seed also writes its whole log there,
/// with a line at every frame where the time scale, the pause, the runner or a window's state changed, so two
/// runs of a seed can be laid side by side.
/// </summary>
internal sealed class GameTrace : IDisposable
{
    private readonly StreamWriter? _file;
    private readonly Action<LogLevel, string> _sink;
    private string _last = "";

    private GameTrace(StreamWriter? file)
    {
        _file = file;
        _sink = (level, text) =>
        {
            var line = FormattableString.Invariant($"[{Time.FrameCount}] {level}: {text}");
            if (level != LogLevel.Info)
            {
                Console.Error.WriteLine(line);
            }
            Write(line);
        };
        Log.AddSink(_sink);
    }

    public static GameTrace Start(int seed)
    {
        var folder = Environment.GetEnvironmentVariable("FERNLOFT_PILOT_LOG");
        var file = string.IsNullOrEmpty(folder)
            ? null
            : new StreamWriter(Path.Combine(folder, FormattableString.Invariant($"seed{seed}-{Environment.ProcessId}.log"))) { AutoFlush = true };
        return new GameTrace(file);
    }

    /// <summary>Notes, after each frame, what changed in the run's state and the windows' states.</summary>
    public void Follow(RealGame game)
    {
        if (_file is not null)
        {
            game.Host.Runtime.AfterFrame += Sample;
        }
    }

    private void Sample()
    {
        var windows = CoreWindowManager.coreInstance is { } live
            ? string.Join(",", live.Windows.Select(static p => p.Key.Replace("UI_Window_", "", StringComparison.Ordinal) + "=" + (p.Value.Exists() ? p.Value.CurrentState.ToString() : "gone")))
            : "-";
        var run = VelkGameManager.instance.OrNull();
        var player = run?.player.OrNull();
        var now = string.Create(CultureInfo.InvariantCulture, $"time scale {Time.TimeScale:0.##} paused {run?.IsPaused()} pouncing {player?.Pouncing} died {player?.Died} windows {windows}");
        if (now != _last)
        {
            _last = now;
            Write(FormattableString.Invariant($"[{Time.FrameCount}] {now}"));
        }
    }

    private void Write(string line)
    {
        lock (_sink)
        {
            _file?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        lock (_sink)
        {
            _file?.Dispose();
        }
    }
}
