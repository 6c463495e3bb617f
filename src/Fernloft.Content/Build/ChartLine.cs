using System.Text;

namespace Fernloft.Content.Build;

/// <summary>
/// Writes a row as the one line the game splits back into cells: cells joined by commas, a cell that
/// holds a comma enclosed in double quotes, and every double quote written as a back-quote, which the
/// reader turns back into a double quote. A back-quote itself cannot be stored, so cells never hold one.
/// </summary>
public static class ChartLine
{
    public const char QuoteStandIn = '`';

    public static string Encode(IReadOnlyList<string> cells)
    {
        var line = new StringBuilder();
        for (var i = 0; i < cells.Count; i++)
        {
            if (i > 0)
            {
                line.Append(',');
            }
            var cell = cells[i];
            if (cell.Contains(QuoteStandIn, StringComparison.Ordinal))
            {
                throw new ArgumentException("A cell cannot hold a back-quote.", nameof(cells));
            }
            var escaped = cell.Replace('"', QuoteStandIn);
            if (cell.Contains(',', StringComparison.Ordinal))
            {
                line.Append('"').Append(escaped).Append('"');
            }
            else
            {
                line.Append(escaped);
            }
        }
        return line.ToString();
    }
}
