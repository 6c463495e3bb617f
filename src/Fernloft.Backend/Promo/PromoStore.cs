using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Fernloft.Backend.Promo;

/// <summary>
/// Promo codes in one SQLite file, each with the gifts it gives (a JSON array of {type, amount}). A code is
/// spent once: the first ask holds it for that player and answers its gifts, and the game's "ok", sent once the
/// gifts are saved, spends it. While it is held every other ask is refused; a hold that is not confirmed in
/// time lapses, so a game that was cut off before it kept the gifts can ask again. A spent code is refused.
/// </summary>
public sealed class PromoStore : IDisposable
{
    public const int CodeLength = 8;
    private readonly object _gate = new();
    private readonly SqliteConnection _db;
    private readonly TimeSpan _hold;

    /// <param name="hold">How long an unconfirmed code stays held; 10 minutes when null.</param>
    public PromoStore(string path, TimeSpan? hold = null)
    {
        _hold = hold ?? new BackendSettings().PromoHold;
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

    /// <summary>
    /// The gifts of a code that is neither spent nor held, holding it in the same step; null for an unknown or
    /// spent code, and for one held less than the hold time ago.
    /// </summary>
    public string? Claim(string code, DateTime utcNow)
    {
        if (!IsCode(code))
        {
            return null;
        }
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = """
                UPDATE codes SET claimed = $now WHERE code = $c AND confirmed IS NULL AND (claimed IS NULL OR claimed <= $lapsed) RETURNING gifts
                """;
            command.Parameters.AddWithValue("$c", code);
            command.Parameters.AddWithValue("$now", Stamp(utcNow));
            command.Parameters.AddWithValue("$lapsed", Stamp(utcNow - _hold));
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>
    /// Spends a held code on the game's confirmation; false for any other code. A hold that has lapsed is still
    /// spent, since the game that sends "ok" has kept the gifts.
    /// </summary>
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
            command.Parameters.AddWithValue("$now", Stamp(utcNow));
            return command.ExecuteNonQuery() == 1;
        }
    }

    /// <summary>UTC round-trip texts of one fixed width, so they also order correctly as text.</summary>
    private static string Stamp(DateTime utc) => utc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        lock (_gate)
        {
            _db.Dispose();
        }
    }
}
