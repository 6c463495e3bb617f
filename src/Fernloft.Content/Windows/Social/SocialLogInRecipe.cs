using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Social;

namespace Fernloft.Content.Windows.Social;

/// <summary>The account log-in form: name or e-mail, password, the e-mail of a new account, a message line, the main button and the mode switch.</summary>
public sealed class SocialLogInRecipe : IBundleRecipe
{
    public const string Id = UI_Window_SocialLogIn.Id;

    public string AssetPath => UIWindowId.TemplatePath(Id);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, Id, Make);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_SocialLogIn>(kit, parent, Id, new Vector2(470, 720), "Account", out var root, out var window);
        var t = panel.Transform;
        RunWindowKit.CloseButton(kit, t).Clicked.Bind(window, nameof(UI_Window_SocialLogIn.BtnClicked_Close));
        window.nameHint = Hint(kit, t, UI_Window_SocialLogIn.NameHint, -108);
        window.nameField = Field(kit, t, -150, 64);
        window.nameField.ValueChanged.Bind(window, nameof(UI_Window_SocialLogIn.ValueChanged_Field));
        Hint(kit, t, "Password", -218);
        window.passwordField = Field(kit, t, -260, 128);
        window.passwordField.ValueChanged.Bind(window, nameof(UI_Window_SocialLogIn.ValueChanged_Password));
        var email = InterfaceKit.Node(t, "E-mail");
        email.At(KitPlace.Top, new Vector2(0, -316), new Vector2(380, 164));
        Hint(kit, email.Transform, "E-mail (you may leave it empty)", -32);
        window.emailField = Field(kit, email.Transform, -74, 254);
        window.emailField.ValueChanged.Bind(window, nameof(UI_Window_SocialLogIn.ValueChanged_Field));
        window.emailRow = email.Entity;
        window.defaultMessage = "Your account keeps your pets safe on every device.";
        window.messageText = InterfaceKit.Label(t, window.defaultMessage, kit.Small, UiAlignment.MiddleCenter, "Message");
        window.messageText.At(KitPlace.Top, new Vector2(0, -458), new Vector2(400, 52));
        var submit = KitPopup.Button(kit, t, UI_Window_SocialLogIn.LogInTitle, KitButton.Main, 280, out var submitText);
        submit.At(KitPlace.Bottom, new Vector2(0, 104), new Vector2(280, 84));
        submit.Clicked.Bind(window, nameof(UI_Window_SocialLogIn.BtnClicked_Submit));
        window.submitButton = submit;
        window.submitText = submitText;
        var other = KitPopup.Button(kit, t, UI_Window_SocialLogIn.ToCreateText, KitButton.Secondary, 380, out var switchText);
        other.At(KitPlace.Bottom, new Vector2(0, 28), new Vector2(380, 64));
        other.Clicked.Bind(window, nameof(UI_Window_SocialLogIn.BtnClicked_SwitchMode));
        window.switchText = switchText;
        window.selectOnOpen = window.nameField.Entity;
        return root;
    }

    private static UiLabel Hint(InterfaceKit kit, Transform parent, string text, float y)
    {
        var label = InterfaceKit.Label(parent, text, kit.Small, UiAlignment.MiddleLeft, "Hint");
        label.At(KitPlace.Top, new Vector2(0, y), new Vector2(380, 36));
        return label;
    }

    private static UiInputField Field(InterfaceKit kit, Transform parent, float y, int limit)
    {
        var field = kit.InputField(parent, "", 380, limit);
        field.At(KitPlace.Top, new Vector2(0, y), new Vector2(380, 60));
        return field;
    }
}
