/*
 * Answers questions about game rows by passing each one to the static chart classes, keeping no
 * rows or cached results itself. Existence checks forward the id unchanged, while the list and
 * stat lookups turn a missing row into a fallback that callers can read without a null check.
 * PetStatRow is the exception: it returns null for an unknown id.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Progress;

/// <summary>The player record's view of the loaded charts. Every answer reads the charts at the time of asking.</summary>
public sealed class ChartProgressCatalog : IProgressCatalog
{
    /// <summary>The list row of every catchable pet.</summary>
    public const string CatchablePetsListId = ListDefDefines.AVAILABLEPETS;

    /// <summary>
    /// Has three entries, as a known pet's answer does, so callers can index either result alike;
    /// the same array is shared by all unknown pets.
    /// </summary>
    private static readonly string[] NoStats = { "-1", "-1", "-1" };

    public bool PetExists(string id) => PetChartData.HasDefWithDefID(id);

    public bool LureExists(string id) => LureChartData.HasDefWithDefID(id);

    public bool VehicleExists(string id) => VehicleChartData.HasDefWithDefID(id);

    public bool OutfitExists(string id) => TozzleOutfitChartData.HasDefWithDefID(id);

    public bool StrollerExists(string id) => TozzleStrollerChartData.HasDefWithDefID(id);

    public IReadOnlyList<string> StatIdsOfPet(string petId)
        => PetChartData.GetDefWithDefID(petId, false) is { } pet ? new[] { pet.StatADefID, pet.StatBDefID, pet.StatCDefID } : NoStats;

    public IPetStatRow? PetStatRow(string statId) => PetStatChartData.GetDefWithDefID(statId, false);

    public bool AchievementExists(string id) => AchievementChartData.HasDefWithDefID(id);

    public bool MissionExists(string id) => MissionChartData.HasDefWithDefID(id);

    /// <summary>
    /// A missing list row or null refs both give an empty list, never null.
    /// </summary>
    public IReadOnlyList<string> AchievementIds
        => ListChartData.GetDefWithDefID(UserInfoManager.AchievementsListId, false)?.refs ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>
    /// Comes from the whole mission chart, not from a list row as the achievement ids do.
    /// </summary>
    public IReadOnlyList<string> MissionIds => MissionChartData.GetDefIDs();

    public IReadOnlyList<string> CatchablePetIds
        => ListChartData.GetDefWithDefID(CatchablePetsListId, false)?.refs ?? (IReadOnlyList<string>)Array.Empty<string>();
}
