namespace Fernloft.Content.Build;

/// <summary>What <see cref="WiringCheck"/> found: each list names every offender, so one run shows all that remains.</summary>
public sealed class WiringReport
{
    /// <summary>One line for each empty field of each placed component: "recipe (class), template or scene, entity path: Component.field is empty".</summary>
    public List<string> EmptyFields { get; } = new();

    /// <summary>Full names of the game's component types that no shipped content places.</summary>
    public List<string> Unplaced { get; } = new();

    /// <summary>Bundles, assets or scenes that could not be read, which would hide what they place.</summary>
    public List<string> Unreadable { get; } = new();

    public int BundleCount { get; set; }

    /// <summary>
    /// The empty fields grouped by the field that declares them, each with the number of places and the
    /// first few of them, so a field left empty on a hundred templates reads as one offender.
    /// </summary>
    public string EmptyFieldsByField(int placesShown = 3)
    {
        var groups = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var line in EmptyFields)
        {
            var split = line.LastIndexOf(": ", StringComparison.Ordinal);
            var key = line[(split + 2)..];
            if (!groups.TryGetValue(key, out var places))
            {
                groups[key] = places = new List<string>();
            }
            places.Add(line[..split]);
        }
        var text = new System.Text.StringBuilder();
        foreach (var (field, places) in groups)
        {
            text.Append(field).Append(" (").Append(places.Count).Append(places.Count == 1 ? " place" : " places").Append("): ");
            text.AppendJoin("; ", places.Take(placesShown));
            if (places.Count > placesShown)
            {
                text.Append("; and ").Append(places.Count - placesShown).Append(" more");
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
