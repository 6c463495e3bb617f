/*
 * Turns the authored CSV files into a ChartSet and stops at the first fault with a
 * ContentException naming the file and, where there is one, the row. Load walks the two folders,
 * checks each file's name and passes its text to ReadTable, which settles the columns from the
 * header before it reads a row, because the row checks depend on them. The Define column is taken
 * out on the way: its value goes to ChartRow.Define, and the table's columns and cells are kept
 * without it.
 */
namespace Fernloft.Content.Build;

/// <summary>
/// Reads content/charts/*.csv (one chart per file, named by the file) and content/text/*.csv (the texts of
/// one language per file) into tables, checking every cell against its declared kind and every id.
/// References between charts are checked afterwards by <see cref="ContentChecks"/>.
/// </summary>
public static class ChartSource
{
    public const string DefaultLanguage = "en";

    /// <summary>The languages the game reads; a language without its own file copies English.</summary>
    public static readonly string[] Languages = { "en", "fr", "de", "es", "pt", "ru" };

    /// <summary>The charts the content build writes itself; authoring them is a fault.</summary>
    private static readonly string[] Generated = { "Manifest", "Localization" };

    public static ChartSet Load(string contentFolder)
    {
        var charts = new SortedDictionary<string, ChartTable>(StringComparer.Ordinal);
        var chartFolder = Path.Combine(contentFolder, "charts");
        foreach (var path in SortedCsvFiles(chartFolder))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var file = "charts/" + Path.GetFileName(path);
            if (Array.IndexOf(Generated, name) >= 0)
            {
                throw new ContentException(file, 0, $"the {name} chart is written by the content build; it cannot be authored");
            }
            // The name becomes part of the table name that ChartDatabase writes into its SQL text,
            // so quotes, spaces and punctuation must not get through. The length is tested
            // separately because All is true for an empty name.
            if (name.Length == 0 || !name.All(char.IsAsciiLetterOrDigit))
            {
                throw new ContentException(file, 0, "a chart's file name may hold only letters and digits");
            }
            charts.Add(name, ReadTable(name, file, File.ReadAllText(path)));
        }
        var texts = new SortedDictionary<string, ChartTable>(StringComparer.Ordinal);
        var textFolder = Path.Combine(contentFolder, "text");
        foreach (var path in SortedCsvFiles(textFolder))
        {
            var language = Path.GetFileNameWithoutExtension(path);
            var file = "text/" + Path.GetFileName(path);
            if (Array.IndexOf(Languages, language) < 0)
            {
                throw new ContentException(file, 0, $"'{language}' is not a language of the game ({string.Join(", ", Languages)})");
            }
            // Each language gets the same chart name, since the language is told apart by the
            // dictionary key and not by the table.
            texts.Add(language, ReadTable("Localization", file, File.ReadAllText(path)));
        }
        // ChartSet.English indexes this key directly and would throw a bare KeyNotFoundException
        // without the check.
        if (!texts.ContainsKey(DefaultLanguage))
        {
            throw new ContentException($"text/{DefaultLanguage}.csv is missing: English texts are required.");
        }
        return new ChartSet(charts, texts);
    }

    public static ChartTable ReadTable(string name, string file, string text)
    {
        var records = CsvFile.Parse(text, file);
        if (records.Count == 0)
        {
            throw new ContentException(file, 1, "the file has no header row");
        }
        var header = records[0].Cells;
        var all = new ColumnSpec[header.Length];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < header.Length; i++)
        {
            all[i] = ColumnSpec.Parse(header[i], file);
            // Only the name counts, not the kind: "Int:int" and "Int:float" in one header are a
            // duplicate.
            if (!seen.Add(all[i].Name))
            {
                throw new ContentException(file, 1, $"the column name '{all[i].Name}' appears twice");
            }
        }
        var define = Array.FindIndex(all, c => c.Name == IdConstants.DefineColumn);
        if (define >= 0 && all[define].Kind != CellKind.Text)
        {
            throw new ContentException(file, 1, $"the {IdConstants.DefineColumn} column holds constant names: declare it without a kind");
        }
        // From here on there are two column lists: "all" matches the records as they stand in the
        // file, while "columns" lacks the Define column and matches the stored cells. IdColumn is
        // an index into the second.
        var columns = define < 0 ? all : all.Where((_, i) => i != define).ToArray();
        var table = new ChartTable(name, file, columns) { HasDefineColumn = define >= 0 };
        var constants = new Dictionary<string, int>(StringComparer.Ordinal);
        if (table.IdColumn < 0)
        {
            throw new ContentException(file, 1, "there is no DefID column");
        }
        KnownColumns.Check(table);
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var r = 1; r < records.Count; r++)
        {
            var (line, cells) = records[r];
            // Compared with the full header, because the record still holds its Define cell at
            // this point.
            if (cells.Length != all.Length)
            {
                throw new ContentException(file, line, $"{cells.Length} cells under {all.Length} columns");
            }
            var constant = "";
            if (define >= 0)
            {
                constant = cells[define];
                // Rows may leave the constant empty, so empty names are not entered and cannot
                // clash with each other.
                if (constant.Length > 0 && !constants.TryAdd(constant, line))
                {
                    throw new ContentException(file, line, $"the constant name '{constant}' is already given on row {constants[constant]}");
                }
                IdConstants.CheckName(constant, file, line);
                // Must happen before IdColumn or the column kinds are used. With the Define column
                // first, then DefID and Int, the row "GOLD,gold,5" becomes "gold,5", and IdColumn
                // 0 finds "gold"; without this step it would find "GOLD".
                cells = cells.Where((_, i) => i != define).ToArray();
            }
            var id = cells[table.IdColumn];
            CheckId(id, file, line);
            if (!ids.TryAdd(id, line))
            {
                throw new ContentException(file, line, $"the id '{id}' is already used on row {ids[id]}");
            }
            for (var c = 0; c < cells.Length; c++)
            {
                // Reference and bundle cells are tested here only for a back-quote; whether their
                // target exists is not looked at.
                if (CellCheck.Problem(columns[c].Kind, cells[c]) is { } problem)
                {
                    throw new ContentException(file, line, $"column {columns[c].Name}, cell '{cells[c]}': {problem}");
                }
            }
            table.Rows.Add(new ChartRow(id, cells, line, constant));
        }
        return table;
    }

    private static void CheckId(string id, string file, int line)
    {
        // "-100" is the id under which ChartDatabase stores the header row, so an authored row
        // with it would be a second one; "-1" is the value that stands for no override in the
        // texts.
        if (id.Length == 0 || id is "-1" or "-100")
        {
            throw new ContentException(file, line, $"'{id}' cannot be a row id");
        }
        if (id != id.ToLowerInvariant() || id.Trim() != id || id.Contains(',', StringComparison.Ordinal))
        {
            throw new ContentException(file, line, $"the id '{id}' must be lower-case, untrimmed and without commas");
        }
    }

    /// <summary>
    /// GetFiles promises no order, so the ordinal sort makes the same file's fault come up first on
    /// every machine.
    /// </summary>
    private static IEnumerable<string> SortedCsvFiles(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return Array.Empty<string>();
        }
        var files = Directory.GetFiles(folder, "*.csv");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
