using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetSpawned" and "OnUniquePetCaught": one pet, by row id.</summary>
public sealed class PetMessage : Message
{
    public PetMessage(string inPetDefId)
    {
        PetDefId = inPetDefId;
    }

    public string PetDefId { get; set; }
}
