using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>Tozzle's wardrobe: outfits, then strollers, each to buy or wear; the middle of the list is its focus line.</summary>
public sealed class TozzleItemSelectionRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.TozzleItemSelectionWindow;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = StationSheet.Make<UI_Window_TozzleItemSelection>(kit, parent, Id, "Tozzle's wardrobe", out var root, out var window, out var list);
        RunWindowKit.CloseButton(kit, panel.Transform).Clicked.Bind(window, nameof(UI_Window_TozzleItemSelection.BtnClicked_Close));

        var shop = StationSheet.ItemList<UI_PurchaseableItem_TozzleItem>(kit, list, ShopType.TozzleItems);
        window._shopPanel = shop;
        window._viewport = list.Viewport;
        return root;
    }
}
