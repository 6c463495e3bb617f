using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_Main
{
    [NotSaved] private Action<FacebookStatusChangedMessage>? _onFacebookStatusChanged;
    [NotSaved] private Action<Message>? _onFacebookLoginRevert;

    /// <summary>A log-in hides the social button and an undone first log-in shows it again; a log-out changes nothing.</summary>
    private void ListenSocial(bool on)
    {
        _onFacebookStatusChanged ??= OnFacebookStatusChanged;
        _onFacebookLoginRevert ??= OnFacebookLoginRevert;
        if (!on)
        {
            CoreMessageManager.RemoveListener(VelkEventID.OnFacebookStatusChanged, _onFacebookStatusChanged);
            CoreMessageManager.RemoveListener(VelkEventID.OnFacebookLoginRevert, _onFacebookLoginRevert);
            return;
        }
        CoreMessageManager.AddListener(VelkEventID.OnFacebookStatusChanged, _onFacebookStatusChanged);
        CoreMessageManager.AddListener(VelkEventID.OnFacebookLoginRevert, _onFacebookLoginRevert);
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
