namespace Fernloft.Game.Services.Social;

/// <summary>How a log-in dialog ended: logged in, cancelled by the player, or failed with a reason to show.</summary>
public sealed record SocialLoginResult(bool Cancelled, string? Error)
{
    public static readonly SocialLoginResult Success = new(false, null);

    public static readonly SocialLoginResult Cancel = new(true, null);

    public static SocialLoginResult Failure(string error) => new(false, error);
}
