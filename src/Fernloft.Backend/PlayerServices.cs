namespace Fernloft.Backend;

/// <summary>
/// The services of the players beside the content: the cloud dataset (with a datasets file), accounts (with an
/// accounts file) and promo codes (with a promo file), their limits read from the settings, and the rate limits
/// in front of them.
/// </summary>
public static class PlayerServices
{
    public static void Add(WebApplicationBuilder builder)
        => RateLimits.Add(builder.Services, BackendSettings.From(builder.Configuration));

    public static void Map(WebApplication app, IConfiguration settings, TimeProvider clock)
    {
        var limits = BackendSettings.From(settings);
        app.UseRateLimiter();
        DateTime UtcNow() => clock.GetUtcNow().UtcDateTime;
        Dataset.DatasetStore? datasets = null;
        if (settings["datasets"] is { Length: > 0 } datasetsFile)
        {
            var store = datasets = new Dataset.DatasetStore(datasetsFile, limits.Quota);
            app.Lifetime.ApplicationStopped.Register(store.Dispose);
            Dataset.DatasetEndpoints.Map(app, store, UtcNow);
        }
        if (settings["accounts"] is { Length: > 0 } accountsFile)
        {
            var throttle = new Accounts.LogInThrottle(limits.LogInTries, limits.LogInTryWindow);
            var accounts = new Accounts.AccountStore(accountsFile, clock: clock, sessionIdle: limits.SessionIdle, throttle: throttle);
            app.Lifetime.ApplicationStopped.Register(accounts.Dispose);
            if (datasets is not null)
            {
                // An account's session token is its log-in to the cloud dataset for as long as the session lasts;
                // each dataset call is a use of the session.
                datasets.CheckedProviders.Add(ContentServer.AccountProvider);
                datasets.CheckLogin = (_, token) => accounts.Find(token)?.UserId;
            }
            Accounts.AccountEndpoints.Map(app, accounts);
        }
        if (settings["promo"] is { Length: > 0 } promoFile)
        {
            var promo = new Promo.PromoStore(promoFile, limits.PromoHold);
            app.Lifetime.ApplicationStopped.Register(promo.Dispose);
            if (settings["promo-codes"] is { Length: > 0 } seeds)
            {
                Promo.PromoEndpoints.Seed(promo, seeds);
            }
            Promo.PromoEndpoints.Map(app, promo, UtcNow);
        }
    }
}
