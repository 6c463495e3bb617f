/*
 * Holds the committed template chart to what PrefabTable makes of the track settings, and pins
 * down how ids are handed out. The first test reads the real content folder below Root, so it
 * depends on running inside a checkout. The second needs only strings and settings built in
 * memory.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Tracks;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tests.Tracks;

public class PrefabTableTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void Every_template_has_its_chart_row_and_id_constant_as_committed()
    {
        var content = Path.Combine(Root, "content");
        var settings = TrackBundles.Settings(content);
        var chart = File.ReadAllText(Path.Combine(content, PrefabTable.ChartFile));
        var rows = PrefabTable.Update(chart, settings);
        // A failure here means a template was added: run the content tool's "prefabs" command.
        Assert.Equal(PrefabTable.WriteCSVChart(rows), chart);
        foreach (var (_, name) in PrefabTable.Templates(settings))
        {
            Assert.NotEqual("", VelkData_GlobalScriptable.GetDefIdFromDefines(name));
        }
        Assert.All(settings.artSets, set => Assert.All(set.prefabData, entry => Assert.NotEqual("", entry.defId)));
    }

    [Fact]
    public void Known_templates_keep_their_ids_and_new_ones_take_the_next()
    {
        var settings = new VelkData_GlobalScriptable { globalPrefabs = new VelkData.cArtSet("Global", null) };
        settings.globalPrefabs.prefabData.Add(new VelkData.cArtSetPrefabDefData("Coin", ""));
        var world = new VelkData.cArtSet("Veldora", null);
        world.prefabData.Add(new VelkData.cArtSetPrefabDefData("VEL_Fence", ""));
        // Differs from "Coin" only in case and gets no row below, so names have to match whatever
        // their case.
        world.prefabData.Add(new VelkData.cArtSetPrefabDefData("coin", ""));
        settings.artSets.Add(world);

        // The highest id is 40, though not in the last row, so the new template takes 41. "Old"
        // keeps its row without any template.
        var rows = PrefabTable.Update("DefID,DefName,Path\n40,Coin,Track/Coin\n7,Old,Track/Old\n", settings);
        Assert.Equal(
            "DefID,DefName,Path\n40,Coin,Track/Coin\n7,Old,Track/Old\n41,VEL_Fence,ArtSetLists/Veldora/VEL_Fence\n",
            PrefabTable.WriteCSVChart(rows));

        var e = Assert.Throws<ContentException>(() => PrefabTable.Update("DefID,DefName,Path\n1,Coin\n", settings));
        // Rows count from 1 with the heading included, so the short row is row 2.
        Assert.Equal((PrefabTable.ChartFile, 2), (e.File, e.Row));
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "charts")))
        {
            dir = dir.Parent;
        }
        // If no parent holds content/charts this throws inside Root's initialiser, which fails
        // each test of the class.
        return dir!.FullName;
    }
}
