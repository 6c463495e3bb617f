/*
 * Forwards each read and write to the frame clock of the runtime current for the caller, so games
 * sharing a process keep separate time. With no runtime current, each access throws.
 */
namespace Fernloft.Engine;

/// <summary>The current runtime's clocks, for game code.</summary>
public static class Time
{
    private static FrameTime T => Runtime.Current.Time;

    public static float Delta => T.Delta;

    public static float UnscaledDelta => T.UnscaledDelta;

    public static float Now => (float)T.Time;

    public static double NowPrecise => T.Time;

    public static float RealNow => (float)T.RealTime;

    public static long FrameCount => T.FrameCount;

    public static float StepDelta
    {
        get => T.StepDelta;
        // A negative step becomes 0: writing -0.02 stores 0.
        set => T.StepDelta = Math.Max(0f, value);
    }

    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = Math.Max(0f, value);
    }

    public static float StepFraction => T.StepFraction;

    public static bool InStep => T.InStep;
}
