using System.Globalization;
using System.Text;
using Fernloft.Content.Build;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tracks;

/// <summary>
/// The template chart, kept in step with the templates the track settings name: every template keeps the
/// id it has and a new one takes the next free id (content/charts/Prefabs.csv). The id constants are
/// written from the chart, as every chart's are.
/// </summary>
public static class PrefabTable
{
    public const string ChartFile = "charts/Prefabs.csv";

    public const string Header = "DefID,DefName,Path";

    public readonly record struct Row(string Id, string Name, string Path);

    /// <summary>The rows of the authored chart, then one new row for each template it lacks, in settings order.</summary>
    public static List<Row> Update(string? chartText, VelkData_GlobalScriptable settings)
    {
        var rows = new List<Row>();
        var known = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var next = 1;
        if (chartText is not null)
        {
            var records = CsvFile.Parse(chartText, ChartFile);
            for (var r = 1; r < records.Count; r++)
            {
                var cells = records[r].Cells;
                if (cells.Length < 3)
                {
                    throw new ContentException(ChartFile, records[r].Line, "a template row needs DefID, DefName and Path");
                }
                rows.Add(new Row(cells[0], cells[1], cells[2]));
                known.Add(cells[1]);
                if (int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                {
                    next = Math.Max(next, id + 1);
                }
            }
        }
        foreach (var (set, name) in Templates(settings))
        {
            if (known.Add(name))
            {
                rows.Add(new Row((next++).ToString(CultureInfo.InvariantCulture), name, TrackDataManager.ListPrefix + set + "/" + name));
            }
        }
        return rows;
    }

    /// <summary>Every template the settings name, with the set that ships it: the shared set first, then each world.</summary>
    public static IEnumerable<(string Set, string Name)> Templates(VelkData_GlobalScriptable settings)
    {
        foreach (var entry in settings.globalPrefabs.prefabData)
        {
            yield return (settings.globalPrefabs.artSetName, entry.name);
        }
        foreach (var set in settings.artSets)
        {
            foreach (var entry in set.prefabData)
            {
                yield return (set.artSetName, entry.name);
            }
        }
    }

    /// <summary>The chart as CSV text.</summary>
    public static string WriteCSVChart(IReadOnlyList<Row> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var row in rows)
        {
            text.Append(row.Id).Append(',').Append(row.Name).Append(',').Append(row.Path).Append('\n');
        }
        return text.ToString();
    }
}
