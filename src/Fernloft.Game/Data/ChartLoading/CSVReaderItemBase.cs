namespace Fernloft.Game.Data;

/// <summary>A row of a whole chart text: its cells by position, read through the chart rows' typed readers.</summary>
public class CSVReaderItemBase : ParsableDefBase
{
    public Dictionary<string, int>? columnNameIndex;
    public string[]? dataArray;
    public string sheetKey = "";

    /// <summary>Hands the row its column map and cells; every position in the map must lie within the cells.</summary>
    public void Init(Dictionary<string, int> inColumnNameIndex, string[] inDataArray)
    {
        columnNameIndex = inColumnNameIndex;
        dataArray = inDataArray;
        var cells = new Dictionary<string, string>(inColumnNameIndex.Count, StringComparer.Ordinal);
        foreach (var (name, index) in inColumnNameIndex)
        {
            if ((uint)index >= (uint)inDataArray.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(inColumnNameIndex), "Column " + name + " lies past the row's cells.");
            }
            cells[name] = inDataArray[index];
        }
        headerNameToDataDict = cells;
    }

    /// <summary>As the chart rows' reader, and -1 also for the cell "manual".</summary>
    public new int LoadInt(string inCategory)
        => headerNameToDataDict is { } cells && cells.TryGetValue(inCategory, out var cell) && cell == "manual" ? -1 : base.LoadInt(inCategory);
}
