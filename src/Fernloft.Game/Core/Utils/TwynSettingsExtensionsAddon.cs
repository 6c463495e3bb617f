using Fernloft.Engine.Animation;
using Fernloft.Engine.Tweening;

namespace Fernloft.Game.Core;

/// <summary>Tween settings applied only when a flag or a value asks for them; each hands the tween back.</summary>
public static class TwynSettingsExtensionsAddon
{
    /// <summary>The ease value that means "follow the curve given with it"; the tween library has none of its own.</summary>
    public const Ease CustomCurve = (Ease)(-1);

    public static T Pause<T>(this T t, bool doPause) where T : struct, ITweenHandle => doPause ? t.Pause() : t;

    /// <summary>Applies the ease; <see cref="CustomCurve"/> takes the curve instead, or keeps the current ease without one.</summary>
    public static T SetEase<T>(this T t, Ease ease, Curve? animCurve) where T : struct, ITweenHandle
    {
        if (ease != CustomCurve)
        {
            return t.SetEase(ease);
        }
        return animCurve is null ? t : t.SetEase(animCurve.Evaluate);
    }

    /// <summary>Runs from the target value when <paramref name="isFrom"/>; otherwise only sets the relative flag.</summary>
    public static T SetFrom<T>(this T t, bool isFrom, bool isRelative) where T : struct, ITweenHandle
        => isFrom ? t.From(isRelative) : t.SetRelative(isRelative);
}
