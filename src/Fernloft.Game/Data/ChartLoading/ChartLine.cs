/*
 * Walks a line once, gathering text in a single buffer that EndCell moves into the list at each
 * unquoted comma. No step follows the loop, so the last cell has to be closed inside it. An empty
 * line gives an empty list.
 */
namespace Fernloft.Game.Data;

/// <summary>
/// Splits a stored chart line into cells. A double quote toggles quoting, inside which "," is content;
/// a back-quote stands for a double quote character. Cells are not trimmed.
/// </summary>
public static class ChartLine
{
    public static List<string> SplitCells(string inData)
    {
        var cells = new List<string>();
        var current = new System.Text.StringBuilder();
        var quoted = false;
        var last = inData.Length - 1;
        for (var i = 0; i < inData.Length; i++)
        {
            var c = inData[i];
            // Only the appended text uses the mapped character; the tests below look at the raw
            // one, so a back-quote never toggles quoting.
            var m = c == '`' ? '"' : c;
            if (quoted)
            {
                if (c == '"')
                {
                    quoted = false;
                    if (i == last)
                    {
                        EndCell(cells, current);
                    }
                }
                else
                {
                    current.Append(m);
                }
                continue;
            }
            if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                EndCell(cells, current);
                // A comma at the very end leaves one more, empty cell: a,"b,c", gives a, then b,c,
                // then an empty cell.
                if (i == last)
                {
                    cells.Add("");
                }
            }
            else
            {
                current.Append(m);
                if (i == last)
                {
                    EndCell(cells, current);
                }
            }
        }
        return cells;
    }

    private static void EndCell(List<string> cells, System.Text.StringBuilder current)
    {
        cells.Add(current.ToString());
        current.Clear();
    }
}
