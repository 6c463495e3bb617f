/*
 * Builds the per-language text tables by laying each language's cells over a copy of the English
 * rows. English decides which rows and columns exist and in what order: a translated row whose id
 * English lacks is left out, while a translated column it lacks stops the build. A language
 * without its own file comes out as plain English.
 */
namespace Fernloft.Content.Build;

public static partial class ContentBuilder
{
    public const string OverrideColumn = "OverrideStandalone_";

    /// <summary>
    /// One text table per language: every English row, with the language's own cells where it has the
    /// row. The desktop override column is added as "-1" (no override) when the texts leave it out.
    /// </summary>
    public static SortedDictionary<string, ChartTable> LocalizedTables(ChartSet set)
    {
        var english = set.English;
        var columns = new List<ColumnSpec>(english.Columns);
        var addOverride = english.ColumnIndex(OverrideColumn) < 0;
        if (addOverride)
        {
            // Placed right after the id column; the cell inserted for each row below must go to
            // the same position.
            columns.Insert(english.IdColumn + 1, new ColumnSpec(OverrideColumn, CellKind.TextRef));
        }
        var result = new SortedDictionary<string, ChartTable>(StringComparer.Ordinal);
        foreach (var language in ChartSource.Languages)
        {
            set.Texts.TryGetValue(language, out var own);
            var table = new ChartTable("Localization", own?.File ?? english.File, columns);
            foreach (var row in english.Rows)
            {
                var cells = new List<string>(row.Cells);
                if (own is not null)
                {
                    foreach (var translated in own.Rows)
                    {
                        if (translated.Id != row.Id)
                        {
                            continue;
                        }
                        for (var c = 0; c < own.Columns.Count; c++)
                        {
                            // Matched by name, so a translation may order its columns differently
                            // or omit some, which then keep the English cell. An empty translated
                            // cell still replaces the English one.
                            var index = english.ColumnIndex(own.Columns[c].Name);
                            if (index < 0)
                            {
                                throw new ContentException(own.File, translated.Line, $"the column {own.Columns[c].Name} is not in the English texts");
                            }
                            cells[index] = translated.Cells[c];
                        }
                    }
                }
                if (addOverride)
                {
                    // Comes after the overlay, whose indexes refer to the English columns without
                    // the override. With the id first, "hello,Hi" becomes "hello,-1,Hi".
                    cells.Insert(english.IdColumn + 1, "-1");
                }
                table.Rows.Add(new ChartRow(row.Id, cells.ToArray(), row.Line));
            }
            result.Add(language, table);
        }
        return result;
    }
}
