using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.Data;

public partial class CoreChartDataManager
{
    /// <summary>
    /// One chart database: the hash of the version in use, its cached file and its read-only connection,
    /// and whether its rows are stored scrambled.
    /// </summary>
    public sealed partial class DBEntry
    {
        private SqliteConnection? _connection;
        private bool? _isDBFileEncrypted;

        public string currentHash = "";
        public string? previousHash;
        public ChartDataObject parentChartDataObject;

        public DBEntry(ChartDataObject parent) => parentChartDataObject = parent;

        public string DatabaseName => parentChartDataObject.DatabaseName;

        public bool HashIsValid => !string.IsNullOrEmpty(currentHash);

        public bool HashChanged => !string.Equals(currentHash, previousHash, StringComparison.Ordinal);

        public bool HashIsReset => HashIsValid && currentHash.StartsWith("RESET", StringComparison.Ordinal);

        /// <summary>Stem, hash and ".db"; empty while the hash is empty or could leave the cache folder.</summary>
        public string DBFileCachedFilename
            => HashIsValid && IsSafeHash(currentHash) ? parentChartDataObject.DatabaseFilenameNoExtension + "." + currentHash + ".db" : "";

        public string DBFileCachedPath => ChartCacheFolderPath + DBFileCachedFilename;

        public bool IsDBFileCached => DBFileCachedFilename.Length > 0 && File.Exists(DBFileCachedPath);

        public string DBFileURL
            => NetworkChartUrl + parentChartDataObject.DatabaseFilenameNoExtension
                + (Settings?.ChartsAndBundlesHashed == true ? "." + currentHash : "") + ".db";

        public string HashFileURL => HashURLFor(parentChartDataObject.DatabaseFilenameNoExtension);

        public string CachedHashKey => "Hash_" + DatabaseName;

        /// <summary>The last hash whose file was cached, "-1" when none; written without flushing.</summary>
        public string CachedHash
        {
            get => Runtime.Current.Preferences.GetString(CachedHashKey, "-1");
            set => Runtime.Current.Preferences.SetString(CachedHashKey, value);
        }

        /// <summary>
        /// A hash goes into file names and addresses, so text with path separators, "..", or control
        /// characters (a trailing line break included) is refused.
        /// </summary>
        public static bool IsSafeHash(string hash)
        {
            if (hash.Length == 0 || hash.Contains("..", StringComparison.Ordinal))
            {
                return false;
            }
            foreach (var c in hash)
            {
                if (c is '/' or '\\' or ':' || char.IsControl(c))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>The open connection, opened and probed on first use; null (and a soft reset) when the file will not serve.</summary>
        public SqliteConnection? Connection
        {
            get
            {
                if (_connection is not null)
                {
                    return _connection;
                }
                if (TryOpen(out var connection, out var error))
                {
                    _connection = connection;
                    return _connection;
                }
                Engine.Log.Error("Chart database " + DBFileCachedFilename + " cannot be read: " + error);
                ClearCachedDBFile();
                CoreSharedUtils.CoreReset();
                return null;
            }
        }

        public bool IsConnected => _connection is not null;

        /// <summary>Opens the cached file read-only and probes its settings table; false with the reason otherwise.</summary>
        private static CoreGlobalSettingsManager? Settings => CoreGlobalSettingsManager.coreInstance.OrNull();

        /// <summary>The chart base address of the current tier, primary or alternate.</summary>
        private static string NetworkChartUrl => Settings?.GetNetworkChartURL() ?? "";

        private bool TryOpen(out SqliteConnection? connection, out string error)
        {
            connection = null;
            error = "";
            if (!IsDBFileCached)
            {
                error = "no cached file";
                return false;
            }
            var candidate = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = DBFileCachedPath,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            try
            {
                candidate.Open();
                using var probe = candidate.CreateCommand();
                probe.CommandText = "select * from DBSettings limit 1";
                using var reader = probe.ExecuteReader();
                reader.Read();
                connection = candidate;
                return true;
            }
            catch (SqliteException e)
            {
                candidate.Dispose();
                error = e.Message;
                return false;
            }
        }

        public void CloseConnection()
        {
            if (_connection is null)
            {
                return;
            }
            _connection.Dispose();
            _connection = null;
        }

        /// <summary>Whether rows are scrambled: the settings row "encrypted" says exactly "true", or it cannot be read. Read once.</summary>
        public bool IsDBFileEncrypted
        {
            get
            {
                if (_isDBFileEncrypted is { } known)
                {
                    return known;
                }
                try
                {
                    var rows = Select("select data from DBSettings where defId = $p0", "encrypted");
                    _isDBFileEncrypted = rows.Count == 0 || rows[0].data == "true";
                }
                catch (Exception e) when (e is InvalidOperationException or SqliteException)
                {
                    _isDBFileEncrypted = true;
                }
                return _isDBFileEncrypted.Value;
            }
        }

        /// <summary>Runs a statement with bound text parameters $p0, $p1, ...; throws when there is no connection or the statement fails.</summary>
        internal List<DBSqlTableEntry> Select(string sql, params string[] parameters)
        {
            var connection = Connection ?? throw new InvalidOperationException("No connection to " + DatabaseName + ".");
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < parameters.Length; i++)
            {
                command.Parameters.AddWithValue("$p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), parameters[i]);
            }
            var rows = new List<DBSqlTableEntry>();
            using var reader = command.ExecuteReader();
            var idColumn = -1;
            var dataColumn = -1;
            for (var c = 0; c < reader.FieldCount; c++)
            {
                var name = reader.GetName(c);
                if (string.Equals(name, "defId", StringComparison.OrdinalIgnoreCase))
                {
                    idColumn = c;
                }
                else if (string.Equals(name, "data", StringComparison.OrdinalIgnoreCase))
                {
                    dataColumn = c;
                }
            }
            while (reader.Read())
            {
                rows.Add(new DBSqlTableEntry
                {
                    defId = idColumn >= 0 && !reader.IsDBNull(idColumn) ? reader.GetString(idColumn) : "",
                    data = dataColumn >= 0 && !reader.IsDBNull(dataColumn) ? reader.GetString(dataColumn) : "",
                });
            }
            return rows;
        }

        public void ClearCachedDBFile()
        {
            if (!IsDBFileCached)
            {
                return;
            }
            CloseConnection();
            try
            {
                File.Delete(DBFileCachedPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Exception(e, "Deleting the cached chart database " + DBFileCachedFilename);
            }
        }
    }
}
