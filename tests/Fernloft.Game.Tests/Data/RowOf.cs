using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Data;

/// <summary>Reads one row from a header and a line, as a chart would, without a database.</summary>
internal static class RowOf
{
    public static T Parse<T>(string header, string line) where T : BaseDef, new()
    {
        var names = header.Split(',');
        var cells = ChartLine.SplitCells(line);
        var map = new Dictionary<string, string>();
        for (var i = 0; i < names.Length; i++)
        {
            map[names[i]] = cells[i];
        }
        var row = new T { headerNameToDataDict = map, parentChartName = "TestChart" };
        try
        {
            row.LoadEntry();
        }
        catch (FormatException)
        {
            // Rows keep what they read before a bad cell.
        }
        return row;
    }
}
