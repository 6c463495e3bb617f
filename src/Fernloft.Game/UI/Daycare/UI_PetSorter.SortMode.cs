namespace Fernloft.Game.UI.Daycare;

public sealed partial class UI_PetSorter
{
    /// <summary>The ten orders of the pet grid, in five pairs (one pair per sort button).</summary>
    public enum SortMode
    {
        MostRecentFirst = 0,
        MostRecentLast = 1,
        Alphabetical = 2,
        AlphabeticalReversed = 3,
        PetTypeAlphabetical = 4,
        PetTypeAlphabeticalReversed = 5,
        RarestFirst = 6,
        RarestLast = 7,
        MostUpgradedFirst = 8,
        MostUpgradedLast = 9,
    }
}
