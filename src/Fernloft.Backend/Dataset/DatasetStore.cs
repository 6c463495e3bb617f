using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Fernloft.Backend.Dataset;

/// <summary>
/// The server's datasets in one SQLite file: records per identity and dataset, each with the dataset sync count
/// at which it last changed. Log-ins are kept only as SHA-256 hashes of their tokens. Every change is one
/// transaction; calls are serialised.
/// </summary>
public sealed partial class DatasetStore : IDisposable
{
    private readonly object _gate = new();
    private readonly SqliteConnection _db;

    /// <param name="quota">What one identity may keep; the defaults of <see cref="StorageQuota"/> when null.</param>
    public DatasetStore(string path, StorageQuota? quota = null)
    {
        Quota = quota ?? new StorageQuota();
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        using var command = _db.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS logins (provider TEXT NOT NULL, token_hash TEXT NOT NULL, user_id TEXT NOT NULL, PRIMARY KEY (provider, token_hash));
            CREATE TABLE IF NOT EXISTS identities (provider TEXT NOT NULL, user_id TEXT NOT NULL, identity_id TEXT NOT NULL UNIQUE, PRIMARY KEY (provider, user_id));
            CREATE TABLE IF NOT EXISTS datasets (identity_id TEXT NOT NULL, dataset TEXT NOT NULL, sync_count INTEGER NOT NULL, PRIMARY KEY (identity_id, dataset));
            CREATE TABLE IF NOT EXISTS records (
                identity_id TEXT NOT NULL, dataset TEXT NOT NULL, key TEXT NOT NULL, value TEXT, sync_count INTEGER NOT NULL,
                last_modified TEXT NOT NULL, device_modified TEXT, PRIMARY KEY (identity_id, dataset, key));
            """;
        command.ExecuteNonQuery();
    }

    public StorageQuota Quota { get; }

    /// <summary>
    /// Answers the user a provider's token proves, or null, for providers whose log-ins are checked at their
    /// source each time (so an ended or expired session stops at once); other providers' tokens are looked up
    /// among those registered.
    /// </summary>
    public Func<string, string, string?>? CheckLogin { get; set; }

    /// <summary>Providers whose tokens <see cref="CheckLogin"/> answers for.</summary>
    public HashSet<string> CheckedProviders { get; } = new(StringComparer.Ordinal);

    /// <summary>Accepts a token of the social network as proof of a user (what the network's own check would answer).</summary>
    public void RegisterLogin(string provider, string token, string userId)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "INSERT OR REPLACE INTO logins (provider, token_hash, user_id) VALUES ($p, $h, $u)";
            command.Parameters.AddWithValue("$p", provider);
            command.Parameters.AddWithValue("$h", Hash(token));
            command.Parameters.AddWithValue("$u", userId);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The identity of the first log-in whose token is known; made on first sight; null when none proves anyone.</summary>
    public string? Identify(IReadOnlyDictionary<string, string> logins)
    {
        lock (_gate)
        {
            foreach (var (provider, token) in logins)
            {
                if (UserOf(provider, token) is not { } user)
                {
                    continue;
                }
                using var identity = _db.CreateCommand();
                identity.CommandText = """
                    INSERT OR IGNORE INTO identities (provider, user_id, identity_id) VALUES ($p, $u, $i);
                    SELECT identity_id FROM identities WHERE provider = $p AND user_id = $u;
                    """;
                identity.Parameters.AddWithValue("$p", provider);
                identity.Parameters.AddWithValue("$u", user);
                identity.Parameters.AddWithValue("$i", "local:" + Guid.NewGuid().ToString("D"));
                return identity.ExecuteScalar() as string;
            }
            return null;
        }
    }

    /// <summary>Called under the gate.</summary>
    private string? UserOf(string provider, string token)
    {
        if (CheckedProviders.Contains(provider))
        {
            return CheckLogin?.Invoke(provider, token);
        }
        using var find = _db.CreateCommand();
        find.CommandText = "SELECT user_id FROM logins WHERE provider = $p AND token_hash = $h";
        find.Parameters.AddWithValue("$p", provider);
        find.Parameters.AddWithValue("$h", Hash(token));
        return find.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _db.Dispose();
        }
    }

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
