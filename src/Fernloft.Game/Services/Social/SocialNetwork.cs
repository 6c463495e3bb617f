namespace Fernloft.Game.Services.Social;

/// <summary>The host's social network, set before the game starts; none on a host without one (the log-in then does nothing).</summary>
public static class SocialNetwork
{
    public static ISocialNetwork? Current { get; set; }
}
