using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// A chart row's cells by column name and the typed readers over them. An absent column gives the
/// reader's default; a cell that cannot be read raises a <see cref="FormatException"/>, which ends the row's reading.
/// </summary>
public class ParsableDefBase
{
    public string parentChartName = "";
    public Dictionary<string, string>? headerNameToDataDict;
    public float lastAccessTime;

    /// <summary>Reads the row's columns into its fields, base class first.</summary>
    public virtual void LoadEntry()
    {
    }

    private bool TryCell(string inCategory, out string cell)
    {
        if (headerNameToDataDict is not null && headerNameToDataDict.TryGetValue(inCategory, out var value))
        {
            cell = value;
            return true;
        }
        cell = "";
        return false;
    }

    public string LoadString(string inCategory, string defaultValue) => TryCell(inCategory, out var cell) ? cell : defaultValue;

    public int LoadInt(string inCategory)
    {
        if (!TryCell(inCategory, out var cell))
        {
            return -1;
        }
        return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Column {inCategory} of {parentChartName}: '{cell}' is not a whole number.");
    }

    public float LoadFloat(string inCategory)
    {
        if (!TryCell(inCategory, out var cell))
        {
            return -1;
        }
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Column {inCategory} of {parentChartName}: '{cell}' is not a number.");
    }

    /// <summary>Up to sixteen hexadecimal digits as a two's-complement value.</summary>
    public long LoadLong(string inCategory)
    {
        if (!TryCell(inCategory, out var cell))
        {
            return -1;
        }
        var text = cell.Trim();
        return text.Length <= 16 && long.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Column {inCategory} of {parentChartName}: '{cell}' is not a hexadecimal number.");
    }

    /// <summary>True exactly for the whole number 1; other numbers are false, other text is an error.</summary>
    public bool LoadBool(string inCategory, bool inDefault)
    {
        if (!TryCell(inCategory, out _))
        {
            return inDefault;
        }
        return LoadInt(inCategory) == 1;
    }

    /// <summary>Ticks of a written date (no zone conversion); 0 for an empty cell or text that is no date.</summary>
    public long LoadDate(string inCategory)
    {
        if (!TryCell(inCategory, out var cell) || cell.Length == 0)
        {
            return 0;
        }
        return DateTime.TryParse(cell, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date.Ticks : 0;
    }

    /// <summary>The cell split at the separator, empty pieces kept; "-1" is an empty list; an absent column is no list.</summary>
    public List<string>? LoadStringList(string inCategory, char inSeperator, bool isDynamic)
    {
        if (!TryCell(inCategory, out var cell))
        {
            return null;
        }
        if (cell == "-1")
        {
            return new List<string>();
        }
        var pieces = new List<string>(cell.Split(inSeperator));
        if (isDynamic && pieces.Count > 0)
        {
            pieces.RemoveAt(0);
        }
        return pieces;
    }

    public List<string>? LoadStringList(string inCategory, bool isDynamic) => LoadStringList(inCategory, '&', isDynamic);

    public Color LoadColor(string inCategory) => TryCell(inCategory, out var cell) ? LoadColorAsString(cell) : new Color(1, 0, 1, 1);

    public Color LoadColorAsString(string inString)
    {
        var parts = inString.Split(',');
        if (parts.Length is 3 or 4)
        {
            float Channel(int i) => float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                ? v / 255f
                : throw new FormatException($"'{inString}' is not a colour.");
            return new Color(Channel(0), Channel(1), Channel(2), parts.Length == 4 ? Channel(3) : 1f);
        }
        return ColorUtils.HexToColor(inString);
    }

    public Vector2 LoadVector2(string inCategory)
    {
        if (!TryCell(inCategory, out var cell))
        {
            return Vector2.Zero;
        }
        var parts = cell.Split(',');
        return parts.Length == 2 ? new Vector2(Lenient(parts[0]), Lenient(parts[1])) : Vector2.Zero;
    }

    public Vector3 LoadVector3(string inCategory)
    {
        if (!TryCell(inCategory, out var cell))
        {
            return Vector3.Zero;
        }
        var parts = cell.Split(',');
        return parts.Length == 3 ? new Vector3(Lenient(parts[0]), Lenient(parts[1]), Lenient(parts[2])) : Vector3.Zero;
    }

    /// <summary>Runs of four "&amp;"-separated pieces; any other count, or "-1", gives an empty list.</summary>
    public List<List<string>> LoadColorRefList(string inCategory)
    {
        var result = new List<List<string>>();
        if (!TryCell(inCategory, out var cell) || cell == "-1")
        {
            return result;
        }
        var pieces = cell.Split('&');
        if (pieces.Length == 0 || pieces.Length % 4 != 0)
        {
            return result;
        }
        for (var i = 0; i < pieces.Length; i += 4)
        {
            result.Add(new List<string> { pieces[i], pieces[i + 1], pieces[i + 2], pieces[i + 3] });
        }
        return result;
    }

    /// <summary>The rows of the "&amp;"-separated ids in the named chart, in order; an id without a row leaves a null in its place.</summary>
    public List<T?> LoadGenericDefList<T>(string inChartName, string inCategory) where T : BaseDef
    {
        var rows = new List<T?>();
        if (LoadStringList(inCategory, '&', false) is { } ids)
        {
            foreach (var id in ids)
            {
                rows.Add(LookUp<T>(inChartName, id));
            }
        }
        return rows;
    }

    /// <summary>Like <see cref="LoadGenericDefList{T}"/> with the chart named by the cell's first piece; "-1" gives no list.</summary>
    public List<T?>? LoadGenericDynamicDefList<T>(string inCategory) where T : BaseDef
    {
        var rows = new List<T?>();
        if (!TryCell(inCategory, out var cell))
        {
            return rows;
        }
        if (cell == "-1")
        {
            return null;
        }
        var pieces = cell.Split('&');
        for (var i = 1; i < pieces.Length; i++)
        {
            rows.Add(LookUp<T>(pieces[0], pieces[i]));
        }
        return rows;
    }

    private static T? LookUp<T>(string inChartName, string inDefID) where T : BaseDef
        => CoreManagerBase<CoreChartDataManager>.coreInstance is { } manager && manager.Exists()
            ? manager.GenericGetDefWithDefID<T>(inChartName, inDefID)
            : null;

    private static float Lenient(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
}
