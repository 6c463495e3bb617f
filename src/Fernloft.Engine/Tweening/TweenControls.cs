namespace Fernloft.Engine.Tweening;

/// <summary>Playback controls for tweens and sequences. Each does nothing for a dead handle and hands it back.</summary>
public static class TweenControls
{
    public static T Play<T>(this T tween) where T : struct, ITweenHandle
    {
        Top(tween)?.Play();
        return tween;
    }

    public static T PlayForward<T>(this T tween) where T : struct, ITweenHandle => tween.Play();

    /// <summary>Plays towards the start from where the tween stands, and stops there.</summary>
    public static T PlayBackwards<T>(this T tween) where T : struct, ITweenHandle
    {
        Top(tween)?.PlayBackwards();
        return tween;
    }

    public static T Pause<T>(this T tween) where T : struct, ITweenHandle
    {
        Top(tween)?.Pause();
        return tween;
    }

    /// <summary>Back to the start, paused; with <paramref name="includeDelay"/> the delay runs again on the next play.</summary>
    public static T Rewind<T>(this T tween, bool includeDelay = true) where T : struct, ITweenHandle
    {
        Top(tween)?.Rewind(includeDelay);
        return tween;
    }

    public static T Restart<T>(this T tween, bool includeDelay = true) where T : struct, ITweenHandle
    {
        Top(tween)?.Restart(includeDelay);
        return tween;
    }

    /// <summary>Jumps to the end, calling back as a natural end would.</summary>
    public static T Complete<T>(this T tween, bool withCallbacks = true) where T : struct, ITweenHandle
    {
        Top(tween)?.Complete(withCallbacks);
        return tween;
    }

    /// <summary>Sets the position in seconds, loops included, without callbacks.</summary>
    public static T Goto<T>(this T tween, float seconds, bool andPlay = false) where T : struct, ITweenHandle
    {
        Top(tween)?.Goto(seconds, andPlay);
        return tween;
    }

    /// <summary>Ends the tween where it stands; its complete callback runs only with <paramref name="complete"/>.</summary>
    public static void Kill<T>(this T tween, bool complete = false) where T : struct, ITweenHandle
        => tween.AsTween.Core?.Kill(complete);

    // A child plays as its sequence does; only killing it is up to the caller.
    private static TweenCore? Top<T>(T tween) where T : struct, ITweenHandle
    {
        var core = tween.AsTween.Core;
        return core is not null && core.Parent is null ? core : null;
    }
}
