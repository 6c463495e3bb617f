namespace Fernloft.Backend.Accounts;

public sealed partial class AccountStore
{
    /// <summary>The account whose open session the token is; null for an unknown or ended one.</summary>
    public Account? Find(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > SessionToken.MaxLength)
        {
            return null;
        }
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = """
                SELECT a.user_id, a.first_name FROM sessions s JOIN accounts a ON a.user_id = s.user_id WHERE s.token_hash = $h
                """;
            command.Parameters.AddWithValue("$h", SessionToken.Hash(token));
            using var reader = command.ExecuteReader();
            return reader.Read() ? new Account(reader.GetString(0), reader.GetString(1)) : null;
        }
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
            using var command = _db.CreateCommand();
            command.CommandText = "DELETE FROM sessions WHERE token_hash = $h";
            command.Parameters.AddWithValue("$h", SessionToken.Hash(token!));
            command.ExecuteNonQuery();
        }
        SessionClosed?.Invoke(token!);
        return true;
    }

    /// <summary>Called under the gate.</summary>
    private string OpenSession(string userId)
    {
        var token = SessionToken.New();
        using var command = _db.CreateCommand();
        command.CommandText = "INSERT INTO sessions (token_hash, user_id, created) VALUES ($h, $u, $now)";
        command.Parameters.AddWithValue("$h", SessionToken.Hash(token));
        command.Parameters.AddWithValue("$u", userId);
        command.Parameters.AddWithValue("$now", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
        SessionOpened?.Invoke(token, userId);
        return token;
    }
}
