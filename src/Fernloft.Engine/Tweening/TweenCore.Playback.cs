namespace Fernloft.Engine.Tweening;

internal abstract partial class TweenCore
{
    /// <summary>One frame of a tween that no sequence owns.</summary>
    internal void Update(float scaledDelta, float realDelta)
    {
        if (!Playing || Killed)
        {
            return;
        }
        if (TargetGone)
        {
            Kill(false);
            return;
        }
        var dt = RealTime ? realDelta : scaledDelta;
        if (Backwards)
        {
            if (!Started || (Elapsed <= 0f && !Completed))
            {
                Playing = false;
                return;
            }
            if (!FirePlay())
            {
                return;
            }
            MoveBackward(dt, true);
            return;
        }
        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay)
            {
                return;
            }
            dt = DelayElapsed - Delay;
            DelayElapsed = Delay;
        }
        if (!Begin(true) || !FirePlay())
        {
            return;
        }
        MoveForward(dt, true);
    }

    /// <summary>Starts the tween if it has not started: captures its start values and calls back. False when that killed it.</summary>
    protected bool Begin(bool callbacks)
    {
        if (Started)
        {
            return !Killed;
        }
        Started = true;
        Capture();
        if (callbacks && !Killed)
        {
            Invoke(OnStart);
        }
        return !Killed;
    }

    private bool FirePlay()
    {
        if (PlayPending)
        {
            PlayPending = false;
            Invoke(OnPlay);
        }
        return Playing && !Killed;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds, loop by loop, completing at the end of the last.</summary>
    internal void MoveForward(float dt, bool callbacks)
    {
        if (Completed)
        {
            return;
        }
        var crossed = 0;
        var reachedEnd = false;
        if (Duration <= 0f)
        {
            // Nothing to play through: the end of the last loop at once, even for endless loops.
            Loop = Infinite ? 0 : LoopCount - 1;
            LoopTime = 0f;
            Render(Loop, 0f, 0f, callbacks);
            reachedEnd = true;
        }
        else
        {
            var t = LoopTime + MathF.Max(0f, dt);
            while (!Killed)
            {
                if (t < Duration)
                {
                    Render(Loop, LoopTime, t, callbacks);
                    LoopTime = t;
                    break;
                }
                Render(Loop, LoopTime, Duration, callbacks);
                if (!Infinite && Loop >= LoopCount - 1)
                {
                    LoopTime = Duration;
                    reachedEnd = true;
                    break;
                }
                t -= Duration;
                Loop++;
                LoopTime = 0f;
                crossed++;
                SkipWholeLoops(ref t, ref crossed);
            }
        }
        if (Killed)
        {
            return;
        }
        if (reachedEnd)
        {
            Completed = true;
            crossed++;
        }
        if (!callbacks)
        {
            return;
        }
        Invoke(OnUpdate);
        for (var i = 0; i < crossed && !Killed; i++)
        {
            Invoke(OnStepComplete);
        }
        if (reachedEnd && !Killed && Completed)
        {
            Finish();
        }
    }

    // A frame that spans a great many loops (a tiny duration, a long stall) jumps over most of them.
    private void SkipWholeLoops(ref float t, ref int crossed)
    {
        const int MaxLoopsPerFrame = 1000;
        var whole = t / Duration;
        if (whole <= MaxLoopsPerFrame)
        {
            return;
        }
        var remaining = Infinite ? int.MaxValue - Loop - 1 : LoopCount - 1 - Loop;
        var skip = (int)Math.Min(Math.Min(whole - 1f, remaining), int.MaxValue / 2);
        Loop += skip;
        crossed += Math.Min(skip, MaxLoopsPerFrame);
        t -= skip * Duration;
        if (t >= Duration * 2f)
        {
            t = Duration * 1.5f;
        }
    }

    /// <summary>Goes back by <paramref name="dt"/> seconds; a standalone tween stops at its start.</summary>
    internal void MoveBackward(float dt, bool callbacks)
    {
        Completed = false;
        var reachedStart = false;
        var t = LoopTime - MathF.Max(0f, dt);
        while (!Killed)
        {
            if (t > 0f)
            {
                Render(Loop, LoopTime, t, callbacks);
                LoopTime = t;
                break;
            }
            Render(Loop, LoopTime, 0f, callbacks);
            if (Loop == 0)
            {
                LoopTime = 0f;
                reachedStart = true;
                break;
            }
            t += Duration;
            Loop--;
            LoopTime = Duration;
        }
        if (Killed)
        {
            return;
        }
        if (reachedStart && Parent is null)
        {
            Playing = false;
        }
        if (callbacks)
        {
            Invoke(OnUpdate);
        }
    }

    private void Finish()
    {
        if (Parent is not null)
        {
            Invoke(OnComplete);
            return;
        }
        Playing = false;
        Invoke(OnComplete);
        // The complete callback may have replayed or rewound the tween; only a finished one dies.
        if (!Killed && Completed && AutoKill)
        {
            Kill(false);
        }
    }

    /// <summary>
    /// Moves a sequence child to <paramref name="local"/> seconds after its place in the sequence,
    /// its own delay included. A child starts only when reached going forward.
    /// </summary>
    internal void Drive(float local, bool forward, bool callbacks)
    {
        if (Killed || TargetGone)
        {
            return;
        }
        var e = local - Delay;
        if (!Started)
        {
            if (!forward || e < 0f || !Begin(callbacks))
            {
                return;
            }
        }
        e = Math.Clamp(e, 0f, FullDuration);
        var current = Elapsed;
        if (e > current || (e >= FullDuration && !Completed))
        {
            MoveForward(e - current, callbacks);
        }
        else if (e < current || (e <= 0f && Completed))
        {
            MoveBackward(current - e, callbacks);
        }
    }
}
