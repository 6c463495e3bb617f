namespace Fernloft.Game.Services.Social;

/// <summary>
/// How a log-in dialog ended: logged in, cancelled by the player, or failed with a reason to show. A network
/// that cannot offer a log-in at all (no server named) answers at once with the reason and no attempt.
/// </summary>
public sealed record SocialLoginResult(bool Cancelled, string? Error)
{
    public static readonly SocialLoginResult Success = new(false, null);

    public static readonly SocialLoginResult Cancel = new(true, null);

    /// <summary>Whether the player was given a log-in to try; false when the network could not offer one.</summary>
    public bool Attempted { get; init; } = true;

    public static SocialLoginResult Failure(string error) => new(false, error);

    public static SocialLoginResult Unavailable(string reason) => new(false, reason) { Attempted = false };
}
