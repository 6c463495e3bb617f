namespace Fernloft.Game.Services;

/// <summary>
/// The player's cloud identity: the log-ins (provider key and token) that prove it, and the identity id the
/// server last answered for them. Tokens are secrets: nothing here logs or formats them.
/// </summary>
public sealed class CloudCredentials
{
    private readonly Dictionary<string, string> _logins = new(StringComparer.Ordinal);

    public CloudCredentials(string identityPoolId, string region)
    {
        IdentityPoolId = identityPoolId;
        Region = region;
    }

    public string IdentityPoolId { get; }

    public string Region { get; }

    /// <summary>Old and new identity id, when the server answers another identity than the cached one.</summary>
    public event Action<string?, string>? IdentityChanged;

    public string? IdentityId { get; private set; }

    public IReadOnlyDictionary<string, string> Logins => _logins;

    public void AddLogin(string provider, string token) => _logins[provider] = token;

    public void RemoveLogin(string provider) => _logins.Remove(provider);

    public void CacheIdentityId(string? identityId) => IdentityId = identityId;

    public void ClearIdentity()
    {
        IdentityId = null;
        _logins.Clear();
    }

    internal void ReportIdentity(string identityId)
    {
        if (string.Equals(identityId, IdentityId, StringComparison.Ordinal))
        {
            return;
        }
        var old = IdentityId;
        IdentityId = identityId;
        IdentityChanged?.Invoke(old, identityId);
    }
}
