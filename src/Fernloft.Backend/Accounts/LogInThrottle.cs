using System.Threading.RateLimiting;

namespace Fernloft.Backend.Accounts;

/// <summary>
/// Wrong passwords per account, in fixed windows: once an account has had its allowance of wrong passwords in
/// the window, every log-in to it, right or wrong, waits for the window to end. Right passwords cost nothing.
/// </summary>
public sealed class LogInThrottle : IDisposable
{
    private readonly PartitionedRateLimiter<string> _failures;
    private readonly TimeSpan _window;

    public LogInThrottle(int failures, TimeSpan window)
    {
        _window = window;
        _failures = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = failures,
            Window = window,
            QueueLimit = 0,
            AutoReplenishment = true,
        }));
    }

    /// <summary>How long the account must wait before its next try; null when it may try now.</summary>
    public TimeSpan? Wait(string key)
    {
        using var lease = _failures.AttemptAcquire(key, 0);
        if (lease.IsAcquired)
        {
            return null;
        }
        return lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : _window;
    }

    public void Failed(string key) => _failures.AttemptAcquire(key).Dispose();

    public void Dispose() => _failures.Dispose();
}
