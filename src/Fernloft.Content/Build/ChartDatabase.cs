using Microsoft.Data.Sqlite;

namespace Fernloft.Content.Build;

/// <summary>
/// Writes one chart database: a table per chart with the text columns defId and data, the header row
/// "-100" first and the rows in source order, and DBSettings saying whether rows are scrambled. The
/// same tables give the same bytes: nothing time-dependent is stored. The file is written beside its
/// place and moved in, so a failed build never leaves half a database.
/// </summary>
public static class ChartDatabase
{
    public const string HeaderRowId = "-100";
    public const string SettingsTable = "DBSettings";

    public static void Write(string path, IEnumerable<ChartTable> tables, ContentKeys keys, bool scrambled)
    {
        var temporary = path + ".tmp";
        File.Delete(temporary);
        var builder = new SqliteConnectionStringBuilder { DataSource = temporary, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        using (var connection = new SqliteConnection(builder.ToString()))
        {
            connection.Open();
            using var transaction = connection.BeginTransaction();
            CreateTable(connection, SettingsTable);
            Insert(connection, SettingsTable, "encrypted", scrambled ? "true" : "false");
            foreach (var table in tables)
            {
                CreateTable(connection, table.TableName);
                Insert(connection, table.TableName, Id(HeaderRowId), Data(HeaderRowId, table.HeaderLine));
                foreach (var row in table.Rows)
                {
                    Insert(connection, table.TableName, Id(row.Id), Data(row.Id, ChartLine.Encode(row.Cells)));
                }
            }
            transaction.Commit();
        }
        File.Move(temporary, path, overwrite: true);

        string Id(string id) => scrambled ? ChartScrambler.Scramble(id, keys.ChartIdKey) : id;
        string Data(string id, string line) => scrambled ? ChartScrambler.Scramble(line, keys.ChartDataPrefix + id) : line;
    }

    // No index: tables are small, and a plain table returns rows in source order to every query.
    private static void CreateTable(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"CREATE TABLE \"{name}\" (defId TEXT NOT NULL, data TEXT NOT NULL)";
        command.ExecuteNonQuery();
    }

    private static void Insert(SqliteConnection connection, string table, string id, string data)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"INSERT INTO \"{table}\" (defId, data) VALUES ($id, $data)";
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$data", data);
        command.ExecuteNonQuery();
    }
}
