using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Services;

/// <summary>"OnSocialShare": the player shared a picture of a pet.</summary>
public sealed class AnalyticsSocialShareMessage : Message
{
    public AnalyticsSocialShareMessage(PetDef inPetDef) => PetDefId = inPetDef.defID;

    public string PetDefId { get; }
}
