using System.Globalization;

namespace Fernloft.Game.UI;

/// <summary>
/// The digits of a count, each made once and kept: the run's distance and coin counters change nearly every
/// frame, and a new string each time would be garbage every frame. Counts below zero or past the kept range
/// are formatted anew. Safe from any thread: two threads may at worst both make the same digits once.
/// </summary>
public static class CountText
{
    private const int PageSize = 1024;
    private const int Pages = 256;

    // Pages are made on first use, so a short run keeps only the few thousand counts it showed.
    private static readonly string?[]?[] Kept = new string?[Pages][];

    public static string Of(int value)
    {
        if (value < 0 || value >= PageSize * Pages)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        var page = Kept[value / PageSize] ??= new string?[PageSize];
        return page[value % PageSize] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
