namespace Fernloft.Engine.Tweening;

/// <summary>
/// Tweens one value reached through a getter and a setter, either plain delegates or static ones
/// that take the target, so shortcuts need no closure. Start values are read when the tween starts.
/// </summary>
internal class ValueTween<T> : TweenCore, IRelativeValue
{
    internal IValueOps<T> Ops = null!;
    internal Func<T>? Getter;
    internal Action<T>? Setter;
    internal Func<object, T>? TargetGetter;
    internal Action<object, T>? TargetSetter;
    /// <summary>The object the target delegates read and write; also what kill-by-target finds unless set apart.</summary>
    internal object? Subject;
    internal T Start = default!;
    internal T End = default!;

    /// <summary>The end value as given: an offset when relative.</summary>
    internal T EndGiven = default!;
    internal bool Relative;
    internal bool Captured;

    /// <summary>Set by <see cref="MakeFrom"/>: the ends are fixed, so a later relative flag changes nothing.</summary>
    internal bool IsFrom;

    internal override void Reset()
    {
        base.Reset();
        Getter = null;
        Setter = null;
        TargetGetter = null;
        TargetSetter = null;
        Subject = null;
        Start = End = EndGiven = default!;
        Relative = false;
        Captured = false;
        IsFrom = false;
    }

    protected override bool TargetGone => base.TargetGone || (Subject is Scenes.EngineObject o && o.IsDestroyed);

    /// <summary>Called whenever the start value is set other than by reading the target.</summary>
    protected virtual void OnStartGiven()
    {
    }

    protected override void Capture()
    {
        if (Captured)
        {
            return;
        }
        if (!TryRead(out var current))
        {
            return;
        }
        Captured = true;
        Start = current;
        End = Relative ? Ops.Add(current, EndGiven) : EndGiven;
        OnStartRead();
    }

    /// <summary>Called whenever the start value has just been read from the target.</summary>
    protected virtual void OnStartRead()
    {
    }

    protected override void Render(int loop, float from, float to, bool callbacks)
    {
        if (!Captured || TargetGone)
        {
            return;
        }
        var eased = EasedProgress(loop, to);
        var progress = LoopMode == LoopMode.Incremental ? loop + eased : eased;
        Write(ValueAt(progress));
    }

    protected virtual T ValueAt(float progress)
    {
        var value = Ops.Lerp(Start, End, progress);
        return Snapping ? Ops.Snap(value) : value;
    }

    /// <summary>Runs from the given value (an offset from the current one when relative) to the current one, showing it at once.</summary>
    public void MakeFrom(bool relative)
    {
        if (!TryRead(out var current))
        {
            return;
        }
        Start = relative ? Ops.Add(current, EndGiven) : EndGiven;
        End = current;
        Relative = false;
        Captured = true;
        IsFrom = true;
        OnStartGiven();
        Write(ValueAt(0f));
    }

    public void SetRelative(bool relative)
    {
        if (IsFrom)
        {
            return;
        }
        Relative = relative;
        if (Captured && !Completed)
        {
            End = relative ? Ops.Add(Start, EndGiven) : EndGiven;
        }
    }

    internal void ChangeStart(T value, float newDuration)
    {
        Start = value;
        Captured = true;
        OnStartGiven();
        End = Relative ? Ops.Add(Start, EndGiven) : EndGiven;
        SetDuration(newDuration);
        if (Elapsed <= 0f && !Completed)
        {
            Write(ValueAt(0f));
        }
    }

    internal void ChangeEnd(T value, bool snapStart, float newDuration)
    {
        EndGiven = value;
        if (snapStart && TryRead(out var current))
        {
            Start = current;
            Captured = true;
            OnStartRead();
        }
        if (Captured)
        {
            End = Relative ? Ops.Add(Start, EndGiven) : EndGiven;
        }
        SetDuration(newDuration);
    }

    internal void ChangeValues(T start, T end, float newDuration)
    {
        Start = start;
        EndGiven = end;
        End = Relative ? Ops.Add(start, end) : end;
        Captured = true;
        OnStartGiven();
        SetDuration(newDuration);
    }

    private void SetDuration(float newDuration)
    {
        if (newDuration >= 0f && float.IsFinite(newDuration))
        {
            Duration = newDuration;
        }
    }

    protected virtual bool TryRead(out T value)
    {
        value = default!;
        if (TargetGone)
        {
            return false;
        }
        try
        {
            if (TargetGetter is not null && Subject is not null)
            {
                value = TargetGetter(Subject);
                return true;
            }
            if (Getter is not null)
            {
                value = Getter();
                return true;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "reading a tween's start value");
            Kill(false);
        }
        return false;
    }

    protected virtual void Write(T value)
    {
        try
        {
            if (TargetSetter is not null && Subject is not null)
            {
                TargetSetter(Subject, value);
            }
            else
            {
                Setter?.Invoke(value);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "writing a tween's value");
            Kill(false);
        }
    }
}
