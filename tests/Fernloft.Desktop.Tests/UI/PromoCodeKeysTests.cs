/*
 * Drives two windows of a running game through queued key events and checks which entity the UI
 * system holds as selected after each Tab. Each test starts its own game at the menu, opens its
 * window, and runs a few frames after each key before looking at the selection. The steps build on
 * each other, since every Tab starts from the control the previous one left selected. Both tests
 * end by requiring that the game recorded no problems.
 */
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>The promo-code window and the log-in form of the shipped game worked from the keyboard: Tab walks their controls round.</summary>
public sealed class PromoCodeKeysTests
{
    [Fact]
    public void Tab_walks_the_log_in_form_top_to_bottom_and_round_stepping_over_the_e_mail_while_it_is_hidden()
    {
        using var game = ShopGame.AtMenu();
        CoreWindowManager.OpenWindow(Fernloft.Game.UI.Social.UI_Window_SocialLogIn.Id, null);
        var form = game.Open<Fernloft.Game.UI.Social.UI_Window_SocialLogIn>(Fernloft.Game.UI.Social.UI_Window_SocialLogIn.Id);
        var ui = game.Host.Runtime.System<UiSystem>();
        var submit = form.submitButton!.Entity;
        var other = RealGameButton(form, nameof(Fernloft.Game.UI.Social.UI_Window_SocialLogIn.BtnClicked_SwitchMode));
        // Presses Tab once per expected stop, starting from whatever is selected now, so the stops
        // leave out the starting control. With back set, Shift goes down before each Tab and up
        // after it, with one more frame run so the release is handled before the next stop.
        void Walk(bool back, params Entity[] stops)
        {
            foreach (var stop in stops)
            {
                if (back)
                {
                    game.Host.Runtime.Input.Enqueue(InputEvent.KeyDown(Key.LeftShift));
                }
                game.Host.Press(Key.Tab).Run(2);
                if (back)
                {
                    game.Host.Runtime.Input.Enqueue(InputEvent.KeyUp(Key.LeftShift));
                    game.Host.Run();
                }
                Assert.Same(stop, ui.Selected);
            }
        }
        Assert.Same(form.nameField!.Entity, ui.Selected);
        Walk(false, form.passwordField!.Entity, submit, other, form.nameField.Entity);
        // The forward walk ended on the name field, so the first step back wraps round to the mode
        // switch, the last stop. The step from submit to password shows the hidden e-mail is
        // skipped in this direction too.
        Walk(true, other, submit, form.passwordField.Entity);
        // A new account asks an e-mail too, which Tab then visits between the password and the button.
        game.Click(RealGameButtonComponent(form, nameof(Fernloft.Game.UI.Social.UI_Window_SocialLogIn.BtnClicked_SwitchMode)));
        Assert.True(form.NewAccount);
        game.Click(form.passwordField);
        Walk(false, form.emailField!.Entity, submit);
        Walk(true, form.emailField.Entity, form.passwordField.Entity);
        Assert.Empty(game.Problems);
    }

    private static Entity RealGameButton(UI_Window window, string method) => RealGameButtonComponent(window, method).Entity;

    /// <summary>
    /// Finds a button by the handler bound to its click, not by its entity name; First throws if no
    /// button in the window is bound to that method.
    /// </summary>
    private static UiButton RealGameButtonComponent(UI_Window window, string method)
        => window.Entity.GetComponentsInChildren<UiButton>().First(b => b.Clicked.Bindings.Any(x => x.Method == method));

    [Fact]
    public void Tab_walks_the_promo_code_window_one_control_at_a_time_and_shift_tab_comes_back_to_the_field_to_type_on()
    {
        using var game = ShopGame.AtMenu();
        game.Click(ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button settings"));
        var settings = game.Open<UI_Window_MainMenuSettings>(UIWindowId.MainMenuSettings);
        game.Click(ShopGame.Button(settings.Entity, "Button Enter a code"));
        var window = game.Open<UI_Window_EnterCode>(UIWindowId.EnterCode);
        var field = window._codeInputField!;
        var ui = game.Host.Runtime.System<UiSystem>();
        game.Click(field);
        Assert.Same(field.Entity, ui.Selected);
        Assert.True(field.IsEditing);
        game.Host.Runtime.Input.Enqueue(InputEvent.TextInput("ab12"));
        game.Host.Run(2);

        game.Host.Press(Key.Tab).Run(2);
        Assert.Same(ShopGame.Button(window.Entity, "Button Redeem").Entity, ui.Selected);
        Assert.False(field.IsEditing);
        game.Host.Press(Key.Tab).Run(2);
        Assert.Same(ShopGame.Button(window.Entity, "Button Help").Entity, ui.Selected);
        // Shift stays down across both Tabs, Help to Redeem and Redeem to the field, and is
        // released before typing resumes.
        game.Host.Runtime.Input.Enqueue(InputEvent.KeyDown(Key.LeftShift));
        game.Host.Press(Key.Tab).Run(2);
        game.Host.Press(Key.Tab).Run(2);
        game.Host.Runtime.Input.Enqueue(InputEvent.KeyUp(Key.LeftShift));
        game.Host.Run();
        Assert.Same(field.Entity, ui.Selected);
        Assert.True(field.IsEditing);
        // Back in the field, typing goes on after the half typed before.
        game.Host.Runtime.Input.Enqueue(InputEvent.TextInput("cd34"));
        game.Host.Run(2);
        // "ab12" and "cd34" were typed in lower case, so this checks upper-casing as well as
        // appending.
        Assert.Equal("AB12CD34", field.Text);
        Assert.Empty(game.Problems);
    }
}
