namespace Fernloft.Engine.Tweening;

internal abstract partial class TweenCore
{
    internal void Play()
    {
        Backwards = false;
        if (Completed)
        {
            return;
        }
        if (!Playing)
        {
            Playing = true;
            PlayPending = true;
        }
    }

    /// <summary>Plays towards the start from where the tween stands; nothing to do at the start.</summary>
    internal void PlayBackwards()
    {
        Backwards = true;
        if (!Started || (Elapsed <= 0f && !Completed))
        {
            Playing = false;
            return;
        }
        if (!Playing)
        {
            Playing = true;
            PlayPending = true;
        }
    }

    internal void Pause() => Playing = false;

    /// <summary>Back to the start values, paused; the start values already read are kept.</summary>
    internal void Rewind(bool includeDelay)
    {
        if (Started && (Elapsed > 0f || Completed))
        {
            MoveBackward(Elapsed, false);
        }
        Loop = 0;
        LoopTime = 0f;
        Completed = false;
        Playing = false;
        PlayPending = false;
        if (includeDelay)
        {
            DelayElapsed = 0f;
        }
    }

    internal void Restart(bool includeDelay)
    {
        Rewind(includeDelay);
        Backwards = false;
        Playing = true;
        PlayPending = true;
    }

    /// <summary>Jumps to the end of the last loop (of the current one, for endless loops).</summary>
    internal void Complete(bool callbacks)
    {
        if (Completed || Killed)
        {
            return;
        }
        DelayElapsed = Delay;
        if (!Begin(callbacks))
        {
            return;
        }
        if (Infinite)
        {
            Render(Loop, LoopTime, Duration, callbacks);
            LoopTime = Duration;
            Completed = true;
            if (callbacks)
            {
                Invoke(OnUpdate);
                Invoke(OnStepComplete);
                if (!Killed && Completed)
                {
                    Finish();
                }
            }
            else
            {
                Playing = false;
            }
            return;
        }
        MoveForward(FullDuration - Elapsed, callbacks);
        if (!callbacks)
        {
            Playing = false;
        }
    }

    /// <summary>Sets the position, loops included, without callbacks; the delay counts as spent.</summary>
    internal void Goto(float time, bool andPlay)
    {
        DelayElapsed = Delay;
        if (!Begin(false))
        {
            return;
        }
        var target = Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, FullDuration);
        var current = Elapsed;
        if (target > current || (target >= FullDuration && !Completed))
        {
            MoveForward(target - current, false);
        }
        else if (target < current)
        {
            MoveBackward(current - target, false);
        }
        Playing = false;
        if (andPlay)
        {
            Play();
        }
    }

    /// <summary>Ends the tween for good. With <paramref name="complete"/> it first jumps to the end with callbacks.</summary>
    internal void Kill(bool complete)
    {
        if (Killed)
        {
            return;
        }
        if (complete)
        {
            Complete(true);
            if (Killed)
            {
                return;
            }
        }
        Killed = true;
        Generation++;
        Playing = false;
        OnKilled();
        Invoke(OnKill);
    }

    /// <summary>A sequence kills its children with it.</summary>
    protected virtual void OnKilled()
    {
    }
}
