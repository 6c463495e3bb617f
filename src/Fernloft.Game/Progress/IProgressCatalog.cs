namespace Fernloft.Game.Progress;

/// <summary>
/// What the player record needs of the game's charts: which row ids exist, the catchable pets, the
/// achievements, the daily missions in chart order and a pet's three stat ids. The chart layer answers it; tests give a small table.
/// </summary>
public interface IProgressCatalog
{
    bool PetExists(string id);

    bool LureExists(string id);

    bool VehicleExists(string id);

    bool OutfitExists(string id);

    bool StrollerExists(string id);

    /// <summary>Stat ids A, B and C of the pet ("-1" for none).</summary>
    IReadOnlyList<string> StatIdsOfPet(string petId);

    /// <summary>The pet-stat row, or null when it is missing.</summary>
    Pets.IPetStatRow? PetStatRow(string statId);

    bool AchievementExists(string id);

    bool MissionExists(string id);

    /// <summary>The ids of list "989": every achievement, in the order they are kept.</summary>
    IReadOnlyList<string> AchievementIds { get; }

    /// <summary>Every mission row id, in chart order.</summary>
    IReadOnlyList<string> MissionIds { get; }

    /// <summary>The ids of list "337": every catchable pet.</summary>
    IReadOnlyList<string> CatchablePetIds { get; }
}
