namespace Fernloft.Testing;

/// <summary>For tests that something let go: after a full collection only what is still referenced survives.</summary>
public static class Reachability
{
    /// <summary>Collects everything, runs the finalisers it queued, and collects what they released.</summary>
    public static void CollectFully()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
