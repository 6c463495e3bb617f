namespace Fernloft.Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, options, callbacks and play state.
/// A kill bumps <see cref="Generation"/>, so old handles go dead before the object is reused.
/// </summary>
internal abstract partial class TweenCore
{
    internal TweenSystem System = null!;
    internal int Generation;
    internal bool Killed;
    internal SequenceCore? Parent;

    internal object? Id;
    internal object? Target;
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopMode LoopMode;
    internal Ease Ease;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal Func<float, float>? Curve;
    internal bool AutoKill = true;
    internal bool RealTime;
    internal bool Snapping;

    internal Action? OnStart;
    internal Action? OnPlay;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    internal bool Playing;
    internal bool Backwards;
    internal bool Started;
    internal bool Completed;
    internal bool PlayPending;
    internal float DelayElapsed;

    /// <summary>The loop being played, from 0.</summary>
    internal int Loop;

    /// <summary>Seconds into the current loop.</summary>
    internal float LoopTime;

    internal bool Infinite => Loops < 0;

    internal int LoopCount => Loops < 0 ? int.MaxValue : Math.Max(1, Loops);

    /// <summary>Duration of all loops, without the delay; infinite for endless loops.</summary>
    internal float FullDuration => Infinite ? float.PositiveInfinity : Duration * LoopCount;

    /// <summary>Seconds played since the delay, loops included.</summary>
    internal float Elapsed => (Loop * Duration) + LoopTime;

    internal int CompletedLoops => Completed ? LoopCount : Loop;

    internal bool IsPlaying => Playing && !Killed;

    /// <summary>Reads the start values from the target, once, when the tween first starts.</summary>
    protected abstract void Capture();

    /// <summary>Shows the state at <paramref name="to"/> seconds into <paramref name="loop"/>, coming from <paramref name="from"/>.</summary>
    protected abstract void Render(int loop, float from, float to, bool callbacks);

    internal void Init(TweenSystem system, float duration)
    {
        System = system;
        Killed = false;
        Duration = MathF.Max(0f, float.IsFinite(duration) ? duration : 0f);
        Ease = system.DefaultEase;
        AutoKill = system.DefaultAutoKill;
        Playing = true;
        PlayPending = true;
    }

    /// <summary>Clears every option and reference for reuse; the generation survives.</summary>
    internal virtual void Reset()
    {
        Parent = null;
        Id = null;
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Ease = Ease.Linear;
        Overshoot = Easing.DefaultOvershoot;
        Curve = null;
        AutoKill = true;
        RealTime = false;
        Snapping = false;
        OnStart = OnPlay = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Playing = Backwards = Started = Completed = PlayPending = false;
        DelayElapsed = 0f;
        Loop = 0;
        LoopTime = 0f;
    }

    /// <summary>The eased progress of a loop, mirrored on the way back of a yoyo.</summary>
    protected float EasedProgress(int loop, float time)
    {
        var t = Duration > 0f ? Math.Clamp(time / Duration, 0f, 1f) : 1f;
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }
        if (Curve is not null)
        {
            return t <= 0f ? 0f : t >= 1f ? 1f : Curve(t);
        }
        return Easing.Evaluate(Ease, t, Overshoot);
    }

    /// <summary>True when the target is an engine object that has been destroyed.</summary>
    protected virtual bool TargetGone => Target is Scenes.EngineObject o && o.IsDestroyed;

    protected void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween callback");
        }
    }
}
