/*
 * Stops the build at the first cell that refers to something that does not exist. Run walks every
 * chart and text table through CheckTable, which picks the cells whose column kind makes them
 * references and asks Problem for a verdict; null means the cell is good, and a text becomes a
 * ContentException with file and row. Run also demands an English row for each translated one and
 * checks the form of the bundle prefixes in one list row. Nothing is changed or stored, so the
 * order of the checks decides only which fault is reported first.
 */
namespace Fernloft.Content.Build;

/// <summary>
/// Checks every reference of the authored charts: rows of other charts, texts and bundles. "-1" is no
/// reference; any other cell, "Missing" included, must name something that exists.
/// </summary>
public static class ContentChecks
{
    /// <summary>The list row whose texts name the bundle-id prefixes of bundles that may fail quietly.</summary>
    public const string UnimportantBundlesList = "38";

    /// <summary>
    /// The bundle ids must have been made with Platform.Unknown, as Problem makes them that way for
    /// its lookup.
    /// </summary>
    public static void Run(ChartSet set, IReadOnlySet<string> bundleRowIds)
    {
        foreach (var table in set.Charts.Values)
        {
            CheckTable(set, table, bundleRowIds);
        }
        foreach (var texts in set.Texts.Values)
        {
            CheckTable(set, texts, bundleRowIds);
            // Each translated row needs an English one, but not the reverse: an English text
            // without a translation passes.
            if (!ReferenceEquals(texts, set.English))
            {
                foreach (var row in texts.Rows)
                {
                    if (!set.English.HasRow(row.Id))
                    {
                        throw new ContentException(texts.File, row.Line, $"the text '{row.Id}' has no English row");
                    }
                }
            }
        }
        if (set.Charts.TryGetValue("List", out var lists))
        {
            CheckUnimportantPrefixes(lists);
        }
    }

    private static void CheckTable(ChartSet set, ChartTable table, IReadOnlySet<string> bundleRowIds)
    {
        foreach (var row in table.Rows)
        {
            for (var c = 0; c < table.Columns.Count; c++)
            {
                var column = table.Columns[c];
                var cell = row.Cells[c];
                // Only a cell that is "-1" as a whole is skipped. Inside a joined cell such as
                // "3&-1" the "-1" is looked up like any other id.
                if ((column.Kind is CellKind.Ref or CellKind.Refs or CellKind.DynamicRefs or CellKind.TextRef or CellKind.Bundle) && cell != "-1")
                {
                    if (Problem(set, column, cell, bundleRowIds) is { } problem)
                    {
                        throw new ContentException(table.File, row.Line, $"column {column.Name}, cell '{cell}': {problem}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Answers null for a good cell, otherwise the words that end the error message.
    /// </summary>
    private static string? Problem(ChartSet set, ColumnSpec column, string cell, IReadOnlySet<string> bundleRowIds)
    {
        if (cell.Length == 0)
        {
            return "empty; write -1 for no reference";
        }
        switch (column.Kind)
        {
            case CellKind.Ref:
                return MissingRow(set, column.Target, cell);
            case CellKind.Refs:
                // Each piece must be a row of the column's target chart; "3&&7" yields an empty
                // middle piece, which is looked up as well.
                foreach (var id in cell.Split('&'))
                {
                    if (MissingRow(set, column.Target, id) is { } problem)
                    {
                        return problem;
                    }
                }
                return null;
            case CellKind.DynamicRefs:
                // The cell itself names the chart: "Pet&3&7" looks for rows 3 and 7 in the Pet
                // chart.
                var pieces = cell.Split('&');
                for (var i = 1; i < pieces.Length; i++)
                {
                    if (MissingRow(set, pieces[0], pieces[i]) is { } problem)
                    {
                        return problem;
                    }
                }
                // With "Pet" alone the loop never runs, so the chart name is checked here.
                return Find(set, pieces[0]) is null ? $"the first piece must name a chart; '{pieces[0]}' is none" : null;
            case CellKind.TextRef:
                // A text may live in the English table or in the SystemLocalization chart; either
                // is enough.
                return set.English.HasRow(cell) || (set.Charts.TryGetValue("SystemLocalization", out var system) && system.HasRow(cell))
                    ? null : $"no text has the id '{cell}'";
            case CellKind.Bundle:
                // The column's target is put before the cell as a path prefix and a trailing slash
                // is dropped. One bundle of any quality is enough; the others may be missing.
                foreach (var postfix in BundleNames.QualityPostfixes)
                {
                    if (bundleRowIds.Contains(BundleNames.RowId(Platform.Unknown, column.Target + cell.TrimEnd('/') + postfix)))
                    {
                        return null;
                    }
                }
                return $"no bundle is built for '{column.Target + cell}'";
            default:
                return null;
        }
    }

    /// <summary>
    /// A missing chart and a missing row get different messages, so a mistyped chart name is easy
    /// to tell from a mistyped id.
    /// </summary>
    private static string? MissingRow(ChartSet set, string chart, string id)
    {
        var table = Find(set, chart);
        if (table is null)
        {
            return $"there is no chart '{chart}'";
        }
        return table.HasRow(id) ? null : $"the {chart} chart has no row '{id}'";
    }

    /// <summary>
    /// References to "Localization" are resolved against the English texts, which Run requires to
    /// hold every id the translations use.
    /// </summary>
    private static ChartTable? Find(ChartSet set, string chart)
    {
        if (chart == "Localization")
        {
            return set.English;
        }
        return set.Charts.TryGetValue(chart, out var table) ? table : null;
    }

    private static void CheckUnimportantPrefixes(ChartTable lists)
    {
        var strings = lists.ColumnIndex("Strings");
        foreach (var row in lists.Rows)
        {
            // ColumnIndex gives a negative number for a column that is not there, so that test
            // must come before the cell is read.
            if (row.Id != UnimportantBundlesList || strings < 0 || row.Cells[strings] == "-1")
            {
                continue;
            }
            // Prefixes are separated by "|". An empty piece, as in "/a/||/b/", is refused because
            // it is too short.
            foreach (var prefix in row.Cells[strings].Split('|'))
            {
                if (!IsBundleIdPrefix(prefix))
                {
                    throw new ContentException(lists.File, row.Line, $"bundle prefix '{prefix}' must be lower-case in the form /a/b/, with / for _");
                }
            }
        }
    }

    private static bool IsBundleIdPrefix(string prefix)
    {
        // "/a/b/" passes; "/" is too short, "a/b/" lacks the first slash and "/a//b/" has an empty
        // part.
        if (prefix.Length < 2 || prefix[0] != '/' || prefix[^1] != '/' || prefix.Contains("//", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (var c in prefix)
        {
            // Capitals and "_" are refused here, so "/a_b/" has to be written "/a/b/".
            if (c != '/' && !char.IsAsciiLetterLower(c) && !char.IsAsciiDigit(c))
            {
                return false;
            }
        }
        return true;
    }
}
