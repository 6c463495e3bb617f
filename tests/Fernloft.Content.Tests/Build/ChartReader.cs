/*
 * Opens one built chart database read-only and turns its stored rows back into plain ids, lines
 * and cells. The constructor reads the encrypted flag first, because Ids and Line consult it on
 * every call to decide whether to unscramble. Row builds on Line for the header and the wanted
 * row, then on Split for the cells. The reader owns its connection, so dispose it before deleting
 * the database's folder.
 */
using System.Text;
using Fernloft.Content.Build;
using Microsoft.Data.Sqlite;

namespace Fernloft.Content.Tests.Build;

/// <summary>
/// Reads a built chart database the way the game does: rows by id, unscrambled when DBSettings says so,
/// lines split with the game's quote-toggling rule and matched to the "-100" header by position.
/// </summary>
internal sealed class ChartReader : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly ContentKeys _keys;

    public ChartReader(string path)
    {
        _keys = ContentKeys.FromGameAssembly();
        // Without pooling, Dispose really closes the file; a pooled connection could keep it open
        // and block deletion of the test folder on Windows.
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        _connection.Open();
        using var command = _connection.CreateCommand();
        command.CommandText = "select data from DBSettings where defId = $id";
        command.Parameters.AddWithValue("$id", "encrypted");
        EncryptedFlag = command.ExecuteScalar() as string;
    }

    public string? EncryptedFlag { get; }

    /// <summary>
    /// Anything but the exact text "false" counts as scrambled, a missing flag included.
    /// </summary>
    private bool Scrambled => EncryptedFlag != "false";

    /// <summary>The row's cells by column name, or null when the table has no such row.</summary>
    public Dictionary<string, string>? Row(string table, string id)
    {
        // The header is split on bare commas, so column names must hold no commas or quotes. A
        // table without the "-100" row throws here.
        var header = Line(table, "-100")!.Split(',');
        var line = Line(table, id);
        if (line is null)
        {
            return null;
        }
        var cells = Split(line);
        // Surplus cells pass and are ignored, since the loop below runs over the header's columns.
        Assert.True(cells.Count >= header.Length, $"line '{line}' has fewer cells than the header");
        var row = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < header.Length; i++)
        {
            row.Add(header[i], cells[i]);
        }
        return row;
    }

    /// <summary>Every stored id, unscrambled, in the order the table returns them.</summary>
    public List<string> Ids(string table)
    {
        using var command = _connection.CreateCommand();
        // SQL cannot take a table name as a parameter, so it goes into the text; pass plain chart
        // names.
        command.CommandText = $"select defId from \"{table}\"";
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
        {
            var stored = reader.GetString(0);
            ids.Add(Scrambled ? ChartScrambler.Unscramble(stored, _keys.ChartIdKey) : stored);
        }
        return ids;
    }

    public string? Line(string table, string id)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = $"select data from \"{table}\" where defId = $id";
        // The lookup compares scrambled ids, so it works only while the same id and key give the
        // same scrambled text.
        command.Parameters.AddWithValue("$id", Scrambled ? ChartScrambler.Scramble(id, _keys.ChartIdKey) : id);
        var data = command.ExecuteScalar() as string;
        // The key for the data ends with the plain id, so a line can be unscrambled only by a
        // caller who knows its id.
        return data is null ? null : Scrambled ? ChartScrambler.Unscramble(data, _keys.ChartDataPrefix + id) : data;
    }

    /// <summary>The game's cell split: a double quote toggles quoting, a back-quote reads as a double quote.</summary>
    public static List<string> Split(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            var m = c == '`' ? '"' : c;
            var last = i == line.Length - 1;
            if (quoted)
            {
                // The test looks at c, not m, so a back-quote adds a quote character without
                // ending the quoted part. For example, "a`b,c",d gives the cells a"b,c and d.
                if (c == '"')
                {
                    quoted = false;
                    if (last)
                    {
                        cells.Add(cell.ToString());
                        cell.Clear();
                    }
                }
                else
                {
                    cell.Append(m);
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
                if (last)
                {
                    // A trailing comma means one more, empty cell: "x," gives "x" and "". An empty
                    // line skips the loop and gives no cells.
                    cells.Add("");
                }
            }
            else
            {
                cell.Append(m);
                if (last)
                {
                    cells.Add(cell.ToString());
                    cell.Clear();
                }
            }
        }
        return cells;
    }

    public void Dispose() => _connection.Dispose();
}
