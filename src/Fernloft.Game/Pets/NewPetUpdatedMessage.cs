using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnNewPetUpdated": whether any pet of the collection is flagged new, sent only when that answer changes.</summary>
public sealed class NewPetUpdatedMessage : Message
{
    public NewPetUpdatedMessage(bool inHasNewPet)
    {
        HasNewPet = inHasNewPet;
    }

    public bool HasNewPet { get; set; }
}
