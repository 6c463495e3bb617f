/*
 * Compares a chart's declared columns with a fixed table of expected kinds and targets, and throws
 * a ContentException at the first mismatch. Check finds the chart's specs in ByChart by name, then
 * looks up the column of each spec in the ChartTable. A chart or column that the table does not
 * list passes, and so does a listed column that the chart leaves out, unless AllRequired names the
 * chart. Declared turns a spec into the declaration text that both error messages quote.
 */
namespace Fernloft.Content.Build;

/// <summary>
/// The columns that the framework's row readers know, with the kind each must be declared as, so a chart
/// cannot declare a column the game reads as a number as free text. Global rows need all four cells.
/// </summary>
public static class KnownColumns
{
    /// <summary>
    /// Names match by ordinal comparison, so a chart named "global" would find no entry here. A
    /// third argument is the column's target: BundleID needs "/Levels/" in Level but "/" in Image.
    /// </summary>
    private static readonly Dictionary<string, ColumnSpec[]> ByChart = new(StringComparer.Ordinal)
    {
        ["Global"] = new ColumnSpec[] { new("Int", CellKind.Int), new("Float", CellKind.Float), new("String", CellKind.Text), new("Bool", CellKind.Bool) },
        ["List"] = new ColumnSpec[] { new("LocalizedNameRef", CellKind.TextRef), new("Refs", CellKind.DynamicRefs), new("Strings", CellKind.List) },
        ["URL"] = new ColumnSpec[] { new("Dev", CellKind.Text), new("Stage", CellKind.Text), new("Prod", CellKind.Text) },
        ["Image"] = new ColumnSpec[]
        {
            new("BundleID", CellKind.Bundle, "/"), new("Localize", CellKind.Bool), new("HighQualityAndLowQuality", CellKind.Bool), new("BundleIDArray", CellKind.List),
            new("CalendarRefArray", CellKind.Refs, "Calendar"),
        },
        ["Calendar"] = new ColumnSpec[] { new("Date", CellKind.Int), new("RangeStart", CellKind.Date), new("RangeEnd", CellKind.Date) },
        ["Level"] = new ColumnSpec[]
        {
            new("CalendarRef", CellKind.Ref, "Calendar"), new("BundleID", CellKind.Bundle, "/Levels/"), new("LevelType", CellKind.Int),
            new("LocalizedName", CellKind.TextRef), new("LevelOverrideRefs", CellKind.Refs, "LevelOverride"),
        },
        ["LevelOverride"] = new ColumnSpec[] { new("IsAdditive", CellKind.Bool), new("CalendarRefs", CellKind.Refs, "Calendar") },
        ["SystemLocalization"] = new ColumnSpec[] { new("OverrideStandalone_", CellKind.TextRef) },
        ["Localization"] = new ColumnSpec[] { new("OverrideStandalone_", CellKind.TextRef) },
    };

    private static readonly HashSet<string> AllRequired = new(StringComparer.Ordinal) { "Global" };

    public static void Check(ChartTable table)
    {
        if (!ByChart.TryGetValue(table.Name, out var known))
        {
            return;
        }
        foreach (var spec in known)
        {
            var index = table.ColumnIndex(spec.Name);
            if (index < 0)
            {
                if (AllRequired.Contains(table.Name))
                {
                    throw new ContentException(table.File, 1, $"the {table.Name} chart needs the column {Declared(spec)}");
                }
                continue;
            }
            var declared = table.Columns[index];
            // The right kind with another target still fails: Level's CalendarRef declared as a
            // Ref to "Image" is rejected, because its target must be "Calendar".
            if (declared.Kind != spec.Kind || declared.Target != spec.Target)
            {
                throw new ContentException(table.File, 1, $"declare the column {spec.Name} as {Declared(spec)}");
            }
        }
    }

    private static string Declared(ColumnSpec spec)
    {
        // A kind whose written form differs from its lower-cased member name needs an arm of its
        // own, as DynamicRefs does for "dynrefs". Text gives an empty string, which makes the
        // method return the bare column name.
        var kind = spec.Kind switch
        {
            CellKind.Text => "",
            CellKind.Vector2 => "vec2",
            CellKind.Vector3 => "vec3",
            CellKind.DynamicRefs => "dynrefs",
            CellKind.TextRef => "textref",
            _ => spec.Kind.ToString().ToLowerInvariant(),
        };
        var target = spec.Target.Length > 0 ? "(" + spec.Target + ")" : "";
        return kind.Length == 0 ? spec.Name : spec.Name + ":" + kind + target;
    }
}
