using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>Pieces the run's and the menu's windows share: a popup frame with its motion, a labelled value row and a currency line.</summary>
public static class RunWindowKit
{
    /// <summary>The room left between a title ribbon's tail and a corner button.</summary>
    public const float RibbonGap = 6f;

    /// <summary>A popup frame whose window opens with the kit's pop and closes by playing it backwards.</summary>
    public static UiImage Popup<T>(InterfaceKit kit, Transform parent, string id, Vector2 size, string title, out Entity root, out T window) where T : UI_Window, new()
    {
        var panel = KitPopup.Frame(kit, parent, id, size, title, out root);
        var group = id.Replace("UI_Window_", "", StringComparison.Ordinal) + "_Open";
        KitPopup.OpenMotion(root, panel, group);
        window = root.AddComponent<T>();
        window._openTweenID = group;
        window._closeTweenID = "";
        window._uiLayer = UILayer.Popup;
        return panel;
    }

    /// <summary>A text on the left and a value on the right, on a white row.</summary>
    public static UiLabel ValueRow(InterfaceKit kit, Transform parent, string text, string value, string? icon, Vector2 offset, float width = 360)
    {
        var row = kit.Image(parent, "Row " + text, "row");
        row.RaycastTarget = false;
        row.At(KitPlace.Top, offset, new Vector2(width, 60));
        var left = 20f;
        if (icon is not null)
        {
            kit.Icon(row.Transform, icon, 40).At(KitPlace.Left, new Vector2(14, 2), new Vector2(40));
            left = 64f;
        }
        InterfaceKit.Label(row.Transform, text, kit.Body, UiAlignment.MiddleLeft, "Text").Fill(left: left, bottom: 8, right: 150, top: 4);
        var label = InterfaceKit.Label(row.Transform, value, kit.Number, UiAlignment.MiddleRight, "Value");
        label.At(KitPlace.Right, new Vector2(-18, 2), new Vector2(130, 48));
        return label;
    }

    /// <summary>The round close button in a panel's top right corner, through the shared click cooldown; the panel's title ribbon narrows to keep both its tails in view.</summary>
    public static VxButton CloseButton(InterfaceKit kit, Transform panel)
    {
        var button = AsVxButton(kit.IconButton(panel, "close", 68));
        button.At(KitPlace.TopRight, new Vector2(-8, -8), new Vector2(68));
        KeepRibbonClear(panel, button);
        return button;
    }

    /// <summary>
    /// Narrows the panel's title ribbon, when it has one, so that its tails end a little short of a button
    /// pinned in one of the panel's top corners; the ribbon stays centred, so both tails show alike.
    /// </summary>
    public static void KeepRibbonClear(Transform panel, Component cornerButton)
    {
        var ribbon = panel.Find(InterfaceKit.TitleRibbonName)?.Entity.GetComponent<UiRect>();
        if (ribbon is null)
        {
            return;
        }
        var button = KitPlace.RectOf(cornerButton);
        var half = (KitPlace.RectOf(panel.Entity.GetComponent<UiImage>()!).Size.X * 0.5f) - MathF.Abs(button.AnchoredPosition.X) - button.Size.X - RibbonGap;
        if (ribbon.Size.X > 2 * half)
        {
            ribbon.Size = new Vector2(2 * half, ribbon.Size.Y);
        }
    }

    /// <summary>A round icon button through the shared click cooldown.</summary>
    public static VxButton IconButton(InterfaceKit kit, Transform parent, string icon, float size) => AsVxButton(kit.IconButton(parent, icon, size));

    /// <summary>The kit's switch as the game's sliding toggle: the green cover fades in and the knob slides across when on.</summary>
    public static VxToggleSlider ToggleSlider(InterfaceKit kit, Transform parent, string name)
    {
        var track = kit.Image(parent, name, "switch_off");
        track.Rect.Size = new Vector2(96, 52);
        var on = kit.Image(track.Transform, "On", "switch_on");
        on.RaycastTarget = false;
        on.Rect.Stretch();
        var slide = InterfaceKit.Node(track.Transform, "Handle area");
        slide.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(-48, -8));
        var knob = kit.Image(slide.Transform, "Knob", "knob");
        knob.RaycastTarget = false;
        knob.Rect.Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 0));
        var toggle = track.Entity.AddComponent<VxToggleSlider>();
        toggle.TargetGraphic = track;
        toggle.Transition = InterfaceKit.ButtonTransition();
        toggle.Transition.HoverScale = 1f;
        toggle.Transition.PressedScale = 0.96f;
        toggle.graphic = on;
        toggle.handleRect = knob.Rect;
        return toggle;
    }

    /// <summary>A round button through the shared cooldown that sinks as it is pressed and springs back on release.</summary>
    private static VxButton AsVxButton(UiButton plain)
    {
        var entity = plain.Entity;
        var graphic = plain.TargetGraphic;
        var transition = plain.Transition;
        EngineObject.DestroyNow(plain);
        var button = entity.AddComponent<VxButton>();
        button.TargetGraphic = graphic;
        // The press scale is the scaler's; the transition only tints, so the two never fight over the scale.
        transition.HoverScale = 1f;
        transition.PressedScale = 1f;
        button.Transition = transition;
        var scaler = entity.AddComponent<ButtonScaler>();
        scaler._targetScale = 0.88f;
        scaler._tweenTime = 0.08f;
        scaler._selectable = button;
        return button;
    }

    /// <summary>
    /// The rounded fill of a track, inside an area one track-height short of the right end, for
    /// <see cref="RunBar"/> to stretch: its round end is never squeezed and it meets the right end at 1.
    /// </summary>
    public static UiImage BarFill(InterfaceKit kit, Transform track, float fraction)
    {
        var height = KitPlace.RectOf(track.Entity.GetComponent<UiImage>()!).Size.Y;
        var area = InterfaceKit.Node(track, "Fill area");
        area.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(-height, 0));
        var fill = kit.Image(area.Transform, "Fill", "fill");
        fill.RaycastTarget = false;
        fill.Rect.Set(Vector2.Zero, new Vector2(fraction, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(height, 0));
        RunBar.Set(fill, fraction);
        return fill;
    }
}
