using System.Globalization;
using System.Text;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The test's end of a window seat's report file: new lines as they come, the latest buttons shown and
/// the latest run state, the game's own clock, and the whole report for a failure's message. Every press
/// the pilot hands on is answered as soon as it is read, so the game, which waits for the answer, is held
/// up only while the press goes to the window.
/// </summary>
internal sealed class SeatReport : IDisposable
{
    private readonly string _path;
    private readonly StringBuilder _all = new();
    private readonly StringBuilder _partial = new();
    private FileStream? _stream;
    private readonly byte[] _buffer = new byte[8192];

    public SeatReport(string path)
    {
        _path = path;
    }

    /// <summary>Longest real wait for the game's next line before a wait gives up: the game stalled or stopped.</summary>
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(60);

    private DateTime _lastLineAt = DateTime.UtcNow;

    public string Path => _path;

    /// <summary>The game's real-time clock as it last reported it, in seconds; 0 before its first frame.</summary>
    public double GameTime { get; private set; }

    /// <summary>The game's scaled clock, the time the run has been played (still while the game is held).</summary>
    public double PlayTime { get; private set; }

    /// <summary>The game's frame count as it last reported it.</summary>
    public long Frame { get; private set; }

    /// <summary>While set, each press the pilot hands on goes here, to be sent to the window, before it is answered.</summary>
    public Action<string>? Pressing { get; set; }

    /// <summary>The last "buttons" line: each shown button's method and its middle in window pixels.</summary>
    public IReadOnlyDictionary<string, (int X, int Y)> Buttons { get; private set; } = new Dictionary<string, (int, int)>();

    /// <summary>The last "state" line's fields, such as run, chase, lesson, caught.</summary>
    public IReadOnlyDictionary<string, string> State { get; private set; } = new Dictionary<string, string>();

    /// <summary>The last "record" line's fields: coins, emeralds, best, pets, cost.</summary>
    public IReadOnlyDictionary<string, string> Record { get; private set; } = new Dictionary<string, string>();

    public string Text => _all.ToString();

    /// <summary>A number from the last state line, or -1.</summary>
    public int Count(string field) => State.TryGetValue(field, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : -1;

    /// <summary>Sets what the pilot does from now on: "pilot", "stumble" or "idle".</summary>
    public void Order(string orders) => File.WriteAllText(_path + ".orders", orders);

    /// <summary>The report's last lines, for a failure's message.</summary>
    public string Tail
    {
        get
        {
            var text = _all.ToString();
            return text.Length > 3000 ? "..." + text[^3000..] : text;
        }
    }

    public bool Is(string field, string value) => State.TryGetValue(field, out var v) && v == value;

    /// <summary>Reads what was written since the last call, line by line; new state and buttons are kept as they pass.</summary>
    public List<string> Read()
    {
        var lines = new List<string>();
        if (_stream is null)
        {
            if (!File.Exists(_path))
            {
                return lines;
            }
            _stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        int read;
        while ((read = _stream.Read(_buffer, 0, _buffer.Length)) > 0)
        {
            _partial.Append(Encoding.UTF8.GetString(_buffer, 0, read));
        }
        var text = _partial.ToString();
        var end = text.LastIndexOf('\n');
        if (end < 0)
        {
            return lines;
        }
        _partial.Clear().Append(text, end + 1, text.Length - end - 1);
        _lastLineAt = DateTime.UtcNow;
        foreach (var line in text[..end].Split('\n'))
        {
            _all.AppendLine(line);
            lines.Add(line);
            Take(line);
        }
        return lines;
    }

    /// <summary>
    /// Reads until the condition holds; false when it did not within the patience, counted on the game's
    /// own clock (a slow machine runs the game slowly, not the test out of time), or when the game wrote
    /// nothing for a long while.
    /// </summary>
    public bool WaitFor(Func<SeatReport, bool> condition, TimeSpan patience)
    {
        Read();
        var from = GameTime;
        var wall = DateTime.UtcNow + patience;
        while (GameTime - from < patience.TotalSeconds && (GameTime > 0 || DateTime.UtcNow < wall) && DateTime.UtcNow - _lastLineAt < Stall)
        {
            if (condition(this))
            {
                return true;
            }
            Thread.Sleep(20);
            Read();
        }
        return condition(this);
    }

    /// <summary>Waits for the game's clock to go on by the given seconds; false when the game stalled.</summary>
    public bool Pass(double seconds)
    {
        Read();
        var until = GameTime + seconds;
        return WaitFor(s => s.GameTime >= until, TimeSpan.FromSeconds(seconds + 1));
    }

    /// <summary>Whether the game stopped writing: nothing new for a long while of real time.</summary>
    public bool Stalled => DateTime.UtcNow - _lastLineAt > Stall;

    private void Take(string line)
    {
        if (line.StartsWith("buttons", StringComparison.Ordinal))
        {
            var buttons = new Dictionary<string, (int, int)>();
            foreach (var item in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).AsSpan(1))
            {
                var at = item.IndexOf('@');
                var comma = item.IndexOf(',', at + 1);
                buttons[item[..at]] = (int.Parse(item[(at + 1)..comma], CultureInfo.InvariantCulture), int.Parse(item[(comma + 1)..], CultureInfo.InvariantCulture));
            }
            Buttons = buttons;
        }
        else if (line.StartsWith("state", StringComparison.Ordinal))
        {
            State = Fields(line);
        }
        else if (line.StartsWith("record", StringComparison.Ordinal))
        {
            Record = Fields(line);
        }
        else if (line.StartsWith("clock", StringComparison.Ordinal))
        {
            var clock = Fields(line);
            GameTime = double.Parse(clock["t"], CultureInfo.InvariantCulture);
            PlayTime = double.Parse(clock["play"], CultureInfo.InvariantCulture);
            Frame = long.Parse(clock["frame"], CultureInfo.InvariantCulture);
        }
        else if (line.StartsWith("press ", StringComparison.Ordinal))
        {
            Pressing?.Invoke(line.Split(' ')[1]);
            File.WriteAllText(_path + ".delivered", Fields(line)["n"]);
        }
    }

    private static Dictionary<string, string> Fields(string line)
    {
        var fields = new Dictionary<string, string>();
        foreach (var item in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = item.IndexOf('=');
            if (eq > 0)
            {
                fields[item[..eq]] = item[(eq + 1)..];
            }
        }
        return fields;
    }

    public void Dispose() => _stream?.Dispose();
}
