namespace Fernloft.Engine.Animation;

/// <summary>How far one clip of a clip player has played, how fast, and whether it plays.</summary>
public sealed class ClipState
{
    private double _time;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Multiplies the player's speed for this clip.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; internal set; }

    public float Length => Clip.Length;

    /// <summary>Seconds since the start, growing past the length while the clip loops.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = Math.Max(0, value);
            // Moving back to the very start lets events at 0 fire again.
            FromStart = _time == 0;
        }
    }

    /// <summary>Time in lengths of the clip, counting passes of a loop.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? (float)(_time / Length) : 0f;
        set => Time = value * (double)Length;
    }

    /// <summary>Set when the next advance starts at 0 and must include events there.</summary>
    internal bool FromStart { get; set; } = true;

    internal void Advance(double time)
    {
        _time = Math.Max(0, time);
        FromStart = false;
    }
}
