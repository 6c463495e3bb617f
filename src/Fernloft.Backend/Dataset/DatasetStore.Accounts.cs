/*
 * Deletes a registered log-in by its provider and the hash of its token, the form RegisterLogin
 * stores, so an unknown pair deletes nothing and raises no error.
 */
namespace Fernloft.Backend.Dataset;

public sealed partial class DatasetStore
{
    /// <summary>Stops accepting a token, once its session has ended.</summary>
    public void ForgetLogin(string provider, string token)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "DELETE FROM logins WHERE provider = $p AND token_hash = $h";
            command.Parameters.AddWithValue("$p", provider);
            command.Parameters.AddWithValue("$h", Hash(token));
            command.ExecuteNonQuery();
        }
    }
}
