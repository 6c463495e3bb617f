using Fernloft.Content.Build;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>Tozzle's wardrobe: outfits, then strollers, each to buy or wear; the middle of the list is its focus line.</summary>
public sealed class TozzleItemSelectionRecipe : IBundleRecipe
{
    public const string Id = UIWindowId.TozzleItemSelectionWindow;

    public string AssetPath => UIWindowId.TemplatePath(Id);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, Id, Make);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = StationSheet.Make<UI_Window_TozzleItemSelection>(kit, parent, Id, "Tozzle's wardrobe", out var root, out var window, out var list);
        RunWindowKit.CloseButton(kit, panel.Transform).Clicked.Bind(window, nameof(UI_Window_TozzleItemSelection.BtnClicked_Close));

        var pieces = ShopRowKit.Make(kit, panel.Transform, "Yeti", "", "6,000");
        var row = pieces.Row.Entity.AddComponent<UI_PurchaseableItem_TozzleItem>();
        row._iconImage = pieces.Icon;
        row._currencyImage = pieces.Currency;
        row._nameText = pieces.Name;
        row._priceText = pieces.Price;
        row._descrText = pieces.Description;
        row._equipBtn = pieces.Equip;
        row._equipBtnImage = pieces.EquipImage;
        row._equipBtnSpriteOn = pieces.SpriteOn;
        row._equipBtnSpriteOff = pieces.SpriteOff;
        row._equipBtnText = pieces.EquipText;
        row._equipBtnColorOn = ShopRowKit.TextOn;
        row._equipBtnColorOff = ShopRowKit.TextOff;
        row._groupNotOwned = pieces.NotOwned;
        pieces.Buy.Clicked.Bind(row, nameof(UI_PurchasableItem.BtnClicked_Item));
        pieces.EquipButton.Clicked.Bind(row, nameof(UI_PurchaseableItem_TozzleItem.BtnClicked_Select));

        var shop = list.Entity.AddComponent<UI_ShopPanel>();
        shop._shopType = ShopType.TozzleItems;
        shop._isInventory = true;
        shop._itemParent = list.Content!.Transform;
        shop._itemPrefab = row;
        window._shopPanel = shop;
        window._viewport = list.Viewport;
        return root;
    }
}
