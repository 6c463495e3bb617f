namespace Fernloft.Engine;

/// <summary>
/// One piece of game state reached through a static: each runtime holds its own value, so two games in
/// one process never share it. Outside any runtime the value belongs to the calling flow (tools and
/// checks that run no game). Declare it once, as a static readonly key, and read or write
/// <see cref="Value"/>.
/// </summary>
public sealed class RuntimeSlot<T>
{
    private readonly T _initial;
    private readonly Func<T>? _make;

    /// <summary>A slot that starts at <paramref name="initial"/> in every runtime.</summary>
    public RuntimeSlot(T initial = default!)
    {
        _initial = initial;
        Index = SlotTable.NextIndex();
    }

    internal RuntimeSlot(Func<T> make)
    {
        _initial = default!;
        _make = make;
        Index = SlotTable.NextIndex();
    }

    internal int Index { get; }

    /// <summary>This runtime's value; assignable, and passable by reference.</summary>
    public ref T Value => ref SlotTable.Current.Cell(this).Value;

    /// <summary>The value held by one table, whichever is current.</summary>
    internal ref T ValueIn(SlotTable table) => ref table.Cell(this).Value;

    internal T Initial() => _make is null ? _initial : _make();
}

/// <summary>Makes slots whose first value is built anew in every runtime: lists, tables, caches.</summary>
public static class RuntimeSlot
{
    public static RuntimeSlot<T> Each<T>(Func<T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new RuntimeSlot<T>(make);
    }
}

/// <summary>The values of every slot for one runtime (or one flow that runs none).</summary>
internal sealed class SlotTable
{
    private static int _count;
    private static readonly AsyncLocal<SlotTable?> _detached = new();
    private static SlotTable? _processDetached;

    private readonly object _gate = new();
    private object?[] _cells = new object?[256];

    internal static int NextIndex() => Interlocked.Increment(ref _count) - 1;

    /// <summary>The current runtime's table, or else the calling flow's own.</summary>
    internal static SlotTable Current => Runtime.CurrentOrNull?.Slots ?? Detached;

    /// <summary>The table of the calling flow when it runs no game; made on first use.</summary>
    internal static SlotTable Detached
    {
        get
        {
            var table = _detached.Value ?? _processDetached;
            if (table is null)
            {
                table = new SlotTable();
                _detached.Value = table;
            }
            return table;
        }
    }

    /// <summary>The calling flow's own table when it has made one.</summary>
    internal static SlotTable? DetachedIfAny => _detached.Value ?? _processDetached;

    /// <summary>Makes the calling flow's table the one of every thread that has none: a process that runs one game.</summary>
    internal static void ShareDetachedWithProcess() => _processDetached = Detached;

    internal static void StopSharing(SlotTable table)
    {
        if (_processDetached == table)
        {
            _processDetached = null;
        }
    }

    /// <summary>Takes every value set so far in <paramref name="other"/>: what a flow set up before it started a game.</summary>
    internal void TakeFrom(SlotTable other)
    {
        lock (other._gate)
        {
            var theirs = other._cells;
            lock (_gate)
            {
                var cells = new object?[Math.Max(_cells.Length, theirs.Length)];
                for (var i = 0; i < theirs.Length; i++)
                {
                    cells[i] = (theirs[i] as CellBase)?.Copy();
                }
                Volatile.Write(ref _cells, cells);
            }
        }
    }

    internal Cell<T> Cell<T>(RuntimeSlot<T> slot)
    {
        var cells = Volatile.Read(ref _cells);
        var index = slot.Index;
        if ((uint)index < (uint)cells.Length && cells[index] is Cell<T> cell)
        {
            return cell;
        }
        return Make(slot);
    }

    private Cell<T> Make<T>(RuntimeSlot<T> slot)
    {
        lock (_gate)
        {
            if (Known(slot) is { } known)
            {
                return known;
            }
            // Made first: a first value may reach other slots of this table, and grow it, on the way.
            var value = slot.Initial();
            if (Known(slot) is { } madeOnTheWay)
            {
                return madeOnTheWay;
            }
            var cells = _cells;
            if (slot.Index >= cells.Length)
            {
                Array.Resize(ref cells, Math.Max(cells.Length * 2, slot.Index + 1));
            }
            var cell = new Cell<T> { Value = value };
            cells[slot.Index] = cell;
            Volatile.Write(ref _cells, cells);
            return cell;
        }
    }

    private Cell<T>? Known<T>(RuntimeSlot<T> slot)
    {
        var cells = _cells;
        return slot.Index < cells.Length ? cells[slot.Index] as Cell<T> : null;
    }
}

internal abstract class CellBase
{
    internal abstract CellBase Copy();
}

internal sealed class Cell<T> : CellBase
{
    public T Value = default!;

    internal override CellBase Copy() => new Cell<T> { Value = Value };
}
