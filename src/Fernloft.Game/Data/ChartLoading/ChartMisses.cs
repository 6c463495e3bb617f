namespace Fernloft.Game.Data;

/// <summary>
/// Lookups that found no row for a valid id whose caller did not pass <see cref="MissingRow.Expected"/>:
/// a gap in the content, answered with the caller's default. Each chart and id is logged once as a
/// warning in each game; listeners hear every miss (the shipped-game play-throughs fail on them).
/// </summary>
public static class ChartMisses
{
    /// <summary>The start of the log line for a miss.</summary>
    public const string LogPrefix = "No chart row: ";

    private static readonly Engine.RuntimeSlot<HashSet<(string Chart, string Id)>> LoggedSlot = Engine.RuntimeSlot.Each(static () => new HashSet<(string Chart, string Id)>());

    private static HashSet<(string Chart, string Id)> Logged => LoggedSlot.Value;

    /// <summary>
    /// Hears the chart's name and the id of every reported miss, in whichever game of the process, on the
    /// thread of the lookup (so <see cref="Engine.Runtime.Current"/> names the game). The game itself never
    /// listens: this is for checks that watch every game they start.
    /// </summary>
    public static event Action<string, string>? Missed;

    internal static void Report(string chart, string id)
    {
        bool first;
        lock (Logged)
        {
            first = Logged.Add((chart, id));
        }
        if (first)
        {
            Engine.Log.Warning($"{LogPrefix}{chart} has no row '{id}'; the default is used.");
        }
        try
        {
            Missed?.Invoke(chart, id);
        }
        catch (Exception e)
        {
            // A listener must not change what the lookup answers.
            Engine.Log.Exception(e, "chart miss listener");
        }
    }
}
