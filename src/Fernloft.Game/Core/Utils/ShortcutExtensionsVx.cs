using Fernloft.Engine.Tweening;

namespace Fernloft.Game.Core;

/// <summary>
/// Adds a callback after a tween's existing one of the same kind instead of replacing it, so both run,
/// the older first. A missing or finished tween is handed back untouched.
/// </summary>
public static class ShortcutExtensionsVx
{
    public static T AddOnComplete<T>(this T t, Action? action) where T : struct, ITweenHandle
        => t.AsTween.IsActive ? t.OnComplete(t.AsTween.CompleteCallback + action) : t;

    public static T AddOnStepComplete<T>(this T t, Action? action) where T : struct, ITweenHandle
        => t.AsTween.IsActive ? t.OnStepComplete(t.AsTween.StepCompleteCallback + action) : t;

    public static T AddOnStart<T>(this T t, Action? action) where T : struct, ITweenHandle
        => t.AsTween.IsActive ? t.OnStart(t.AsTween.StartCallback + action) : t;

    public static T AddOnPlay<T>(this T t, Action? action) where T : struct, ITweenHandle
        => t.AsTween.IsActive ? t.OnPlay(t.AsTween.PlayCallback + action) : t;

    public static T AddOnUpdate<T>(this T t, Action? action) where T : struct, ITweenHandle
        => t.AsTween.IsActive ? t.OnUpdate(t.AsTween.UpdateCallback + action) : t;
}
