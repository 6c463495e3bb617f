namespace Fernloft.Backend.Accounts;

/// <summary>The outcome of a log-in: the new session; or none, with the wait when the account is held back.</summary>
public sealed record LogInResult(Account? Account, string? Token, TimeSpan? RetryAfter)
{
    public static LogInResult Refused { get; } = new(null, null, null);

    public static LogInResult Throttled(TimeSpan wait) => new(null, null, wait);
}
