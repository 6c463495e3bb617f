using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

public sealed partial class InterfaceKit
{
    /// <summary>A cream rounded panel with a soft shadow, centred at the given size.</summary>
    public UiImage Panel(Transform parent, Vector2 size, string name = "Panel")
    {
        var panel = Image(parent, name, "panel");
        panel.Rect.Size = size;
        return panel;
    }

    /// <summary>A sunken cream well for lists and fields.</summary>
    public UiImage Inset(Transform parent, Vector2 size, string name = "Inset")
    {
        var inset = Image(parent, name, "panel_inset");
        inset.Rect.Size = size;
        return inset;
    }

    /// <summary>The name of the ribbon that <see cref="TitleRibbon"/> adds, for pieces that must keep clear of it.</summary>
    public const string TitleRibbonName = "Title ribbon";

    /// <summary>A ribbon pinned over the top edge of its parent, with the title in white outlined extra-bold.</summary>
    public UiLabel TitleRibbon(Transform parent, string title, float width = 380)
    {
        var ribbon = Image(parent, TitleRibbonName, "ribbon");
        ribbon.RaycastTarget = false;
        ribbon.At(KitPlace.Top, new Vector2(0, 28), new Vector2(width, 84));
        var label = Label(ribbon.Transform, title, Title, UiAlignment.MiddleCenter, "Title");
        // The text may use the band up to a little inside its rounded ends; the tails lie outside them.
        label.Fill(left: 40, bottom: 26, right: 40, top: 6);
        return label;
    }

    /// <summary>A full-screen dimming layer that keeps clicks from reaching what lies under a window.</summary>
    public static UiImage Scrim(Transform parent)
    {
        var scrim = Entity.Create("Scrim", parent).AddComponent<UiImage>();
        scrim.Color = KitPalette.Scrim;
        scrim.Rect.Stretch();
        return scrim;
    }

    /// <summary>A small red badge with a count or word (its "Count" label), growing sideways with its text.</summary>
    public UiImage Badge(Transform parent, string text)
    {
        var badge = Image(parent, "Badge", "badge");
        badge.RaycastTarget = false;
        var label = Label(badge.Transform, text, Number.With(KitPalette.White, KitPalette.BadgeEdge, 0.2f), UiAlignment.MiddleCenter, "Count");
        label.MaxFontSize = 22;
        label.MinFontSize = 16;
        label.Fill(left: 10, bottom: 4, right: 10, top: 4);
        var width = MathF.Max(40, label.PreferredSize(0) + 24);
        badge.Rect.Size = new Vector2(width, 40);
        return badge;
    }

    /// <summary>An icon and an amount on a pill.</summary>
    public KitCounter CurrencyCounter(Transform parent, string currency, long amount, float width = 180)
    {
        var pill = Image(parent, "Counter " + currency, "counter");
        pill.RaycastTarget = false;
        pill.Rect.Size = new Vector2(width, 48);
        Icon(pill.Transform, currency, 56).At(KitPlace.Left, new Vector2(-6, 2), new Vector2(56));
        var label = Label(pill.Transform, FormatAmount(amount), Number, UiAlignment.MiddleRight, "Amount");
        label.Fill(left: 58, bottom: 4, right: 18, top: 4);
        var counter = pill.Entity.AddComponent<KitCounter>();
        counter.Label = label;
        counter.Amount = amount;
        return counter;
    }

    public static string FormatAmount(long amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
