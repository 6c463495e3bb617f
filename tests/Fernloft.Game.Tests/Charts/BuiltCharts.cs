using Fernloft.Content.Build;

namespace Fernloft.Game.Tests.Charts;

/// <summary>
/// The shared and English chart databases built, scrambled, from the repository's content folder by the
/// content build's own reader and writer, once per test run.
/// </summary>
internal static class BuiltCharts
{
    private static readonly Lazy<string> Built = new(Build);

    /// <summary>A folder holding charts_shared.db and charts_localized_en.db.</summary>
    public static string Folder => Built.Value;

    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "charts")) && File.Exists(Path.Combine(dir.FullName, "Fernloft.slnx")))
            {
                return content;
            }
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }

    private static string Build()
    {
        var set = ChartSource.Load(ContentFolder());
        var folder = Path.Combine(Path.GetTempPath(), "fernloft-charts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var keys = ContentKeys.FromGameAssembly();
        ChartDatabase.Write(Path.Combine(folder, "charts_shared.db"), set.Charts.Values, keys, scrambled: true);
        var english = ContentBuilder.LocalizedTables(set)[ChartSource.DefaultLanguage];
        ChartDatabase.Write(Path.Combine(folder, "charts_localized_en.db"), new[] { english }, keys, scrambled: true);
        return folder;
    }
}
