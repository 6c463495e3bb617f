using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>Sent under "OnPlayerDied" when the runner dies: how, and whether it fell into water.</summary>
public sealed class PlayerDeathMessage : Message
{
    public PlayerDeathMessage(DeathType inDeathType, bool inFallInWater)
    {
        DeathType = inDeathType;
        FallInWater = inFallInWater;
    }

    public DeathType DeathType { get; }

    public bool FallInWater { get; }
}
