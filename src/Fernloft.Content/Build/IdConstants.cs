using System.Text;

namespace Fernloft.Content.Build;

/// <summary>
/// Writes the game's id constant classes (<c>GlobalDefDefines</c> and the rest, in
/// src/Fernloft.Game/Data/Defines) from the charts, so that an id is typed once, in its chart. A chart
/// with a Define column names its constants there, one per row whose cell is filled; a chart without one
/// gives every row a constant named after its DefName in capitals. content/defines/X.csv (columns DefID
/// and Define) names the ids that code uses but this content does not carry, for the few charts whose
/// readers take a default for a missing row. The texts' constants come from content/text/en.csv, one partial file per family.
/// </summary>
public static class IdConstants
{
    public const string DefineColumn = "Define";

    /// <summary>The folder, under the content folder, of the ids that code names without a row.</summary>
    public const string UnshippedFolder = "defines";

    public const string TextsChart = "Localization";

    /// <summary>
    /// The charts whose rows code may name before the content carries them: a missing global row gives the
    /// caller's default, a missing link the empty text, a missing image no icon, and no manager holds the
    /// colour chart. Every other chart must carry each row that code names.
    /// </summary>
    private static readonly string[] MayLackRows = { "Color", "Global", "Image", "URL" };

    /// <summary>The classes written, by chart, each with what its summary says.</summary>
    private static readonly (string Chart, string Summary)[] Classes =
    {
        ("Analytics", "Ids of the analytics rows that code names; no code names one."),
        ("BundleID", "Ids of the asset-path rows the framework names."),
        ("Collectible", "Ids of the collectible rows."),
        ("Color", "Ids of the colour rows, named by hue and a count from 01 within the hue."),
        ("Debug", "Ids of the debug rows that code names; no code names one yet."),
        ("Global", "Ids of the global rows that code names, one constant per row."),
        ("IAP", "The store product rows by name."),
        ("Image", "Ids of the image rows that code names, one constant per row."),
        ("Level", "Ids of the levels the framework names."),
        ("List", "Ids of the list rows that code names, one constant per row."),
        (TextsChart, ""),
        ("Objective", "Ids of the objective rows named in code."),
        ("PetBase", "Ids of the pet base rows."),
        ("Pet", "Ids of the pet rows, species and name; <see cref=\"DOG_SPARKY\"/> is every new player's pet."),
        ("PetPattern", "Ids of the pet pattern rows; no code names one."),
        ("Powerup", "Ids of the power-up rows."),
        ("Prefabs", "Ids of the template rows of the prefabs chart, named after their templates in upper case."),
        ("Reward", "Ids of the reward rows named in code: log-in, achievement, mission and test rewards."),
        ("SystemLocalization", "Ids of the system texts the reset screen shows."),
        ("TozzleOutfit", "Ids of Tozzle's outfit rows; every player owns and wears <see cref=\"NORMAL\"/> from the start."),
        ("TozzleStroller", "Ids of Tozzle's stroller rows named in code; <see cref=\"UMBRELLA\"/> is the default."),
        ("URL", "Ids of the web-link rows that code names, one constant per row."),
        ("Vehicle", "Ids of the vehicle rows named in code."),
    };

    /// <summary>
    /// The text constants' partial files, each taking the constants whose first word (up to the first "_")
    /// is one of its words; a constant of no family goes to the first, unnamed, file.
    /// </summary>
    private static readonly (string Family, string Summary, string[] Words)[] TextFamilies =
    {
        ("", "Ids of the texts of durations, and of any text of no other family.", new[] { "TIME" }),
        ("Goals", "Ids of the texts of achievements, missions, objectives and treasure messages.", new[] { "ACHIEVEMENT", "MISSION", "OBJ", "TREASURE" }),
        ("Interface", "Ids of the interface's own labels, buttons and help texts.", new[] { "UI", "TUTORIAL", "OFFLINEMESSAGE", "MOREINFO" }),
        ("Pets", "Ids of the pets' names, biographies, favourite foods and toys.", new[] { "PETBIO", "PETNAME", "PETFOOD", "PETTOY" }),
        ("Shop", "Ids of the texts of lures, vehicles, Tozzle's outfits and strollers, and pet stats.", new[] { "LURE", "VEHICLE", "TOZZLE", "STAT" }),
    };

    public readonly record struct Constant(string Name, string Id);

    /// <summary>The folder of the constants classes, from the repository root.</summary>
    public static readonly string DefinesFolder = Path.Combine("src", "Fernloft.Game", "Data", "Defines");

    /// <summary>Writes every constants file into the folder and removes the constants files it no longer writes.</summary>
    public static int WriteFolder(string contentFolder, string definesFolder)
    {
        var files = Write(contentFolder);
        foreach (var stale in Directory.GetFiles(definesFolder, "*DefDefines*.cs"))
        {
            if (!files.ContainsKey(Path.GetFileName(stale)))
            {
                File.Delete(stale);
            }
        }
        foreach (var (name, text) in files)
        {
            File.WriteAllText(Path.Combine(definesFolder, name), text);
        }
        return files.Count;
    }

