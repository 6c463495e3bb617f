/*
 * Builds the pet grid's list for a sort mode: Order joins owned and unowned entries, then sorts
 * them with the comparison the mode picks, if any. The comparisons read names, types and rarities
 * from the pet chart and levels from the user's stats, and break ties by name, so pets of equal
 * rank still come out in a readable order.
 */
using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Daycare;

public sealed partial class UI_PetSorter
{
    private static List<InventoryItem> Order(SortMode mode, List<InventoryItem> owned, List<InventoryItem> unowned)
    {
        if (mode == SortMode.MostRecentFirst)
        {
            // Reverses the caller's list in place. SortPetInventory passes a fresh copy, so the
            // player's inventory keeps its order; for owned A, B, C the grid starts C, B, A.
            owned.Reverse();
        }
        var all = new List<InventoryItem>(owned.Count + unowned.Count);
        all.AddRange(owned);
        all.AddRange(unowned);
        Comparison<InventoryItem>? comparison = mode switch
        {
            SortMode.Alphabetical => SortByNameAscending,
            SortMode.AlphabeticalReversed => SortByNameDescending,
            SortMode.PetTypeAlphabetical => SortByTypeAscending,
            SortMode.PetTypeAlphabeticalReversed => SortByTypeDescending,
            SortMode.RarestFirst => SortByRarityDescending,
            SortMode.RarestLast => SortByRarityAscending,
            SortMode.MostUpgradedFirst => SortByStatsDescending,
            SortMode.MostUpgradedLast => SortByStatsAscending,
            _ => null,
        };
        // The two chronological modes have no comparison: the joined order is already the result,
        // with unowned pets after the owned ones.
        if (comparison is not null)
        {
            all.Sort(comparison);
        }
        return all;
    }

    /// <summary>Localised names, A to Z, in the player's culture.</summary>
    public static int SortByNameAscending(InventoryItem a, InventoryItem b)
        => string.Compare(NameOf(a), NameOf(b), CultureInfo.CurrentCulture, CompareOptions.None);

    public static int SortByNameDescending(InventoryItem a, InventoryItem b) => -SortByNameAscending(a, b);

    public static int SortByTypeAscending(InventoryItem a, InventoryItem b)
    {
        var byType = TypeOf(a).CompareTo(TypeOf(b));
        return byType != 0 ? byType : SortByNameAscending(a, b);
    }

    /// <summary>
    /// Only the type order is turned round; within one type the names still run A to Z, so this is
    /// not the exact reverse of SortByTypeAscending.
    /// </summary>
    public static int SortByTypeDescending(InventoryItem a, InventoryItem b)
    {
        var byType = TypeOf(b).CompareTo(TypeOf(a));
        return byType != 0 ? byType : SortByNameAscending(a, b);
    }

    public static int SortByRarityAscending(InventoryItem a, InventoryItem b)
    {
        var byRarity = RarityOf(a).CompareTo(RarityOf(b));
        return byRarity != 0 ? byRarity : SortByNameAscending(a, b);
    }

    public static int SortByRarityDescending(InventoryItem a, InventoryItem b)
    {
        var byRarity = RarityOf(b).CompareTo(RarityOf(a));
        return byRarity != 0 ? byRarity : SortByNameAscending(a, b);
    }

    /// <summary>
    /// Ownership is compared before level, and in the same direction in both stats orders. Owned
    /// pets at levels 5 and 3 plus an unowned one give 3, 5, unowned here and 5, 3, unowned in
    /// SortByStatsDescending.
    /// </summary>
    public static int SortByStatsAscending(InventoryItem a, InventoryItem b)
    {
        var byOwned = SortByOwned(a, b);
        if (byOwned != 0)
        {
            return byOwned;
        }
        var byLevel = LevelOf(a).CompareTo(LevelOf(b));
        return byLevel != 0 ? byLevel : SortByNameAscending(a, b);
    }

    public static int SortByStatsDescending(InventoryItem a, InventoryItem b)
    {
        var byOwned = SortByOwned(a, b);
        if (byOwned != 0)
        {
            return byOwned;
        }
        var byLevel = LevelOf(b).CompareTo(LevelOf(a));
        return byLevel != 0 ? byLevel : SortByNameAscending(a, b);
    }

    /// <summary>Owned (a count above 0) before unowned.</summary>
    public static int SortByOwned(InventoryItem a, InventoryItem b)
    {
        if (a.AmountOwned == 0 && b.AmountOwned > 0)
        {
            return 1;
        }
        // Two owned or two unowned pets tie whatever their counts, leaving the level and then the
        // name to decide.
        return a.AmountOwned > 0 && b.AmountOwned == 0 ? -1 : 0;
    }

    /// <summary>
    /// A pet without a chart entry sorts by its raw id, and below as a Dog of Standard rarity, so
    /// the comparisons need no null checks.
    /// </summary>
    private static string NameOf(InventoryItem item)
        => PetChartData.GetDefWithDefID(item.DefId, false) is { } def ? LocalizationChartData.Get(def.LocalizationDefID, def.defName) : item.DefId;

    private static int TypeOf(InventoryItem item) => (int)(PetChartData.GetDefWithDefID(item.DefId, false)?.PetType ?? PetType.Dog);

    private static int RarityOf(InventoryItem item) => (int)(PetChartData.GetDefWithDefID(item.DefId, false)?.PetRarity ?? PetRarity.Standard);

    // Unowned pets all tie here; asking the record for their stats would make stats for pets never caught.
    private static int LevelOf(InventoryItem item)
        => item.AmountOwned > 0 && UserInfoManager.instance.OrNull() is { } user ? PetStat.GetCombinedStatLevel(user.GetStatsForPet(item.DefId)) : 0;
}
