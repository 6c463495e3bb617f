namespace Fernloft.Engine.Scenes;

/// <summary>
/// A copy of a list taken before walking it while hooks may change it, in an array borrowed from its
/// owner's pool, so that activating and destroying entities allocates nothing once warm. Dispose gives
/// the array back, cleared. The pool is the owner's own, not the runtime's shared one, whose per-thread
/// caches would outlive a runtime that is unloaded.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable
    where T : class
{
    private readonly Stack<T[]> _pool;
    private readonly T[] _items;

    public PooledSnapshot(Stack<T[]> pool, IReadOnlyList<T> source)
    {
        _pool = pool;
        Count = source.Count;
        if (Count == 0)
        {
            _items = Array.Empty<T>();
            return;
        }
        _items = pool.Count > 0 && pool.Peek().Length >= Count ? pool.Pop() : new T[Math.Max(16, Count)];
        for (var i = 0; i < Count; i++)
        {
            _items[i] = source[i];
        }
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (Count > 0)
        {
            Array.Clear(_items, 0, Count);
            _pool.Push(_items);
        }
    }
}
