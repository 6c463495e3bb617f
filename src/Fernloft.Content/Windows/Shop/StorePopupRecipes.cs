/*
 * Builds five popup windows from shared kit pieces, one public method per window. Each method gets
 * a panel, a root entity and a window component from RunWindowKit.Popup, then hangs labels, icons
 * and buttons on the panel. Parts the window has to reach later are stored in its fields, and
 * button clicks are bound to its methods by name. The methods keep no state between calls and
 * return the root, not the panel. StorePopupBundles lists them beside their window ids.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Shop;

/// <summary>The popups around the store: not enough currency, information, the key and pet pack explanations and the purchase question.</summary>
public static class StorePopupRecipes
{
    public static Entity CantAfford(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_CantAfford>(kit, parent, UIWindowId.CantAfford, new Vector2(480, 540), "Not enough", out var root, out var window);
        var t = panel.Transform;
        // The cross and the OK button below are bound to the same handler, so both ways out of the
        // popup behave alike.
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_CantAfford.BtnClicked_Close));
        window._icon = ShopRowKit.Picture(t, "Icon");
        window._icon.At(KitPlace.Top, new Vector2(0, -78), new Vector2(96));
        window._messageText = InterfaceKit.Label(t, "You need more emeralds for that. Grab a pack below!", kit.Body, UiAlignment.MiddleCenter, "Message");
        window._messageText.At(KitPlace.Top, new Vector2(0, -184), new Vector2(400, 76));
        var packs = InterfaceKit.Node(t, "Packs");
        // Room for exactly two rows and the gap between them: 2 * 112 + 12 = 236. The 12 is the
        // same as the column's Spacing below, so change the two together.
        packs.At(KitPlace.Top, new Vector2(0, -274), new Vector2(440, 2 * StoreRowKit.RowHeight + 12));
        var column = packs.Entity.AddComponent<UiVerticalLayout>();
        column.Spacing = 12;
        // The column sets the width of its rows but leaves their height alone, so each row keeps
        // the RowHeight it was built with.
        column.ControlChildWidth = true;
        column.ControlChildHeight = false;
        column.ExpandChildHeight = false;
        window._IAPItemParent = packs.Transform;
        // The template hangs on the panel and not on the Packs node, so it is not a child the
        // column would lay out. Row returns it already switched off.
        window._itemPrefab = StoreRowKit.Row(kit, t, 440);
        var none = InterfaceKit.Label(t, "No packs can be bought right now. Run for more!", kit.Body, UiAlignment.MiddleCenter, "No packs");
        // The panel fits two packs; without packs this note and the OK button take their place.
        none.At(KitPlace.Top, new Vector2(0, -290), new Vector2(400, 110));
        none.Entity.SetActive(false);
        window._noIAPMessageContainer = none.Entity;
        var ok = KitPopup.Button(kit, t, "OK", KitButton.Main, 220, out _).Localized(LocalizationDefDefines.UI_BUTTON_OK);
        ok.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(220, 84));
        ok.Clicked.Bind(window, nameof(UI_Window_CantAfford.BtnClicked_Close));
        // Starts hidden like the note above. The window receives both entities, so it can show
        // them when there are no packs.
        ok.Entity.SetActive(false);
        window._OkGroup = ok.Entity;
        return root;
    }

    public static Entity Info(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_Info>(kit, parent, UIWindowId.Info, new Vector2(460, 460), "Good to know", out var root, out var window);
        var t = panel.Transform;
        // The title is found by searching the panel, so this has to run before the message and the
        // button are added. At this point the panel holds only what Popup put there, and the
        // search cannot return the message label.
        window._titleText = panel.Entity.GetComponentInChildren<UiLabel>();
        window._messageText = KitPopup.Message(kit, panel, "Equip a lure before a run and toss it out on the track: the wild pets that love it come running.", 128);
        var ok = KitPopup.Button(kit, t, "OK", KitButton.Main, 220, out _).Localized(LocalizationDefDefines.UI_BUTTON_OK);
        ok.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(220, 84));
        ok.Clicked.Bind(window, nameof(UI_Window_Info.BtnClicked_Ok));
        window.selectOnOpen = ok.Entity;
        return root;
    }

    public static Entity KeyIAPInfo(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_KeyIAPInfo>(kit, parent, UIWindowId.KeyIAPInfo, new Vector2(460, 480), "Keys", out var root, out var window);
        // Also relies on running early: the first label found must be the popup's heading, and the
        // labels added further down would be candidates too. The ! only quiets the compiler, so a
        // panel without a label would pass null on.
        KitTexts.Localize<VxText>(panel.Entity.GetComponentInChildren<UiLabel>()!, LocalizationDefDefines.UI_LABEL_KEYS);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_KeyIAPInfo.BtnClicked_Close));
        kit.Icon(t, "key", 96).At(KitPlace.Top, new Vector2(0, -78), new Vector2(96));
        InterfaceKit.Label(t, "Keys open treasure chests full of coins, emeralds, lures and even pets.", kit.Body, UiAlignment.MiddleCenter, "Message")
            .At(KitPlace.Top, new Vector2(0, -190), new Vector2(390, 150));
        var buy = KitPopup.Button(kit, t, "Buy", KitButton.Main, 240, out _).Localized(LocalizationDefDefines.UI_LABEL_BUY);
        buy.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(240, 84));
        buy.Clicked.Bind(window, nameof(UI_Window_KeyIAPInfo.BtnClicked_Buy));
        // The Buy button is the entity selected on opening, not the close button.
        window.selectOnOpen = buy.Entity;
        return root;
    }

    public static Entity PetIAPInfo(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_PetIAPInfo>(kit, parent, UIWindowId.PetIAPInfo, new Vector2(460, 540), "Pet pack", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_PetIAPInfo.BtnClicked_Close));
        InterfaceKit.Label(t, "Every pet in the pack is one you have not caught yet.", kit.Body, UiAlignment.MiddleCenter, "Message")
            .At(KitPlace.Top, new Vector2(0, -84), new Vector2(390, 90));
        // The three shares add up to 100 (60 + 30 + 10), so a change to one needs a change to
        // another. The rows stand 72 apart, at -190, -262 and -334.
        window._normalPetMessage = RunWindowKit.ValueRow(kit, t, "Common pets: 60%", "", "heart", new Vector2(0, -190));
        // ValueRow returns the label on the right, which Odds destroys. The field must take the
        // label Odds returns, or it would go on pointing at a destroyed one.
        window._normalPetMessage = Odds(window._normalPetMessage);
        window._rarePetMessage = Odds(RunWindowKit.ValueRow(kit, t, "Rare pets: 30%", "", "star", new Vector2(0, -262)));
        window._superRarePetMessage = Odds(RunWindowKit.ValueRow(kit, t, "Super rare pets: 10%", "", "star", new Vector2(0, -334)));
        var buy = KitPopup.Button(kit, t, "Buy", KitButton.Main, 240, out _).Localized(LocalizationDefDefines.UI_LABEL_BUY);
        buy.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(240, 84));
        buy.Clicked.Bind(window, nameof(UI_Window_PetIAPInfo.BtnClicked_Buy));
        window.selectOnOpen = buy.Entity;
        return root;
    }

    public static Entity PurchaseConfirmation(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_PurchaseConfirmation>(kit, parent, UIWindowId.PurchaseConfirmation, new Vector2(440, 400), "Buy it?", out var root, out var window);
        var t = panel.Transform;
        window._messageText = InterfaceKit.Label(t, "Buy for 150", kit.Heading, UiAlignment.MiddleCenter, "Message");
        window._messageText.At(KitPlace.Top, new Vector2(0, -104), new Vector2(360, 60));
        var owned = InterfaceKit.Node(t, "Owned");
        owned.At(KitPlace.Top, new Vector2(0, -170), new Vector2(300, 48));
        // In the group's width of 300 the caption ends at 300 - 140 = 160 and the count starts at
        // 172. Caption text is aligned right and the count left, so the gap of 12 stays the same
        // however many digits the count has.
        InterfaceKit.Label(owned.Transform, "You have:", kit.Body, UiAlignment.MiddleRight, "Caption").Fill(right: 140);
        window._ownedNumText = InterfaceKit.Label(owned.Transform, "3", kit.Number, UiAlignment.MiddleLeft, "Count");
        window._ownedNumText.Fill(left: 172);
        window._ownedGroup = owned.Entity;
        var yes = KitPopup.Button(kit, t, "Yes", KitButton.Main, 170, out _).Localized(LocalizationDefDefines.UI_BUTTON_YES);
        // The buttons are 170 wide with centres 92 either side of the middle, which leaves 2 * (92
        // - 85) = 14 between them. Yes stands on the right and No on the left.
        yes.At(KitPlace.Bottom, new Vector2(92, 34), new Vector2(170, 84));
        yes.Clicked.Bind(window, nameof(UI_Window_PurchaseConfirmation.BtnClicked_Yes));
        var no = KitPopup.Button(kit, t, "No", KitButton.Secondary, 170, out _).Localized(LocalizationDefDefines.UI_BUTTON_NO);
        no.At(KitPlace.Bottom, new Vector2(-92, 34), new Vector2(170, 84));
        no.Clicked.Bind(window, nameof(UI_Window_PurchaseConfirmation.BtnClicked_No));
        window.selectOnOpen = yes.Entity;
        return root;
    }

    /// <summary>An odds row shows its whole text on the left, so the row's value label is not needed.</summary>
    private static UiLabel Odds(UiLabel value)
    {
        // The row is reachable only through the value label, so it is read before that label is
        // destroyed.
        var row = value.Transform.Parent!;
        // Destroyed at once and not at some later point, because the search on the next line must
        // no longer find this label and has to return the row's remaining one.
        EngineObject.DestroyNow(value.Entity);
        var text = row.Entity.GetComponentInChildren<UiLabel>()!;
        // The anchors span the whole row, so the size is a difference from it: 84 narrower and 12
        // lower. Moved by (22, -2), that gives insets of 42 + 22 = 64 on the left, where the icon
        // is, 42 - 22 = 20 on the right, 8 at the top and 4 at the bottom.
        KitPlace.RectOf(text).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(22, -2), new Vector2(-84, -12));
        return text;
    }
}
