using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnVehicleSelected": the vehicle chosen, by row id (empty for none).</summary>
public sealed class VehicleSelectedMessage : Message
{
    public VehicleSelectedMessage(string inVehicleDefId)
    {
        VehicleDefId = inVehicleDefId;
    }

    public string VehicleDefId { get; set; }
}
