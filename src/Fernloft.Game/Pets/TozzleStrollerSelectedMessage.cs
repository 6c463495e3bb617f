using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnTozzleStrollerSelected": the companion's stroller chosen, by row id.</summary>
public sealed class TozzleStrollerSelectedMessage : Message
{
    public TozzleStrollerSelectedMessage(string inTozzleStrollerDefId)
    {
        TozzleStrollerDefId = inTozzleStrollerDefId;
    }

    public string TozzleStrollerDefId { get; set; }
}
