/*
 * Builds the settings panel from the top down and wires it to a UI_Window_MainMenuSettings on the
 * root. Make gets the frame and the window from RunWindowKit.Popup, and SwitchRow builds the three
 * switch rows, binding each toggle to a handler and returning it for Make to store. No switch is
 * given a starting value here; the window holds the toggles for that. Positions are fixed offsets
 * from the panel's top or bottom edge, so a new row means moving its neighbours or changing Size.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The settings window: music, sound and power-saving switches, the social log-in row, a promo-code button and a close button.</summary>
public sealed class SettingsRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.MainMenuSettings;

    /// <summary>The panel's size; the promo-code window opened from it takes the same, to cover it exactly.</summary>
    public static readonly Vector2 Size = new(460, 620);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_MainMenuSettings>(kit, parent, Id, Size, "Settings", out var root, out var window);
        var t = panel.Transform;
        // CloseButton also narrows the title ribbon: half of 460, less the button's offset of 8,
        // its width of 68 and the gap of 6, is 148, so the ribbon is at most 296 wide.
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_MainMenuSettings.BtnClicked_Close));
        // Rows are 64 high and step down by 76, which leaves 12 units between them.
        window._musicToggleSlider = SwitchRow(kit, t, "Music", "music", -110, window, nameof(UI_Window_MainMenuSettings.ValueChanged_MusicToggleSlider));
        window._soundFXToggleSlider = SwitchRow(kit, t, "Sound", "sound", -186, window, nameof(UI_Window_MainMenuSettings.ValueChanged_SoundFXToggleSlider));
        window._powerSaveToggleSlider = SwitchRow(kit, t, "Power saving", "settings", -262, window, nameof(UI_Window_MainMenuSettings.ValueChanged_PowerSavingToggleSlider));

        var social = kit.Image(t, "Social", "row");
        social.RaycastTarget = false;
        social.At(KitPlace.Top, new Vector2(0, -356), new Vector2(380, 76));
        var login = KitPopup.Button(kit, social.Transform, UI_Window_MainMenuSettings.LogInText, KitButton.Secondary, 340, out var loginText);
        login.At(KitPlace.Center, Vector2.Zero, new Vector2(340, 68));
        login.Clicked.Bind(window, nameof(UI_Window_MainMenuSettings.BtnClicked_Facebook));
        // The text starts after the log-out icon's place, so the longer log-out line clears the icon.
        loginText.Fill(left: 64, bottom: 16, right: 22, top: 8);
        var logout = kit.Icon(login.Transform, "back", 36);
        logout.At(KitPlace.Left, new Vector2(20, 4), new Vector2(36));
        window._facebookContainer = social.Entity;
        window._facebookText = loginText;
        // The row starts in its logged-out look; the window gets the hidden icon so that it can
        // still reach it.
        logout.Entity.SetActive(false);
        window._facebookLogoutIcon = logout.Entity;

        var code = KitPopup.Button(kit, t, "Enter a code", KitButton.Main, 300, out _);
        code.At(KitPlace.Bottom, new Vector2(0, 40), new Vector2(300, 84));
        code.Clicked.Bind(window, nameof(UI_Window_MainMenuSettings.BtnClicked_EnterCode));
        window.selectOnOpen = code.Entity;

        // The version and build, and the server tier off production, small under the code button.
        var version = InterfaceKit.Node(t, "Version");
        // The line reaches from 10 to 36 above the panel's foot, just under the code button, which
        // starts at 40.
        version.At(KitPlace.Bottom, new Vector2(0, 10), new Vector2(300, 26));
        InterfaceKit.Label(version.Transform, "1.0(1)", kit.Small, UiAlignment.MiddleCenter, "Text");
        version.Entity.AddComponent<UI_VersionNumber>();
        return root;
    }

    /// <summary>
    /// Builds one labelled row and returns its toggle. The handler is a plain string and the window
    /// is typed as the base class, so the compiler can't check that the two belong together;
    /// callers pass a nameof of the window's own class.
    /// </summary>
    private static VxToggleSlider SwitchRow(InterfaceKit kit, Transform parent, string text, string icon, float y, UI_Window window, string handler)
    {
        var row = kit.Image(parent, "Row " + text, "row");
        row.RaycastTarget = false;
        row.At(KitPlace.Top, new Vector2(0, y), new Vector2(380, 64));
        kit.Icon(row.Transform, icon, 40).At(KitPlace.Left, new Vector2(14, 2), new Vector2(40));
        // The insets clear both neighbours: the icon ends at 14 + 40 = 54 and the switch takes 14
        // + 96 = 110 from the right.
        InterfaceKit.Label(row.Transform, text, kit.Body, UiAlignment.MiddleLeft, "Text").Fill(left: 66, bottom: 8, right: 120, top: 4);
        var toggle = RunWindowKit.ToggleSlider(kit, row.Transform, "Switch");
        toggle.At(KitPlace.Right, new Vector2(-14, 0), new Vector2(96, 52));
        toggle.onValueChanged.Bind(window, handler);
        return toggle;
    }
}
