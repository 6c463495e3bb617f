using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Fernloft.Backend.Promo;

/// <summary>
/// Promo codes in one SQLite file, each with the gifts it gives (a JSON array of {type, amount}). A code is
/// handed out once: the first ask claims it, the game's "ok" confirms that the gifts arrived, and every later
/// ask is refused. A claimed code is never handed out again, so an unconfirmed answer cannot be repeated.
/// </summary>
public sealed class PromoStore : IDisposable
{
    public const int CodeLength = 8;
    private readonly object _gate = new();
    private readonly SqliteConnection _db;

    public PromoStore(string path)
    {
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        using var command = _db.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS codes (code TEXT PRIMARY KEY, gifts TEXT NOT NULL, claimed TEXT, confirmed TEXT);
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>Letters A to Z and digits only, exactly eight; the game sends codes upper-cased.</summary>
    public static bool IsCode(string? code)
    {
        if (code is null || code.Length != CodeLength)
        {
            return false;
        }
        foreach (var c in code)
        {
            if (!char.IsAsciiLetterUpper(c) && !char.IsAsciiDigit(c))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Adds a code that is not known yet; a known one keeps its gifts and its state.</summary>
    public bool Add(string code, IReadOnlyList<(int Type, int Amount)> gifts)
    {
        if (!IsCode(code) || gifts.Count == 0)
        {
            return false;
        }
        var array = new JsonArray();
        foreach (var (type, amount) in gifts)
        {
            array.Add(new JsonObject { ["type"] = type, ["amount"] = amount });
        }
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "INSERT OR IGNORE INTO codes (code, gifts) VALUES ($c, $g)";
            command.Parameters.AddWithValue("$c", code);
            command.Parameters.AddWithValue("$g", array.ToJsonString());
            return command.ExecuteNonQuery() == 1;
        }
    }

    /// <summary>The gifts of an unclaimed code, claiming it in the same step; null for an unknown or used code.</summary>
    public string? Claim(string code, DateTime utcNow)
    {
        if (!IsCode(code))
        {
            return null;
        }
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "UPDATE codes SET claimed = $now WHERE code = $c AND claimed IS NULL RETURNING gifts";
            command.Parameters.AddWithValue("$c", code);
            command.Parameters.AddWithValue("$now", utcNow.ToString("O", CultureInfo.InvariantCulture));
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>Records the game's confirmation of a claimed code; false for any other code.</summary>
    public bool Confirm(string code, DateTime utcNow)
    {
        if (!IsCode(code))
        {
            return false;
        }
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "UPDATE codes SET confirmed = $now WHERE code = $c AND claimed IS NOT NULL AND confirmed IS NULL";
            command.Parameters.AddWithValue("$c", code);
            command.Parameters.AddWithValue("$now", utcNow.ToString("O", CultureInfo.InvariantCulture));
            return command.ExecuteNonQuery() == 1;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _db.Dispose();
        }
    }
}
