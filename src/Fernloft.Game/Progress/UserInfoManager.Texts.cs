/*
 * Turns the record's texts into the lists the game works with, and the lists back into texts.
 * LoadGameInfo runs the loaders one after another; each clears its list first, so loading again
 * replaces the contents instead of adding to them. Items are separated by commas and the fields of
 * an item by colons, a format the loaders and the ToString methods must share. With no catalogue
 * at hand ids are accepted unchecked. The choice of the daily mission from the date is also worked
 * out here.
 */
using System.Globalization;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>The pet inventory of a new record: the starting pet, once, not new.</summary>
    public const string DefaultPetInventory = "334:1";

    /// <summary>
    /// The lists are the working form of the inventories; the record holds them as text, so a
    /// change to a list is kept only once that text is written again.
    /// </summary>
    private readonly List<InventoryItem> _petInventory = new();
    private readonly List<InventoryItem> _lureInventory = new();
    private readonly List<string> _vehicleInventory = new();
    private readonly List<string> _tozzleOutfitInventory = new();
    private readonly List<string> _tozzleStrollerInventory = new();
    /// <summary>
    /// Holds the stats of all pets together; GetStatsForPet picks out one pet's and adds those
    /// still missing.
    /// </summary>
    private readonly List<PetStat> _petStats = new();

    /// <summary>
    /// Rebuilds every list from the record's texts. A malformed item or an id without a chart row is reported
    /// and skipped alone, so the rest loads and the next save keeps what could be read.
    /// </summary>
    public void LoadGameInfo(bool fromSync)
    {
        if (Info is not { } info)
        {
            return;
        }
        // Corrects the record itself, so the next save writes the corrected balances.
        ClampBalances(info);
        // An empty pet text is never taken as owning no pets: the starting pet is put in, and
        // "334:1" loads as one pet with count 1 and no new mark.
        if (string.IsNullOrEmpty(info.petInventoryStr))
        {
            info.petInventoryStr = DefaultPetInventory;
        }
        LoadCounted(info.petInventoryStr, _petInventory, "pet", id => catalog?.PetExists(id) ?? true);
        LoadCounted(info.lureInventoryStr, _lureInventory, "lure", id => catalog?.LureExists(id) ?? true);
        LoadAchievements(info.achievementsStr, info.achievementRewardDataStr);
        LoadMission(info.missionStr, info.missionRewardDataStr);
        LoadPetStats(info.petStatsStr);
        LoadIds(info.vehicleInventoryStr, _vehicleInventory, "vehicle", id => catalog?.VehicleExists(id) ?? true);
        if (string.IsNullOrEmpty(info.tozzleOutfitInventoryStr))
        {
            info.tozzleOutfitInventoryStr = DefaultOutfitId;
        }
        LoadIds(info.tozzleOutfitInventoryStr, _tozzleOutfitInventory, "outfit", id => catalog?.OutfitExists(id) ?? true);
        // The text may be filled and still lack the default outfit, or its row may have been
        // skipped, so it is added to the list here in either case.
        if (!_tozzleOutfitInventory.Contains(DefaultOutfitId))
        {
            _tozzleOutfitInventory.Add(DefaultOutfitId);
        }
        if (string.IsNullOrEmpty(info.tozzleStrollerInventoryStr))
        {
            info.tozzleStrollerInventoryStr = DefaultStrollerId;
        }
        LoadIds(info.tozzleStrollerInventoryStr, _tozzleStrollerInventory, "stroller", id => catalog?.StrollerExists(id) ?? true);
        // Comes last, so that the next read of a choice works from the record just loaded.
        DropSelectionCaches();
    }

    /// <summary>
    /// Today's daily mission row: ((month - 1) mod (n div 31) + 1) x day - 1 over n rows in chart order. With
    /// fewer than 31 rows that formula has no divisor, so the index is (day - 1) mod n; no mission when n is 0.
    /// </summary>
    public static int DailyMissionIndex(int missionCount, DateTime utcDate)
    {
        // The answer -1 means no mission, so callers must test for it before using it as an index.
        if (missionCount <= 0)
        {
            return -1;
        }
        var blocks = missionCount / 31;
        if (blocks == 0)
        {
            // With 7 rows, the 10th gives (10 - 1) mod 7 = 2.
            return (utcDate.Day - 1) % missionCount;
        }
        // With 62 rows there are 2 blocks: 10 March gives (2 mod 2 + 1) x 10 - 1 = 9, and 10
        // February gives (1 mod 2 + 1) x 10 - 1 = 19. The largest result is blocks x 31 - 1, which
        // stays below the row count.
        return ((((utcDate.Month - 1) % blocks) + 1) * utcDate.Day) - 1;
    }

    /// <summary>
    /// The items must come out in the form LoadCounted reads. An empty list gives an empty text,
    /// which for pets the next load replaces with the starting pet.
    /// </summary>
    public static string InventoryListToString(IReadOnlyList<InventoryItem> list)
    {
        var parts = new string[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            parts[i] = list[i].ToString();
        }
        return string.Join(',', parts);
    }

    /// <summary>The owned vehicles' ids joined with ",".</summary>
    public string VehicleListToString() => string.Join(',', _vehicleInventory);

    /// <summary>The owned outfits' ids joined with ",".</summary>
    public string TozzleOutfitListToString() => string.Join(',', _tozzleOutfitInventory);

    /// <summary>The owned strollers' ids joined with ",".</summary>
    public string TozzleStrollerListToString() => string.Join(',', _tozzleStrollerInventory);

    /// <summary>
    /// Reads items of the form id:count or id:count:flag. Entries with the same id are not merged,
    /// and Find then answers with the first. A count of zero or below is taken as it stands.
    /// </summary>
    private static void LoadCounted(string? text, List<InventoryItem> list, string what, Func<string, bool> exists)
    {
        list.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var item in text.Split(','))
        {
            var fields = item.Split(':');
            // Lure texts may hold empty items, as after a trailing comma; these are passed over
            // without a report, while an empty pet item is reported as malformed.
            if (fields[0].Length == 0 && what == "lure")
            {
                continue;
            }
            // A number too large for an int fails to parse as well, and the item is skipped rather
            // than loaded with a wrong count.
            if (fields.Length < 2
                || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                Dbg.Report($"Skipped a malformed {what} item '{item}' of the player record.");
                continue;
            }
            // A missing third field means not new, so two-field items still load; one that is
            // present but unreadable drops the whole item.
            var isNew = false;
            if (fields.Length > 2 && !bool.TryParse(fields[2], out isNew))
            {
                Dbg.Report($"Skipped a {what} item with an unreadable new flag '{item}'.");
                continue;
            }
            if (!exists(fields[0]))
            {
                Dbg.Report($"Skipped the {what} '{fields[0]}' of the player record: no such row.");
                continue;
            }
            list.Add(new InventoryItem(fields[0], count, isNew));
        }
    }

    /// <summary>
    /// Keeps the ids in the order of the text and does not filter out repeats.
    /// </summary>
    private static void LoadIds(string? text, List<string> list, string what, Func<string, bool> exists)
    {
        list.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var id in text.Split(','))
        {
            if (!exists(id))
            {
                Dbg.Report($"Skipped the {what} '{id}' of the player record: no such row.");
                continue;
            }
            list.Add(id);
        }
    }

    /// <summary>
    /// Reads pet id, stat id and level, so "334:2:5" is stat 2 of pet 334 at level 5. Neither id is
    /// checked against the catalogue, and the level is not limited here.
    /// </summary>
    private void LoadPetStats(string? text)
    {
        _petStats.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var item in text.Split(','))
        {
            var fields = item.Split(':');
            // An item without exactly three fields is dropped with no log line, unlike one with an
            // unreadable level.
            if (fields.Length != 3)
            {
                continue;
            }
            if (!int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                Dbg.Report($"Skipped a pet stat with an unreadable level '{item}'.");
                continue;
            }
            _petStats.Add(new PetStat(fields[0], fields[1], level, catalog));
        }
    }

    /// <summary>
    /// Called by DoSave, which is how stats created or levelled since the last save get into the
    /// record. ToSaveString has to give the three fields LoadPetStats expects.
    /// </summary>
    private string PetStatsToString()
    {
        var parts = new string[_petStats.Count];
        for (var i = 0; i < _petStats.Count; i++)
        {
            parts[i] = _petStats[i].ToSaveString();
        }
        return string.Join(',', parts);
    }

    /// <summary>A balance below zero (a damaged or edited save) is read as zero, with a log line.</summary>
    private static void ClampBalances(VelkUserData info)
    {
        info.coins = Clamped(info.coins, "coin");
        info.emeralds = Clamped(info.emeralds, "emerald");
        info.keys = Clamped(info.keys, "key");
        info.chests = Clamped(info.chests, "chest");
    }

    /// <summary>
    /// Zero and above pass through unchanged; -5 is logged and becomes 0.
    /// </summary>
    private static int Clamped(int count, string what)
    {
        if (count >= 0)
        {
            return count;
        }
        Fernloft.Engine.Log.Warning("The saved " + what + " count was " + count.ToString(CultureInfo.InvariantCulture) + "; it is read as 0.");
        return 0;
    }
}
