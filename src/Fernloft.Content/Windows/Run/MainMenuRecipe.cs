/*
 * Builds the main menu on a root stretched over its parent, with no popup panel. Make adds the
 * window component first, because the buttons bind their clicks to its methods by name as they are
 * made. Side makes each round button and returns it, so Make can hang a badge on it or keep its
 * entity for the window. The high score label, the social button and the Play button are also
 * stored in the window.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>
/// The main menu over the menu scenery: the high score at the top, round buttons for settings, the shop,
/// treasure, missions, achievements and lures down the sides, and one big Play button at the bottom with
/// the daycare's button beside it.
/// </summary>
public sealed class MainMenuRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.MainMenu;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        var group = root.AddComponent<UiGroup>();
        var window = root.AddComponent<UI_Window_Main>();
        window._canvasGroup = group;
        window._backButtonBehavior = BackButtonBehavior.None;

        var best = kit.Image(root.Transform, "Best", "counter");
        best.RaycastTarget = false;
        best.At(KitPlace.Top, new Vector2(0, -26), new Vector2(260, 60));
        kit.Icon(best.Transform, "star", 56).At(KitPlace.Left, new Vector2(-4, 2), new Vector2(56));
        // Fill takes insets, so in the 260 pill the caption spans 58 to 140 and the score 110 to
        // 240. They overlap from 110 to 140 and are kept apart only by aligning left and right, so
        // a longer caption or a bigger score can make them meet.
        InterfaceKit.Label(best.Transform, "Best", kit.Small, UiAlignment.MiddleLeft, "Caption").Fill(left: 58, bottom: 6, right: 120, top: 6);
        var score = InterfaceKit.Label(best.Transform, "12,480", kit.Number, UiAlignment.MiddleRight, "High score");
        score.Fill(left: 110, bottom: 6, right: 20, top: 6);
        window._highScoreText = score;

        // Both columns step down by 96, which leaves 16 between buttons of 80. Offsets on the
        // right have a negative x because they run inwards from the right edge.
        Side(kit, root.Transform, window, "settings", nameof(UI_Window_Main.BtnClicked_Settings), KitPlace.TopLeft, new Vector2(52, -130));
        Side(kit, root.Transform, window, "shop", nameof(UI_Window_Main.BtnClicked_Shop), KitPlace.TopRight, new Vector2(-52, -130));
        Side(kit, root.Transform, window, "chest", nameof(UI_Window_Main.BtnClicked_Treasure), KitPlace.TopRight, new Vector2(-52, -226));
        Progress.ProgressWindowKit.MissionBadge(kit, Side(kit, root.Transform, window, "missions", nameof(UI_Window_Main.BtnClicked_DailyMissions), KitPlace.TopLeft, new Vector2(52, -226)));
        Progress.ProgressWindowKit.AchievementBadge(kit, Side(kit, root.Transform, window, "star", nameof(UI_Window_Main.BtnClicked_Achievements), KitPlace.TopLeft, new Vector2(52, -322)));
        Side(kit, root.Transform, window, "heart", nameof(UI_Window_Main.BtnClicked_Lures), KitPlace.TopRight, new Vector2(-52, -322));
        window._facebookButton = Side(kit, root.Transform, window, "account", nameof(UI_Window_Main.BtnClicked_Social), KitPlace.TopRight, new Vector2(-52, -418)).Entity;
        // Hidden until the social log-in shows it: the menu only shows it for a player who can log in.
        window._facebookButton.SetActive(false);

        var play = KitPopup.Button(kit, root.Transform, "Play", KitButton.Main, 280, out _);
        play.At(KitPlace.Bottom, new Vector2(0, 90), new Vector2(280, 104));
        play.Clicked.Bind(window, nameof(UI_Window_Main.BtnClicked_Play));
        // Play is the control given focus when the menu opens.
        window.selectOnOpen = play.Entity;
        // Play reaches 140 left of centre and this button's right edge lies at -205 + 40 = -165,
        // so 25 stay free between them; widening Play eats into that.
        Side(kit, root.Transform, window, "daycare", nameof(UI_Window_Main.BtnClicked_Daycare), KitPlace.Bottom, new Vector2(-205, 102));
        return root;
    }

    /// <summary>
    /// The handler must name a method of the given window, as the click is bound by that name. The
    /// size is fixed here at 80, so the offsets in Make rely on it.
    /// </summary>
    private static VxButton Side(InterfaceKit kit, Transform parent, UI_Window window, string icon, string handler, Vector2 anchor, Vector2 offset)
    {
        var button = RunWindowKit.IconButton(kit, parent, icon, 80);
        button.At(anchor, offset, new Vector2(80));
        button.Clicked.Bind(window, handler);
        return button;
    }
}