    /// <summary>Every constants file by its file name, read from the content folder.</summary>
    public static SortedDictionary<string, string> Write(string contentFolder)
    {
        var set = ChartSource.Load(contentFolder);
        var unshipped = ReadUnshipped(contentFolder);
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (chart, summary) in Classes)
        {
            var table = chart == TextsChart ? set.English : set.Charts.GetValueOrDefault(chart);
            var constants = Collect(table, chart, unshipped.GetValueOrDefault(chart));
            var sources = Sources(chart, table, unshipped.ContainsKey(chart));
            if (chart != TextsChart)
            {
                files.Add(chart + "DefDefines.cs", Source(chart + "DefDefines", summary, sources, partial: false, constants));
                continue;
            }
            foreach (var (family, familySummary, _) in TextFamilies)
            {
                var members = constants.Where(c => FamilyOf(c.Name) == family).ToList();
                var file = family.Length == 0 ? "LocalizationDefDefines.cs" : $"LocalizationDefDefines.{family}.cs";
                files.Add(file, Source("LocalizationDefDefines", familySummary, sources, partial: true, members));
            }
        }
        return files;
    }

    /// <summary>The constants of one chart in row order, then those of its ids without a row.</summary>
    public static List<Constant> Collect(ChartTable? table, string chart, ChartTable? unshipped)
    {
        var constants = new List<Constant>();
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        if (table is not null)
        {
            var nameColumn = table.ColumnIndex("DefName");
            if (!table.HasDefineColumn && nameColumn < 0)
            {
                throw new ContentException(table.File, 1, $"the chart needs a DefName or a {DefineColumn} column to name its id constants");
            }
            foreach (var row in table.Rows)
            {
                var name = table.HasDefineColumn ? row.Define : row.Cells[nameColumn].ToUpperInvariant();
                if (name.Length > 0)
                {
                    CheckName(name, table.File, row.Line);
                    Add(name, row.Id, table.File, row.Line);
                }
            }
        }
        foreach (var row in unshipped?.Rows ?? new List<ChartRow>())
        {
            if (table is not null && table.HasRow(row.Id))
            {
                throw new ContentException(unshipped!.File, row.Line, $"{table.File} has the row {row.Id}: name its constant there instead");
            }
            if (row.Define.Length == 0)
            {
                throw new ContentException(unshipped!.File, row.Line, "the row names no constant");
            }
            Add(row.Define, row.Id, unshipped!.File, row.Line);
        }
        return constants;

        void Add(string name, string id, string file, int line)
        {
            if (!names.TryAdd(name, file))
            {
                throw new ContentException(file, line, $"the constant {name} is already named in {names[name]}");
            }
            constants.Add(new Constant(name, id));
        }
    }

    /// <summary>A constant's name is a C# name in capitals: letters A to Z, digits and "_", not starting with a digit.</summary>
    public static void CheckName(string name, string file, int line)
    {
        if (name.Length == 0)
        {
            return;
        }
        if (char.IsAsciiDigit(name[0]) || !name.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c) || c == '_'))
        {
            throw new ContentException(file, line, $"'{name}' cannot name a constant: use capitals, digits and '_', and do not start with a digit");
        }
    }

    private static Dictionary<string, ChartTable> ReadUnshipped(string contentFolder)
    {
        var tables = new Dictionary<string, ChartTable>(StringComparer.Ordinal);
        var folder = Path.Combine(contentFolder, UnshippedFolder);
        if (!Directory.Exists(folder))
        {
            return tables;
        }
        var paths = Directory.GetFiles(folder, "*.csv");
        Array.Sort(paths, StringComparer.Ordinal);
        foreach (var path in paths)
        {
            var chart = Path.GetFileNameWithoutExtension(path);
            var file = UnshippedFolder + "/" + Path.GetFileName(path);
            if (!Classes.Any(c => c.Chart == chart))
            {
                throw new ContentException(file, 0, $"no id constant class is written for a chart named {chart}");
            }
            if (Array.IndexOf(MayLackRows, chart) < 0)
            {
                throw new ContentException(file, 0, $"the {chart} chart must carry every row that code names: add the rows to it");
            }
            var table = ChartSource.ReadTable(UnshippedFolder + "/" + chart, file, File.ReadAllText(path));
            if (table.Columns.Count != 1 || !table.HasDefineColumn)
            {
                throw new ContentException(file, 1, $"the columns are DefID and {DefineColumn}");
            }
            tables.Add(chart, table);
        }
        return tables;
    }

    private static string Sources(string chart, ChartTable? table, bool hasUnshipped)
    {
        var sources = new List<string>();
        if (table is not null)
        {
            sources.Add("content/" + table.File);
        }
        if (hasUnshipped)
        {
            sources.Add($"content/{UnshippedFolder}/{chart}.csv");
        }
        return sources.Count switch
        {
            0 => $"content/charts/{chart}.csv, which has no rows yet; edit that chart, not this file.",
            1 => sources[0] + "; edit that file, not this one.",
            _ => string.Join(" and ", sources) + "; edit those files, not this one.",
        };
    }

    private static string FamilyOf(string name)
    {
        var underscore = name.IndexOf('_', StringComparison.Ordinal);
        var word = underscore < 0 ? name : name[..underscore];
        foreach (var (family, _, words) in TextFamilies)
        {
            if (Array.IndexOf(words, word) >= 0)
            {
                return family;
            }
        }
        return TextFamilies[0].Family;
    }

    private static string Source(string className, string summary, string sources, bool partial, IEnumerable<Constant> constants)
    {
        var text = new StringBuilder()
            .Append("// Written by the content tool's \"defines\" command from ").Append(sources).Append('\n')
            .Append("namespace Fernloft.Game.Data;\n\n")
            .Append("/// <summary>").Append(summary).Append("</summary>\n")
            .Append("public sealed ").Append(partial ? "partial " : "").Append("class ").Append(className).Append("\n{\n");
        foreach (var constant in constants)
        {
            text.Append("    public const string ").Append(constant.Name).Append(" = \"")
                .Append(constant.Id.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal)).Append("\";\n");
        }
        return text.Append("}\n").ToString();
    }
}
