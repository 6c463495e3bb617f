/*
 * Builds the shop with its own root instead of the popup frame, because the tabs need a layer on
 * either side of the panel. Make lays down the scrim, the back tab strip, the panel and the front
 * strip in that order, then loops over the pages, making a content group, a list and a tab for
 * each. The pairs go into the window's _shopGroups, and the window also holds both strips as
 * parents for active and inactive tabs.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Shop;

/// <summary>
/// The shop: a tall cream panel under the currency bar with a tab for each thing on sale, each page a
/// scrolling list of rows. The chosen tab sits in front of the panel's edge, the others behind it.
/// </summary>
public sealed class ShopRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.Shop;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        root.AddComponent<UiGroup>();
        InterfaceKit.Scrim(root.Transform);
        // Sibling order is draw order, so this strip must be made before the panel and the front
        // one after it. Both strips end at 92 + 64 = 156, 8 units below the panel's top edge, and
        // that overlap is what the panel hides or shows.
        var behind = InterfaceKit.Node(root.Transform, "Tabs behind");
        behind.At(KitPlace.Top, new Vector2(0, -92), new Vector2(500, 64));
        var panel = kit.Panel(root.Transform, new Vector2(500, 792), "Window");
        panel.At(KitPlace.Top, new Vector2(0, -148), new Vector2(500, 792));
        var front = InterfaceKit.Node(root.Transform, "Tabs in front");
        front.At(KitPlace.Top, new Vector2(0, -92), new Vector2(500, 64));
        KitPopup.OpenMotion(root, panel, "Shop_Open");

        var window = root.AddComponent<UI_Window_Shop>();
        window._openTweenID = "Shop_Open";
        window._closeTweenID = "";
        window._activeTabParent = front.Transform;
        window._unactiveTabParent = behind.Transform;

        // The parent is a bare strip with no title ribbon, so the ribbon step returns early; At
        // then replaces the corner placement and the size of 68.
        var close = RunWindowKit.CloseButton(kit, front.Transform);
        close.At(KitPlace.Right, new Vector2(-2, 4), new Vector2(64));
        close.Clicked.Bind(window, nameof(UI_Window_Shop.BtnClicked_Close));

        // The pages are functions because a list can only be built once the loop has made its
        // parent.
        var pages = new (string Tab, Func<Transform, Component> Page)[]
        {
            ("Lures", t => ShopWindowKit.Panel<UI_PurchasableItem_Lure>(kit, t, "Lures", ShopType.Lures, false, new Vector2(464, 756))),
            ("Vehicles", t => ShopWindowKit.Panel<UI_PurchasableItem_Vehicle>(kit, t, "Vehicles", ShopType.Vehicles, false, new Vector2(464, 756))),
            ("Packs", t => ShopWindowKit.StorePanel(kit, t, "Packs", new Vector2(464, 756))),
        };
        for (var i = 0; i < pages.Length; i++)
        {
            var page = InterfaceKit.Node(panel.Transform, pages[i].Tab + " page");
            page.Stretch();
            var group = page.Entity.AddComponent<UiGroup>();
            var list = pages[i].Page(page.Transform);
            // Keeps the list's own size and only moves it: 18 + 756 leaves 18 units free at the
            // foot of the 792 panel.
            KitPlace.RectOf(list).At(KitPlace.Top, new Vector2(0, -18), KitPlace.RectOf(list).Size);
            var tab = ShopWindowKit.Tab(kit, i == 0 ? front.Transform : behind.Transform, pages[i].Tab, -170 + (i * 140), 134);
            // The first page starts open, and four things must agree on it: the tab's strip, the
            // page's active state, _isActive and the tab that can't be clicked.
            page.Entity.SetActive(i == 0);
            window._shopGroups.Add(new UI_TabGroup { _contentGroup = group, _tabButton = tab, _isActive = i == 0 });
            tab.Interactable = i != 0;
        }
        return root;
    }
}
