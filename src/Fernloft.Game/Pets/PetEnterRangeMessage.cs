using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetEnterRange": a wild pet came within catching distance of the runner.</summary>
public sealed class PetEnterRangeMessage : Message
{
    public PetEnterRangeMessage(ICatchablePet inAIPet)
    {
        AIPet = inAIPet;
    }

    public ICatchablePet AIPet { get; set; }
}
