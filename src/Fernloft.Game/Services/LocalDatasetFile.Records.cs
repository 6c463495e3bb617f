/*
 * Reads and writes the save's records, dataset sync counts and settings in SQLite. Public methods
 * take _gate around their database work, and the private helpers that run commands rely on the
 * caller holding it. PutAll flags changed records as modified; ApplyServer later merges the
 * server's answer, clearing the flag where the server's copy is taken and keeping it where a newer
 * local value stays. Methods that write check IsReadOnly first, and a transaction disposed without
 * a commit is rolled back.
 */
using Fernloft.Engine;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.Services;

public sealed partial class LocalDatasetFile
{
    /// <summary>
    /// The list is filled completely under the lock, so it stays usable afterwards. A dataset with
    /// no rows gives an empty list, and records whose value is null are included.
    /// </summary>
    public List<CloudRecord> Records(string dataset)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "SELECT key, value, sync_count, last_modified, device_modified, modified FROM records WHERE dataset = $d ORDER BY key";
            command.Parameters.AddWithValue("$d", dataset);
            var list = new List<CloudRecord>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                list.Add(ReadRecord(reader));
            }
            return list;
        }
    }

    /// <summary>
    /// Null means there is no such record, which differs from a record whose Value is null.
    /// </summary>
    public CloudRecord? Get(string dataset, string key)
    {
        lock (_gate)
        {
            return GetLocked(dataset, key, null);
        }
    }

    /// <summary>
    /// Writes the values as one transaction; values equal to the stored ones keep their stamps. False (and the
    /// old records untouched) when the write failed or this copy may not write; the failure is logged.
    /// </summary>
    public bool PutAll(string dataset, IReadOnlyDictionary<string, string?> values, DateTime deviceTime)
    {
        // This check needs no lock, because the fields behind IsReadOnly are set once in the
        // constructor.
        if (IsReadOnly)
        {
            Log.Error("The save was not written: another copy of the game holds it, or its folder cannot be used.");
            return false;
        }
        lock (_gate)
        {
            try
            {
                // An exception leaves this block without a commit, so a failure on the third value
                // also undoes the first two.
                using var transaction = _db.BeginTransaction();
                foreach (var (key, value) in values)
                {
                    var old = GetLocked(dataset, key, transaction);
                    // Skipping an equal value keeps its modified flag too, so saving the same data
                    // again does not mark it as changed. A key with no record is written even when
                    // its value is null.
                    if (old is not null && string.Equals(old.Value, value, StringComparison.Ordinal))
                    {
                        continue;
                    }
                    // The server's count and stamp are carried over, since only the device's side
                    // has changed. A stored "5" with sync count 12 becomes "6", still with 12, and
                    // modified; a new key starts at 0.
                    Upsert(transaction, dataset, new CloudRecord(key, value, old?.SyncCount ?? 0, old?.LastModified, deviceTime, true));
                }
                transaction.Commit();
                return true;
            }
            catch (SqliteException e)
            {
                Log.Exception(e, "Writing the save");
                Log.Error("The save could not be written; the previous one is kept.");
                return false;
            }
        }
    }

    public long DatasetSyncCount(string dataset)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "SELECT sync_count FROM datasets WHERE dataset = $d";
            command.Parameters.AddWithValue("$d", dataset);
            // SQLite integers arrive as long, and a missing row gives null, so a dataset with no
            // stored count reads as 0.
            return command.ExecuteScalar() is long count ? count : 0;
        }
    }

    /// <summary>
    /// Takes what the server answered, in one transaction: records the device has not changed take the server's
    /// copy; a chosen record replaces the local one only if the local value is still the one the choice was
    /// made against (a newer save stays and goes up with the next push). Answers false when the write failed.
    /// </summary>
    public bool ApplyServer(string dataset, IReadOnlyList<CloudRecord> taken, IReadOnlyList<(CloudRecord Chosen, string? AgainstLocal)> chosen, long? datasetSyncCount)
    {
        if (IsReadOnly)
        {
            return false;
        }
        lock (_gate)
        {
            try
            {
                // The records and the dataset's count must commit together; otherwise an
                // interruption could leave a count that covers changes the records do not hold.
                using var transaction = _db.BeginTransaction();
                foreach (var remote in taken)
                {
                    var local = GetLocked(dataset, remote.Key, transaction);
                    // The server's copy is taken when there is no local record, when the local one
                    // is unmodified, or when both values are equal. In the last case the flag is
                    // cleared because no difference is left to send.
                    if (local is null || !local.IsModified || string.Equals(local.Value, remote.Value, StringComparison.Ordinal))
                    {
                        // The local device time is kept if there is one, and the server's fills in
                        // only when it is unknown.
                        Upsert(transaction, dataset, remote with { IsModified = false, DeviceLastModified = local?.DeviceLastModified ?? remote.DeviceLastModified });
                    }
                    else
                    {
                        // A save landed after the values were compared: keep it, based on the server's count.
                        Upsert(transaction, dataset, local with { SyncCount = remote.SyncCount, LastModified = remote.LastModified });
                    }
                }
                foreach (var (record, against) in chosen)
                {
                    var local = GetLocked(dataset, record.Key, transaction);
                    var current = local?.Value;
                    // Say the choice was made against "5". If the local value is still "5", the
                    // chosen record is stored as given, with its own modified flag. If it is now
                    // "6", the "6" stays, takes the chosen record's count and stamp, and is
                    // flagged modified. With no local record the chosen one is stored whatever it
                    // was compared with.
                    Upsert(
                        transaction,
                        dataset,
                        string.Equals(current, against, StringComparison.Ordinal) || local is null
                            ? record
                            : local with { SyncCount = record.SyncCount, LastModified = record.LastModified, IsModified = true });
                }
                // Null leaves the stored count as it was.
                if (datasetSyncCount is { } count)
                {
                    SetSyncCount(transaction, dataset, count);
                }
                transaction.Commit();
                return true;
            }
            catch (SqliteException e)
            {
                Log.Exception(e, "Storing synced records");
                return false;
            }
        }
    }

    /// <summary>Removes every dataset's records; the identity and other settings go too when asked.</summary>
    public void Wipe(bool includingIdentity)
    {
        if (IsReadOnly)
        {
            return;
        }
        lock (_gate)
        {
            // A SqliteException is not caught here: the transaction rolls back and the exception
            // reaches the caller.
            using var transaction = _db.BeginTransaction();
            using var command = _db.CreateCommand();
            command.Transaction = transaction;
            // Both forms clear the stored counts with the records, so DatasetSyncCount gives 0
            // afterwards. With the identity included, "login_backup" is the one setting that
            // survives.
            command.CommandText = includingIdentity
                ? "DELETE FROM records; DELETE FROM datasets; DELETE FROM meta WHERE key <> 'login_backup';"
                : "DELETE FROM records; DELETE FROM datasets;";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    /// <summary>
    /// The value column is NOT NULL, so null here means that the setting does not exist.
    /// </summary>
    public string? GetSetting(string key)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "SELECT value FROM meta WHERE key = $k";
            command.Parameters.AddWithValue("$k", key);
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>Stores or (with null) removes a setting; false when the write failed.</summary>
    public bool SetSetting(string key, string? value)
    {
        if (IsReadOnly)
        {
            return false;
        }
        lock (_gate)
        {
            try
            {
                // A single statement is its own transaction in SQLite, so none is opened here.
                // Removing a setting that does not exist also answers true.
                using var command = _db.CreateCommand();
                command.CommandText = value is null ? "DELETE FROM meta WHERE key = $k" : "INSERT OR REPLACE INTO meta (key, value) VALUES ($k, $v)";
                command.Parameters.AddWithValue("$k", key);
                if (value is not null)
                {
                    command.Parameters.AddWithValue("$v", value);
                }
                command.ExecuteNonQuery();
                return true;
            }
            catch (SqliteException e)
            {
                Log.Exception(e, "Writing a save setting");
                return false;
            }
        }
    }

    private CloudRecord? GetLocked(string dataset, string key, SqliteTransaction? transaction)
    {
        using var command = _db.CreateCommand();
        // Microsoft.Data.Sqlite refuses a command that does not carry the connection's open
        // transaction, so callers inside one must pass it. Get can pass null because transactions
        // begin and end under _gate.
        command.Transaction = transaction;
        command.CommandText = "SELECT key, value, sync_count, last_modified, device_modified, modified FROM records WHERE dataset = $d AND key = $k";
        command.Parameters.AddWithValue("$d", dataset);
        command.Parameters.AddWithValue("$k", key);
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadRecord(reader) : null;
    }

    /// <summary>
    /// REPLACE swaps the whole row for this dataset and key, so the record must carry every field
    /// that is to survive; callers build it from the old one for that reason.
    /// </summary>
    private void Upsert(SqliteTransaction transaction, string dataset, CloudRecord record)
    {
        using var command = _db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT OR REPLACE INTO records (dataset, key, value, sync_count, last_modified, device_modified, modified)
            VALUES ($d, $k, $v, $s, $l, $m, $x)
            """;
        command.Parameters.AddWithValue("$d", dataset);
        command.Parameters.AddWithValue("$k", record.Key);
        command.Parameters.AddWithValue("$v", (object?)record.Value ?? DBNull.Value);
        command.Parameters.AddWithValue("$s", record.SyncCount);
        // Dates are stored as bare ticks without their kind, which ReadRecord supplies again when
        // reading.
        command.Parameters.AddWithValue("$l", record.LastModified is { } l ? l.Ticks : DBNull.Value);
        command.Parameters.AddWithValue("$m", record.DeviceLastModified is { } m ? m.Ticks : DBNull.Value);
        command.Parameters.AddWithValue("$x", record.IsModified ? 1 : 0);
        command.ExecuteNonQuery();
    }

    private void SetSyncCount(SqliteTransaction transaction, string dataset, long count)
    {
        using var command = _db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO datasets (dataset, sync_count) VALUES ($d, $s)";
        command.Parameters.AddWithValue("$d", dataset);
        command.Parameters.AddWithValue("$s", count);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Columns are read by position, so the SELECT lists in Records and GetLocked must keep this
    /// same order. The server's stamp comes back as UTC, the device's with no stated kind.
    /// </summary>
    private static CloudRecord ReadRecord(SqliteDataReader reader) => new(
        reader.GetString(0),
        reader.IsDBNull(1) ? null : reader.GetString(1),
        reader.GetInt64(2),
        Stamp(reader, 3, DateTimeKind.Utc),
        Stamp(reader, 4, DateTimeKind.Unspecified),
        reader.GetInt64(5) != 0);

    // A stamp no date can hold (a damaged file) reads as unknown rather than failing the whole record.
    private static DateTime? Stamp(SqliteDataReader reader, int column, DateTimeKind kind)
    {
        if (reader.IsDBNull(column))
        {
            return null;
        }
        var ticks = reader.GetInt64(column);
        // The range is tested first because the DateTime constructor throws an exception that the
        // SqliteException handlers would not catch. Ticks of -1 give null, while 0 is still a
        // valid date.
        return ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks ? null : new DateTime(ticks, kind);
    }
}
