/*
 * Reads and writes records under a sync count per dataset. Each stored push raises the count by
 * one and stamps its records with it, so a pull can ask for what is newer than a known count and a
 * push must name the current one. Push compares counts, measures usage, writes, measures again,
 * then commits or rolls back, all in one transaction. The public methods take the gate; the
 * private SyncCount and Usage rely on their caller holding it.
 */
using System.Globalization;

namespace Fernloft.Backend.Dataset;

public sealed partial class DatasetStore
{
    public long SyncCount(string identity, string dataset)
    {
        lock (_gate)
        {
            return SyncCount(identity, dataset, null);
        }
    }

    /// <summary>
    /// Push passes its open transaction because Microsoft.Data.Sqlite refuses a command that does
    /// not carry the connection's pending one; outside a transaction it is null.
    /// </summary>
    private long SyncCount(string identity, string dataset, Microsoft.Data.Sqlite.SqliteTransaction? transaction)
    {
        {
            using var command = _db.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "SELECT sync_count FROM datasets WHERE identity_id = $i AND dataset = $d";
            command.Parameters.AddWithValue("$i", identity);
            command.Parameters.AddWithValue("$d", dataset);
            // No row gives null rather than a long, so a dataset never pushed counts as 0, the
            // base its first push must send.
            return command.ExecuteScalar() is long count ? count : 0;
        }
    }

    /// <summary>Records of this identity's dataset changed after the given count.</summary>
    public List<StoredRecord> Changes(string identity, string dataset, long since)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            // The comparison is strict: with since 5, a record stamped 5 is left out and one
            // stamped 6 is returned. A key written several times has one row, so only its latest
            // state appears.
            command.CommandText = "SELECT key, value, sync_count, last_modified, device_modified FROM records WHERE identity_id = $i AND dataset = $d AND sync_count > $s ORDER BY key";
            command.Parameters.AddWithValue("$i", identity);
            command.Parameters.AddWithValue("$d", dataset);
            command.Parameters.AddWithValue("$s", since);
            var list = new List<StoredRecord>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                list.Add(new StoredRecord(
                    reader.GetString(0),
                    reader.IsDBNull(1) ? null : reader.GetString(1),
                    reader.GetInt64(2),
                    reader.GetString(3),
                    reader.IsDBNull(4) ? null : reader.GetString(4)));
            }
            return list;
        }
    }

    /// <summary>
    /// Stores the records at a new dataset sync count, all or none. Stale when the dataset has moved past the
    /// caller's base count (it must pull first); over quota, storing nothing, when the push would take the
    /// identity past its datasets, records or bytes and add to what it keeps.
    /// </summary>
    public PushOutcome Push(string identity, string dataset, long baseSyncCount, IReadOnlyList<StoredRecord> records, DateTime utcNow)
    {
        lock (_gate)
        {
            using var transaction = _db.BeginTransaction();
            var current = SyncCount(identity, dataset, transaction);
            // Any difference is stale, a base that is too high included: at count 7, bases 6 and 8
            // are refused and 7 stores at 8. Returning here disposes the uncommitted transaction,
            // which rolls it back.
            if (current != baseSyncCount)
            {
                return PushOutcome.Stale;
            }
            // Must be measured before the first write, as the quota check compares it with the
            // usage afterwards.
            var before = Usage(identity, transaction);
            var next = current + 1;
            // One stamp serves the whole push. The invariant culture keeps the colons, which a
            // format string otherwise swaps for the culture's own time separator.
            var stamp = utcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffffff", CultureInfo.InvariantCulture);
            var stored = new List<StoredRecord>(records.Count);
            // A key repeated within one push ends with its last value in the table, while the
            // returned list holds each occurrence.
            foreach (var record in records)
            {
                using var put = _db.CreateCommand();
                put.Transaction = transaction;
                put.CommandText = """
                    INSERT OR REPLACE INTO records (identity_id, dataset, key, value, sync_count, last_modified, device_modified)
                    VALUES ($i, $d, $k, $v, $s, $l, $m)
                    """;
                put.Parameters.AddWithValue("$i", identity);
                put.Parameters.AddWithValue("$d", dataset);
                put.Parameters.AddWithValue("$k", record.Key);
                // A null parameter value has to be passed as DBNull, or the command fails when it
                // runs.
                put.Parameters.AddWithValue("$v", (object?)record.Value ?? DBNull.Value);
                put.Parameters.AddWithValue("$s", next);
                put.Parameters.AddWithValue("$l", stamp);
                put.Parameters.AddWithValue("$m", (object?)record.DeviceModified ?? DBNull.Value);
                put.ExecuteNonQuery();
                stored.Add(record with { SyncCount = next, LastModified = stamp });
            }
            // Runs for an empty push too, so the count still rises and a new dataset gets its row,
            // which Usage counts.
            using var count = _db.CreateCommand();
            count.Transaction = transaction;
            count.CommandText = "INSERT OR REPLACE INTO datasets (identity_id, dataset, sync_count) VALUES ($i, $d, $s)";
            count.Parameters.AddWithValue("$i", identity);
            count.Parameters.AddWithValue("$d", dataset);
            count.Parameters.AddWithValue("$s", next);
            count.ExecuteNonQuery();
            // Read through the same transaction, so it sees the writes not yet committed. Replaced
            // records count once: a 10-byte value overwritten by a 4-byte one lowers the bytes by
            // 6.
            var after = Usage(identity, transaction);
            if (Quota.Exceeded(before, after) is { } refusal)
            {
                // Undoes the records and the raised count together, which is why the outcome
                // reports the old count.
                transaction.Rollback();
                return new PushOutcome(PushStatus.OverQuota, current, new List<StoredRecord>(), refusal);
            }
            transaction.Commit();
            return new PushOutcome(PushStatus.Stored, next, stored, null);
        }
    }

    /// <summary>What an identity keeps over all its datasets: datasets, records, and UTF-8 bytes of keys and values.</summary>
    private StorageUse Usage(string identity, Microsoft.Data.Sqlite.SqliteTransaction transaction)
    {
        using var command = _db.CreateCommand();
        command.Transaction = transaction;
        // The casts make length count bytes instead of characters: "é" is one character but two
        // bytes. A null value adds 0, and the outer COALESCE turns the null sum of an identity
        // without records into 0.
        command.CommandText = """
            SELECT (SELECT COUNT(*) FROM datasets WHERE identity_id = $i), COUNT(*),
                   COALESCE(SUM(length(CAST(key AS BLOB)) + COALESCE(length(CAST(value AS BLOB)), 0)), 0)
            FROM records WHERE identity_id = $i
            """;
        command.Parameters.AddWithValue("$i", identity);
        using var reader = command.ExecuteReader();
        // An aggregate without GROUP BY yields exactly one row, even for an unknown identity, so
        // the result needs no check.
        reader.Read();
        return new StorageUse(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
    }
}
