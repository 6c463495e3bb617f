using System.Collections;
using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetCaught": the pounced pet, and the run's live list of active power-ups (never absent).</summary>
public sealed class PetCaughtMessage : Message
{
    public PetCaughtMessage(ICatchablePet inAIPet, bool inCaughtByPounce, IList? inActivePowerups)
    {
        AIPet = inAIPet;
        CaughtByPounce = inCaughtByPounce;
        ActivePowerups = inActivePowerups ?? new List<object>();
    }

    public ICatchablePet AIPet { get; set; }

    public bool CaughtByPounce { get; set; }

    public IList ActivePowerups { get; set; }
}
