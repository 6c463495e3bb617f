using System.Numerics;
using Fernloft.Content.Windows.Shop;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>
/// A station window of the daycare: a sheet along the bottom that leaves the scene above it in view and
/// open to taps, with a title, a close button and a scrolling list. It grows up from the bottom edge when opening and
/// closes with a short shrink and fade, done well within a quarter of a second.
/// </summary>
public static class StationSheet
{
    public const float CloseSeconds = 0.18f;
    public static readonly Vector2 Size = new(520, 520);

    public static UiImage Make<T>(InterfaceKit kit, Transform parent, string id, string title, out Entity root, out T window, out UiScrollView list) where T : UI_Window, new()
    {
        var rect = InterfaceKit.Node(parent, id);
        rect.Stretch();
        root = rect.Entity;
        root.AddComponent<UiGroup>();
        var panel = kit.Panel(root.Transform, Size, "Sheet");
        panel.At(KitPlace.Bottom, new Vector2(0, 12), Size);
        kit.TitleRibbon(panel.Transform, title);
        list = kit.ScrollList(panel.Transform, new Vector2(480, 404), 10, "List");
        list.At(KitPlace.Bottom, new Vector2(0, 20), new Vector2(480, 404));

        var name = id.Replace("UI_Window_", "", StringComparison.Ordinal);
        Motion(root, panel, name + "_Open", name + "_Close");
        window = root.AddComponent<T>();
        window._openTweenID = name + "_Open";
        window._closeTweenID = name + "_Close";
        window._uiLayer = UILayer.Window;
        return panel;
    }

    /// <summary>The sheet's list as a panel of the shop's rows of one kind, the player's own first, each to buy or equip.</summary>
    public static UI_ShopPanel ItemList<TRow>(InterfaceKit kit, UiScrollView list, ShopType type) where TRow : UI_PurchasableItem, new()
    {
        var shop = list.Entity.AddComponent<UI_ShopPanel>();
        shop._shopType = type;
        shop._isInventory = true;
        shop._itemParent = list.Content!.Transform;
        shop._itemPrefab = ShopRowKit.Row<TRow>(kit, list.Transform, "Item row");
        return shop;
    }

    private static void Motion(Entity root, UiImage panel, string open, string close)
    {
        var rise = panel.Entity.AddComponent<TwynAnimator>();
        rise.animationType = TwynAnimator.AnimationType.Scale;
        rise.giveStartValue = true;
        rise.vec3ValueStart = new Vector3(0.92f, 0.6f, 1f);
        rise.vec3Value = Vector3.One;
        rise.duration = 0.3f;
        rise.easeType = Fernloft.Engine.Tweening.Ease.OutBack;
        rise.ignoreTimeScale = true;
        rise.ID = open;
        var fadeIn = root.AddComponent<TwynAnimator>();
        fadeIn.animationType = TwynAnimator.AnimationType.Alpha_Auto;
        fadeIn.fadeTarget = TwynAnimator.ColorTarget.CanvasGroup;
        fadeIn.giveStartValue = true;
        fadeIn.floatValueStart = 0f;
        fadeIn.floatValue = 1f;
        fadeIn.duration = 0.15f;
        fadeIn.ignoreTimeScale = true;
        fadeIn.ID = open;

        var shrink = panel.Entity.AddComponent<TwynAnimator>();
        shrink.animationType = TwynAnimator.AnimationType.Scale;
        shrink.giveStartValue = true;
        shrink.vec3ValueStart = Vector3.One;
        shrink.vec3Value = new Vector3(0.9f, 0.9f, 1f);
        shrink.duration = CloseSeconds;
        shrink.ignoreTimeScale = true;
        shrink.ID = close;
        var fadeOut = root.AddComponent<TwynAnimator>();
        fadeOut.animationType = TwynAnimator.AnimationType.Alpha_Auto;
        fadeOut.fadeTarget = TwynAnimator.ColorTarget.CanvasGroup;
        fadeOut.giveStartValue = true;
        fadeOut.floatValueStart = 1f;
        fadeOut.floatValue = 0f;
        fadeOut.duration = CloseSeconds;
        fadeOut.ignoreTimeScale = true;
        fadeOut.ID = close;
    }
}
