using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetStatLeveled": one level gained by the shared stat object.</summary>
public sealed class PetStatLeveledMessage : Message
{
    public PetStatLeveledMessage(PetStat inPetStat)
    {
        LeveledStat = inPetStat;
    }

    public PetStat LeveledStat { get; set; }
}
