/*
 * Fills the account window or the log-in form with long sample texts, then runs the layout check
 * on the template. The screen name in each test case selects both the recipe and the state: "form"
 * builds the log-in window, and the other names build the account window and switch it to one of
 * its containers.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Social;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI.Social;

namespace Fernloft.Content.Tests.Windows.Social;

/// <summary>Each screen of the account window, and the log-in form with its e-mail row, shown with the longest texts they get.</summary>
public class SocialRecipeTests
{
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        // These names are matched as plain strings in the test below, so a new one needs a branch
        // there as well.
        foreach (var screen in new[] { "error", "switch", "conflict", "form" })
        {
            data.Add(screen, 540, 960);
            data.Add(screen, 360, 640);
            data.Add(screen, 1080, 1920);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_passes_the_layout_check(string screen, int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        Entity template;
        if (screen == "form")
        {
            template = SocialLogInRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
            var form = template.GetComponent<UI_Window_SocialLogIn>()!;
            // The e-mail row and the message are both put in place before the check, so the form
            // is judged with the two showing together.
            form.emailRow!.SetActive(true);
            form.messageText!.Text = "That name or e-mail already has an account.";
        }
        else
        {
            template = SocialRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
            var window = template.GetComponent<UI_Window_Social>()!;
            window.fbName!.Text = "Wolfgangerina";
            window.loginErrorText!.Text = "Accounts need a game server. Name one as \"backend\" in settings.json, then log in again.";
            foreach (var field in window._cloudDataFields)
            {
                field.Text = "1234567";
            }
            // The last arm takes "conflict" and any name not listed above it, so a misspelled name
            // would check the conflict screen again rather than fail.
            window.SwitchToScreen(screen switch
            {
                "error" => window.loginErrorContainer,
                "switch" => window.switchAccountsContainer,
                _ => window.accountConflictContainer,
            });
        }
        Assert.Empty(LayoutCheck.Run(template, width, height, canvas));
    }
}
