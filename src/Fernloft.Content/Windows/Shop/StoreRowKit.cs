/*
 * Builds a single product row with sample texts and returns its UI_IAPItem, whose fields point at
 * the parts that change from product to product. The right end holds two groups in the same
 * rectangle, a buy button and an owned mark, of which only the first starts visible. The finished
 * row is switched off, since callers keep it as a template.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Shop;

/// <summary>The row template of a store product: icon, amount and name on the left, the price button on the right, or a tick once a permanent upgrade is owned.</summary>
public static class StoreRowKit
{
    /// <summary>
    /// Public because the not-enough-currency popup works out the height of its pack list from it.
    /// </summary>
    public const float RowHeight = 112f;
    private const float ButtonWidth = 132f;

    public static UI_IAPItem Row(InterfaceKit kit, Transform parent, float width)
    {
        var row = kit.Image(parent, "Product template", "row");
        row.RaycastTarget = false;
        row.Rect.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, RowHeight));
        var item = row.Entity.AddComponent<UI_IAPItem>();
        item._icon = ShopRowKit.Picture(row.Transform, "Icon");
        item._icon.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 2), new Vector2(84));
        item._quantity = InterfaceKit.Label(row.Transform, "250", kit.Heading, UiAlignment.MiddleLeft, "Quantity");
        item._quantity.Wrap = false;
        // Measured from the top, the amount takes 12 to 54 of the row's 112 and the name below it
        // 56 to 100. On the right both stop 132 + 24 = 156 short of the edge: the button's width,
        // its margin of 14 and a gap of 10.
        item._quantity.Fill(left: 108, bottom: RowHeight - 54, right: ButtonWidth + 24, top: 12);
        item._name = InterfaceKit.Label(row.Transform, "A big bag of emeralds", kit.Small, UiAlignment.UpperLeft, "Name");
        item._name.Fill(left: 108, bottom: 12, right: ButtonWidth + 24, top: 56);

        var unowned = InterfaceKit.Node(row.Transform, "Not owned");
        unowned.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(ButtonWidth, 80));
        var buy = KitPopup.Button(kit, unowned.Transform, "$0.99", KitButton.Main, ButtonWidth, out var price);
        buy.Entity.Name = "Buy";
        KitPlace.RectOf(buy).Stretch();
        price.Wrap = false;
        buy.Clicked.Bind(item, nameof(UI_IAPItem.BtnClicked_Purchase));
        item._price = price;
        item._unownedGroup = unowned.Entity;

        var owned = InterfaceKit.Node(row.Transform, "Owned");
        owned.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(ButtonWidth, 80));
        kit.Icon(owned.Transform, "tick", 44).At(KitPlace.Left, new Vector2(6, 0), new Vector2(44));
        InterfaceKit.Label(owned.Transform, "Owned", kit.Heading, UiAlignment.MiddleLeft, "Text").Fill(left: 56, bottom: 8, right: 4, top: 8);
        // Both groups share one place, so they would overlap if shown together. Whoever shows one
        // has to hide the other.
        owned.Entity.SetActive(false);
        item._ownedGroup = owned.Entity;
        row.Entity.SetActive(false);
        return item;
    }
}
