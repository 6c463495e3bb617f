using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// Labels that take their text from the game's text chart once the game is up: the template carries the
/// English text (so the layout checks measure it) and the text id, and the label fetches the text of the
/// player's language by that id. An id without an English row fails the build.
/// </summary>
public static class KitTexts
{
    private static readonly Lazy<Dictionary<string, string>> English = new(Load);

    /// <summary>The English text of a row of content/text/en.csv.</summary>
    public static string Of(string id)
        => English.Value.TryGetValue(id, out var text) ? text : throw new InvalidOperationException("content/text/en.csv has no text " + id + " for a window label");

    /// <summary>Makes a label localise itself by the text id, showing the English text until then.</summary>
    public static T Localize<T>(UiLabel label, string id) where T : VxLocalizedLabel, new()
    {
        label.Text = Of(id);
        var localized = label.Entity.GetComponent<T>() ?? label.Entity.AddComponent<T>();
        localized.localizationDefID = id;
        return localized;
    }

    /// <summary>A button's own label, localised as the rich-text labels are.</summary>
    public static VxButton Localized(this VxButton button, string id)
    {
        Localize<VxGlyphLabel>(button.Entity.GetComponentInChildren<UiLabel>()!, id);
        return button;
    }

    private static Dictionary<string, string> Load()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(ContentFolder.Find(), "text", "en.csv");
        var records = Build.CsvFile.Parse(File.ReadAllText(path), path);
        for (var i = 1; i < records.Count; i++)
        {
            var cells = records[i].Cells;
            if (cells.Length >= 3)
            {
                texts[cells[0]] = cells[2];
            }
        }
        return texts;
    }
}
