using Fernloft.Game.Core;

namespace Fernloft.Game.Services.Social;

/// <summary>"OnFacebookStatusChanged": sent after every log-in attempt and after a log-out.</summary>
public sealed class FacebookStatusChangedMessage : Message
{
    public FacebookStatusChangedMessage(bool inLoggedIn, bool inPlayerCancelledLogin)
    {
        LoggedIn = inLoggedIn;
        PlayerCancelledLogin = inPlayerCancelledLogin;
    }

    public bool LoggedIn { get; }

    public bool PlayerCancelledLogin { get; }
}
