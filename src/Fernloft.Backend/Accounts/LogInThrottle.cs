using System.Threading.RateLimiting;

namespace Fernloft.Backend.Accounts;

/// <summary>
/// Log-in tries per account, in fixed windows: once an account has had its allowance of tries in the window,
/// every log-in to it, right or wrong, waits for the window to end. A try is counted before its password is
/// checked, so tries sent side by side cannot slip past the count.
/// </summary>
public sealed class LogInThrottle : IDisposable
{
    private readonly PartitionedRateLimiter<string> _tries;
    private readonly TimeSpan _window;

    public LogInThrottle(int tries, TimeSpan window)
    {
        _window = window;
        _tries = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = tries,
            Window = window,
            QueueLimit = 0,
            AutoReplenishment = true,
        }));
    }

    /// <summary>Counts a try; null when it may go ahead, else how long the account must wait before its next.</summary>
    public TimeSpan? Try(string key)
    {
        using var lease = _tries.AttemptAcquire(key);
        if (lease.IsAcquired)
        {
            return null;
        }
        return lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : _window;
    }

    public void Dispose() => _tries.Dispose();
}
