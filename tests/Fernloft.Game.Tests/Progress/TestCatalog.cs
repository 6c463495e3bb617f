/*
 * Answers the progress code's catalog questions from a few fixed rows in memory. Stats, missions
 * and achievements can be changed by a test on its own instance, while the item ids are shared and
 * fixed.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Tests.Progress;

/// <summary>A few rows: pets 334, 12, 14 and 20; lure 700; vehicle 800; outfits 2463 and 2464; stroller 2462; stats of pet 12.</summary>
internal sealed class TestCatalog : IProgressCatalog
{
    /// <summary>
    /// One set serves pets, lures, vehicles, outfits and strollers, so PetExists("700") is also
    /// true. A test that needs a missing item must use an id outside the set, such as 99 or 801.
    /// </summary>
    private static readonly HashSet<string> Rows = new(StringComparer.Ordinal) { "334", "12", "14", "20", "700", "800", "2463", "2464", "2462" };

    public Dictionary<string, StatRow> Stats { get; } = new(StringComparer.Ordinal)
    {
        ["301"] = new StatRow(PetStatType.CoinMultiplier, 15f, "", ""),
        ["302"] = new StatRow(PetStatType.LureDropChance, 10f, "700", ""),
    };

    /// <summary>
    /// Empty by default, so no mission exists until a test lists one.
    /// </summary>
    public IReadOnlyList<string> MissionIds { get; set; } = Array.Empty<string>();

    public IReadOnlyList<string> AchievementIds { get; set; } = Array.Empty<string>();

    public IReadOnlyList<string> CatchablePetIds { get; } = new[] { "334", "12", "14", "20" };

    public bool PetExists(string id) => Rows.Contains(id);

    public bool LureExists(string id) => Rows.Contains(id);

    public bool VehicleExists(string id) => Rows.Contains(id);

    public bool OutfitExists(string id) => Rows.Contains(id);

    public bool StrollerExists(string id) => Rows.Contains(id);

    public bool AchievementExists(string id) => Listed(AchievementIds, id);

    public bool MissionExists(string id) => Listed(MissionIds, id);

    private static bool Listed(IReadOnlyList<string> ids, string id) => ids.Contains(id);

    /// <summary>
    /// Always three slots, with -1 for an empty one. No row has that id by default, so PetStatRow
    /// returns null for it.
    /// </summary>
    public IReadOnlyList<string> StatIdsOfPet(string petId) => petId == "12" ? new[] { "301", "302", "-1" } : new[] { "-1", "-1", "-1" };

    public IPetStatRow? PetStatRow(string statId) => Stats.TryGetValue(statId, out var row) ? row : null;

    internal sealed record StatRow(PetStatType Type, float Value, string LureRef, string PowerupRef) : IPetStatRow
    {
        /// <summary>
        /// The price grows with the level, 200 at level 2 and 400 at level 4, and knows no top
        /// level; PetStat itself must stop at level 5.
        /// </summary>
        public (int Cost, int CurrencyType) UpgradeCost(int level) => (level * 100, 0);
    }
}
