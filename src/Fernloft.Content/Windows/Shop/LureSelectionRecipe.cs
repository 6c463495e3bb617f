/*
 * Builds the lure chooser by putting a frame from RunWindowKit around a scrolling list from
 * ShopWindowKit, the same kind of list the shop's Lures tab uses. Make localizes the title, adds
 * the two corner buttons and then the list; the root's UI_Window_LureSelection handles the
 * buttons' clicks.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Windows.Shop;

/// <summary>The lure chooser: the player's lures first, each with its count and an equip button, then the lures still to buy; an info button explains lures.</summary>
public sealed class LureSelectionRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.LureSelection;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_LureSelection>(kit, parent, Id, new Vector2(500, 760), "Lures", out var root, out var window);
        panel.At(KitPlace.Top, new Vector2(0, -150), new Vector2(500, 760));
        // Runs before the buttons and the list are added, so the search meets only the labels of
        // the bare frame.
        KitTexts.Localize<VxText>(panel.Entity.GetComponentInChildren<Fernloft.Engine.UI.UiLabel>()!, Fernloft.Game.Data.LocalizationDefDefines.UI_LABEL_LURES);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_LureSelection.BtnClicked_Close));
        var info = RunWindowKit.IconButton(kit, t, "info", 60);
        info.At(KitPlace.TopLeft, new Vector2(12, -12), new Vector2(60));
        // Must follow At, because it reads the button's place and size. Here the limit is 2 * (250
        // - 12 - 60 - 6) = 344, wider than the 336 the close button already allows, so the ribbon
        // keeps its width.
        RunWindowKit.KeepRibbonClear(t, info);
        info.Clicked.Bind(window, nameof(UI_Window_LureSelection.BtnClicked_Info));
        // The list reaches 18 + 652 = 670 up the panel, leaving the top 90 units to the title and
        // the corner buttons.
        var list = ShopWindowKit.Panel<UI_PurchasableItem_Lure>(kit, t, "Lures", Game.UI.Shop.ShopType.Lures, true, new Vector2(464, 652));
        list.At(KitPlace.Bottom, new Vector2(0, 18), new Vector2(464, 652));
        return root;
    }
}
