using System.Globalization;
using System.Text.Json.Nodes;
using System.Threading.RateLimiting;

namespace Fernloft.Backend;

/// <summary>
/// How often one client address may log in, sign up and ask for promo codes, in fixed windows; a call over
/// the limit is answered at once with 429, a Retry-After in whole seconds and a text for the player, before
/// any password is hashed or any code looked up. The dataset calls are not limited here.
/// </summary>
public static class RateLimits
{
    public const string LogIn = "login";
    public const string SignUp = "signup";
    public const string Promo = "promo";

    public static void Add(IServiceCollection services, BackendSettings settings)
    {
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.AddPolicy(LogIn, context => PerAddress(context, settings.LogInsPerMinute, TimeSpan.FromMinutes(1)));
            options.AddPolicy(SignUp, context => PerAddress(context, settings.SignUpsPerHour, TimeSpan.FromHours(1)));
            options.AddPolicy(Promo, context => PerAddress(context, settings.PromoCallsPerMinute, TimeSpan.FromMinutes(1)));
            options.OnRejected = async (rejected, cancel) =>
            {
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromMinutes(1);
                await TooMany(rejected.HttpContext, wait).ExecuteAsync(rejected.HttpContext);
            };
        });
    }

    /// <summary>The answer to a call made too often: 429, Retry-After, and {error} saying how long to wait.</summary>
    public static IResult TooMany(HttpContext context, TimeSpan wait)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        var after = seconds < 120 ? seconds + " seconds" : ((seconds + 59) / 60) + " minutes";
        return Results.Json(new JsonObject { ["error"] = "Too many tries. Try again in " + after + "." }, statusCode: StatusCodes.Status429TooManyRequests);
    }

    private static RateLimitPartition<string> PerAddress(HttpContext context, int permits, TimeSpan window)
        => RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "", _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = window,
            QueueLimit = 0,
            AutoReplenishment = true,
        });
}
