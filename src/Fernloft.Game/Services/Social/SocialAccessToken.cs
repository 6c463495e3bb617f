namespace Fernloft.Game.Services.Social;

/// <summary>A log-in session of the social network: the secret token and whose it is. Never written to the log.</summary>
public sealed record SocialAccessToken(string TokenString, string UserId)
{
    /// <summary>Keeps the token out of any text made from the record.</summary>
    public override string ToString() => "SocialAccessToken { UserId = " + UserId + " }";
}
