using System.Globalization;

namespace Fernloft.Backend.Accounts;

public sealed partial class AccountStore
{
    /// <summary>A session's last use is written again only when it is older than this, so a busy session is not a write per call.</summary>
    private static readonly TimeSpan RenewStep = TimeSpan.FromMinutes(1);

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The account whose open session the token is, renewing the session; null for an unknown or ended one.
    /// A session unused for longer than the idle time has ended, and is removed.
    /// </summary>
    public Account? Find(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > SessionToken.MaxLength)
        {
            return null;
        }
        var hash = SessionToken.Hash(token);
        var now = Now;
        Account? account;
        DateTime lastUsed;
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = """
                SELECT a.user_id, a.first_name, COALESCE(s.last_used, s.created) FROM sessions s JOIN accounts a ON a.user_id = s.user_id WHERE s.token_hash = $h
                """;
            command.Parameters.AddWithValue("$h", hash);
            using (var reader = command.ExecuteReader())
            {
                if (!reader.Read())
                {
                    return null;
                }
                account = new Account(reader.GetString(0), reader.GetString(1));
                lastUsed = Parse(reader.GetString(2));
            }
            if (now - lastUsed <= _sessionIdle)
            {
                if (now - lastUsed >= RenewStep)
                {
                    Execute("UPDATE sessions SET last_used = $now WHERE token_hash = $h", hash, now);
                }
                return account;
            }
            Execute("DELETE FROM sessions WHERE token_hash = $h", hash, now);
        }
        return null;
    }

    /// <summary>Ends the session; false when the token opened none.</summary>
    public bool LogOut(string? token)
    {
        if (Find(token) is null)
        {
            return false;
        }
        lock (_gate)
        {
            Execute("DELETE FROM sessions WHERE token_hash = $h", SessionToken.Hash(token!), Now);
        }
        return true;
    }

    /// <summary>Called under the gate. Sessions that have ended meanwhile are cleared out on the way.</summary>
    private string OpenSession(string userId)
    {
        var now = Now;
        using (var purge = _db.CreateCommand())
        {
            purge.CommandText = "DELETE FROM sessions WHERE COALESCE(last_used, created) < $before";
            purge.Parameters.AddWithValue("$before", Stamp(now - _sessionIdle));
            purge.ExecuteNonQuery();
        }
        var token = SessionToken.New();
        using var command = _db.CreateCommand();
        command.CommandText = "INSERT INTO sessions (token_hash, user_id, created, last_used) VALUES ($h, $u, $now, $now)";
        command.Parameters.AddWithValue("$h", SessionToken.Hash(token));
        command.Parameters.AddWithValue("$u", userId);
        command.Parameters.AddWithValue("$now", Stamp(now));
        command.ExecuteNonQuery();
        return token;
    }

    /// <summary>Files made before sessions expired have no last-use column; their sessions count from their creation.</summary>
    private void AddLastUsed()
    {
        using var probe = _db.CreateCommand();
        probe.CommandText = "SELECT COUNT(*) FROM pragma_table_info('sessions') WHERE name = 'last_used'";
        if ((long)probe.ExecuteScalar()! == 0)
        {
            using var alter = _db.CreateCommand();
            alter.CommandText = "ALTER TABLE sessions ADD COLUMN last_used TEXT";
            alter.ExecuteNonQuery();
        }
    }

    private void Execute(string sql, string hash, DateTime now)
    {
        using var command = _db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$h", hash);
        command.Parameters.AddWithValue("$now", Stamp(now));
        command.ExecuteNonQuery();
    }

    /// <summary>UTC round-trip texts of one fixed width, so they also order correctly as text.</summary>
    private static string Stamp(DateTime utc) => utc.ToString("O", CultureInfo.InvariantCulture);

    private static DateTime Parse(string stamp) => DateTime.Parse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
}
