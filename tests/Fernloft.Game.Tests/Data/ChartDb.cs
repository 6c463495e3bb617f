/*
 * Creates SQLite files with a DBSettings table and a two-column table for each chart. Write does
 * the work, sending chart rows through Insert and Execute; Bytes runs it on a temporary file for
 * tests that need the content in memory. Open also gives a test its own connection for later
 * changes.
 */
using Fernloft.Game.Data;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.Tests.Data;

/// <summary>Writes small chart databases the way the content build lays them out, plain or scrambled.</summary>
internal static class ChartDb
{
    /// <summary>A table: its name, its header line and its rows as (id, line); <see cref="Rows"/> takes ids from the lines.</summary>
    public sealed record Table(string Name, string Header, params (string Id, string Line)[] Lines);

    public static Table Rows(string name, string header, params string[] lines)
    {
        var rows = new (string, string)[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            // The id is the text before the first comma, or the whole line if it has none; the
            // stored line still includes the id.
            var comma = lines[i].IndexOf(',', StringComparison.Ordinal);
            rows[i] = (comma < 0 ? lines[i] : lines[i][..comma], lines[i]);
        }
        return new Table(name, header, rows);
    }

    public static byte[] Bytes(bool encrypted, params Table[] tables)
    {
        var path = Path.Combine(Path.GetTempPath(), "chartdb-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            Write(path, encrypted, tables);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static void Write(string path, bool encrypted, params Table[] tables)
    {
        // The connection must be closed before Write returns, as Bytes reads and deletes the file
        // right after.
        using (var connection = Open(path))
        {
            Execute(connection, "create table DBSettings (defId text, data text)");
            // Written through Execute, not Insert, so the flag stays plain: a reader needs it
            // before it can unscramble the rest.
            Execute(connection, "insert into DBSettings values ($a, $b)", "encrypted", encrypted ? "true" : "false");
            foreach (var table in tables)
            {
                Execute(connection, "create table \"" + table.Name + "\" (defId text, data text)");
                // The header is a row under the id "-100", scrambled like the others and inserted
                // first.
                Insert(connection, table.Name, encrypted, "-100", table.Header);
                foreach (var (id, line) in table.Lines)
                {
                    Insert(connection, table.Name, encrypted, id, line);
                }
            }
        }
    }

    /// <summary>A writable connection to change a database under a running chart.</summary>
    public static SqliteConnection Open(string path)
    {
        // A pooled connection could keep the file open after Dispose and get in the way of
        // deleting it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Ids share one key, while a line's key comes from its plain id, so a reader has to recover
    /// the id first.
    /// </summary>
    public static void Insert(SqliteConnection connection, string table, bool encrypted, string id, string line)
        => Execute(
            connection,
            "insert into \"" + table + "\" values ($a, $b)",
            ChartScrambler.XorEncrypt(encrypted, id, ContentKeys.ChartIdKey),
            ChartScrambler.XorEncrypt(encrypted, line, ChartScrambler.DataKey(id)));

    public static void Execute(SqliteConnection connection, string sql, params string[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            // Serves at most two values: the first binds to $a, the next to $b.
            command.Parameters.AddWithValue(i == 0 ? "$a" : "$b", values[i]);
        }
        command.ExecuteNonQuery();
    }
}
