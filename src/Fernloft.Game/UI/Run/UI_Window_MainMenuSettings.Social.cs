/*
 * Ties the settings window to the log-in service: a status message redraws the row through
 * UpdateFacebookUI, and the button starts a log-out or opens the social screen without touching
 * the row itself.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_MainMenuSettings
{
    private void ListenSocial() => OpenListeners.Listen<FacebookStatusChangedMessage>(VelkEventID.OnFacebookStatusChanged, OnFacebookStatusChanged);

    /// <summary>
    /// Takes the new state from the message rather than asking SocialManager again.
    /// </summary>
    public void OnFacebookStatusChanged(FacebookStatusChangedMessage message) => UpdateFacebookUI(message.LoggedIn);

    /// <summary>Logged in: logs out. Otherwise the social window logs in.</summary>
    public void BtnClicked_Facebook()
    {
        if (SocialManager.instance.OrNull() is not { } social)
        {
            return;
        }
        if (social.IsLoggedInToFacebook)
        {
            social.LogOutOfFacebook();
        }
        else
        {
            Fernloft.Game.Run.VelkGameManager.instance.OrNull()?.GoToSocial();
        }
    }
}
