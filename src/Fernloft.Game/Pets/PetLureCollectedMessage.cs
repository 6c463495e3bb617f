using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetLureCollected": a lure was picked up on the track, before it enters the inventory.</summary>
public sealed class PetLureCollectedMessage : Message
{
    public PetLureCollectedMessage(string inLureDefId)
    {
        LureDefId = inLureDefId;
    }

    public string LureDefId { get; set; }

    /// <summary>The lure's row, looked up from its id; none for an id without a row.</summary>
    public LureDef? LureDef => LureChartData.GetDefWithDefID(LureDefId, false);
}
