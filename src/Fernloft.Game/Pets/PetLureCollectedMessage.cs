using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetLureCollected": a lure was picked up on the track, before it enters the inventory.</summary>
public sealed class PetLureCollectedMessage : Message
{
    public PetLureCollectedMessage(string inLureDefId)
    {
        LureDefId = inLureDefId;
    }

    public string LureDefId { get; set; }
}
