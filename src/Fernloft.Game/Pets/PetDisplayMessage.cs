using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetDisplayStarted": the results show one caught pet; new when it joined the collection this run.</summary>
public sealed class PetDisplayMessage : Message
{
    public PetDisplayMessage(bool inisNew)
    {
        isNew = inisNew;
    }

    public bool isNew { get; set; }
}
