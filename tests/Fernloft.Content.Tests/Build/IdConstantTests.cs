using System.Reflection;
using Fernloft.Content.Build;
using Fernloft.Game.Data;

namespace Fernloft.Content.Tests.Build;

public class IdConstantTests
{
    // Rows the game may lack on purpose: a missing global row gives the caller's default, a missing
    // link the empty text, a missing image no icon; the colour chart is held by no manager at all.
    private static readonly HashSet<string> MayLackRows = new(StringComparer.Ordinal) { "Global", "URL", "Image", "Color" };

    [Fact]
    public void Every_row_id_that_code_names_is_authored()
    {
        var set = ChartSource.Load(FindContent());
        var problems = new List<string>();
        var checkedTables = 0;
        foreach (var type in typeof(GlobalDefDefines).Assembly.GetTypes())
        {
            if (type.Namespace != typeof(GlobalDefDefines).Namespace || !type.Name.EndsWith("DefDefines", StringComparison.Ordinal))
            {
                continue;
            }
            var chart = type.Name[..^"DefDefines".Length];
            if (MayLackRows.Contains(chart))
            {
                continue;
            }
            var table = chart == "Localization" ? set.English : set.Charts.GetValueOrDefault(chart);
            Assert.True(table is not null, type.Name + " names rows of a chart that is not authored");
            checkedTables++;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral && field.GetRawConstantValue() is string id && !table!.HasRow(id))
                {
                    problems.Add(type.Name + "." + field.Name + " = " + id);
                }
            }
        }
        Assert.True(checkedTables > 10);
        Assert.Empty(problems);
    }

    private static string FindContent()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "charts")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir!.FullName, "content");
    }
}
