namespace Fernloft.Game.Data;

public abstract partial class ChartDataObject<T, TChart>
{
    private bool? _isManifest;

    /// <summary>Whether this chart is the bundle manifest; asked once.</summary>
    public bool IsManifest => _isManifest ??= this is ManifestChartData;

    /// <summary>The prefix of this chart's log lines, in the tag form while the tag filters are on.</summary>
    public string DebugVerboseName => Core.Dbg.MVerboseConsoleProFilters
        ? "#ChartData# [" + Entity.Name + "] "
        : "ChartData [" + Entity.Name + "]: ";

    /// <summary>The id of every row, in table order; an editing aid that reads the whole chart.</summary>
    public List<string> EditorGetDefIDs()
    {
        var ids = new List<string>();
        foreach (var row in defList)
        {
            ids.Add(row.defID);
        }
        return ids;
    }

    /// <summary>The name of every row, in table order; an editing aid that reads the whole chart.</summary>
    public List<string> EditorGetDefNames()
    {
        var names = new List<string>();
        foreach (var row in defList)
        {
            names.Add(row.defName);
        }
        return names;
    }

    /// <summary>
    /// Orders rows by name with the culture's text comparison, absent rows last, for listing a chart
    /// that asks to be sorted.
    /// </summary>
    public sealed class DefListSort : IComparer<T?>
    {
        public int Compare(T? x, T? y)
        {
            if (x is null)
            {
                return y is null ? 0 : 1;
            }
            if (y is null)
            {
                return -1;
            }
            return string.Compare(x.defName, y.defName, StringComparison.CurrentCulture);
        }
    }
}
