/*
 * Builds one shop row under a given parent and returns handles to its pieces, so that other code
 * can fill it. Make creates the row image, hangs the icon well, two labels and two buttons from
 * it, and stores each piece in the kit it returns. Buy and equip share one spot at the right, so
 * whoever shows a row must switch between NotOwned and Equip.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>
/// The pieces of a vehicle or Tozzle item row: icon, name, description, the buy button (price and
/// currency) shown while not owned, and the equip button that reads "Equip" or "Active".
/// </summary>
public sealed class ShopRowKit
{
    public const float Height = 124;

    /// <summary>
    /// Private, because the piece properties start as null! and Make is what fills them; a kit
    /// built any other way would hold nulls behind non-nullable types.
    /// </summary>
    private ShopRowKit(UiImage row)
    {
        Row = row;
    }

    public UiImage Row { get; }

    public VxImage Icon { get; private set; } = null!;

    public UiLabel Name { get; private set; } = null!;

    public UiLabel Description { get; private set; } = null!;

    public Entity NotOwned { get; private set; } = null!;

    public VxButton Buy { get; private set; } = null!;

    public UiLabel Price { get; private set; } = null!;

    public VxImage Currency { get; private set; } = null!;

    public Entity Equip { get; private set; } = null!;

    public VxButton EquipButton { get; private set; } = null!;

    public UiImage EquipImage { get; private set; } = null!;

    public UiLabel EquipText { get; private set; } = null!;

    public UiSprite SpriteOn { get; private set; } = null!;

    public UiSprite SpriteOff { get; private set; } = null!;

    public static Color TextOn => Color.White;

    public static Color TextOff => Color.White;

    /// <summary>An inactive row template under the parent, in a sample state; the window's list fills its copies.</summary>
    public static ShopRowKit Make(InterfaceKit kit, Transform parent, string name, string description, string price)
    {
        var row = kit.Image(parent, "Item row", "row");
        row.RaycastTarget = false;
        row.Rect.Size = new Vector2(440, Height);
        var pieces = new ShopRowKit(row);
        var well = kit.Inset(row.Transform, new Vector2(92, 92), "Icon well");
        well.At(KitPlace.Left, new Vector2(12, 2), new Vector2(92, 92));
        pieces.Icon = ItemsKit.Image(kit, well.Transform, "Icon", "icon_star", new Vector2(84));
        pieces.Icon.At(KitPlace.Center, Vector2.Zero, new Vector2(84));
        pieces.Name = InterfaceKit.Label(row.Transform, name, kit.Body, UiAlignment.MiddleLeft, "Name");
        // The name takes 10 to 48 below the row's top edge and the description 48 to 114, which
        // leaves 10 of the 124 height, so a change to one band must be matched in the other. Both
        // start at 116, which is 12 past the icon well's right edge at 12 + 92 = 104.
        Band(pieces.Name, -10, 38);
        pieces.Description = InterfaceKit.Label(row.Transform, description, kit.Small, UiAlignment.UpperLeft, "Description");
        Band(pieces.Description, -48, 66);

        var notOwned = InterfaceKit.Node(row.Transform, "Not owned");
        notOwned.At(KitPlace.Right, new Vector2(-10, 2), new Vector2(142, 76));
        pieces.NotOwned = notOwned.Entity;
        pieces.Buy = ItemsKit.PriceButton(kit, pieces.NotOwned.Transform, price, 142, out var priceLabel, out var currency);
        // The button fills the "Not owned" node, so switching that node off hides the button with
        // it.
        pieces.Buy.Entity.GetComponent<UiRect>()!.Stretch();
        pieces.Price = priceLabel;
        pieces.Currency = currency;

        var equip = KitPopup.Button(kit, row.Transform, "Equip", KitButton.Main, 142, out var equipText);
        equip.At(KitPlace.Right, new Vector2(-10, 2), new Vector2(142, 76));
        pieces.SpriteOn = kit.Atlas["button_main"];
        pieces.SpriteOff = kit.Atlas["button_secondary"];
        pieces.EquipImage = equip.Entity.GetComponent<UiImage>()!;
        pieces.EquipButton = equip;
        pieces.EquipText = equipText;
        pieces.Equip = equip.Entity;
        // Both buttons have the same place and size, so one has to start off; the template
        // therefore shows the not-owned state with its sample price.
        equip.Entity.SetActive(false);
        row.Entity.SetActive(false);
        return pieces;
    }

    // Name and description run from the icon to the buttons, however wide the list makes the row.
    private static void Band(UiLabel label, float top, float height)
        => label.Rect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(116, top), new Vector2(-116 - 164, height));
}
