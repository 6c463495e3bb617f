using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetLureActivated": the run uses a lure; at the beginning of the run or later.</summary>
public sealed class PetLureActivatedMessage : Message
{
    public PetLureActivatedMessage(string inLureDefId, bool inBeginningOfRun)
    {
        LureDefId = inLureDefId;
        BeginningOfRun = inBeginningOfRun;
    }

    public string LureDefId { get; set; }

    /// <summary>The lure's row, looked up from its id; none for an id without a row.</summary>
    public LureDef? LureDef => LureChartData.GetDefWithDefID(LureDefId, false);

    public bool BeginningOfRun { get; set; }
}
