using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The standard window motions, on real time so they play while the game is frozen: opening pops the
/// window from small with an overshoot and fades it in; closing shrinks and fades it, keeps it from
/// taking clicks, then runs the caller's end (by default it deactivates the window). A new motion
/// replaces one still playing on the same window.
/// </summary>
public static class KitWindowTweens
{
    public const float OpenSeconds = 0.35f;
    public const float CloseSeconds = 0.2f;
    private const float OpenFrom = 0.7f;
    private const float CloseTo = 0.85f;

    public static void Open(Entity window)
    {
        var group = GroupOf(window);
        Stop(window, group);
        window.SetActive(true);
        group.Alpha = 0f;
        group.Interactable = true;
        window.Transform.LocalScale = new Vector3(OpenFrom, OpenFrom, 1f);
        window.Transform.TweenScale(new Vector3(1f, 1f, 1f), OpenSeconds).SetEase(Ease.OutBack).SetRealTime().SetId(window);
        Fade(group, 1f, OpenSeconds * 0.6f).SetEase(Ease.OutQuad).SetRealTime().SetId(window);
    }

    public static void Close(Entity window, Action? closed = null)
    {
        var group = GroupOf(window);
        Stop(window, group);
        group.Interactable = false;
        window.Transform.TweenScale(new Vector3(CloseTo, CloseTo, 1f), CloseSeconds).SetEase(Ease.InBack).SetRealTime().SetId(window);
        Fade(group, 0f, CloseSeconds).SetEase(Ease.InQuad).SetRealTime().SetId(window)
            .OnComplete(closed ?? (() => window.OrNull()?.SetActive(false)));
    }

    private static void Stop(Entity window, UiGroup group)
    {
        Tweens.Kill(window);
        Tweens.KillTarget(group);
        Tweens.KillTarget(window.Transform);
    }

    private static Tween Fade(UiGroup group, float to, float seconds)
        => Tweens.To(group, static g => ((UiGroup)g).Alpha, static (g, a) => ((UiGroup)g).Alpha = a, to, seconds);

    private static UiGroup GroupOf(Entity window) => window.GetComponent<UiGroup>() ?? window.AddComponent<UiGroup>();
}
