using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Fernloft.Backend.Accounts;

/// <summary>
/// The players' accounts in one SQLite file: a unique name, an optional unique e-mail (both compared without
/// case), the first name and a PBKDF2 hash of the password; and the open sessions, kept only as hashes of
/// their tokens. Every call is serialised. Neither passwords nor tokens are ever written out or logged.
/// </summary>
public sealed partial class AccountStore : IDisposable
{
    private readonly object _gate = new();
    private readonly SqliteConnection _db;
    private readonly int _iterations;
    private readonly (byte[] Salt, byte[] Hash) _decoy;
    private readonly TimeProvider _clock;
    private readonly TimeSpan _sessionIdle;
    private readonly LogInThrottle? _throttle;

    /// <param name="clock">The time sessions are measured by; the system's when null.</param>
    /// <param name="sessionIdle">How long an unused session lasts; 30 days when null.</param>
    /// <param name="throttle">Counts log-in tries per account; none when null.</param>
    public AccountStore(string path, int iterations = PasswordHash.DefaultIterations, TimeProvider? clock = null, TimeSpan? sessionIdle = null, LogInThrottle? throttle = null)
    {
        _iterations = iterations;
        _clock = clock ?? TimeProvider.System;
        _sessionIdle = sessionIdle ?? new BackendSettings().SessionIdle;
        _throttle = throttle;
        // Checked against when a name is unknown, so a refusal takes as long either way.
        _decoy = PasswordHash.Make("decoy", iterations);
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        using var command = _db.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS accounts (
                user_id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, email TEXT UNIQUE COLLATE NOCASE,
                first_name TEXT NOT NULL, salt BLOB NOT NULL, hash BLOB NOT NULL, iterations INTEGER NOT NULL, created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS sessions (token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, created TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();
        AddLastUsed();
    }

    public SignUpResult SignUp(string name, string? email, string password)
    {
        if (AccountRules.CheckSignUp(name, email, password) is { } refusal)
        {
            return new SignUpResult(null, null, refusal);
        }
        name = name.Trim();
        email = string.IsNullOrWhiteSpace(email) ? null : email.Trim();
        var (salt, hash) = PasswordHash.Make(password, _iterations);
        var userId = Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLowerInvariant();
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = """
                INSERT INTO accounts (user_id, name, email, first_name, salt, hash, iterations, created)
                SELECT $id, $name, $email, $name, $salt, $hash, $it, $now
                WHERE NOT EXISTS (SELECT 1 FROM accounts WHERE name = $name OR ($email IS NOT NULL AND email = $email))
                """;
            command.Parameters.AddWithValue("$id", userId);
            command.Parameters.AddWithValue("$name", name);
            command.Parameters.AddWithValue("$email", (object?)email ?? DBNull.Value);
            command.Parameters.AddWithValue("$salt", salt);
            command.Parameters.AddWithValue("$hash", hash);
            command.Parameters.AddWithValue("$it", _iterations);
            command.Parameters.AddWithValue("$now", Stamp(Now));
            if (command.ExecuteNonQuery() == 0)
            {
                return new SignUpResult(null, null, "That name or e-mail already has an account.");
            }
            var account = new Account(userId, name);
            return new SignUpResult(account, OpenSession(userId), null);
        }
    }

    /// <summary>
    /// A new session for the account named (by name or e-mail) whose password matches; none otherwise. An
    /// account that has had too many tries lately is not checked at all until its wait is over.
    /// </summary>
    public LogInResult LogIn(string login, string password)
    {
        login = (login ?? "").Trim();
        if (login.Length is 0 or > AccountRules.MaxEmail || password is null || password.Length > AccountRules.MaxPassword)
        {
            return LogInResult.Refused;
        }
        (string Id, string First, byte[] Salt, byte[] Hash, int Iterations)? found = null;
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "SELECT user_id, first_name, salt, hash, iterations FROM accounts WHERE name = $l OR email = $l LIMIT 1";
            command.Parameters.AddWithValue("$l", login);
            using var reader = command.ExecuteReader();
            if (reader.Read())
            {
                found = (reader.GetString(0), reader.GetString(1), (byte[])reader[2], (byte[])reader[3], reader.GetInt32(4));
            }
        }
        // An unknown name is counted under its own text, so guessing names is held back the same way.
        var key = found is { } known ? known.Id : login.ToUpperInvariant();
        if (_throttle?.Try(key) is { } wait)
        {
            return LogInResult.Throttled(wait);
        }
        if (found is not { } row)
        {
            PasswordHash.Matches(password, _decoy.Salt, _decoy.Hash, _iterations);
            return LogInResult.Refused;
        }
        if (!PasswordHash.Matches(password, row.Salt, row.Hash, row.Iterations))
        {
            return LogInResult.Refused;
        }
        lock (_gate)
        {
            return new LogInResult(new Account(row.Id, row.First), OpenSession(row.Id), null);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _db.Dispose();
        }
        _throttle?.Dispose();
    }
}
