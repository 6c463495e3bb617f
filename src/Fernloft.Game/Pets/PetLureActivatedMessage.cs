using Fernloft.Game.Core;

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

    public bool BeginningOfRun { get; set; }
}
