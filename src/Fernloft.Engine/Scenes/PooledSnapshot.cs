using System.Buffers;

namespace Fernloft.Engine.Scenes;

/// <summary>
/// A copy of a list taken before walking it while hooks may change it, in an array borrowed from the
/// shared pool, so that activating and destroying entities allocates nothing once warm. Dispose returns
/// the array, cleared.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable
    where T : class
{
    private readonly T[] _items;

    public PooledSnapshot(IReadOnlyList<T> source)
    {
        Count = source.Count;
        _items = Count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(Count);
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
            ArrayPool<T>.Shared.Return(_items, clearArray: true);
        }
    }
}
