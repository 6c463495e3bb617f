using System.Globalization;

namespace Fernloft.Backend;

/// <summary>
/// The limits of the player services, each a command-line or configuration setting with a default that the
/// game's own use stays well inside: <c>--session-idle-days</c> (30), <c>--promo-hold-minutes</c> (10),
/// <c>--quota-datasets</c> (4), <c>--quota-records</c> (500), <c>--quota-bytes</c> (1048576),
/// <c>--limit-login-per-minute</c> (20, per client address), <c>--limit-login-tries</c> (10 log-in tries
/// per account in 15 minutes), <c>--limit-signup-per-hour</c> (10, per client address) and
/// <c>--limit-promo-per-minute</c> (20, per client address). A value that is not a positive number stops the start.
/// </summary>
public sealed record BackendSettings
{
    /// <summary>A session unused for this long has ended; each use starts the time again.</summary>
    public TimeSpan SessionIdle { get; init; } = TimeSpan.FromDays(30);

    /// <summary>How long a promo code handed out but not yet confirmed is held for that player.</summary>
    public TimeSpan PromoHold { get; init; } = TimeSpan.FromMinutes(10);

    public StorageQuota Quota { get; init; } = new();

    public int LogInsPerMinute { get; init; } = 20;

    public int LogInTries { get; init; } = 10;

    public TimeSpan LogInTryWindow { get; init; } = TimeSpan.FromMinutes(15);

    public int SignUpsPerHour { get; init; } = 10;

    public int PromoCallsPerMinute { get; init; } = 20;

    public static BackendSettings From(IConfiguration settings)
    {
        var defaults = new BackendSettings();
        return new BackendSettings
        {
            SessionIdle = TimeSpan.FromDays(Number(settings, "session-idle-days", defaults.SessionIdle.TotalDays)),
            PromoHold = TimeSpan.FromMinutes(Number(settings, "promo-hold-minutes", defaults.PromoHold.TotalMinutes)),
            Quota = new StorageQuota(
                (int)Number(settings, "quota-datasets", defaults.Quota.Datasets),
                (int)Number(settings, "quota-records", defaults.Quota.Records),
                (long)Number(settings, "quota-bytes", defaults.Quota.Bytes)),
            LogInsPerMinute = (int)Number(settings, "limit-login-per-minute", defaults.LogInsPerMinute),
            LogInTries = (int)Number(settings, "limit-login-tries", defaults.LogInTries),
            SignUpsPerHour = (int)Number(settings, "limit-signup-per-hour", defaults.SignUpsPerHour),
            PromoCallsPerMinute = (int)Number(settings, "limit-promo-per-minute", defaults.PromoCallsPerMinute),
        };
    }

    private static double Number(IConfiguration settings, string key, double fallback)
    {
        if (settings[key] is not { Length: > 0 } text)
        {
            return fallback;
        }
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || value > int.MaxValue)
        {
            throw new ArgumentException($"The setting '{key}' must be a positive number, not '{text}'.", key);
        }
        return value;
    }
}

/// <summary>What one account may keep in the cloud dataset: datasets, records over all of them, and bytes of keys and values.</summary>
public sealed record StorageQuota(int Datasets = 4, int Records = 500, long Bytes = 1024 * 1024)
{
    /// <summary>
    /// Why a change from one use to another is refused: it goes over a limit and adds to what is kept. A change
    /// that keeps or shrinks what is kept always stands, so an account over lowered limits can still save.
    /// </summary>
    public string? Exceeded(Dataset.StorageUse before, Dataset.StorageUse after)
    {
        var over = (after.Datasets > Datasets && after.Datasets > before.Datasets)
            || (after.Records > Records && after.Records > before.Records)
            || (after.Bytes > Bytes && after.Bytes > before.Bytes);
        return over
            ? $"This account's cloud save is full: it keeps at most {Datasets} datasets, {Records} records and {Bytes / 1024} KB."
            : null;
    }
}
