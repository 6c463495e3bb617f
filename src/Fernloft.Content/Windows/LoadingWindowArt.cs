/*
 * Assembles the loading overlay in code as a template tree and returns its root. Each piece is
 * created under the transform of its parent, so parents come first. The window component goes on
 * the root near the end, once the progress group, fill and label it is given exist.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>The loading overlay: the sunny backdrop, a panel saying so, and a bar with its percentage while a level loads.</summary>
public static class LoadingWindowArt
{
    public static Entity Build(InterfaceKit kit)
    {
        var root = Entity.CreateTemplate("UI_GlobalWindow_Loading");
        var rect = root.AddComponent<UiRect>();
        rect.Stretch();
        var backdrop = root.AddComponent<UiImage>();
        backdrop.Color = KitPalette.Hex(0xFFD27A);
        var panel = kit.Panel(root.Transform, new Vector2(420, 220));
        var title = InterfaceKit.Label(panel.Transform, "Loading", kit.Heading, name: "Title");
        title.Rect.AnchoredPosition = new Vector2(0, 50);
        var group = InterfaceKit.Node(panel.Transform, "Progress");
        group.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(320, 80));
        var track = kit.Image(group.Transform, "Track", "track");
        track.RaycastTarget = false;
        // The anchors span the group's full width, so a width of 0 adds nothing to it and the
        // track comes out 320 wide.
        track.Rect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 32));
        var fill = kit.Image(track.Transform, "Fill", "fill");
        fill.RaycastTarget = false;
        fill.Rect.Stretch();
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        // Starts empty to agree with the label's initial "0%".
        fill.FillAmount = 0f;
        var percent = InterfaceKit.Label(group.Transform, "0%", kit.Number, name: "Percentage");
        // Sits on the bottom edge: 80 high less the track's 32 and this 36 leaves a gap of 12.
        percent.Rect.Set(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 36));
        var window = root.AddComponent<UI_GlobalWindow_Loading>();
        window._uiLayer = UILayer.Overlay;
        window._backButtonBehavior = BackButtonBehavior.None;
        window.panelProgressBar = group.Entity;
        window.imageProgressBar = fill;
        window.labelProgressBarPercentage = percent;
        // Only the title shows on the panel until the group is activated, which the window can do
        // through panelProgressBar.
        group.Entity.SetActive(false);
        return root;
    }
}
