/*
 * Builds the developer overlay under a canvas and wires it to a DebugUI component on the canvas
 * entity. Make creates that component first, so each later piece can be stored in one of its
 * fields or bound to one of its handlers by name. The read-out strip comes before the panel
 * because the panel's scale controls act on a component inside the strip. The panel, the row
 * template and finally the overlay are switched off once built. DebugOverlayScene.Roots calls Make
 * and then sets the menu's debugManager, which Make leaves unset.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Debug;

/// <summary>
/// The developer overlay of the menu level: a small read-out strip at the top left and the developer
/// menu (the run's settings as rows, the debug date, grants and play shortcuts). Both start hidden; the
/// developer key shows them, and the debug switches remove the whole overlay on the production tier.
/// </summary>
public static class DebugMenuRecipe
{
    public const int SortOrder = 70;

    /// <summary>The overlay's canvas root, holding the menu component; <paramref name="canvas"/> is a canvas template.</summary>
    public static DebugUI Make(InterfaceKit kit, Transform canvas)
    {
        // The component sits on the canvas entity, outside the overlay node, so switching the
        // overlay off does not switch off the entity that carries it.
        var menu = canvas.Entity.AddComponent<DebugUI>();
        var overlay = InterfaceKit.Node(canvas, "Developer overlay");
        overlay.Stretch();
        menu.overlay = overlay.Entity;

        menu.debugInfo = DebugInfoRecipe.Make(kit, overlay.Transform).Entity;
        var open = kit.Button(overlay.Transform, "Settings", KitButton.Main, null, 160, 58);
        open.At(KitPlace.TopLeft, new Vector2(8, -386), new Vector2(160, 58));
        open.Clicked.Bind(menu, nameof(DebugUI.Show));
        menu.debugWindowMinimized = open.Entity;

        // On the 540 by 960 reference screen this leaves 15 units at each side; the 20-unit drop
        // makes the gap 50 above and 10 below.
        var panel = kit.Panel(overlay.Transform, new Vector2(510, 900), "Developer menu");
        panel.At(KitPlace.Center, new Vector2(0, -20), new Vector2(510, 900));
        menu.debugUI = panel.Entity;
        InterfaceKit.Label(panel.Transform, "Developer", kit.Heading, UiAlignment.MiddleCenter, "Title").At(KitPlace.Top, new Vector2(0, -34), new Vector2(300, 44));
        Button(kit, panel.Transform, "Close", KitButton.Secondary, new Vector2(180, -12), 120, menu, nameof(DebugUI.Close));

        // The list covers 76 to 480 units below the panel's top, which leaves 16 before the date
        // row at 496. Moving either means moving the other.
        var list = kit.ScrollList(panel.Transform, new Vector2(470, 410), 6, "Settings");
        list.At(KitPlace.Top, new Vector2(0, -76), new Vector2(470, 404));
        menu.layoutGroup = list.Content!.Entity.GetComponent<UiVerticalLayout>();

        // The limit of 10 is exactly the length of a date written like the initial text. No
        // handler is bound here; the menu gets the field itself.
        var date = kit.InputField(panel.Transform, "01/01/2027", 160, 10);
        date.At(KitPlace.Top, new Vector2(0, -496), new Vector2(160, 60));
        menu._debugDateInputField = date;
        Button(kit, panel.Transform, "-M", KitButton.Secondary, new Vector2(-204, -496), 76, menu, nameof(DebugUI.BtnClicked_PrevMonth));
        Button(kit, panel.Transform, "-D", KitButton.Secondary, new Vector2(-124, -496), 76, menu, nameof(DebugUI.BtnClicked_PrevDay));
        Button(kit, panel.Transform, "+D", KitButton.Secondary, new Vector2(124, -496), 76, menu, nameof(DebugUI.BtnClicked_NextDay));
        Button(kit, panel.Transform, "+M", KitButton.Secondary, new Vector2(204, -496), 76, menu, nameof(DebugUI.BtnClicked_NextMonth));

        // Pairs are 226 wide at x ±118 and triples 146 wide at -158, 0 and 158, so both layouts
        // end 231 units from the panel's centre.
        Button(kit, panel.Transform, "+25000 coins", KitButton.Secondary, new Vector2(-118, -570), 226, menu, nameof(DebugUI.BtnClicked_AddCoins));
        Button(kit, panel.Transform, "+100 emeralds", KitButton.Secondary, new Vector2(118, -570), 226, menu, nameof(DebugUI.BtnClicked_AddEmeralds));
        Button(kit, panel.Transform, "+3 keys", KitButton.Secondary, new Vector2(-158, -636), 146, menu, nameof(DebugUI.BtnClicked_AddKeys));
        Button(kit, panel.Transform, "+1 chest", KitButton.Secondary, new Vector2(0, -636), 146, menu, nameof(DebugUI.BtnClicked_AddChest));
        Button(kit, panel.Transform, "All pets", KitButton.Secondary, new Vector2(158, -636), 146, menu, nameof(DebugUI.GrantPets));
        Button(kit, panel.Transform, "Pause", KitButton.Secondary, new Vector2(-158, -702), 146, menu, nameof(DebugUI.BtnClicked_TogglePause));
        Button(kit, panel.Transform, "Run, no HUD", KitButton.Main, new Vector2(0, -702), 146, menu, nameof(DebugUI.BtnClicked_PlayWithoutUI));
        Button(kit, panel.Transform, "HUD only", KitButton.Main, new Vector2(158, -702), 146, menu, nameof(DebugUI.BtnClicked_PlayWithUIOnly));
        var scale = kit.InputField(panel.Transform, "1", 110, 6);
        scale.At(KitPlace.Top, new Vector2(-180, -768), new Vector2(110, 58));
        // The scale field and its Apply button act on the strip's component, not on the menu. If
        // the strip lacked it, the next line would throw.
        var swipe = menu.debugInfo.GetComponentInChildren<UI_Debug_SwipeInfo>(true)!;
        swipe.scaleField = scale;
        scale.EditEnded.Bind(swipe, nameof(UI_Debug_SwipeInfo.UpdateText));
        Button(kit, panel.Transform, "Apply scale", KitButton.Secondary, new Vector2(-40, -768), 160, swipe, nameof(UI_Debug_SwipeInfo.BtnClicked_ApplyCustomSwipeScale));
        var tester = panel.Entity.AddComponent<WindowTester>();
        Button(kit, panel.Transform, "Test popups", KitButton.Secondary, new Vector2(144, -768), 180, tester, nameof(WindowTester.DoQueueTest));
        InterfaceKit.Label(panel.Transform, "F9 hides this overlay", kit.Small, UiAlignment.MiddleCenter, "Hint").At(KitPlace.Bottom, new Vector2(0, 26), new Vector2(440, 30));
        // Only the panel is hidden here, so the "Settings" button is what appears when the overlay
        // is switched on.
        panel.Entity.SetActive(false);

        // The template hangs under the overlay rather than the list content, so it takes no place
        // in the column.
        var row = DebugRowRecipe.Make(kit, overlay.Transform, menu);
        row.SetActive(false);
        menu.debugObjectPrefab = row;
        overlay.Entity.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Offsets run from the panel's top centre, with negative y going down. At the fixed height of
    /// 58, a button at y -636 ends at 694, 8 units above the row at -702.
    /// </summary>
    private static void Button(InterfaceKit kit, Transform parent, string text, KitButton kind, Vector2 offset, float width, Component target, string handler)
    {
        var button = kit.Button(parent, text, kind, null, width, 58);
        button.At(KitPlace.Top, offset, new Vector2(width, 58));
        button.Clicked.Bind(target, handler);
    }
}
