namespace Fernloft.Engine.Tweening;

/// <summary>
/// Chainable options for tweens and sequences. Each hands back what it was given and does nothing
/// for a dead handle. Set a child's timing before adding it to a sequence.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot) where T : struct, ITweenHandle
    {
        var core = tween.AsTween.Core;
        if (core is not null)
        {
            core.Ease = ease;
            core.Overshoot = overshoot;
            core.Curve = null;
        }
        return tween;
    }

    /// <summary>Eases by a curve over 0..1 (an animation curve's evaluate, say); null keeps the current ease.</summary>
    public static T SetEase<T>(this T tween, Func<float, float>? curve) where T : struct, ITweenHandle
    {
        var core = tween.AsTween.Core;
        if (core is not null && curve is not null)
        {
            core.Curve = curve;
        }
        return tween;
    }

    /// <summary>0 and 1 play once, n plays n times, -1 (or less) forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart) where T : struct, ITweenHandle
    {
        var core = tween.AsTween.Core;
        if (core is not null && !(core.Parent is not null && loops < 0))
        {
            core.Loops = loops < 0 ? -1 : loops;
            core.LoopMode = mode;
        }
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.Delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Any key: text ids compare by value, other objects as they define equality.</summary>
    public static T SetId<T>(this T tween, object? id) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.Id = id;
        return tween;
    }

    /// <summary>The object that kill-by-target and the other target controls find; a destroyed one ends the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.Target = target;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : struct, ITweenHandle
    {
        (tween.AsTween.Core as IRelativeValue)?.SetRelative(relative);
        return tween;
    }

    /// <summary>Runs from the end value (an offset when <paramref name="relative"/>) to the current value, which it leaves at once.</summary>
    public static T From<T>(this T tween, bool relative = false) where T : struct, ITweenHandle
    {
        (tween.AsTween.Core as IRelativeValue)?.MakeFrom(relative);
        return tween;
    }

    /// <summary>With auto-kill off a tween survives completion and can be rewound and played again.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs on real time, untouched by the time scale.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.RealTime = realTime;
        return tween;
    }

    /// <summary>Rounds values to whole numbers.</summary>
    public static T SetSnapping<T>(this T tween, bool snapping = true) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.Snapping = snapping;
        return tween;
    }

    /// <summary>Once, when the tween first starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.OnStart = callback;
        return tween;
    }

    /// <summary>Each time the tween goes from paused to playing, after any delay.</summary>
    public static T OnPlay<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.OnPlay = callback;
        return tween;
    }

    /// <summary>After every change of value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.OnUpdate = callback;
        return tween;
    }

    /// <summary>At the end of each loop, the last included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.OnStepComplete = callback;
        return tween;
    }

    /// <summary>When the last loop ends going forward; not on a kill unless asked.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.OnComplete = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.AsTween.Core?.OnKill = callback;
        return tween;
    }
}
