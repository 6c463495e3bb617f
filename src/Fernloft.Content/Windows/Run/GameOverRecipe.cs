/*
 * Builds the results popup. Make gets the panel, root and window component from
 * RunWindowKit.Popup, hangs the content on the panel from the top down and the buttons from the
 * bottom up, and stores in the window each part it has to fill or show. LureItem makes the hidden
 * template for one found lure, and Round makes a captioned exit button bound to a window method.
 * The root is returned, not the panel, since the panel is only part of the popup.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The results: the score with a new-best stamp, coins, emeralds, keys, chests and lures found, named ways to treasure, daycare, lures and the menu, and Retry.</summary>
public sealed class GameOverRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.GameOverWindow;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_GameOver>(kit, parent, Id, new Vector2(480, 800), "Great run!", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.None;
        var t = panel.Transform;
        var big = new KitText(kit.Title.Font, 72, KitPalette.White, kit.Title.Style);
        window._scoreText = InterfaceKit.Label(t, "3,215", big, UiAlignment.MiddleCenter, "Score");
        window._scoreText.At(KitPlace.Top, new Vector2(0, -100), new Vector2(400, 90));
        var stamp = kit.Badge(t, "New best!");
        // Passing the badge's own size back in means this call only moves it; the size stays as
        // the kit made it.
        stamp.At(KitPlace.Top, new Vector2(150, -92), stamp.Rect.Size);
        // The stamp and the star burst start hidden, so a run without a new best shows neither
        // unless the window turns them on.
        stamp.Entity.SetActive(false);
        window._highScoreStampGroup = stamp.Entity;
        var burst = kit.Icon(t, "star", 60);
        burst.At(KitPlace.Top, new Vector2(-170, -114), new Vector2(60));
        burst.Entity.SetActive(false);
        window._highScoreBurstGroup = burst.Entity;

        window._coinText = RunWindowKit.ValueRow(kit, t, "Coins", "+ 128", "coin", new Vector2(0, -200), 400);
        // ValueRow returns the number's label, so the row itself is reached through the label's
        // parent. Hanging the badge there keeps it with the coin row if that row moves.
        var doubler = kit.Badge(window._coinText.Transform.Parent!, "x2");
        doubler.At(KitPlace.Right, new Vector2(-150, 2), doubler.Rect.Size);
        window._coinDoublerImage = doubler;
        window._emeraldText = RunWindowKit.ValueRow(kit, t, "Emeralds", "+ 2", "emerald", new Vector2(0, -268), 400);
        window._keyText = RunWindowKit.ValueRow(kit, t, "Keys", "+ 3", "key", new Vector2(0, -336), 400);
        window._chestText = RunWindowKit.ValueRow(kit, t, "Chests", "+ 1", "chest", new Vector2(0, -404), 400);

        // The lures found are a fifth row, so a run without any leaves no empty band.
        var none = RunWindowKit.ValueRow(kit, t, "Lures", "+ 0", "heart", new Vector2(0, -472), 400);
        // Only the "+ 0" label is handed over, not its row, so hiding it leaves the row's
        // background and name in place for the lure pills.
        window._noLuresText = none.Entity;
        // A sibling of the "+ 0" label at the right of the same row, so pills and label share one
        // spot and are meant to be shown in turn.
        var lures = InterfaceKit.Node(none.Transform.Parent!, "Lures");
        lures.At(KitPlace.Right, new Vector2(-10, 2), new Vector2(250, 52));
        var row = lures.Entity.AddComponent<UiHorizontalLayout>();
        row.Spacing = 6;
        // Children keep their own size and pack to the right: two pills of 80 with the spacing of
        // 6 take 166 of the 250 width.
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ExpandChildWidth = false;
        row.ChildAlignment = UiAlignment.MiddleRight;
        window._lureItemParent = lures.Transform;
        // The template hangs on the panel, not on the lures node, so it is never counted among the
        // pills laid out there.
        window._lureItemPrefab = LureItem(kit, t);

        // The four buttons stand 100 apart around the centre; at 76 wide they leave gaps of 24,
        // and their 98-wide captions gaps of 2. A longer caption or a fifth button needs new
        // offsets.
        Round(kit, t, window, "chest", "Treasure", nameof(UI_Window_GameOver.BtnClicked_Treasure), new Vector2(-150, 148));
        Round(kit, t, window, "daycare", "Daycare", nameof(UI_Window_GameOver.BtnClicked_Daycare), new Vector2(-50, 148));
        Round(kit, t, window, "heart", "Lures", nameof(UI_Window_GameOver.BtnClicked_Lures), new Vector2(50, 148));
        Round(kit, t, window, "back", "Menu", nameof(UI_Window_GameOver.BtnClicked_Quit), new Vector2(150, 148));
        var callout = kit.Badge(t, "Open your chests!");
        callout.At(KitPlace.Bottom, new Vector2(-110, 216), callout.Rect.Size);
        window._newTreasureGroup = callout.Entity;
        var retry = KitPopup.Button(kit, t, "Play again", KitButton.Main, 300, out _);
        retry.At(KitPlace.Bottom, new Vector2(0, 28), new Vector2(300, 84));
        retry.Clicked.Bind(window, nameof(UI_Window_GameOver.BtnClicked_Retry));
        window.selectOnOpen = retry.Entity;
        return root;
    }

    private static UI_LureResultsItem LureItem(InterfaceKit kit, Transform parent)
    {
        var pill = kit.Image(parent, "Lure row", "counter");
        pill.RaycastTarget = false;
        pill.Rect.Size = new Vector2(80, 44);
        var icon = Daycare.Items.ItemsKit.Image(kit, pill.Transform, "Icon", "icon_heart", new Vector2(38));
        icon.At(KitPlace.Left, new Vector2(2, 2), new Vector2(38));
        var count = InterfaceKit.Label(pill.Transform, "+ 1", kit.Number, UiAlignment.MiddleRight, "Count");
        // The left inset of 44 keeps the count clear of the icon, which is 38 wide and set 2 in.
        count.Fill(left: 44, bottom: 4, right: 8, top: 4);
        var item = pill.Entity.AddComponent<UI_LureResultsItem>();
        item._iconImage = icon;
        item._countText = count;
        pill.Entity.SetActive(false);
        return item;
    }

    /// <summary>A round icon button with its name under it, so each way out of the results reads at once.</summary>
    private static void Round(InterfaceKit kit, Transform parent, UI_Window window, string icon, string caption, string handler, Vector2 offset)
    {
        var button = RunWindowKit.IconButton(kit, parent, icon, 76);
        button.At(KitPlace.Bottom, offset, new Vector2(76));
        // The handler is bound by name, so callers pass nameof of a method on this window and a
        // rename stays checked by the compiler.
        button.Clicked.Bind(window, handler);
        var label = InterfaceKit.Label(parent, caption, kit.Body, UiAlignment.MiddleCenter, "Caption " + caption);
        label.At(KitPlace.Bottom, new Vector2(offset.X, offset.Y - 30), new Vector2(98, 28));
    }
}
