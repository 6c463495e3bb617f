using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_MainMenuSettings
{
    [NotSaved] private Action<FacebookStatusChangedMessage>? _onFacebookStatusChanged;

    public override void OnClose(bool inAnimate)
    {
        ListenSocial(false);
        base.OnClose(inAnimate);
    }

    private void ListenSocial(bool on)
    {
        _onFacebookStatusChanged ??= OnFacebookStatusChanged;
        if (on)
        {
            CoreMessageManager.AddListener(VelkEventID.OnFacebookStatusChanged, _onFacebookStatusChanged);
        }
        else
        {
            CoreMessageManager.RemoveListener(VelkEventID.OnFacebookStatusChanged, _onFacebookStatusChanged);
        }
    }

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
