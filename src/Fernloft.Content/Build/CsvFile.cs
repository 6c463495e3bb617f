/*
 * Parses CSV text in one pass, character by character, and gives back the records with their
 * starting lines. Characters collect in a cell, a comma moves the cell to the current record, and
 * a line break outside quotes closes the record through EndRecord. It does not compare the number
 * of cells between records.
 */
using System.Text;

namespace Fernloft.Content.Build;

/// <summary>
/// Reads the authoring CSV form: comma-separated cells, double quotes around cells that hold commas,
/// quotes or line breaks, a doubled quote for a quote. Each record keeps the line it starts on, so
/// faults can name it. Blank lines are skipped.
/// </summary>
public static class CsvFile
{
    public readonly record struct Record(int Line, string[] Cells);

    public static List<Record> Parse(string text, string file)
    {
        var records = new List<Record>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        // "line" counts every line feed, also those inside quotes, while "start" stays on the line
        // where the current record began.
        var line = 1;
        var start = 1;
        var quoted = false;
        var cellStarted = false;
        var i = 0;
        // Skips a byte order mark, which would otherwise become part of the first header name.
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            i = 1;
        }
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '"')
                {
                    // "a""b" in quotes gives a"b: the first quote of the pair is kept and the
                    // second skipped.
                    if (i + 1 < text.Length && text[i + 1] == '"')
                    {
                        cell.Append('"');
                        i++;
                    }
                    else
                    {
                        quoted = false;
                    }
                }
                else
                {
                    if (c == '\n')
                    {
                        line++;
                    }
                    cell.Append(c);
                }
                continue;
            }
            switch (c)
            {
                // cellStarted is needed beside the length because a quoted empty cell leaves the
                // length at 0.
                case '"' when cell.Length == 0 && !cellStarted:
                    quoted = true;
                    cellStarted = true;
                    break;
                case '"':
                    throw new ContentException(file, line, "a double quote inside an unquoted cell; quote the whole cell and double the quote");
                case ',':
                    cells.Add(cell.ToString());
                    cell.Clear();
                    cellStarted = false;
                    break;
                // Dropped outside quotes, so both common line endings work; inside quotes it is
                // kept as text.
                case '\r':
                    break;
                case '\n':
                    // Must run before "start" moves on, since the record takes its line from it.
                    EndRecord();
                    line++;
                    start = line;
                    break;
                default:
                    cell.Append(c);
                    cellStarted = true;
                    break;
            }
        }
        if (quoted)
        {
            throw new ContentException(file, start, "a quoted cell is never closed");
        }
        // Stores a last record without a final line break; after a final line break it does
        // nothing.
        EndRecord();
        return records;

        void EndRecord()
        {
            // Only a line with nothing on it is blank: "," gives two empty cells, and a line
            // holding just "" gives one.
            if (cells.Count == 0 && cell.Length == 0 && !cellStarted)
            {
                return;
            }
            cells.Add(cell.ToString());
            cell.Clear();
            cellStarted = false;
            records.Add(new Record(start, cells.ToArray()));
            cells.Clear();
        }
    }
}
