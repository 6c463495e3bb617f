using Fernloft.Engine;

namespace Fernloft.Game.Data;

public abstract partial class ChartDataObject<T, TChart>
{
    private string TableName => "\"" + ChartName + "\"";

    private List<DBSqlTableEntry> Select(string sql, params string[] parameters)
    {
        var entry = DBEntry ?? throw new InvalidOperationException("No chart database manager holds " + DatabaseName + ".");
        return entry.Select(sql, parameters);
    }

    /// <summary>The unscrambled line of one row, or "-1" when there is none or the query fails.</summary>
    public string QueryDataWithDefID(string inDefID)
    {
        try
        {
            var encrypted = IsEncrypted;
            var rows = Select("select data from " + TableName + " where defId = $p0", ChartScrambler.XorEncrypt(encrypted, inDefID, ContentKeys.ChartIdKey));
            return rows.Count == 0 ? "-1" : ChartScrambler.XorDecrypt(encrypted, rows[0].data, ChartScrambler.DataKey(inDefID));
        }
        catch (Exception e) when (e is InvalidOperationException or Microsoft.Data.Sqlite.SqliteException or FormatException)
        {
            LogError(e.Message);
            LogError("Exception with defID: " + inDefID + " on chart " + ChartName + ", not parsing");
            return "-1";
        }
    }

    /// <summary>
    /// Parses one line into a row and caches it under its "DefID" cell; the first row parsed for an id wins.
    /// A line with fewer cells than the header, or a header with a doubled name, raises a <see cref="FormatException"/>.
    /// </summary>
    public void ParseData(string inData)
    {
        var header = _defHeaderNames ?? throw new FormatException("The header of " + ChartName + " is not loaded.");
        var cells = ChartLine.SplitCells(inData);
        if (cells.Count < header.Count)
        {
            throw new FormatException("Line of " + ChartName + " has " + cells.Count + " cells for " + header.Count + " columns: " + inData);
        }
        var map = new Dictionary<string, string>(header.Count, StringComparer.Ordinal);
        for (var k = 0; k < header.Count; k++)
        {
            if (!map.TryAdd(header[k], cells[k]))
            {
                throw new FormatException("Header of " + ChartName + " names the column " + header[k] + " twice.");
            }
        }
        var row = new T { headerNameToDataDict = map, parentChartName = ChartName, lastAccessTime = Time.Now };
        try
        {
            row.LoadEntry();
        }
        catch (FormatException e)
        {
            // The row keeps the fields read before the bad cell.
            LogError(e.Message);
        }
        if (map.TryGetValue("DefID", out var id) && _parsedDefsByID.TryAdd(id, row))
        {
            _parsedDefsInOrder.Add(row);
        }
    }

    /// <summary>Reads the whole table into the cache. A bad line is logged and skipped; a failed query leaves the chart not fully loaded.</summary>
    public void ForceLoadAllDefs()
    {
        _isForcedReloaded = true;
        ClearRowCache();
        List<DBSqlTableEntry> entries;
        try
        {
            entries = GetAllDefEntries(throwOnFailure: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            _isForcedReloaded = false;
            LogError("Could not read the rows of " + ChartName + ": " + e.Message);
            return;
        }
        var encrypted = IsEncrypted;
        foreach (var entry in entries)
        {
            ParseStoredRow(entry, encrypted);
        }
    }

    /// <summary>Unscrambles and parses one stored row; a row that cannot be read is logged and skipped. Answers its id, or null.</summary>
    private string? ParseStoredRow(DBSqlTableEntry entry, bool encrypted)
    {
        string id;
        try
        {
            id = ChartScrambler.XorDecrypt(encrypted, entry.defId, ContentKeys.ChartIdKey);
            if (id == "-100")
            {
                return null;
            }
            ParseData(ChartScrambler.XorDecrypt(encrypted, entry.data, ChartScrambler.DataKey(id)));
            return id;
        }
        catch (FormatException e)
        {
            LogError("Skipping a row of " + ChartName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Every stored (id, line) pair of the table as stored; an empty list when the query fails.</summary>
    public List<DBSqlTableEntry> GetAllDefEntries() => GetAllDefEntries(throwOnFailure: false);

    private List<DBSqlTableEntry> GetAllDefEntries(bool throwOnFailure)
    {
        try
        {
            return Select("select defId, data from " + TableName);
        }
        catch (Exception e) when (!throwOnFailure && e is InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            LogError(e.Message);
            return new List<DBSqlTableEntry>();
        }
    }

    /// <summary>The row of the id from the cache, else from one query; null for no row.</summary>
    private T? FindRow(string inDefID)
    {
        if (_parsedDefsByID.TryGetValue(inDefID, out var cached))
        {
            return cached;
        }
        if (_notFoundDefIDs.Contains(inDefID))
        {
            return null;
        }
        var line = QueryDataWithDefID(inDefID);
        if (line.Length == 0)
        {
            LogError("Line is empty for defID: " + inDefID + ", not parsing");
        }
        else if (line != "-1")
        {
            try
            {
                ParseData(line);
            }
            catch (FormatException e)
            {
                LogError(e.Message);
            }
        }
        if (_parsedDefsByID.TryGetValue(inDefID, out var row))
        {
            row.lastAccessTime = Time.Now;
            return row;
        }
        _notFoundDefIDs.Add(inDefID);
        return null;
    }
}
