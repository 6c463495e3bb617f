/*
 * Holds a list of timing entries and a table of stopwatches by name, each created on first read
 * and kept in its own slot. The start, finish and write methods have empty bodies, so calling them
 * changes neither collection.
 */
using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>Timing probes, switched off in this game: starting and finishing do nothing.</summary>
public static class StopwatchTracking
{
    /// <summary>
    /// No method here tests this constant, so changing it alone starts no timing.
    /// </summary>
    public const bool ENABLED = false;

    private static readonly RuntimeSlot<List<StopwatchEntry>?> _stopwatchTrackingListSlot = new();
    private static List<StopwatchEntry>? _stopwatchTrackingList
    {
        get => _stopwatchTrackingListSlot.Value;
        set => _stopwatchTrackingListSlot.Value = value;
    }
    private static readonly RuntimeSlot<Dictionary<string, System.Diagnostics.Stopwatch>?> _currentStopwatchesSlot = new();
    private static Dictionary<string, System.Diagnostics.Stopwatch>? _currentStopwatches
    {
        get => _currentStopwatchesSlot.Value;
        set => _currentStopwatchesSlot.Value = value;
    }

    /// <summary>
    /// Hands out the stored list itself, so what a caller adds is seen by later readers of the same
    /// slot.
    /// </summary>
    public static List<StopwatchEntry> StopwatchTrackingList => _stopwatchTrackingList ??= new List<StopwatchEntry>();

    public static Dictionary<string, System.Diagnostics.Stopwatch> CurrentStopwatches => _currentStopwatches ??= new Dictionary<string, System.Diagnostics.Stopwatch>();

    public static void StartStopwatch(string inName)
    {
    }

    public static void FinishStopwatch(string inName)
    {
    }

    /// <summary>
    /// Writes no file, whatever the sort flag says.
    /// </summary>
    public static void WriteStopwatchTrackingToDisk(bool inSorted)
    {
    }

    /// <summary>One timed probe.</summary>
    public sealed class StopwatchEntry
    {
        /// <summary>
        /// Starts as empty text so that a new entry never has a null name.
        /// </summary>
        public string name = "";
        public long millisecs;
    }
}
