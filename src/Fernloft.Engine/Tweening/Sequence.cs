namespace Fernloft.Engine.Tweening;

/// <summary>
/// A handle to a sequence: a timeline of tweens, intervals and callbacks that plays as one tween.
/// Build it before it starts; afterwards the timeline is fixed and additions are ignored.
/// </summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core)
    {
        _tween = new Tween(core);
    }

    public Tween AsTween => _tween;

    private SequenceCore? Core => _tween.Core as SequenceCore;

    public bool IsActive => _tween.IsActive;

    public bool IsPlaying => _tween.IsPlaying;

    public float Duration => _tween.Duration;

    public float Elapsed => _tween.Elapsed;

    /// <summary>Adds a tween after everything so far (after its own delay).</summary>
    public Sequence Append(Tween tween)
    {
        var child = tween.Core;
        if (child is not null)
        {
            Core?.Insert(Core.Duration, child, join: false);
        }
        return this;
    }

    /// <summary>Adds a tween that starts with the last one added.</summary>
    public Sequence Join(Tween tween)
    {
        var child = tween.Core;
        if (child is not null)
        {
            Core?.Insert(0f, child, join: true);
        }
        return this;
    }

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        var child = tween.Core;
        if (child is not null)
        {
            Core?.Insert(at, child, join: false);
        }
        return this;
    }

    public Sequence Append(Sequence sequence) => Append(sequence.AsTween);

    public Sequence Join(Sequence sequence) => Join(sequence.AsTween);

    public Sequence Insert(float at, Sequence sequence) => Insert(at, sequence.AsTween);

    public Sequence AppendInterval(float seconds)
    {
        Core?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action? callback)
    {
        var core = Core;
        if (core is not null && callback is not null)
        {
            core.InsertCallback(core.Duration, callback);
        }
        return this;
    }

    public Sequence InsertCallback(float at, Action? callback)
    {
        if (callback is not null)
        {
            Core?.InsertCallback(at, callback);
        }
        return this;
    }

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => _tween.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
