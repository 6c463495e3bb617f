namespace Fernloft.Engine;

/// <summary>
/// The runtime's clocks: scaled game time, real time, and the physics step. The step is variable;
/// a step of 0 (or a time scale of 0) runs no steps at all.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public double RealTime { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Scaled seconds of this frame (within a step: the step).</summary>
    public float Delta { get; internal set; }

    public float UnscaledDelta { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of one physics step.</summary>
    public float StepDelta { get; set; } = 0.02f;

    /// <summary>Longest scaled frame; a longer real gap is cut, so a stall never runs a flood of steps.</summary>
    public float MaxDelta { get; set; } = 1f / 3f;

    /// <summary>Most physics steps one frame may run.</summary>
    public int MaxStepsPerFrame { get; set; } = 16;

    /// <summary>Scaled seconds of simulation since start.</summary>
    public double StepTime { get; internal set; }

    /// <summary>How far drawing sits between the last two steps, 0..1.</summary>
    public float StepFraction { get; internal set; }

    /// <summary>True while a physics step runs.</summary>
    public bool InStep { get; internal set; }

    internal double StepAccumulator;
}
