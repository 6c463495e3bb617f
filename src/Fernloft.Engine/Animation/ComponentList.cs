namespace Fernloft.Engine.Animation;

/// <summary>
/// The members of a system in the order they joined. Members may join or leave while the list is
/// walked: leavers are skipped at once, joiners wait for the next walk.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    private readonly List<T?> _items = new();
    private int _holes;

    public int Count => _items.Count - _holes;

    public void Add(T item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index >= 0)
        {
            _items[index] = null;
            _holes++;
        }
    }

    /// <summary>The number of slots to walk now; read it once before walking.</summary>
    public int Slots => _items.Count;

    /// <summary>The member in a slot, or null when it left.</summary>
    public T? At(int slot) => _items[slot];

    /// <summary>Closes the gaps left by members that left; call after a walk.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        _items.RemoveAll(static x => x is null);
        _holes = 0;
    }
}
