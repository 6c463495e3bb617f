using Fernloft.Content.Build;

namespace Fernloft.Content.Tracks;

/// <summary>
/// The track grids of the content folder: every "tracks/*.track" file is one stage, played in file-name
/// order, the last one repeating. Loading checks that list names are unique across stages and that the
/// whole order passes the fairness check.
/// </summary>
public static class TrackLibrary
{
    public const string Folder = "tracks";

    public static List<GridStage> Load(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        var files = Directory.GetFiles(folder, "*.track");
        Array.Sort(files, StringComparer.Ordinal);
        var stages = new List<GridStage>();
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        var stageNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in files)
        {
            var file = Folder + "/" + Path.GetFileName(path);
            var stage = GridParser.Parse(file, File.ReadAllText(path));
            if (!stageNames.Add(stage.Name))
            {
                throw new ContentException(file, 0, $"the stage '{stage.Name}' is played twice in the order.");
            }
            foreach (var list in stage.Lists)
            {
                if (!names.TryAdd(list.Name, file))
                {
                    throw new ContentException(file, list.Line, $"the list '{list.Name}' is also in {names[list.Name]}.");
                }
            }
            stages.Add(stage);
        }
        if (stages.Count == 0)
        {
            throw new ContentException(Folder, 0, "there are no track grids.");
        }
        var faults = FairnessCheck.Check(stages, new RunnerGauge());
        if (faults.Count > 0)
        {
            throw new ContentException(faults[0].File, faults[0].Line, faults[0].Message + (faults.Count > 1 ? $" ({faults.Count - 1} more faults)" : ""));
        }
        return stages;
    }
}
