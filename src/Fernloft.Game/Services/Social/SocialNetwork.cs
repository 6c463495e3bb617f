using Fernloft.Engine;
namespace Fernloft.Game.Services.Social;

/// <summary>The host's social network, set before the game starts; none on a host without one (the log-in then does nothing).</summary>
public static class SocialNetwork
{
    private static readonly RuntimeSlot<ISocialNetwork?> CurrentSlot = new();
    public static ISocialNetwork? Current
    {
        get => CurrentSlot.Value;
        set => CurrentSlot.Value = value;
    }
}
