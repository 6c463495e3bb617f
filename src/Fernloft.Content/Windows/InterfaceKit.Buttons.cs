using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

public sealed partial class InterfaceKit
{
    /// <summary>Grows a little under the pointer and sinks when pressed; tints stay near white so the sprite's colours hold.</summary>
    public static UiTransition ButtonTransition() => new()
    {
        Normal = Color.White,
        Hover = new Color(1f, 0.97f, 0.92f),
        Pressed = new Color(0.86f, 0.84f, 0.82f),
        Disabled = Color.White,
        HoverScale = 1.05f,
        PressedScale = 0.94f,
    };

    /// <summary>A fat button with a darker lip, its text (and an optional icon before it) above the lip.</summary>
    public UiButton Button(Transform parent, string text, KitButton kind = KitButton.Main, string? icon = null, float width = 220, float height = 84)
    {
        var image = Image(parent, "Button " + text, kind switch
        {
            KitButton.Main => "button_main",
            KitButton.Secondary => "button_secondary",
            _ => "button_disabled",
        });
        image.Rect.Size = new Vector2(width, height);
        var button = image.Entity.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.Transition = ButtonTransition();
        button.Interactable = kind != KitButton.Disabled;
        var edge = kind switch
        {
            KitButton.Main => KitPalette.MainEdge,
            KitButton.Secondary => KitPalette.SecondaryEdge,
            _ => KitPalette.DisabledEdge,
        };
        var left = 22f;
        if (icon is not null)
        {
            Icon(image.Transform, icon, 44).At(KitPlace.Left, new Vector2(18, 4), new Vector2(44));
            left = 18 + 44 + 6;
        }
        var label = Label(image.Transform, text, ButtonText.With(KitPalette.White, edge, 0.25f), UiAlignment.MiddleCenter, "Text");
        label.Fill(left: left, bottom: 16, right: 22, top: 8);
        return button;
    }

    /// <summary>A round button showing only an icon (close, settings, play...).</summary>
    public UiButton IconButton(Transform parent, string icon, float size = 80)
    {
        var image = Image(parent, "Button " + icon, "button_round");
        image.Rect.Size = new Vector2(size);
        var button = image.Entity.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.Transition = ButtonTransition();
        Icon(image.Transform, icon, size * 0.55f).At(KitPlace.Center, new Vector2(0, size * 0.05f), new Vector2(size * 0.55f));
        return button;
    }

    /// <summary>A tab over a panel's top edge; the selected one shows the panel's cream.</summary>
    public UiButton Tab(Transform parent, string text, bool selected, float width = 150)
    {
        var image = Image(parent, "Tab " + text, selected ? "tab_on" : "tab_off");
        image.Rect.Size = new Vector2(width, 64);
        var tab = image.Entity.AddComponent<UiButton>();
        tab.TargetGraphic = image;
        tab.Transition = ButtonTransition();
        tab.Transition.HoverScale = 1f;
        tab.Transition.PressedScale = 1f;
        Label(image.Transform, text, Heading, UiAlignment.MiddleCenter, "Text").Fill(left: 16, bottom: 4, right: 16, top: 10);
        return tab;
    }

    /// <summary>Shows a tab as selected or not.</summary>
    public void SelectTab(UiButton tab, bool selected)
    {
        if (tab.TargetGraphic is UiImage image)
        {
            image.Sprite = Atlas[selected ? "tab_on" : "tab_off"];
        }
    }
}
