using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>"OnRunStarted": a run begins, as this pet and with this lure active (none when no lure is on).</summary>
public sealed class RunStartedMessage : Message
{
    public RunStartedMessage(PetDef inSelectedPet, LureDef? inActiveLure)
    {
        SelectedPet = inSelectedPet;
        ActiveLure = inActiveLure;
    }

    public PetDef SelectedPet { get; private set; }

    public LureDef? ActiveLure { get; private set; }
}
