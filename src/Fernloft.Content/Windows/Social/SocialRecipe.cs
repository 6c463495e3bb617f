/*
 * Builds the account window: a header with picture and name that is always laid out, and three
 * screens stacked in the same area below it. Every screen comes from Screen, which returns it
 * hidden, and is handed to the window as a container, so the window decides which one to show. The
 * conflict screen also fills two lists of the window with count labels, one list for the device
 * and one for the account. Buttons are bound to the window's methods by name.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Social;

namespace Fernloft.Content.Windows.Social;

/// <summary>
/// The account window: the player's picture and first name on top, and below them one of three screens
/// (the log-in error, the switch-accounts question, the device-or-account question with both sides' counts).
/// </summary>
public sealed class SocialRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.Social;
    /// <summary>
    /// Each entry serves as an icon name and as part of a row's entity name. The order also fixes
    /// the index of each count in both label lists: coin 0, emerald 1, key 2, daycare 3. Reordering
    /// it moves the labels that code reading those lists by index would get.
    /// </summary>
    private static readonly string[] Counts = { "coin", "emerald", "key", "daycare" };

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_Social>(kit, parent, Id, new Vector2(470, 690), "Your account", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_Social.BtnClicked_Close));
        var frame = kit.Inset(t, new Vector2(124, 124), "Picture frame");
        frame.RaycastTarget = false;
        frame.At(KitPlace.Top, new Vector2(0, -96), new Vector2(124, 124));
        var picture = InterfaceKit.Node(frame.Transform, "Picture").Entity.AddComponent<VxImage>();
        // The picture is 100 wide in a frame of 124, so 12 of the frame shows on each side.
        picture.At(KitPlace.Center, Vector2.Zero, new Vector2(100, 100));
        picture.RaycastTarget = false;
        picture.m_PreserveAspect = true;
        picture.sprite = kit.Atlas["icon_account"];
        window.fbPicture = picture;
        window.fbName = InterfaceKit.Label(t, "Logging in...", kit.Heading, UiAlignment.MiddleCenter, "Name");
        window.fbName.At(KitPlace.Top, new Vector2(0, -236), new Vector2(380, 52));

        window.loginErrorContainer = ErrorScreen(kit, t, window);
        window.switchAccountsContainer = SwitchScreen(kit, t, window);
        window.accountConflictContainer = ConflictScreen(kit, t, window);
        return root;
    }

    private static Entity Screen(Transform panel, string name)
    {
        var screen = InterfaceKit.Node(panel, name);
        // In the panel of 470 by 690 these insets leave a screen 470 - 48 = 422 wide and 690 - 300
        // = 390 high. The offsets in the three screens are chosen within that area.
        screen.Fill(left: 24, bottom: 24, right: 24, top: 276);
        // Hidden from the start, because the screens cover the same area and would otherwise be
        // drawn over each other.
        screen.Entity.SetActive(false);
        return screen.Entity;
    }

    private static Entity ErrorScreen(InterfaceKit kit, Transform panel, UI_Window_Social window)
    {
        var screen = Screen(panel, "Log-in error");
        var s = screen.Transform;
        // The line under the picture already says "Not logged in" or "Could not log in"; here only why, and OK.
        // The reason sits on a card with a notice icon that fills the space the taller screens use, and OK
        // stands where their buttons stand, so the panel has no empty foot.
        var card = kit.Inset(s, new Vector2(390, 228), "Reason card");
        card.RaycastTarget = false;
        card.At(KitPlace.Top, new Vector2(0, -10), new Vector2(390, 228));
        kit.Icon(card.Transform, "info", 60).At(KitPlace.Top, new Vector2(0, -20), new Vector2(60));
        window.loginErrorText = InterfaceKit.Label(card.Transform, "The game server could not be reached.", kit.Body, UiAlignment.MiddleCenter, "Reason");
        // The icon takes 20 to 80 from the card's top, so the text starts 12 below it and has 228
        // - 92 - 16 = 120 of height.
        window.loginErrorText.Fill(left: 22, bottom: 16, right: 22, top: 92);
        var ok = KitPopup.Button(kit, s, "OK", KitButton.Main, 220, out _);
        ok.At(KitPlace.Bottom, new Vector2(0, 16), new Vector2(220, 84));
        // OK runs the same handler as the close button: it leaves the whole window, not just this
        // screen.
        ok.Clicked.Bind(window, nameof(UI_Window_Social.BtnClicked_Close));
        return screen;
    }

    private static Entity SwitchScreen(InterfaceKit kit, Transform panel, UI_Window_Social window)
    {
        var screen = Screen(panel, "Switch accounts");
        var s = screen.Transform;
        InterfaceKit.Label(s, "This device plays for another account. Switch to the progress of the account you logged in with?", kit.Body, UiAlignment.MiddleCenter, "Question")
            .At(KitPlace.Top, new Vector2(0, -90), new Vector2(390, 170));
        Pair(kit, s, window, "Switch", nameof(UI_Window_Social.BtnClicked_AccountChangeOk), "Cancel", nameof(UI_Window_Social.BtnClicked_AccountChangeCancel));
        return screen;
    }

    private static Entity ConflictScreen(InterfaceKit kit, Transform panel, UI_Window_Social window)
    {
        var screen = Screen(panel, "Device or account");
        var s = screen.Transform;
        InterfaceKit.Label(s, "Which progress do you keep?", kit.Body, UiAlignment.MiddleCenter, "Question").At(KitPlace.Top, new Vector2(0, -22), new Vector2(400, 44));
        // Columns 190 wide, centred at -100 and 100, leave a gap of 10 between them. Column
        // appends to the list it is given, so the window must already have created both lists, and
        // each may be filled only once or it would hold more than one label per count.
        Column(kit, s, "This device", -100, window._deviceDataFields);
        Column(kit, s, "Account", 100, window._cloudDataFields);
        Pair(kit, s, window, "Keep device", nameof(UI_Window_Social.BtnClicked_KeepLocal), "Keep account", nameof(UI_Window_Social.BtnClicked_KeepCloud));
        return screen;
    }

    private static void Column(InterfaceKit kit, Transform screen, string heading, float x, List<UiLabel> fields)
    {
        InterfaceKit.Label(screen, heading, kit.Small, UiAlignment.MiddleCenter, "Heading " + heading).At(KitPlace.Top, new Vector2(x, -66), new Vector2(190, 36));
        for (var i = 0; i < Counts.Length; i++)
        {
            var row = kit.Image(screen, "Row " + heading + " " + Counts[i], "row");
            row.RaycastTarget = false;
            // Rows are 42 high and 46 apart, so they start at 104, 150, 196 and 242, and the last
            // ends at 284. The buttons begin at 390 - 16 - 84 = 290, so a fifth row, from 288 to
            // 330, would run into them.
            row.At(KitPlace.Top, new Vector2(x, -104 - (i * 46)), new Vector2(190, 42));
            kit.Icon(row.Transform, Counts[i], 32).At(KitPlace.Left, new Vector2(10, 1), new Vector2(32));
            var value = InterfaceKit.Label(row.Transform, "0", kit.Number, UiAlignment.MiddleRight, "Value");
            value.At(KitPlace.Right, new Vector2(-14, 1), new Vector2(120, 36));
            // Added in loop order, which keeps a label's index equal to its index in Counts.
            fields.Add(value);
        }
    }

    /// <summary>
    /// Puts the main button on the left and the secondary one on the right, 200 wide with centres
    /// at -106 and 106, so 12 lies between them and the pair is 412 wide in a screen of 422. The
    /// handlers arrive as plain strings and the window as its base type, so nothing here checks
    /// that they match. Callers pass nameof of a method on the actual window class.
    /// </summary>
    private static void Pair(InterfaceKit kit, Transform screen, UI_Window window, string yes, string yesHandler, string no, string noHandler)
    {
        var ok = KitPopup.Button(kit, screen, yes, KitButton.Main, 200, out _);
        ok.At(KitPlace.Bottom, new Vector2(-106, 16), new Vector2(200, 84));
        ok.Clicked.Bind(window, yesHandler);
        var cancel = KitPopup.Button(kit, screen, no, KitButton.Secondary, 200, out _);
        cancel.At(KitPlace.Bottom, new Vector2(106, 16), new Vector2(200, 84));
        cancel.Clicked.Bind(window, noHandler);
    }
}
