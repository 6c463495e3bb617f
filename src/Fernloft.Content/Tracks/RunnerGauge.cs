namespace Fernloft.Content.Tracks;

/// <summary>
/// What the runner can do, in units of track: the fairness check plans its route with these. A jump
/// covers its distance at speeds up to <see cref="JumpSpeedCap"/> and stretches with the speed above it.
/// </summary>
public sealed record RunnerGauge
{
    public float SlowSpeed { get; init; } = 25f;

    public float FastSpeed { get; init; } = 45f;

    public float LaneChangeDistance { get; init; } = 6f;

    public float SlideDistance { get; init; } = 10f;

    public float JumpDistance { get; init; } = 20f;

    public float JumpSpeedCap { get; init; } = 30f;

    /// <summary>Share of a jump, from take-off, before the feet clear a jump barrier, and the same share before landing.</summary>
    public float JumpRise { get; init; } = 0.2f;

    /// <summary>Least time between two inputs.</summary>
    public float InputGap { get; init; } = 0.25f;

    public float JumpLength(float speed) => JumpDistance * speed / Math.Clamp(speed, 5f, JumpSpeedCap);
}
