using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_Main
{
    /// <summary>
    /// While the menu is open a log-in hides the social button and an undone first log-in shows it again;
    /// a log-out changes nothing.
    /// </summary>
    private void ListenSocial()
    {
        OpenListeners.Listen<FacebookStatusChangedMessage>(VelkEventID.OnFacebookStatusChanged, OnFacebookStatusChanged);
        OpenListeners.Listen(VelkEventID.OnFacebookLoginRevert, OnFacebookLoginRevert);
        if (SocialManager.instance.Exists())
        {
            SetFacebookButtonActive(SharedUtils.PassedAgeCheck() && !SocialManager.FacebookLoggedInKeyExists());
        }
    }

    public void OnFacebookStatusChanged(FacebookStatusChangedMessage message)
    {
        if (message.LoggedIn)
        {
            SetFacebookButtonActive(false);
        }
    }

    public void OnFacebookLoginRevert(Message message) => SetFacebookButtonActive(true);
}
