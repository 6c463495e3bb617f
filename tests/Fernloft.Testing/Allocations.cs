namespace Fernloft.Testing;

/// <summary>Measures what a warmed-up piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Runs the work once to warm it, then measures it up to <paramref name="attempts"/> times and answers the
    /// smallest figure. Allocation that happens on every run shows in every figure; a one-off allocation by the
    /// runtime (a type loaded late, a cache of the test host filled by a test on another thread) does not fail
    /// the check. Each measure starts after a full collection, as one made by a test on another thread may:
    /// what the work builds again after a collection (a weakly held cache) shows in every figure.
    /// </summary>
    public static long Steady(Action work, int attempts = 3)
    {
        work();
        var least = long.MaxValue;
        for (var i = 0; i < attempts && least > 0; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
