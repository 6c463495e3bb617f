namespace Fernloft.Engine.Tweening;

/// <summary>
/// A timeline of child tweens and callbacks. The sequence drives its children by time, so each child
/// starts (and reads its start values) only when the sequence reaches it. Incremental loops of a
/// sequence play as restarts: its children carry no offset between loops.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceEntry> _entries = new();
    private float _lastStart;

    /// <summary>Where the children were last driven to, in seconds into a loop.</summary>
    private float _cursor;

    internal int EntryCount => _entries.Count;

    internal override void Reset()
    {
        base.Reset();
        _entries.Clear();
        _lastStart = 0f;
        _cursor = 0f;
    }

    /// <summary>False once the sequence has begun: its timeline is fixed from then on.</summary>
    internal bool CanBuild => !Started && !Killed;

    internal void Insert(float at, TweenCore child, bool join)
    {
        if (!CanBuild || child.Killed || child.Parent is not null || child.Started || child == this || IsAncestor(child))
        {
            return;
        }
        if (child.Infinite)
        {
            // An endless child would make the sequence endless; it plays one loop here.
            child.Loops = 1;
        }
        at = join ? _lastStart : MathF.Max(0f, at);
        child.Parent = this;
        child.Playing = false;
        child.PlayPending = false;
        Add(new SequenceEntry { At = at, Child = child });
        _lastStart = at;
        Duration = MathF.Max(Duration, at + child.Delay + child.FullDuration);
    }

    internal void InsertCallback(float at, Action callback)
    {
        if (!CanBuild)
        {
            return;
        }
        at = MathF.Max(0f, at);
        Add(new SequenceEntry { At = at, Callback = callback });
        Duration = MathF.Max(Duration, at);
    }

    /// <summary>Adds empty time at the end; a join after it starts where the interval starts.</summary>
    internal void AppendInterval(float seconds)
    {
        if (!CanBuild || !(seconds > 0f) || !float.IsFinite(seconds))
        {
            return;
        }
        _lastStart = Duration;
        Duration += seconds;
    }

    private bool IsAncestor(TweenCore core)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == core)
            {
                return true;
            }
        }
        return false;
    }

    // Entries stay ordered by start time, insertion order among equals, so a later child of the same
    // value always reads what an earlier one left.
    private void Add(SequenceEntry entry)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].At > entry.At)
        {
            i--;
        }
        _entries.Insert(i, entry);
    }

    protected override void Capture()
    {
    }

    protected override void Render(int loop, float from, float to, bool callbacks)
    {
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1)
        {
            from = Duration - from;
            to = Duration - to;
        }
        if (_cursor != from)
        {
            // A jump (a new loop, a rewind): children catch up silently.
            DriveChildren(_cursor, from, false);
        }
        DriveChildren(from, to, callbacks);
    }

    private void DriveChildren(float from, float to, bool callbacks)
    {
        _cursor = to;
        if (to >= from)
        {
            for (var i = 0; i < _entries.Count && !Killed; i++)
            {
                var entry = _entries[i];
                if (entry.Child is not null)
                {
                    entry.Child.Drive(to - entry.At, true, callbacks);
                }
                else if (callbacks && Reaches(entry.At, from, to))
                {
                    Invoke(entry.Callback);
                }
            }
            return;
        }
        for (var i = _entries.Count - 1; i >= 0 && !Killed; i--)
        {
            _entries[i].Child?.Drive(to - _entries[i].At, false, callbacks);
        }
    }

    // A callback fires in the frame that passes its time; one at the very start fires as play leaves it.
    private bool Reaches(float at, float from, float to)
        => (at > from && at <= to) || (at == 0f && from == 0f && (to > 0f || to >= Duration));

    protected override void OnKilled()
    {
        foreach (var entry in _entries)
        {
            entry.Child?.Kill(false);
        }
    }

    /// <summary>Hands the children back for reuse along with the sequence.</summary>
    internal void CollectChildren(List<TweenCore> into)
    {
        foreach (var entry in _entries)
        {
            if (entry.Child is not null)
            {
                into.Add(entry.Child);
            }
        }
    }
}
