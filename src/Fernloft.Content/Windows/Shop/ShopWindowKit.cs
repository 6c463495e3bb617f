using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Shop;

/// <summary>Pieces the shop's windows share: a scrolling list of rows built by a shop panel, and the kit's tabs as the window's tab buttons.</summary>
public static class ShopWindowKit
{
    /// <summary>A scrolling well whose rows a shop panel builds from a row template kept beside it, hidden.</summary>
    public static UI_ShopPanel Panel<TRow>(InterfaceKit kit, Transform parent, string name, ShopType type, bool inventory, Vector2 size) where TRow : UI_PurchasableItem, new()
    {
        var list = kit.ScrollList(parent, size, 10, name);
        var panel = list.Entity.AddComponent<UI_ShopPanel>();
        panel._shopType = type;
        panel._isInventory = inventory;
        panel._itemParent = list.Content!.Transform;
        panel._itemPrefab = ShopRowKit.Row<TRow>(kit, list.Transform, "Row template");
        return panel;
    }

    /// <summary>A scrolling well of store products, with a note when the store sells nothing and the restore button kept last.</summary>
    public static UI_IAPPanel StorePanel(InterfaceKit kit, Transform parent, string name, Vector2 size)
    {
        var list = kit.ScrollList(parent, size, 10, name);
        var panel = list.Entity.AddComponent<UI_IAPPanel>();
        panel._itemParent = list.Content!.Transform;
        panel._itemPrefab = StoreRowKit.Row(kit, list.Transform, 436);
        var none = InterfaceKit.Label(list.Transform, "The store is closed right now. Please try again later.", kit.Body, UiAlignment.MiddleCenter, "No products");
        none.At(KitPlace.Top, new Vector2(0, -40), new Vector2(400, 120));
        none.Entity.SetActive(false);
        panel._noIAPMessageContainer = none.Entity;
        var restore = KitPopup.Button(kit, list.Content.Transform, "Restore purchases", KitButton.Secondary, 300, out _);
        restore.Entity.AddComponent<UI_RestorePurchasesButton>()._restoreButton = restore;
        restore.Entity.SetActive(false);
        panel._restorePurchasesButton = restore.Entity;
        return panel;
    }

    /// <summary>A tab button through the shared click cooldown: cream when chosen (not pressable), a shade darker otherwise.</summary>
    public static VxButton Tab(InterfaceKit kit, Transform parent, string text, float x, float width)
    {
        var plain = kit.Tab(parent, text, true, width);
        var entity = plain.Entity;
        var graphic = plain.TargetGraphic;
        var transition = plain.Transition;
        EngineObject.DestroyNow(plain);
        var tab = entity.AddComponent<VxButton>();
        tab.TargetGraphic = graphic;
        tab.Transition = transition;
        tab.Transition.Normal = new Color(0.86f, 0.8f, 0.72f);
        tab.Transition.Hover = new Color(0.93f, 0.88f, 0.8f);
        tab.Transition.Disabled = Color.White;
        KitPlace.RectOf(tab).Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(x, 0), new Vector2(width, 64));
        return tab;
    }
}
