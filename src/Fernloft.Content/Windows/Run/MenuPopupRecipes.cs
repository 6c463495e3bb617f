using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The promo-code window and the social log-in prompt, two small popups over the menu.</summary>
public static class MenuPopupRecipes
{
    public static Entity EnterCode(InterfaceKit kit, Transform parent)
    {
        // The settings window's own size and place, so opened from it the code window covers it wholly, ribbon on ribbon.
        var panel = RunWindowKit.Popup<UI_Window_EnterCode>(kit, parent, UIWindowId.EnterCode, SettingsRecipe.Size, "Promo code", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_EnterCode.BtnClicked_Close));
        kit.Icon(t, "gift", 96).At(KitPlace.Top, new Vector2(0, -104), new Vector2(96));
        InterfaceKit.Label(t, "Type the 8-letter code to get your gift.", kit.Body, UiAlignment.MiddleCenter, "Hint").At(KitPlace.Top, new Vector2(0, -212), new Vector2(380, 60));
        // Empty, so an example can never be sent as the player's code.
        var field = kit.InputField(t, "", 340, 12);
        field.At(KitPlace.Top, new Vector2(0, -288), new Vector2(340, 64));
        field.ValueChanged.Bind(window, nameof(UI_Window_EnterCode.OnValueChanged));
        // Selecting the field, by a click or by Tab, begins the edit, so the window makes room for a keyboard then.
        var selected = field.Entity.AddComponent<UI_OnSelected>();
        selected.onSelectedEvent.Bind(window, nameof(UI_Window_EnterCode.EditStarted_CodeInputField));
        selected.onDeselectedEvent.Bind(window, nameof(UI_Window_EnterCode.EditEnded_CodeInputField));
        var submit = KitPopup.Button(kit, t, "Redeem", KitButton.Main, 260, out _);
        submit.At(KitPlace.Top, new Vector2(0, -390), new Vector2(260, 88));
        submit.Clicked.Bind(window, nameof(UI_Window_EnterCode.BtnClicked_Submit));
        var help = KitPopup.Button(kit, t, "Help", KitButton.Secondary, 170, out _);
        help.At(KitPlace.Bottom, new Vector2(-94, 34), new Vector2(170, 64));
        help.Clicked.Bind(window, nameof(UI_Window_EnterCode.BtnClicked_GetHelp));
        var privacy = KitPopup.Button(kit, t, "Privacy", KitButton.Secondary, 170, out _);
        privacy.At(KitPlace.Bottom, new Vector2(94, 34), new Vector2(170, 64));
        privacy.Clicked.Bind(window, nameof(UI_Window_EnterCode.BtnClicked_PrivacyPolicy));
        // Tab walks field, Redeem, Help and Privacy round, Shift+Tab back.
        TabRound(field, submit, help, privacy);
        window._codeInputField = field;
        window._windowBody = panel.Rect;
        return root;
    }

    /// <summary>Tab walks the controls round in the order given, Shift+Tab back.</summary>
    public static void TabRound(params UiSelectable[] order)
    {
        for (var i = 0; i < order.Length; i++)
        {
            var stop = order[i].Entity.AddComponent<UI_TabStop>();
            stop.navigation = UI_TabStop.NavigationMode.Manual;
            stop.manualNext = order[(i + 1) % order.Length];
            stop.manualPrevious = order[(i + order.Length - 1) % order.Length];
        }
    }

    public static Entity FacebookPrompt(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_FacebookPrompt>(kit, parent, UIWindowId.FacebookPrompt, new Vector2(470, 400), "Play with friends", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_FacebookPrompt.BtnClicked_Close));
        // A paw above the invitation, so the short text does not float in an empty panel.
        kit.Icon(t, "paw", 80).At(KitPlace.Top, new Vector2(0, -96), new Vector2(80));
        var invitation = KitPopup.Message(kit, panel, "Log in to keep your pets safe and see your friends' scores.", 128);
        invitation.Fill(left: 40, bottom: 128, right: 40, top: 184);
        var login = KitPopup.Button(kit, t, "Log in", KitButton.Main, 240, out _);
        login.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(240, 84));
        login.Clicked.Bind(window, nameof(UI_Window_FacebookPrompt.BtnClicked_LogIn));
        return root;
    }
}
