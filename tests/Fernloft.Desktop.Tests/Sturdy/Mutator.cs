/*
 * Changes one file in place and returns a short text for the caller's report. Half the draws treat
 * the file as raw bytes; the others go by extension to a SQLite or JSON editor, which leaves the
 * format readable and spoils its content. Both editors fall back to byte damage when they find no
 * table or member to pick. No copy is kept, so the caller must hand over a file it can replace.
 * Choices come from the Random passed in, so adding or reordering draws changes what a given seed
 * does.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// Damages a file the way disks, editors and half-finished copies do, on a seed: truncation, bit flips,
/// zeroed runs and emptied files for any file; deleted rows, wrong types and huge values inside an SQLite
/// database; deleted members, wrong types and huge values inside a JSON file. Answers what it did.
/// </summary>
internal static class Mutator
{
    /// <summary>
    /// Shared by the database and JSON damage and picked by index, so adding or moving an entry
    /// changes what existing seeds write.
    /// </summary>
    private static readonly string[] OddTexts =
    {
        "", " ", "-1", "NaN", "1e400", "99999999999999999999", "null", "true", "{", "[]", "../../etc", "http://", "file:///tmp/x",
        "\u0000", new string('9', 400), new string('x', 200_000), "\"quoted\"", "RESET", "Ⅻ",
    };

    public static string Mutate(string path, Random random)
    {
        // Draws 0 to 4 damage bytes whatever the extension, so databases and JSON files also get
        // damage that breaks the format itself.
        var kind = random.Next(10);
        if (kind < 5)
        {
            return Bytes(path, random);
        }
        if (path.EndsWith(".db", StringComparison.Ordinal))
        {
            return Database(path, random);
        }
        return path.EndsWith(".json", StringComparison.Ordinal) ? Json(path, random) : Bytes(path, random);
    }

    /// <summary>
    /// Reads the whole file first, so it must exist. An empty file cannot be flipped or zeroed: the
    /// guards on those cases fail and the draw lands on the default, which appends noise.
    /// </summary>
    public static string Bytes(string path, Random random)
    {
        var bytes = File.ReadAllBytes(path);
        switch (random.Next(5))
        {
            case 0:
                File.WriteAllBytes(path, Array.Empty<byte>());
                return "emptied";
            case 1:
                // The upper bound is exclusive, so a file with content loses at least one byte: a
                // 1-byte file is cut to 0.
                var keep = bytes.Length == 0 ? 0 : random.Next(bytes.Length);
                File.WriteAllBytes(path, bytes.AsSpan(0, keep).ToArray());
                return Invariant($"truncated to {keep} of {bytes.Length} bytes");
            case 2 when bytes.Length > 0:
                var flips = random.Next(1, 17);
                for (var i = 0; i < flips; i++)
                {
                    // Flips a single bit of a random byte. The same bit can be drawn twice and
                    // flip back, so the reported number counts flips made, not bits that differ in
                    // the end.
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                File.WriteAllBytes(path, bytes);
                return Invariant($"{flips} bits flipped");
            case 3 when bytes.Length > 0:
                var start = random.Next(bytes.Length);
                // Cut off at the end of the file: with 100 bytes, a start of 90 and a draw of
                // 4000, only 10 bytes are zeroed.
                var length = Math.Min(bytes.Length - start, random.Next(1, 4096));
                Array.Clear(bytes, start, length);
                File.WriteAllBytes(path, bytes);
                return Invariant($"{length} bytes zeroed at {start}");
            default:
                var tail = new byte[random.Next(1, 2048)];
                random.NextBytes(tail);
                File.WriteAllBytes(path, bytes.Concat(tail).ToArray());
                return Invariant($"{tail.Length} bytes of noise appended");
        }
    }

    private static string Database(string path, Random random)
    {
        // Without pooling, disposing the connection closes the file, so no handle outlives the
        // damage when the caller goes on to open or delete it.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var db = new SqliteConnection(builder.ToString());
        db.Open();
        var tables = Strings(db, "select name from sqlite_master where type = 'table' and name not like 'sqlite_%'");
        if (tables.Count == 0)
        {
            // The connection must let go of the file before its bytes are rewritten.
            db.Close();
            return Bytes(path, random);
        }
        var table = tables[random.Next(tables.Count)];
        var quoted = "\"" + table.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
        var columns = Strings(db, $"select name from pragma_table_info('{table.Replace("'", "''", StringComparison.Ordinal)}')");
        // Counted before the damage, so the report can set the deleted rows against the earlier
        // total.
        var rows = Count(db, $"select count(*) from {quoted}");
        string what;
        switch (random.Next(5))
        {
            case 0:
                Execute(db, $"drop table {quoted}");
                what = "dropped";
                break;
            case 1:
                // Removes about a quarter of the rows. SQLite's own random() picks them, here and
                // in the statements below, while table, column and value follow the Random passed
                // in.
                var deleted = Execute(db, $"delete from {quoted} where abs(random()) % 4 = 0");
                what = Invariant($"{deleted} of {rows} rows deleted");
                break;
            // Three of the five draws land here, so spoiled cells are the commonest database
            // damage.
            default:
                if (rows == 0 || columns.Count == 0)
                {
                    Execute(db, $"delete from {quoted}");
                    what = "emptied";
                    break;
                }
                var column = columns[random.Next(columns.Count)];
                var value = random.Next(4) switch
                {
                    0 => (object)DBNull.Value,
                    1 => random.Next(2) == 0 ? long.MaxValue : -1L,
                    2 => new byte[] { 0xff, 0x00, 0x7f },
                    _ => OddTexts[random.Next(OddTexts.Length)],
                };
                using (var command = db.CreateCommand())
                {
                    // A value the table's own constraints refuse is no damage the game can meet: such rows go instead.
                    command.CommandText = $"update or ignore {quoted} set \"{column.Replace("\"", "\"\"", StringComparison.Ordinal)}\" = $v where rowid in (select rowid from {quoted} order by random() limit $n)";
                    command.Parameters.AddWithValue("$v", value);
                    command.Parameters.AddWithValue("$n", random.Next(1, 4));
                    var changed = command.ExecuteNonQuery();
                    // Rows skipped by "or ignore" are not counted, so zero means that no picked
                    // row took the value, such as null in a "not null" column. Up to two rows are
                    // deleted instead, and the break skips the cell report.
                    if (changed == 0)
                    {
                        changed = Execute(db, $"delete from {quoted} where rowid in (select rowid from {quoted} order by random() limit 2)");
                        what = Invariant($"{changed} rows deleted");
                        break;
                    }
                    what = Invariant($"{changed} cells of column {column} set to {Describe(value)}");
                }
                break;
        }
        return "table " + table + ": " + what;
    }

    private static string Json(string path, Random random)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(path));
        }
        catch (System.Text.Json.JsonException)
        {
            return Bytes(path, random);
        }
        // Also catches the JSON text null, which parses to a null node. Past this check there is
        // at least one member, so the draw from the list below cannot fail.
        if (root is not JsonObject top || top.Count == 0)
        {
            return Bytes(path, random);
        }
        var leaves = new List<(JsonObject Parent, string Key)>();
        Collect(top, leaves);
        // The parent is the live node inside the tree, so changing it changes what root writes out
        // at the end.
        var (parent, key) = leaves[random.Next(leaves.Count)];
        string what;
        switch (random.Next(5))
        {
            case 0:
                parent.Remove(key);
                what = "member " + key + " deleted";
                break;
            case 1:
                parent[key] = random.Next(3) switch { 0 => new JsonArray(1, 2), 1 => new JsonObject(), _ => null };
                what = "member " + key + " made another shape";
                break;
            case 2:
                // The last value is one below the smallest 32-bit integer: it fits a long but
                // overflows an int.
                parent[key] = random.Next(3) switch { 0 => JsonValue.Create(1e308), 1 => JsonValue.Create(long.MinValue), _ => JsonValue.Create(-2147483649L) };
                what = "member " + key + " set to a huge number";
                break;
            case 3:
                parent[key] = OddTexts[random.Next(OddTexts.Length)];
                what = "member " + key + " set to odd text";
                break;
            default:
                var added = random.Next(4) switch { 0 => "backend", 1 => "analyticsServer", 2 => "devTools", _ => "\u0000key" };
                // Set on the top object, whichever member was drawn above; a member that already
                // has this name is replaced.
                top[added] = random.Next(2) == 0 ? OddTexts[random.Next(OddTexts.Length)] : new JsonArray("x");
                what = "member " + added + " added";
                break;
        }
        // Written without a byte order mark, so the encoding adds no second kind of damage.
        File.WriteAllText(path, root.ToJsonString(), new UTF8Encoding(false));
        return what;
    }

    /// <summary>
    /// Lists members at each depth, including those that hold objects, so a whole section can be
    /// hit at once. Arrays are not entered: {"a":{"b":1},"c":[{"d":2}]} gives a, b and c, but not
    /// d.
    /// </summary>
    private static void Collect(JsonObject node, List<(JsonObject, string)> leaves)
    {
        foreach (var (key, value) in node)
        {
            leaves.Add((node, key));
            if (value is JsonObject inner && inner.Count > 0)
            {
                Collect(inner, leaves);
            }
        }
    }

    private static List<string> Strings(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var result = new List<string>();
        while (reader.Read())
        {
            result.Add(reader.GetString(0));
        }
        return result;
    }

    private static long Count(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        // SQLite hands integers back as long, so unboxing to int here would throw.
        return (long)command.ExecuteScalar()!;
    }

    private static int Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Keeps the report to one readable line: the text of 200,000 characters shows as its length,
    /// while texts of up to 40 are quoted in full.
    /// </summary>
    private static string Describe(object value) => value switch
    {
        DBNull => "null",
        byte[] => "a blob",
        string { Length: > 40 } text => Invariant($"{text.Length} characters"),
        string text => "'" + text + "'",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?",
    };

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
