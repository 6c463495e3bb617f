namespace Fernloft.Engine.Animation;

/// <summary>A state as one animator plays it: its time in lengths this frame and the last, and its behaviour copies.</summary>
internal sealed class PlayingState
{
    public PlayingState(AnimatorState state, double normalizedTime, StateBehaviour[] behaviours)
    {
        State = state;
        Normalized = normalizedTime;
        Previous = normalizedTime;
        FromStart = normalizedTime <= 0;
        Behaviours = behaviours;
    }

    public AnimatorState State { get; }

    public double Normalized { get; set; }

    public double Previous { get; set; }

    /// <summary>Set until the first advance, so events at the starting time fire.</summary>
    public bool FromStart { get; set; }

    public StateBehaviour[] Behaviours { get; }

    /// <summary>Seconds of one pass, as last measured.</summary>
    public float Length { get; set; } = 1f;
}
