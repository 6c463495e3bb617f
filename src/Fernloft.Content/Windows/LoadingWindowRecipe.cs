using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The loading overlay: it covers the screen in the kit's warm brown, with a card showing a title, a heart
/// and a progress bar with its percentage. It fades in and out on real time; the canvas root keeps it.
/// </summary>
public sealed class LoadingWindowRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = "UI_GlobalWindow_Loading";

    public const string GroupId = "Loading_Open";

    /// <summary>Builds the overlay under the parent and answers its root, which carries the window.</summary>
    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        root.AddComponent<UiGroup>();
        var backdrop = Entity.Create("Backdrop", root.Transform).AddComponent<UiImage>();
        backdrop.Color = new Color(KitPalette.Scrim.R, KitPalette.Scrim.G, KitPalette.Scrim.B, 0.92f);
        backdrop.Rect.Stretch();

        var card = kit.Panel(root.Transform, new Vector2(420, 300), "Card");
        kit.TitleRibbon(card.Transform, "Loading");
        kit.Icon(card.Transform, "heart", 84).At(KitPlace.Center, new Vector2(0, 22), new Vector2(84));

        var bar = InterfaceKit.Node(card.Transform, "Progress");
        bar.At(KitPlace.Bottom, new Vector2(0, 44), new Vector2(340, 40));
        var track = kit.Image(bar.Transform, "Track", "track");
        track.RaycastTarget = false;
        track.Fill(right: 84);
        // A plain fill: cutting the kit's rounded fill sprite would squash its round end.
        var fill = Entity.Create("Fill", track.Transform).AddComponent<UiImage>();
        fill.Color = KitPalette.Hex(0xFF9F2E);
        fill.RaycastTarget = false;
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        fill.Fill(left: 8, bottom: 8, right: 8, top: 8);
        var percent = InterfaceKit.Label(bar.Transform, "0%", kit.Number, UiAlignment.MiddleRight, "Percent");
        percent.At(KitPlace.Right, Vector2.Zero, new Vector2(80, 40));
        // Empty and hidden until a download gives it a fraction.
        bar.Entity.SetActive(false);

        var fade = root.AddComponent<TwynAnimator>();
        fade.animationType = TwynAnimator.AnimationType.Alpha_Auto;
        fade.fadeTarget = TwynAnimator.ColorTarget.CanvasGroup;
        fade.giveStartValue = true;
        fade.floatValueStart = 0f;
        fade.floatValue = 1f;
        fade.duration = 0.25f;
        fade.ignoreTimeScale = true;
        fade.ID = GroupId;

        var window = root.AddComponent<UI_GlobalWindow_Loading>();
        window.panelProgressBar = bar.Entity;
        window.imageProgressBar = fill;
        window.labelProgressBarPercentage = percent;
        window._openTweenID = GroupId;
        window._closeTweenID = "";
        window._destroyOnClose = false;
        window._uiLayer = UILayer.Overlay;
        window._backButtonBehavior = BackButtonBehavior.Custom;
        return root;
    }
}
