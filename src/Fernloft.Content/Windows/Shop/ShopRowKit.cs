/*
 * Builds the inactive row templates that shop lists are filled from. Row makes the parts common to
 * the row classes, then switches on the component's type to fill the fields that only some classes
 * have; Equip makes the second button and Picture the images whose sprites arrive later. The buy
 * group and the equip button take the same box on the right, and a template starts with the first
 * shown and the second hidden. The row component receives the clicks of both.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Shop;

/// <summary>
/// The shop's row templates: an icon on the left, name and description, and on the right either the buy
/// button with its currency and price or the equip button. Rows are laid out by the list they go in.
/// </summary>
public static class ShopRowKit
{
    public const float RowHeight = 132f;
    // Raised off the row's foot, where a lure's count stands under it.
    private const float IconSize = 88f;
    /// <summary>
    /// Also sets the texts' right inset: 132 + 24 = 156, which leaves them 436 - 120 - 156 = 160
    /// units of the row.
    /// </summary>
    private const float ButtonWidth = 132f;

    /// <summary>An inactive row template under the parent, of the row class given.</summary>
    public static T Row<T>(InterfaceKit kit, Transform parent, string name) where T : UI_PurchasableItem, new()
    {
        var row = kit.Image(parent, name, "row");
        row.RaycastTarget = false;
        row.Rect.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(436, RowHeight));
        var item = row.Entity.AddComponent<T>();
        item._iconImage = Picture(row.Transform, "Icon");
        // The centre sits 16 above the row's middle, at 82, so the icon spans 38 to 126 from the
        // foot and clears the count, which ends at 6 + 26 = 32.
        item._iconImage.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, 16), new Vector2(IconSize));
        item._nameText = InterfaceKit.Label(row.Transform, "Dog Bone", kit.Heading, UiAlignment.MiddleLeft, "Name");
        // Gives the name a strip 40 high, from 12 to 52 below the row's top; the description
        // starts at 56, so changing one inset means checking the other.
        item._nameText.Fill(left: 120, bottom: RowHeight - 52, right: ButtonWidth + 24, top: 12);
        item._descrText = InterfaceKit.Label(row.Transform, "A chewy treat that makes every puppy's tail wag.", kit.Small, UiAlignment.UpperLeft, "Description");
        item._descrText.Fill(left: 120, bottom: 14, right: ButtonWidth + 24, top: 56);

        // The buy button sits in a node of its own, so the row can hide button, price and coin
        // together by switching off one entity.
        var notOwned = InterfaceKit.Node(row.Transform, "Not owned");
        notOwned.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(ButtonWidth, 84));
        var buy = KitPopup.Button(kit, notOwned.Transform, "", KitButton.Main, ButtonWidth, out var price);
        buy.Entity.Name = "Buy";
        KitPlace.RectOf(buy).Stretch();
        price.Text = "600";
        // Keeps a long price on one line in the narrow space beside the coin.
        price.Wrap = false;
        // The figures keep a little room from the coin before them, even at five digits.
        price.Fill(left: 62, bottom: 16, right: 10, top: 8);
        item._priceText = price;
        item._currencyImage = Picture(buy.Transform, "Currency");
        item._currencyImage.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 4), new Vector2(42));
        buy.Clicked.Bind(item, nameof(UI_PurchasableItem.BtnClicked_Item));

        // The group and equip fields are declared on the separate row classes, not reached through
        // the base, so each class has its own case. A type with no case here still gets a working
        // buy button, but no equip button and no hold on the "Not owned" group; a new class that
        // can be equipped needs a case.
        switch (item)
        {
            case UI_PurchasableItem_Lure lure:
                lure._groupNotOwned = notOwned.Entity;
                lure._equipBtn = Equip(kit, row.Transform, lure, nameof(UI_PurchasableItem_Lure.BtnClicked_Select), out lure._equipBtnImage, out lure._equipBtnText);
                (lure._equipBtnSpriteOn, lure._equipBtnSpriteOff) = (kit.Atlas["button_main"], kit.Atlas["button_secondary"]);
                // Only lures show a count; it stands in the row's bottom left corner, under the
                // raised icon.
                var count = InterfaceKit.Node(row.Transform, "Count");
                count.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(6, 6), new Vector2(112, 26));
                lure._groupCount = count.Entity;
                lure._countText = InterfaceKit.Label(count.Transform, "You have: 3", kit.Small, UiAlignment.MiddleCenter, "Count text");
                break;
            case UI_PurchasableItem_Vehicle vehicle:
                vehicle._groupNotOwned = notOwned.Entity;
                vehicle._equipBtn = Equip(kit, row.Transform, vehicle, nameof(UI_PurchasableItem_Vehicle.BtnClicked_Select), out vehicle._equipBtnImage, out vehicle._equipBtnText);
                (vehicle._equipBtnSpriteOn, vehicle._equipBtnSpriteOff) = (kit.Atlas["button_main"], kit.Atlas["button_secondary"]);
                break;
            case UI_PurchaseableItem_TozzleItem tozzle:
                tozzle._groupNotOwned = notOwned.Entity;
                tozzle._equipBtn = Equip(kit, row.Transform, tozzle, nameof(UI_PurchaseableItem_TozzleItem.BtnClicked_Select), out tozzle._equipBtnImage, out tozzle._equipBtnText);
                (tozzle._equipBtnSpriteOn, tozzle._equipBtnSpriteOff) = (kit.Atlas["button_main"], kit.Atlas["button_secondary"]);
                break;
        }
        // The template is only a pattern, so it must not show in the list; rows made from it have
        // to be switched on.
        row.Entity.SetActive(false);
        return item;
    }

    /// <summary>An image whose sprite is fetched by the game; it draws nothing until one arrives.</summary>
    public static VxImage Picture(Transform parent, string name)
    {
        // Lets taps through, which matters for the coin: it lies on top of the buy button and
        // would otherwise take the click.
        var image = Entity.Create(name, parent).AddComponent<VxImage>();
        image.m_UseBundledImage = true;
        image.m_PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Makes the equip button, hidden at first, in the same box as the buy group, so only one of
    /// the two should be active at a time. The image and the label go out separately because the
    /// row changes them with the equipped state; the image is null when the button's target graphic
    /// isn't a UiImage.
    /// </summary>
    private static Entity Equip(InterfaceKit kit, Transform row, UI_PurchasableItem item, string handler, out UiImage? image, out UiLabel? text)
    {
        var button = KitPopup.Button(kit, row, "Equip", KitButton.Main, ButtonWidth, out var label);
        button.Entity.Name = "Equip";
        KitPlace.RectOf(button).Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(ButtonWidth, 84));
        button.Clicked.Bind(item, handler);
        image = button.TargetGraphic as UiImage;
        text = label;
        button.Entity.SetActive(false);
        return button.Entity;
    }
}
