/*
 * Builds the vehicle window mostly through StationSheet, whose Make creates the sheet, the window
 * component and the list, and whose ItemList then adds the shop panel to that list.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Daycare.Items;

/// <summary>The vehicle station's sheet: the player's vehicles first, then those on sale, each to buy or ride.</summary>
public sealed class VehicleSelectionRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.VehicleSelectionWindow;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = StationSheet.Make<UI_Window_VehicleSelection>(kit, parent, Id, "Vehicles", out var root, out var window, out var list);
        RunWindowKit.CloseButton(kit, panel.Transform).Clicked.Bind(window, nameof(UI_Window_VehicleSelection.BtnClicked_Close));

        var shop = StationSheet.ItemList<UI_PurchasableItem_Vehicle>(kit, list, ShopType.Vehicles);

        // The star starts hidden and the window is given its entity, so showing it is left to the
        // window. It hangs from the panel and not from the list, so it does not scroll with the
        // rows.
        var loading = kit.Icon(panel.Transform, "star", 64);
        loading.At(KitPlace.Center, new Vector2(0, -20), new Vector2(64));
        loading.Entity.SetActive(false);
        window._loadingObject = loading.Entity;
        return root;
    }
}
