using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnTozzleOutfitSelected": the companion's outfit chosen, by row id.</summary>
public sealed class TozzleOutfitSelectedMessage : Message
{
    public TozzleOutfitSelectedMessage(string inTozzleOutfitDefId)
    {
        TozzleOutfitDefId = inTozzleOutfitDefId;
    }

    public string TozzleOutfitDefId { get; set; }
}
