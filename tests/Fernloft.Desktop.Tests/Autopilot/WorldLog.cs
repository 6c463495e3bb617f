using System.Globalization;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The worlds a run went through and when the runner entered each: the run's time spent moving and its
/// distance at the moment the track under the runner turned to the new world. Call <see cref="Watch"/>
/// after every frame of a run and <see cref="EndRun"/> when it ends.
/// </summary>
internal sealed class WorldLog
{
    private readonly List<List<Entry>> _runs = new();
    private List<Entry>? _current;

    public readonly record struct Entry(string World, float Seconds, int Distance);

    /// <summary>Every run's worlds in order, the start world first.</summary>
    public IReadOnlyList<IReadOnlyList<Entry>> Runs => _runs;

    /// <summary>Notes the world under the runner, when it changed since the last frame.</summary>
    public void Watch(RealGame game)
    {
        if (!game.HasRun)
        {
            return;
        }
        var world = game.Game.levelGenerator?.CurrentArtSet?.artSetName;
        if (world is null)
        {
            return;
        }
        if (_current is null)
        {
            _current = new List<Entry>();
            _runs.Add(_current);
        }
        if (_current.Count == 0 || _current[^1].World != world)
        {
            var mover = game.Game.tileMover;
            _current.Add(new Entry(world, mover?.TotalElapsedTime ?? 0f, game.Game.CurrentDistance));
        }
    }

    public void EndRun() => _current = null;

    /// <summary>The most worlds one run saw.</summary>
    public int MostWorlds()
    {
        var most = 0;
        foreach (var run in _runs)
        {
            most = Math.Max(most, run.Count);
        }
        return most;
    }

    /// <summary>
    /// Report lines: how many runs reached each world count, the runs that left their first world with
    /// each world's entry, and the earliest entry of each world over all runs.
    /// </summary>
    public IEnumerable<string> Lines()
    {
        var reached = new int[Math.Max(1, MostWorlds()) + 1];
        foreach (var run in _runs)
        {
            reached[run.Count]++;
        }
        var counts = new List<string>();
        for (var n = 1; n < reached.Length; n++)
        {
            if (reached[n] > 0)
            {
                counts.Add(FormattableString.Invariant($"{reached[n]} saw {n} {(n == 1 ? "world" : "worlds")}"));
            }
        }
        yield return FormattableString.Invariant($"# worlds: of {_runs.Count} runs on the track, {string.Join(", ", counts)}");
        for (var r = 0; r < _runs.Count; r++)
        {
            if (_runs[r].Count > 1)
            {
                yield return FormattableString.Invariant($"# worlds in run {r + 1}: {Describe(_runs[r])}");
            }
        }
    }

    public static string Describe(IReadOnlyList<Entry> run)
    {
        var parts = new List<string>();
        foreach (var e in run)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{e.World} at {e.Seconds:0.0} s and {e.Distance} units"));
        }
        return string.Join("; ", parts);
    }
}
