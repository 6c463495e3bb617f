/*
 * Builds the account form used both for logging in and for creating an account. Make stacks hints,
 * input fields and a message line in a vertical column and puts the two buttons at the foot of the
 * panel, outside the column. Everything the window changes when it switches mode, such as the
 * e-mail row, the message and the button texts, is stored in its fields. Edits and clicks are
 * bound to the window's methods by name, so the form holds no logic of its own.
 */
using System.Numerics;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Social;

namespace Fernloft.Content.Windows.Social;

/// <summary>The account log-in form: name or e-mail, password, the e-mail of a new account, a message line, the main button and the mode switch.</summary>
public sealed class SocialLogInRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UI_Window_SocialLogIn.Id;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_SocialLogIn>(kit, parent, Id, new Vector2(470, 720), "Account", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_SocialLogIn.BtnClicked_Close));
        // A column, so the message line closes up under the password while the e-mail row is hidden.
        var form = InterfaceKit.Node(t, "Form");
        form.At(KitPlace.Top, new Vector2(0, -100), new Vector2(380, 420));
        var column = form.Entity.AddComponent<UiVerticalLayout>();
        // With the e-mail row the children are 36 + 60 + 36 + 60 + 116 + 64 = 372 high, and five
        // gaps of 6 make 402, which fits the form's 420. Without that row it is 256 + 24 = 280.
        // Check this sum before adding a line.
        column.Spacing = 6;
        column.ChildAlignment = UiAlignment.MiddleCenter;
        column.ExpandChildWidth = false;
        column.ExpandChildHeight = false;
        var f = form.Transform;
        window.nameHint = Hint(kit, f, UI_Window_SocialLogIn.NameHint);
        window.nameField = Field(kit, f, 64);
        window.nameField.ValueChanged.Bind(window, nameof(UI_Window_SocialLogIn.ValueChanged_Field));
        Hint(kit, f, "Password");
        window.passwordField = Field(kit, f, 128);
        // The password reports to a handler of its own, while the name and the e-mail share one.
        window.passwordField.ValueChanged.Bind(window, nameof(UI_Window_SocialLogIn.ValueChanged_Password));
        var email = InterfaceKit.Node(f, "E-mail");
        // Hint and field sit in one node, so switching that entity off hides both. The node has no
        // layout, so its children are placed by hand: the hint from 8 to 44, the field from 50 to
        // 110 of the 116.
        email.At(KitPlace.Top, Vector2.Zero, new Vector2(380, 116));
        Hint(kit, email.Transform, "E-mail (you may leave it empty)").At(KitPlace.Top, new Vector2(0, -8), new Vector2(380, 36));
        window.emailField = Field(kit, email.Transform, 254);
        window.emailField.At(KitPlace.Top, new Vector2(0, -50), new Vector2(380, 60));
        window.emailField.ValueChanged.Bind(window, nameof(UI_Window_SocialLogIn.ValueChanged_Field));
        window.emailRow = email.Entity;
        window.defaultMessage = "Your account keeps your pets safe on every device.";
        window.messageText = InterfaceKit.Label(f, window.defaultMessage, kit.Small, UiAlignment.MiddleCenter, "Message");
        window.messageText.At(KitPlace.Top, Vector2.Zero, new Vector2(380, 64));
        var submit = KitPopup.Button(kit, t, UI_Window_SocialLogIn.LogInTitle, KitButton.Main, 280, out var submitText);
        // The mode switch below reaches from 28 to 28 + 64 = 92, so starting at 104 leaves a gap
        // of 12.
        submit.At(KitPlace.Bottom, new Vector2(0, 104), new Vector2(280, 84));
        submit.Clicked.Bind(window, nameof(UI_Window_SocialLogIn.BtnClicked_Submit));
        window.submitButton = submit;
        window.submitText = submitText;
        var other = KitPopup.Button(kit, t, UI_Window_SocialLogIn.ToCreateText, KitButton.Secondary, 380, out var switchText);
        other.At(KitPlace.Bottom, new Vector2(0, 28), new Vector2(380, 64));
        other.Clicked.Bind(window, nameof(UI_Window_SocialLogIn.BtnClicked_SwitchMode));
        window.switchText = switchText;
        window.selectOnOpen = window.nameField.Entity;
        // Tab walks the form top to bottom and round, Shift+Tab back; the window steps over the e-mail while it is hidden.
        MenuPopupRecipes.TabRound(window.nameField, window.passwordField, window.emailField, submit, other);
        return root;
    }

    private static UiLabel Hint(InterfaceKit kit, Transform parent, string text)
    {
        var label = InterfaceKit.Label(parent, text, kit.Small, UiAlignment.MiddleLeft, "Hint");
        // The zero offset suits children of the form's column, which arranges them itself. In the
        // e-mail row the caller calls At again with a real offset. Field works the same way.
        label.At(KitPlace.Top, Vector2.Zero, new Vector2(380, 36));
        return label;
    }

    private static UiInputField Field(InterfaceKit kit, Transform parent, int limit)
    {
        var field = kit.InputField(parent, "", 380, limit);
        field.At(KitPlace.Top, Vector2.Zero, new Vector2(380, 60));
        return field;
    }
}
