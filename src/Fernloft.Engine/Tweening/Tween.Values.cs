namespace Fernloft.Engine.Tweening;

public readonly partial struct Tween
{
    /// <summary>Sets the start value (shown at once while the tween stands at its start); a duration of 0 or more also replaces the duration.</summary>
    public Tween ChangeStartValue<T>(T value, float newDuration = -1f)
    {
        (Core as ValueTween<T>)?.ChangeStart(value, newDuration);
        return this;
    }

    /// <summary>Sets the end value; with <paramref name="snapStartValue"/> the start becomes the target's current value.</summary>
    public Tween ChangeEndValue<T>(T value, bool snapStartValue = true, float newDuration = -1f)
    {
        (Core as ValueTween<T>)?.ChangeEnd(value, snapStartValue, newDuration);
        return this;
    }

    public Tween ChangeValues<T>(T start, T end, float newDuration = -1f)
    {
        (Core as ValueTween<T>)?.ChangeValues(start, end, newDuration);
        return this;
    }
}
