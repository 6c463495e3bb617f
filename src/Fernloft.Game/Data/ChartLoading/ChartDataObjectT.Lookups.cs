using Fernloft.Engine.Platform;

namespace Fernloft.Game.Data;

public abstract partial class ChartDataObject<T, TChart>
{
    /// <summary>
    /// The row with this id, or null; invalid ids ("-1", empty, none) never reach the database. A valid id
    /// without a row is reported to <see cref="ChartMisses"/>.
    /// </summary>
    public static T? GetDefWithDefID(string? inDefID, bool inShowErrors = true)
    {
        if (!BaseDef.isValidDefID(inDefID) || instance is not { } chart)
        {
            return null;
        }
        var row = chart.FindRow(inDefID!);
        if (row is null)
        {
            ChartMisses.Report(chart.ChartName, inDefID!);
        }
        return row;
    }

    /// <summary>As <see cref="GetDefWithDefID(string?, bool)"/>, for a caller to whom no row is an expected answer.</summary>
    public static T? GetDefWithDefID(string? inDefID, MissingRow expected)
        => BaseDef.isValidDefID(inDefID) ? instance?.FindRow(inDefID!) : null;

    public static bool HasDefWithDefID(string? inDefID) => GetDefWithDefID(inDefID, MissingRow.Expected) is not null;

    /// <summary>
    /// The rows of several ids read in one query, in the order asked; ids without a row are left out (and
    /// reported to <see cref="ChartMisses"/>) and an id asked twice gives its row twice.
    /// </summary>
    public static List<T> GetDefsWithDefIDs(List<string>? inDefIDs, bool inShowErrors = true) => ReadDefsWithDefIDs(inDefIDs, report: true);

    /// <summary>As <see cref="GetDefsWithDefIDs(List{string}?, bool)"/>, for a caller to whom some ids without a row are expected.</summary>
    public static List<T> GetDefsWithDefIDs(List<string>? inDefIDs, MissingRow expected) => ReadDefsWithDefIDs(inDefIDs, report: false);

    private static List<T> ReadDefsWithDefIDs(List<string>? inDefIDs, bool report)
    {
        var result = new List<T>();
        var chart = instance;
        if (inDefIDs is null || inDefIDs.Count == 0 || chart is null)
        {
            return result;
        }
        var found = chart.ReadRows(inDefIDs);
        foreach (var id in inDefIDs)
        {
            var hit = false;
            foreach (var row in found)
            {
                if (string.Equals(row.defID, id, StringComparison.Ordinal))
                {
                    result.Add(row);
                    hit = true;
                    break;
                }
            }
            if (!hit && report && BaseDef.isValidDefID(id))
            {
                ChartMisses.Report(chart.ChartName, id);
            }
        }
        return result;
    }

    private List<T> ReadRows(List<string> inDefIDs)
    {
        var found = new List<T>();
        List<DBSqlTableEntry> entries;
        var encrypted = IsEncrypted;
        try
        {
            var names = new string[inDefIDs.Count];
            var values = new string[inDefIDs.Count];
            for (var i = 0; i < inDefIDs.Count; i++)
            {
                names[i] = "$p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                values[i] = ChartScrambler.XorEncrypt(encrypted, inDefIDs[i], ContentKeys.ChartIdKey);
            }
            entries = Select("select defId, data from " + TableName + " where defId in (" + string.Join(",", names) + ")", values);
        }
        catch (Exception e) when (e is InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            LogError(e.Message);
            return found;
        }
        foreach (var entry in entries)
        {
            if (ParseStoredRow(entry, encrypted) is { } id && GetDefWithDefID(id, MissingRow.Expected) is { } row)
            {
                found.Add(row);
            }
        }
        return found;
    }

    /// <summary>The first row whose name equals the text exactly; reads the whole chart on first use.</summary>
    public static T? GetDefWithDefName(string? inDefName, bool inShowErrors = true)
    {
        var chart = instance;
        if (chart is null)
        {
            return null;
        }
        foreach (var row in chart.defList)
        {
            if (string.Equals(row.defName, inDefName, StringComparison.Ordinal))
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>Every row id of the table, unscrambled, without the header row; empty when the query fails.</summary>
    public static List<string> GetDefIDs()
    {
        var ids = new List<string>();
        var chart = instance;
        if (chart is null)
        {
            return ids;
        }
        try
        {
            var encrypted = chart.IsEncrypted;
            foreach (var entry in chart.Select("select defId from " + chart.TableName))
            {
                var id = ChartScrambler.XorDecrypt(encrypted, entry.defId, ContentKeys.ChartIdKey);
                if (id != "-100")
                {
                    ids.Add(id);
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or Microsoft.Data.Sqlite.SqliteException or FormatException)
        {
            LogError(e.Message);
            ids.Clear();
        }
        return ids;
    }

    public static List<string> GetDefNames()
    {
        var names = new List<string>();
        if (instance is { } chart)
        {
            foreach (var row in chart.defList)
            {
                names.Add(row.defName);
            }
        }
        return names;
    }

    public static T? GetRandomDef()
    {
        var rows = instance?.defList;
        return rows is null || rows.Count == 0 ? null : rows[Rng.Range(0, rows.Count)];
    }
}
