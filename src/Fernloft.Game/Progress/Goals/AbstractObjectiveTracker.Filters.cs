using System.Collections;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Progress;

public abstract partial class AbstractObjectiveTracker
{
    /// <summary>Jumps as a pet: a pet, pet-type or pet-rarity filter must fit the pet; other filters earn nothing.</summary>
    public static void DoObstaclesJumpedProgress(Objective inObjective, PetDef? inPet, int inCount)
    {
        if (RunAsRule(inObjective, inPet))
        {
            inObjective.AddProgress(inCount);
        }
    }

    public static void DoObstaclesDuckedProgress(Objective inObjective, PetDef? inPet, int inCount)
    {
        if (RunAsRule(inObjective, inPet))
        {
            inObjective.AddProgress(inCount);
        }
    }

    /// <summary>
    /// Distance as a pet, with a power-up or on a vehicle: the pet conditions of the jump rule, then a
    /// power-up filter must be active, or (only when the filter is no power-up) a vehicle filter ridden.
    /// </summary>
    public static void DoScoreDistanceProgress(Objective inObjective, PetDef? inPet, VehicleDef? inVehicle, int inDelta, List<VelkPowerUp.PowerupState>? inActivePowerups)
    {
        var filter = inObjective.SourceDef?.FilterObjectDefID;
        if (!HasFilter(inObjective))
        {
            inObjective.AddProgress(inDelta);
            return;
        }
        var found = false;
        if (!PetConditions(filter!, inPet, ref found))
        {
            return;
        }
        if (PowerupChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (!HasActivePowerup(inActivePowerups, filter!))
            {
                return;
            }
        }
        else if (VehicleChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (inVehicle is null || !string.Equals(inVehicle.defID, filter, StringComparison.Ordinal))
            {
                return;
            }
        }
        if (found)
        {
            inObjective.AddProgress(inDelta);
        }
    }

    /// <summary>
    /// Catches: each caught pet that fits the pet, type, rarity and power-up conditions adds 1. Counting
    /// stops once the objective completes, so an exact-count goal is never pushed past its count.
    /// </summary>
    public static void DoPetsCaughtProgress(Objective inObjective, List<PetDef> inPets, IList? inActivePowerups)
    {
        var filter = inObjective.SourceDef?.FilterObjectDefID;
        var filtered = HasFilter(inObjective);
        for (var i = 0; i < inPets.Count && !inObjective.IsComplete; i++)
        {
            if (!filtered || CatchFits(filter!, inPets[i], inActivePowerups))
            {
                inObjective.AddProgress(1);
            }
        }
    }

    private static bool CatchFits(string filter, PetDef pet, IList? activePowerups)
    {
        var found = false;
        if (PetChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (!string.Equals(pet.defID, filter, StringComparison.Ordinal))
            {
                return false;
            }
        }
        if (PetTypeChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (!string.Equals(pet.PetTypeDefID, filter, StringComparison.Ordinal))
            {
                return false;
            }
        }
        if (PetRarityChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (!string.Equals(pet.PetRarityDefID, filter, StringComparison.Ordinal))
            {
                return false;
            }
        }
        if (PowerupChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (activePowerups is null || !HasActivePowerup(activePowerups, filter))
            {
                return false;
            }
        }
        return found;
    }

    private static bool RunAsRule(Objective objective, PetDef? pet)
    {
        if (!HasFilter(objective))
        {
            return true;
        }
        var found = false;
        return PetConditions(objective.SourceDef!.FilterObjectDefID!, pet, ref found) && found;
    }

    /// <summary>False when a pet, type or rarity row named by the filter does not fit the pet; sets found for each row seen.</summary>
    private static bool PetConditions(string filter, PetDef? pet, ref bool found)
    {
        if (PetChartData.GetDefWithDefID(filter, MissingRow.Expected) is not null)
        {
            found = true;
            if (pet is null || !string.Equals(pet.defID, filter, StringComparison.Ordinal))
            {
                return false;
            }
        }
        if (PetTypeChartData.GetDefWithDefID(filter, MissingRow.Expected) is { } type)
        {
            found = true;
            if (pet is null || type.PetType != pet.PetType)
            {
                return false;
            }
        }
        if (PetRarityChartData.GetDefWithDefID(filter, MissingRow.Expected) is { } rarity)
        {
            found = true;
            if (pet is null || rarity.PetRarity != pet.PetRarity)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A one-chart filter: it must name a row of that chart, and that row must be the message's.</summary>
    private static bool SingleChartRule(Objective objective, BaseDef? filterRow, string? messageRowId)
        => !HasFilter(objective) || (filterRow is not null && string.Equals(filterRow.defID, messageRowId, StringComparison.Ordinal));

    private static bool HasFilter(Objective objective) => objective.SourceDef?.HasFilter() ?? false;

    private static bool HasActivePowerup(IList? powerups, string powerupId)
    {
        if (powerups is null)
        {
            return false;
        }
        for (var i = 0; i < powerups.Count; i++)
        {
            if (powerups[i] is VelkPowerUp.PowerupState state && string.Equals(state.PowerupDef.defID, powerupId, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
