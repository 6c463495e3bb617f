namespace Fernloft.Game.Progress;

/// <summary>
/// The player's whole saved state. Its member names are the keys of the stored dataset, so they are part of
/// the stored format: rename none. Absent and empty texts mean the same everywhere.
/// </summary>
public sealed partial class VelkUserData : BaseUserData
{
    public const int DATA_VERSION = 2;

    public int dataVersion;
    public int highScore;
    public int emeralds;
    public int coins;
    public int keys;
    public int chests;
    public bool receivedLoginBonus;
    public string? selectedPetDefId;
    public string? selectedTozzleOutfitDefId;
    public string? selectedTozzleStrollerDefId;
    public string? selectedVehicleDefId;
    public string? selectedLureDefId;
    public bool tutorialCompleted;
    public string? petInventoryStr;
    public string? lureInventoryStr;
    public string? vehicleInventoryStr;
    public string? tozzleOutfitInventoryStr;
    public string? tozzleStrollerInventoryStr;
    public string? achievementsStr;
    public string? achievementRewardDataStr;
    public string? missionStr;
    public string? missionRewardDataStr;
    public string? petStatsStr;
}
