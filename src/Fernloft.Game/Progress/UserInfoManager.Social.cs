using Fernloft.Engine.Scenes;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>
    /// Ties the record's cloud sync to the social log-in: a handled log-in signs the cloud client in, and the
    /// log-in state, the current token and the log-out come from the social manager unless set already.
    /// </summary>
    private void ConnectSocial(SyncDataManager sync)
    {
        if (SocialManager.instance.OrNull() is not { } social)
        {
            return;
        }
        social.OnFacebookLoginSuccess -= sync.FacebookLoginSuccess;
        social.OnFacebookLoginSuccess += sync.FacebookLoginSuccess;
        isLoggedIn ??= static bool () => SocialManager.instance.OrNull()?.IsLoggedInToFacebook ?? false;
        sync.currentAccessToken ??= static string? () => SocialManager.instance.OrNull()?.FacebookAccessToken;
        sync.logOut ??= static void () => SocialManager.instance.OrNull()?.LogOutOfFacebook();
    }
}
