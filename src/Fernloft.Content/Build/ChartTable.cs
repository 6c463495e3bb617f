namespace Fernloft.Content.Build;

/// <summary>
/// One authored chart: its columns and rows in file order, each row with the line it came from. The
/// table in the database is the chart's name followed by "Chart".
/// </summary>
public sealed class ChartTable
{
    public ChartTable(string name, string file, IReadOnlyList<ColumnSpec> columns)
    {
        Name = name;
        File = file;
        Columns = columns;
        var id = -1;
        for (var i = 0; i < columns.Count; i++)
        {
            if (columns[i].Name == "DefID")
            {
                id = i;
            }
        }
        IdColumn = id;
    }

    /// <summary>The chart's name without the "Chart" suffix, for example "Global".</summary>
    public string Name { get; }

    public string TableName => Name + "Chart";

    public string File { get; }

    public IReadOnlyList<ColumnSpec> Columns { get; }

    public int IdColumn { get; }

    /// <summary>Whether the source file has a Define column, which then names every id constant of the chart.</summary>
    public bool HasDefineColumn { get; init; }

    public List<ChartRow> Rows { get; } = new();

    public string HeaderLine
    {
        get
        {
            var names = new string[Columns.Count];
            for (var i = 0; i < names.Length; i++)
            {
                names[i] = Columns[i].Name;
            }
            return string.Join(',', names);
        }
    }

    public int ColumnIndex(string name)
    {
        for (var i = 0; i < Columns.Count; i++)
        {
            if (Columns[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public bool HasRow(string id)
    {
        foreach (var row in Rows)
        {
            if (row.Id == id)
            {
                return true;
            }
        }
        return false;
    }
}
