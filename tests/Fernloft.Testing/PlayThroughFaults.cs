namespace Fernloft.Testing;

/// <summary>
/// Faults noticed while a play-through plays, aside from what its test checks itself: a test that
/// collected any fails, naming each, even when its own checks passed. A test collects into its own
/// list (see <see cref="Collect"/>), which the game's threads reach through the test's flow; a fresh
/// process collects into the process's.
/// </summary>
public static class PlayThroughFaults
{
    private static readonly List<string> ProcessFaults = new();
    private static readonly AsyncLocal<List<string>?> TestFaults = new();

    private static List<string> Faults => TestFaults.Value ?? ProcessFaults;

    /// <summary>Whether the calling flow collects into a list of its own.</summary>
    public static bool CollectsOwn => TestFaults.Value is not null;

    /// <summary>Starts a list of faults for the calling flow, the test that runs in it and the games it starts.</summary>
    public static void Collect() => TestFaults.Value = new List<string>();

    public static void Add(string fault)
    {
        var faults = Faults;
        lock (faults)
        {
            if (!faults.Contains(fault))
            {
                faults.Add(fault);
            }
        }
    }

    /// <summary>Takes the faults collected so far, each named once, in the order they were first noticed.</summary>
    public static string[] Take()
    {
        var faults = Faults;
        lock (faults)
        {
            var all = faults.ToArray();
            faults.Clear();
            return all;
        }
    }

    /// <summary>The message of a test that noticed <paramref name="faults"/>.</summary>
    public static string Describe(string[] faults)
        => $"The play-through noticed {faults.Length} fault{(faults.Length == 1 ? "" : "s")}:\n" + string.Join("\n", faults);
}
