/*
 * Keeps, per sheet, the columns declared unique and the values already seen, so that a repeated
 * value can be detected. A column has to be declared through addUnique before checkUnique records
 * its values; values checked earlier leave no trace. Both maps live in runtime slots, may be null
 * and are created on demand. Clearing a sheet drops its declarations along with its values, so the
 * columns must be declared again afterwards.
 */
using Fernloft.Engine;
namespace Fernloft.Game.Data;

/// <summary>Checks that the columns declared unique within a sheet hold no value twice.</summary>
public static class CSVUniques
{
    private static readonly RuntimeSlot<Dictionary<string, List<string>>?> uniquesSlot = new();
    public static Dictionary<string, List<string>>? uniques
    {
        get => uniquesSlot.Value;
        set => uniquesSlot.Value = value;
    }
    private static readonly RuntimeSlot<Dictionary<string, List<string>>?> uniqueKeysSlot = new();
    public static Dictionary<string, List<string>>? uniqueKeys
    {
        get => uniqueKeysSlot.Value;
        set => uniqueKeysSlot.Value = value;
    }

    public static void addUnique(string sheetKey, string uniqueKey)
    {
        uniques ??= new Dictionary<string, List<string>>(StringComparer.Ordinal);
        uniqueKeys ??= new Dictionary<string, List<string>>(StringComparer.Ordinal);
        uniques.TryAdd(sheetKey, new List<string>());
        if (!uniqueKeys.TryGetValue(sheetKey, out var keys))
        {
            uniqueKeys[sheetKey] = keys = new List<string>();
        }
        // Column names are kept lower-cased to match the lookup in checkUnique, so "Name" and
        // "NAME" declare one column; sheet keys stay case-sensitive.
        var lower = uniqueKey.ToLowerInvariant();
        if (!keys.Contains(lower))
        {
            keys.Add(lower);
        }
    }

    /// <summary>False when the column is declared unique and the value was seen before in the sheet.</summary>
    public static bool checkUnique(string sheetKey, string key, object value)
    {
        if (uniqueKeys is null || uniqueKeys.Count == 0 || !uniqueKeys.TryGetValue(sheetKey, out var keys) || !keys.Contains(key.ToLowerInvariant()))
        {
            return true;
        }
        uniques ??= new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (!uniques.TryGetValue(sheetKey, out var seen))
        {
            uniques[sheetKey] = seen = new List<string>();
        }
        // Values are compared as invariant-culture text, so the number 5 and the text "5" count as
        // equal under any locale, while "a" and "A" differ.
        var text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (seen.Contains(text))
        {
            return false;
        }
        seen.Add(text);
        return true;
    }

    public static void clearData()
    {
        uniques = null;
        uniqueKeys = null;
    }

    public static void clearData(string sheetKey)
    {
        uniques?.Remove(sheetKey);
        uniqueKeys?.Remove(sheetKey);
    }
}
