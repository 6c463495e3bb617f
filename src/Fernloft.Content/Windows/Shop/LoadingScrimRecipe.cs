/*
 * Builds a full-screen waiting cover: a stretched root with a scrim, a small badge on top of it
 * and a UI_Window_Loading that runs it as a window. It makes its own root and its own fade instead
 * of using the popup frame and its pop. The fade and the window are tied only by GroupId, which
 * has to be the same on both.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Shop;

/// <summary>The scrim over everything while the store or a server is asked: it swallows clicks and Back, and says it is waiting.</summary>
public static class LoadingScrimRecipe
{
    public const string GroupId = "LoadingScrim_Open";

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, UIWindowId.LoadingScrim);
        rect.Stretch();
        var root = rect.Entity;
        // The fade below targets the canvas group, so the scrim and the badge appear as one.
        root.AddComponent<UiGroup>();
        InterfaceKit.Scrim(root.Transform);
        var badge = kit.Image(root.Transform, "Waiting", "counter");
        badge.RaycastTarget = false;
        badge.At(KitPlace.Center, Vector2.Zero, new Vector2(280, 64));
        kit.Icon(badge.Transform, "star", 48).At(KitPlace.Left, new Vector2(14, 2), new Vector2(48));
        InterfaceKit.Label(badge.Transform, "One moment...", kit.Heading, UiAlignment.MiddleLeft, "Text").Fill(left: 74, bottom: 6, right: 20, top: 6);
        var fade = root.AddComponent<TwynAnimator>();
        fade.animationType = TwynAnimator.AnimationType.Alpha_Auto;
        fade.fadeTarget = TwynAnimator.ColorTarget.CanvasGroup;
        fade.giveStartValue = true;
        fade.floatValueStart = 0f;
        fade.floatValue = 1f;
        fade.duration = 0.2f;
        // Runs on unscaled time, so the cover still fades in while the game's time is stopped.
        fade.ignoreTimeScale = true;
        fade.ID = GroupId;
        var window = root.AddComponent<UI_Window_Loading>();
        window._openTweenID = GroupId;
        window._closeTweenID = "";
        window._uiLayer = UILayer.Popup;
        window._backButtonBehavior = BackButtonBehavior.Custom;
        return root;
    }
}
