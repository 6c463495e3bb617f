using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The results: the score with a new-best stamp, coins, emeralds, keys and chests found, the lures row, treasure, daycare, menu and Retry.</summary>
public sealed class GameOverRecipe : IBundleRecipe
{
    public const string Id = UIWindowId.GameOverWindow;

    public string AssetPath => UIWindowId.TemplatePath(Id);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, Id, Make);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_GameOver>(kit, parent, Id, new Vector2(480, 800), "Great run!", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.None;
        var t = panel.Transform;
        var big = new KitText(kit.Title.Font, 72, KitPalette.White, kit.Title.Style);
        window._scoreText = InterfaceKit.Label(t, "3,215", big, UiAlignment.MiddleCenter, "Score");
        window._scoreText.At(KitPlace.Top, new Vector2(0, -100), new Vector2(400, 90));
        var stamp = kit.Badge(t, "New best!");
        stamp.At(KitPlace.Top, new Vector2(150, -92), stamp.Rect.Size);
        stamp.Entity.SetActive(false);
        window._highScoreStampGroup = stamp.Entity;
        var burst = kit.Icon(t, "star", 60);
        burst.At(KitPlace.Top, new Vector2(-170, -114), new Vector2(60));
        burst.Entity.SetActive(false);
        window._highScoreBurstGroup = burst.Entity;

        window._coinText = RunWindowKit.ValueRow(kit, t, "Coins", "+ 128", "coin", new Vector2(0, -200), 400);
        var doubler = kit.Badge(window._coinText.Transform.Parent!, "x2");
        doubler.At(KitPlace.Right, new Vector2(-150, 2), doubler.Rect.Size);
        window._coinDoublerImage = doubler;
        window._emeraldText = RunWindowKit.ValueRow(kit, t, "Emeralds", "+ 2", "emerald", new Vector2(0, -268), 400);
        window._keyText = RunWindowKit.ValueRow(kit, t, "Keys", "+ 3", "key", new Vector2(0, -336), 400);
        window._chestText = RunWindowKit.ValueRow(kit, t, "Chests", "+ 1", "chest", new Vector2(0, -404), 400);

        var lures = InterfaceKit.Node(t, "Lures");
        lures.At(KitPlace.Top, new Vector2(0, -476), new Vector2(400, 60));
        var row = lures.Entity.AddComponent<UiHorizontalLayout>();
        row.Spacing = 8;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ExpandChildWidth = false;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        window._lureItemParent = lures.Transform;
        window._lureItemPrefab = LureItem(kit, t);

        var callout = kit.Badge(t, "Open your chests!");
        callout.At(KitPlace.Bottom, new Vector2(0, 214), callout.Rect.Size);
        window._newTreasureGroup = callout.Entity;
        Round(kit, t, window, "chest", nameof(UI_Window_GameOver.BtnClicked_Treasure), new Vector2(-150, 140));
        Round(kit, t, window, "daycare", nameof(UI_Window_GameOver.BtnClicked_Daycare), new Vector2(-50, 140));
        Round(kit, t, window, "heart", nameof(UI_Window_GameOver.BtnClicked_Lures), new Vector2(50, 140));
        Round(kit, t, window, "back", nameof(UI_Window_GameOver.BtnClicked_Quit), new Vector2(150, 140));
        var retry = KitPopup.Button(kit, t, "Play again", KitButton.Main, 300, out _);
        retry.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(300, 88));
        retry.Clicked.Bind(window, nameof(UI_Window_GameOver.BtnClicked_Retry));
        window.selectOnOpen = retry.Entity;
        return root;
    }

    private static UI_LureResultsItem LureItem(InterfaceKit kit, Transform parent)
    {
        var pill = kit.Image(parent, "Lure row", "counter");
        pill.RaycastTarget = false;
        pill.Rect.Size = new Vector2(110, 48);
        var icon = Daycare.Items.ItemsKit.Image(kit, pill.Transform, "Icon", "icon_heart", new Vector2(44));
        icon.At(KitPlace.Left, new Vector2(2, 2), new Vector2(44));
        var count = InterfaceKit.Label(pill.Transform, "+ 1", kit.Number, UiAlignment.MiddleRight, "Count");
        count.Fill(left: 48, bottom: 4, right: 14, top: 4);
        var item = pill.Entity.AddComponent<UI_LureResultsItem>();
        item._iconImage = icon;
        item._countText = count;
        pill.Entity.SetActive(false);
        return item;
    }

    private static void Round(InterfaceKit kit, Transform parent, UI_Window window, string icon, string handler, Vector2 offset)
    {
        var button = RunWindowKit.IconButton(kit, parent, icon, 76);
        button.At(KitPlace.Bottom, offset, new Vector2(76));
        button.Clicked.Bind(window, handler);
    }
}
