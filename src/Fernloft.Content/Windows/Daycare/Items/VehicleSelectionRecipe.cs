using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>The vehicle station's sheet: the player's vehicles first, then those on sale, each to buy or ride.</summary>
public sealed class VehicleSelectionRecipe : IBundleRecipe
{
    public const string Id = UIWindowId.VehicleSelectionWindow;

    public string AssetPath => UIWindowId.TemplatePath(Id);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, Id, Make);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = StationSheet.Make<UI_Window_VehicleSelection>(kit, parent, Id, "Vehicles", out var root, out var window, out var list);
        RunWindowKit.CloseButton(kit, panel.Transform).Clicked.Bind(window, nameof(UI_Window_VehicleSelection.BtnClicked_Close));

        var pieces = ShopRowKit.Make(kit, panel.Transform, "Cruiser", "", "5,000");
        var row = pieces.Row.Entity.AddComponent<UI_PurchasableItem_Vehicle>();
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
        pieces.EquipButton.Clicked.Bind(row, nameof(UI_PurchasableItem_Vehicle.BtnClicked_Select));

        var shop = list.Entity.AddComponent<UI_ShopPanel>();
        shop._shopType = ShopType.Vehicles;
        shop._isInventory = true;
        shop._itemParent = list.Content!.Transform;
        shop._itemPrefab = row;

        var loading = kit.Icon(panel.Transform, "star", 64);
        loading.At(KitPlace.Center, new Vector2(0, -20), new Vector2(64));
        loading.Entity.SetActive(false);
        window._loadingObject = loading.Entity;
        return root;
    }
}
