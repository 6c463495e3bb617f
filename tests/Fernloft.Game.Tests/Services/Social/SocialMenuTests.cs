/*
 * Runs the settings window and then the main menu against one social manager, and checks that
 * their log-in controls keep up with the player's state. The settings row changes that state by a
 * press, while the menu button reacts to messages.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Services.Social;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.Services.Social;

public class SocialMenuTests
{
    [Fact]
    public void The_settings_row_logs_out_and_follows_the_log_in_state_and_the_menu_button_hides_on_log_in()
    {
        using var host = Fernloft.Game.Tests.Core.Boot.MainCore();
        CoreLocalSaveManager.instance.SetBool(SharedUtils.AgeGateVerifiedKey, true, false, true);
        var network = new FakeNetwork { AccessToken = new SocialAccessToken("secret-token-u1", "u1") };
        var social = new Entity("Social").AddComponent<SocialManager>();
        social.Network = network;
        social.SetInstance();
        social.Init();
        social.MStart();
        host.Run(3);

        var e = new Entity("UI_Window_MainMenuSettings");
        // Kept inactive until the row and its label are set, so that the window does not wake
        // without them.
        e.SetActive(false);
        var settings = e.AddComponent<UI_Window_MainMenuSettings>();
        settings._facebookContainer = new Entity("Row");
        settings._facebookText = new Entity("Text").AddComponent<UiLabel>();
        e.SetActive(true);
        settings.Open(true);
        Assert.Equal(UI_Window_MainMenuSettings.LogOutText, settings._facebookText.Text);
        settings.BtnClicked_Facebook();
        Assert.False(network.IsLoggedIn);
        Assert.False(SocialManager.GetFacebookLoggedInKey());
        // The window has stayed open, so the label follows the log-out without a new Open.
        Assert.Equal(UI_Window_MainMenuSettings.LogInText, settings._facebookText.Text);
        settings.Close(true, false);

        var m = new Entity("UI_Window_Main");
        m.SetActive(false);
        var menu = m.AddComponent<UI_Window_Main>();
        menu._facebookButton = new Entity("Social button");
        m.SetActive(true);
        // Removes the key altogether, so the menu opens as for a player who has not logged in
        // before, and shows the button.
        SocialManager.ClearFacebookLoggedInKey();
        menu.Open(true);
        Assert.True(menu._facebookButton.ActiveSelf);
        // Sent by hand while the network stays logged out: the button goes by the message.
        CoreMessageManager.SendMessage(VelkEventID.OnFacebookStatusChanged, new FacebookStatusChangedMessage(true, false));
        Assert.False(menu._facebookButton.ActiveSelf);
        CoreMessageManager.SendMessage(VelkEventID.OnFacebookLoginRevert);
        Assert.True(menu._facebookButton.ActiveSelf);
    }
}
