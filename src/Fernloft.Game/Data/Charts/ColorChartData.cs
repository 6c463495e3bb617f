/*
 * Turns three fixed list ids into lists of colour rows. Each property calls FromList once and then
 * hands out the same List object, so a caller that changes it changes it for later readers.
 */
namespace Fernloft.Game.Data;

/// <summary>The colour sets, with the avatar colour lists built on first read. No manager holds this chart.</summary>
[Fernloft.Engine.Scenes.NothingPlaces("no field of the chart manager holds this chart, so it has no object and its lookups find nothing")]
public sealed class ColorChartData : ChartDataObject<ColorDef, ColorChartData>
{
    private List<ColorDef>? _avatarBodyColorList;
    private List<ColorDef>? _avatarPatternColorList;
    private List<ColorDef>? _avatarEyeColorList;

    public List<ColorDef> AvatarBodyColorList => _avatarBodyColorList ??= FromList("18509");

    public List<ColorDef> AvatarPatternColorList => _avatarPatternColorList ??= FromList("18511");

    public List<ColorDef> AvatarEyeColorList => _avatarEyeColorList ??= FromList("18510");

    /// <summary>
    /// Ids without a row are dropped, and an unknown list gives an empty list, which is kept.
    /// </summary>
    private static List<ColorDef> FromList(string listID)
        => ListChartData.GetGenericListWithDefID(static id => GetDefWithDefID(id, true), listID);
}
