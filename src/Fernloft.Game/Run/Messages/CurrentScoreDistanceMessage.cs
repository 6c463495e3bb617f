using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>
/// "OnCurrentScoreDistanceUpdated": the run's score distance, what it gained since the last report, the pet
/// and vehicle played and the power-up component's live list. The run controller keeps one and refreshes it
/// before every send, so listeners must not keep it.
/// </summary>
public sealed class CurrentScoreDistanceMessage : Message
{
    public CurrentScoreDistanceMessage(int inDistance, int inDeltaDistance, PetDef inPetPlayedAs, VehicleDef? inVehiclePlayedAs, List<VelkPowerUp.PowerupState> inActivePowerups)
    {
        Distance = inDistance;
        DeltaDistance = inDeltaDistance;
        PetPlayedAs = inPetPlayedAs;
        VehiclePlayedAs = inVehiclePlayedAs;
        ActivePowerups = inActivePowerups;
    }

    public int Distance { get; private set; }

    public int DeltaDistance { get; private set; }

    public PetDef PetPlayedAs { get; private set; }

    public VehicleDef? VehiclePlayedAs { get; private set; }

    public List<VelkPowerUp.PowerupState> ActivePowerups { get; private set; }

    /// <summary>Refreshes everything but the pet, which stays the one given when the message was made.</summary>
    public void SetData(int inDistance, int inDeltaDistance, VehicleDef? inVehiclePlayedAs, List<VelkPowerUp.PowerupState> inActivePowerups)
    {
        Distance = inDistance;
        DeltaDistance = inDeltaDistance;
        VehiclePlayedAs = inVehiclePlayedAs;
        ActivePowerups = inActivePowerups;
    }
}
