namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Hands out ranges of a buffer of a given capacity, first fit, and takes them back, joining free
/// neighbours; a request that fits nowhere answers -1 and leaves the caller to grow the capacity.
/// </summary>
internal sealed class GlRanges
{
    private int[] _start = new int[16];
    private int[] _length = new int[16];
    private int _count;

    public GlRanges(int capacity)
    {
        Capacity = 0;
        Grow(capacity);
    }

    public int Capacity { get; private set; }

    /// <summary>Free ranges, for checks: a fully freed buffer is one range.</summary>
    public int FreeRanges => _count;

    /// <summary>The start of a free range of <paramref name="length"/>, now taken, or -1 when none is long enough.</summary>
    public int Take(int length)
    {
        if (length <= 0)
        {
            return 0;
        }
        for (var i = 0; i < _count; i++)
        {
            if (_length[i] < length)
            {
                continue;
            }
            var at = _start[i];
            _start[i] += length;
            _length[i] -= length;
            if (_length[i] == 0)
            {
                RemoveAt(i);
            }
            return at;
        }
        return -1;
    }

    /// <summary>Gives back a range that <see cref="Take"/> handed out.</summary>
    public void Give(int start, int length)
    {
        if (length <= 0)
        {
            return;
        }
        var i = 0;
        while (i < _count && _start[i] < start)
        {
            i++;
        }
        var joinsBefore = i > 0 && _start[i - 1] + _length[i - 1] == start;
        var joinsAfter = i < _count && start + length == _start[i];
        if (joinsBefore && joinsAfter)
        {
            _length[i - 1] += length + _length[i];
            RemoveAt(i);
        }
        else if (joinsBefore)
        {
            _length[i - 1] += length;
        }
        else if (joinsAfter)
        {
            _start[i] = start;
            _length[i] += length;
        }
        else
        {
            InsertAt(i, start, length);
        }
    }

    /// <summary>Raises the capacity; the new space is free.</summary>
    public void Grow(int capacity)
    {
        if (capacity <= Capacity)
        {
            return;
        }
        var old = Capacity;
        Capacity = capacity;
        Give(old, capacity - old);
    }

    private void RemoveAt(int i)
    {
        Array.Copy(_start, i + 1, _start, i, _count - i - 1);
        Array.Copy(_length, i + 1, _length, i, _count - i - 1);
        _count--;
    }

    private void InsertAt(int i, int start, int length)
    {
        if (_count == _start.Length)
        {
            Array.Resize(ref _start, _count * 2);
            Array.Resize(ref _length, _count * 2);
        }
        Array.Copy(_start, i, _start, i + 1, _count - i);
        Array.Copy(_length, i, _length, i + 1, _count - i);
        _start[i] = start;
        _length[i] = length;
        _count++;
    }
}
