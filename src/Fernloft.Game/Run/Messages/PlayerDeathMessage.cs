using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnPlayerDied": how the runner died, its score distance then, and whether a fall ended in water.</summary>
public sealed class PlayerDeathMessage : Message
{
    public PlayerDeathMessage(DeathType inDeathType, int inCurrentScoreDistance, bool inFallInWater)
    {
        DeathType = inDeathType;
        CurrentScoreDistance = inCurrentScoreDistance;
        FallInWater = inFallInWater;
    }

    public DeathType DeathType { get; private set; }

    public int CurrentScoreDistance { get; private set; }

    public bool FallInWater { get; private set; }
}
