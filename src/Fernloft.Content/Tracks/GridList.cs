namespace Fernloft.Content.Tracks;

/// <summary>One spawn list read from a grid: rows from the one nearest the runner, three lanes each.</summary>
public sealed class GridList
{
    public GridList(string name, string file, int line)
    {
        Name = name;
        File = file;
        Line = line;
    }

    public string Name { get; }

    public string File { get; }

    /// <summary>The line of the list's heading in its file.</summary>
    public int Line { get; }

    /// <summary>Rows in track order: row 0 is where the list begins. Each row has three cells, left to right.</summary>
    public List<GridCell[]> Rows { get; } = new();

    /// <summary>The file line of each row, for messages.</summary>
    public List<int> RowLines { get; } = new();

    public int PathCount { get; set; }
}
