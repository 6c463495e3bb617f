/*
 * Adds four tween components to a sheet: a scale and a fade for opening, and the same pair for
 * closing. Each pair shares one id, and the window must be given the same two ids, as
 * PetSelectionRecipe does. Tween sets up the scaling on the panel and Fade the opacity on the
 * root, so the fade covers what the root holds.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Content.Windows.Daycare;

/// <summary>The pet sheet's motion: it rises from the bottom edge and fades in, and closes with a quick shrink and fade.</summary>
public static class PetSheetMotion
{
    public const float CloseSeconds = 0.18f;

    public static void Add(Entity root, UiImage panel, string open, string close)
    {
        // No position is animated: height starts at 0.7 and width at 0.94, so the sheet grows
        // mostly in height, and OutBack carries it slightly past full size before it settles.
        Tween(panel.Entity, TwynAnimator.AnimationType.Scale, open, 0.3f, new Vector3(0.94f, 0.7f, 1f), Vector3.One, Fernloft.Engine.Tweening.Ease.OutBack);
        Fade(root, open, 0.15f, 0f, 1f);
        Tween(panel.Entity, TwynAnimator.AnimationType.Scale, close, CloseSeconds, Vector3.One, new Vector3(0.92f, 0.92f, 1f), Fernloft.Engine.Tweening.Ease.OutQuad);
        Fade(root, close, CloseSeconds, 1f, 0f);
    }

    private static void Tween(Entity on, TwynAnimator.AnimationType type, string id, float seconds, Vector3 from, Vector3 to, Fernloft.Engine.Tweening.Ease ease)
    {
        var tween = on.AddComponent<TwynAnimator>();
        tween.animationType = type;
        tween.giveStartValue = true;
        tween.vec3ValueStart = from;
        tween.vec3Value = to;
        tween.duration = seconds;
        tween.easeType = ease;
        tween.ignoreTimeScale = true;
        tween.ID = id;
    }

    private static void Fade(Entity root, string id, float seconds, float from, float to)
    {
        var fade = root.AddComponent<TwynAnimator>();
        fade.animationType = TwynAnimator.AnimationType.Alpha_Auto;
        fade.fadeTarget = TwynAnimator.ColorTarget.CanvasGroup;
        fade.giveStartValue = true;
        fade.floatValueStart = from;
        fade.floatValue = to;
        fade.duration = seconds;
        fade.ignoreTimeScale = true;
        fade.ID = id;
    }
}
