/*
 * Builds the currency bar on a root stretched over its parent: a pill at the top, a strip inside
 * it, and three pairs of icon and number on the strip. Make creates the pairs through Icon and
 * Number and hands their rects and labels to the window component, with the width and spacing
 * figures for laying them out. As built, the six elements share one position.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The currency bar: a pill along the top of the screen with coins, emeralds and keys, each an icon and its number.</summary>
public sealed class CurrencyPanelRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.CurrencyPanel;
    private const float IconSize = 44;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        root.AddComponent<UiGroup>();
        var bar = kit.Image(root.Transform, "Bar", "counter");
        // The pill is only a backdrop, so it must not catch clicks meant for what lies under it.
        bar.RaycastTarget = false;
        bar.At(KitPlace.Top, new Vector2(0, -14), new Vector2(420, 56));
        var strip = InterfaceKit.Node(bar.Transform, "Strip");
        // Anchored to the pill's left middle: 8 in from the left and 404 wide leaves 8 on the
        // right of the 420 pill.
        strip.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(404, 48));
        var window = root.AddComponent<UI_Window_CurrencyPanel>();
        window._widthPerCharacter = 17f;
        window._elementSpacing = 8f;
        window._coinIcon = Icon(kit, strip.Transform, "coin");
        window._coinText = Number(kit, strip.Transform, "Coins");
        window._emeraldIcon = Icon(kit, strip.Transform, "emerald");
        window._emeraldText = Number(kit, strip.Transform, "Emeralds");
        window._keyIcon = Icon(kit, strip.Transform, "key");
        window._keyText = Number(kit, strip.Transform, "Keys");
        window._uiLayer = UILayer.Overlay;
        window._backButtonBehavior = BackButtonBehavior.None;
        return root;
    }

    private static UiRect Icon(InterfaceKit kit, Transform parent, string name)
    {
        var icon = kit.Icon(parent, name, IconSize);
        // With anchor and pivot both at the left middle, x is the distance from the strip's left
        // edge to the icon's own. Number uses the same setup, so elements can be lined up by
        // adding widths and spacing.
        icon.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(IconSize));
        return icon.Rect;
    }

    private static UiLabel Number(InterfaceKit kit, Transform parent, string name)
    {
        var label = InterfaceKit.Label(parent, "0", kit.Number, UiAlignment.MiddleLeft, name);
        label.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40));
        return label;
    }
}
