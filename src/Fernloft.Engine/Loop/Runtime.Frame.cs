namespace Fernloft.Engine;

public sealed partial class Runtime
{
    /// <summary>Raised after end-of-frame routines, before destruction: save pacing and the like.</summary>
    public event Action? AfterFrame;

    /// <summary>
    /// Runs one frame: input, physics steps, updates, routines, animation, late updates, layout,
    /// drawing, end-of-frame routines, after-frame work, destruction, queued scene loads and the release
    /// of unused assets.
    /// </summary>
    public void Frame(double realSeconds)
    {
        using var entered = Enter();
        if (realSeconds < 0)
        {
            realSeconds = 0;
        }
        var t = Time;
        t.FrameCount++;
        t.UnscaledDelta = (float)realSeconds;
        t.RealTime += realSeconds;
        var scaled = (float)Math.Min(realSeconds, t.MaxDelta) * t.TimeScale;

        Input.BeginFrame(t.FrameCount);
        Lifecycle.RunPendingStarts();
        RunSteps(scaled);
        foreach (var system in _systemOrder)
        {
            system.AfterSteps();
        }

        t.Delta = scaled;
        t.Time += scaled;
        Lifecycle.RunPendingStarts();
        Lifecycle.FrameList.Run(static b => b.OnFrame());
        Routines.RunFramePhase();
        foreach (var system in _systemOrder)
        {
            system.Animate();
        }
        Lifecycle.LateFrameList.Run(static b => b.OnLateFrame());
        foreach (var system in _systemOrder)
        {
            system.Layout();
        }
        DrawList.Clear();
        foreach (var system in _systemOrder)
        {
            system.Draw(DrawList);
        }
        Routines.RunEndOfFramePhase();
        AfterFrame?.Invoke();
        Destruction.ProcessAll();
        if (Scenes.HasQueuedLoads)
        {
            Scenes.ProcessQueue();
            Destruction.ProcessAll();
        }
        RunPendingRelease();
        foreach (var system in _systemOrder)
        {
            system.EndFrame();
        }
    }

    private void RunSteps(float scaled)
    {
        var t = Time;
        if (t.StepDelta <= 0f || t.TimeScale <= 0f)
        {
            // Frozen: no steps, and drawing holds its place between the last two.
            return;
        }
        t.StepAccumulator += scaled;
        var steps = 0;
        while (t.StepAccumulator >= t.StepDelta && steps < t.MaxStepsPerFrame)
        {
            var step = t.StepDelta;
            t.InStep = true;
            t.Delta = step;
            Lifecycle.RunPendingStarts();
            Lifecycle.StepList.Run(static b => b.OnStep());
            foreach (var system in _systemOrder)
            {
                system.Step(step);
            }
            Routines.RunStepPhase();
            t.InStep = false;
            t.StepTime += step;
            t.StepAccumulator -= step;
            steps++;
            if (t.StepDelta <= 0f || t.TimeScale <= 0f)
            {
                break;
            }
        }
        if (steps == t.MaxStepsPerFrame && t.StepDelta > 0f)
        {
            // Behind by more than the bound: drop the backlog rather than spiral.
            t.StepAccumulator = Math.Min(t.StepAccumulator, t.StepDelta);
        }
        t.StepFraction = t.StepDelta > 0f ? (float)Math.Clamp(t.StepAccumulator / t.StepDelta, 0, 1) : t.StepFraction;
    }
}
