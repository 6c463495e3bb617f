using Fernloft.Content.Build;

namespace Fernloft.Content;

/// <summary>
/// The content build's command line. "build" turns content/ and the recipes into the game's data:
/// <c>build [--content DIR] [--out DIR] [--platform NAME]... [--scramble]</c>. Exit code 0 when built or
/// already up to date, 1 on a content fault (printed as file(row): error), 2 on a usage error.
/// "prefabs" gives every track template a row of the template chart, then writes the id constants:
/// <c>prefabs [--content DIR] [--defines DIR]</c>. "defines" writes the id constant classes from the charts:
/// <c>defines [--content DIR] [--defines DIR]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] is "prefabs" or "defines")
        {
            return WriteDefines(args);
        }
        if (args.Length == 0 || args[0] != "build")
        {
            Console.Error.WriteLine("usage: Fernloft.Content build [--content DIR] [--out DIR] [--platform unknown|win32|osx]... [--scramble]");
            return 2;
        }
        var content = "content";
        var output = Path.Combine("artifacts", "content");
        var platforms = new List<Platform>();
        var scramble = false;
        try
        {
            for (var i = 1; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--content" when i + 1 < args.Length:
                        content = args[++i];
                        break;
                    case "--out" when i + 1 < args.Length:
                        output = args[++i];
                        break;
                    case "--platform" when i + 1 < args.Length:
                        platforms.Add(Platform.Parse(args[++i]));
                        break;
                    case "--scramble":
                        scramble = true;
                        break;
                    default:
                        Console.Error.WriteLine($"unknown argument '{args[i]}'");
                        return 2;
                }
            }
            var options = new BuildOptions(content, output, platforms.Count > 0 ? platforms : Platform.All, scramble,
                ContentKeys.FromGameAssembly(), BundleRecipes.Discover(typeof(Program).Assembly));
            var built = ContentBuilder.Build(options);
            Console.WriteLine(built ? $"content built into {output}" : "content is up to date");
            return 0;
        }
        catch (ContentException e)
        {
            var where = e.File.Length == 0 ? content : Path.Combine(content, e.File) + (e.Row > 0 ? $"({e.Row})" : "");
            Console.Error.WriteLine($"{where}: error FLC1: {e.Message}");
            return 1;
        }
    }

    private static int WriteDefines(string[] args)
    {
        var content = "content";
        var defines = IdConstants.DefinesFolder;
        for (var i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--defines" when i + 1 < args.Length:
                    defines = args[++i];
                    break;
                default:
                    Console.Error.WriteLine($"unknown argument '{args[i]}'");
                    return 2;
            }
        }
        try
        {
            if (args[0] == "prefabs")
            {
                var chart = Path.Combine(content, Tracks.PrefabTable.ChartFile);
                var rows = Tracks.PrefabTable.Update(File.Exists(chart) ? File.ReadAllText(chart) : null, Tracks.TrackBundles.Settings(content));
                File.WriteAllText(chart, Tracks.PrefabTable.WriteCSVChart(rows));
                Console.WriteLine($"{rows.Count} templates in {chart}");
            }
            Console.WriteLine($"{IdConstants.WriteFolder(content, defines)} id constant files in {defines}");
            return 0;
        }
        catch (ContentException e)
        {
            var where = e.File.Length == 0 ? content : Path.Combine(content, e.File) + (e.Row > 0 ? $"({e.Row})" : "");
            Console.Error.WriteLine($"{where}: error FLC1: {e.Message}");
            return 1;
        }
    }
}
