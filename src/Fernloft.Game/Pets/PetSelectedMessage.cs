using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetSelected": the runner pet chosen, by row id.</summary>
public sealed class PetSelectedMessage : Message
{
    public PetSelectedMessage(string inPetDefId)
    {
        PetDefId = inPetDefId;
    }

    public string PetDefId { get; set; }
}
