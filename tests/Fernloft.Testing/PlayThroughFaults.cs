namespace Fernloft.Testing;

/// <summary>
/// Faults noticed while a fresh run plays, aside from what its scenario checks itself: a fresh run that
/// collected any fails, naming each, even when its scenario answered.
/// </summary>
public static class PlayThroughFaults
{
    private static readonly List<string> Faults = new();

    public static void Add(string fault)
    {
        lock (Faults)
        {
            if (!Faults.Contains(fault))
            {
                Faults.Add(fault);
            }
        }
    }

    /// <summary>Takes the faults collected so far, each named once, in the order they were first noticed.</summary>
    public static string[] Take()
    {
        lock (Faults)
        {
            var all = Faults.ToArray();
            Faults.Clear();
            return all;
        }
    }
}
