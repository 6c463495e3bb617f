namespace Fernloft.Engine.Assets;

/// <summary>
/// Every asset alive in the game, held weakly (each runtime keeps its own list). Lets teardown find all assets of a kind and lets the
/// unreferenced sweep free the renderer's copies of assets that the game no longer reaches.
/// </summary>
public static class AssetRegistry
{
    private const int FirstPrune = 1024;
    private static readonly RuntimeSlot<Listing> Listed = RuntimeSlot.Each(static () => new Listing());

    private static List<WeakReference<Asset>> Entries => Listed.Value.Entries;

    private static Dictionary<int, Action> ReleaseActions => Listed.Value.ReleaseActions;

    private static object Gate => Listed.Value;

    private static HashSet<int> Alive => Listed.Value.Alive;

    private static List<int> Gone => Listed.Value.Gone;

    private static int _pruneAt
    {
        get => Listed.Value.PruneAt;
        set => Listed.Value.PruneAt = value;
    }

    private sealed class Listing
    {
        public readonly List<WeakReference<Asset>> Entries = new();
        public readonly Dictionary<int, Action> ReleaseActions = new();
        public readonly HashSet<int> Alive = new();
        public readonly List<int> Gone = new();
        public int PruneAt = FirstPrune;
    }

    /// <summary>Entries listed now, the dead ones not yet dropped included.</summary>
    internal static int EntryCount
    {
        get
        {
            lock (Gate)
            {
                return Entries.Count;
            }
        }
    }

    internal static void Add(Asset asset)
    {
        lock (Gate)
        {
            if (Entries.Count >= _pruneAt)
            {
                // A long run makes and drops thousands of assets between two sweeps: their dead entries go
                // here, so the list stays within twice the live assets. Release actions still wait for a sweep.
                Entries.RemoveAll(static e => !e.TryGetTarget(out _));
                _pruneAt = Math.Max(FirstPrune, Entries.Count * 2);
            }
            Entries.Add(new WeakReference<Asset>(asset));
        }
    }

    /// <summary>Registers what to free when the asset with this id is collected without being destroyed.</summary>
    public static void OnCollected(int instanceId, Action release)
    {
        lock (Gate)
        {
            ReleaseActions[instanceId] = release;
        }
    }

    public static void ForgetCollected(int instanceId)
    {
        lock (Gate)
        {
            ReleaseActions.Remove(instanceId);
        }
    }

    /// <summary>Live assets of a kind, hidden ones included.</summary>
    public static List<T> FindAll<T>() where T : Asset
    {
        var result = new List<T>();
        lock (Gate)
        {
            foreach (var entry in Entries)
            {
                if (entry.TryGetTarget(out var asset) && asset is T match && !asset.IsDestroyed)
                {
                    result.Add(match);
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Collects memory, then forgets collected assets and runs their release actions.
    /// Answers how many were released.
    /// </summary>
    public static int ReleaseUnreferenced()
    {
        // One full collection clears the weak references of every unreachable asset (assets have no
        // finalisers to wait for), and each one is a pause of the game's thread.
        FullCollection.Run();
        var released = new List<Action>();
        lock (Gate)
        {
            // Kept between sweeps, so a sweep costs no sets or closures of its own.
            Alive.Clear();
            var kept = 0;
            for (var i = 0; i < Entries.Count; i++)
            {
                var entry = Entries[i];
                if (entry.TryGetTarget(out var a) && !a.IsDestroyed && Alive.Add(a.InstanceId))
                {
                    Entries[kept++] = entry;
                }
            }
            Entries.RemoveRange(kept, Entries.Count - kept);
            foreach (var (id, action) in ReleaseActions)
            {
                if (!Alive.Contains(id))
                {
                    released.Add(action);
                    Gone.Add(id);
                }
            }
            foreach (var id in Gone)
            {
                ReleaseActions.Remove(id);
            }
            Gone.Clear();
            Alive.Clear();
        }
        foreach (var action in released)
        {
            action();
        }
        return released.Count;
    }
}
