/*
 * Maps the account routes onto one shared AccountStore, which holds the accounts and sessions; the
 * handlers keep no state of their own. Sign-up and log-in read a capped JSON body, call the store
 * and turn its result into a session answer or a refusal. The other routes take the token from the
 * Authorization header and let the store resolve it, so a missing, malformed or ended one gives
 * 401. Map needs the store ready beforehand, and the rate limit policies it names must be
 * registered.
 */
using System.Text.Json.Nodes;

namespace Fernloft.Backend.Accounts;

/// <summary>
/// The account service: POST /accounts/signup {name, email, password} and /accounts/login {login, password}
/// answer {token, userId, firstName}; with "Authorization: Bearer TOKEN", GET /accounts/me?fields=id,first_name
/// answers the profile, GET /accounts/me/picture?width=W&amp;height=H the picture, and POST /accounts/logout ends
/// the session, which also ends after a time unused. A refusal answers {error} with a text for the player; too many
/// tries answer 429 with Retry-After. Bodies are capped at 4 KB.
/// </summary>
public static class AccountEndpoints
{
    public const int MaxBody = 4096;
    private const string WrongLogin = "Wrong name or password.";

    public static void Map(WebApplication app, AccountStore store)
    {
        app.MapPost("/accounts/signup", async (HttpContext context) =>
        {
            if (await RequestBody.ReadJsonAsync(context, MaxBody) is not { } body)
            {
                return Refuse(400, "The request could not be read.");
            }
            var name = RequestBody.Text(body, "name", 64);
            var email = RequestBody.Text(body, "email", AccountRules.MaxEmail) ?? "";
            var password = RequestBody.Text(body, "password", AccountRules.MaxPassword);
            // A null name or password is refused here, which is why both can be passed on as
            // non-null below. An empty e-mail passes as none given.
            if (AccountRules.CheckSignUp(name, email, password) is { } refusal)
            {
                return Refuse(400, refusal);
            }
            var result = store.SignUp(name!, email, password!);
            // A refusal from the store, such as a name already taken, becomes 409, while input
            // that breaks the rules has already left as 400.
            return result.Account is { } account ? Session(account, result.Token!) : Refuse(409, result.Refusal ?? "No account was made.");
        }).RequireRateLimiting(RateLimits.SignUp);
        app.MapPost("/accounts/login", async (HttpContext context) =>
        {
            if (await RequestBody.ReadJsonAsync(context, MaxBody) is not { } body)
            {
                return Refuse(400, "The request could not be read.");
            }
            var login = RequestBody.Text(body, "login", AccountRules.MaxEmail);
            var password = RequestBody.Text(body, "password", AccountRules.MaxPassword);
            if (login is null || password is null)
            {
                return Refuse(401, WrongLogin);
            }
            var result = store.LogIn(login, password);
            // Tested before the account, because a throttled result has no account either and
            // would otherwise be answered as a wrong password.
            if (result.RetryAfter is { } wait)
            {
                return RateLimits.TooMany(context, wait);
            }
            // An unknown name and a wrong password get the same answer, so the reply does not tell
            // which names exist.
            return result.Account is { } account ? Session(account, result.Token!) : Refuse(401, WrongLogin);
        }).RequireRateLimiting(RateLimits.LogIn);
        app.MapPost("/accounts/logout", (HttpContext context) => store.LogOut(Bearer(context)) ? Results.NoContent() : Results.StatusCode(401));
        app.MapGet("/accounts/me", (HttpContext context, string? fields) =>
        {
            if (store.Find(Bearer(context)) is not { } account)
            {
                return Results.StatusCode(401);
            }
            // Unknown field names are ignored: "id, age" answers only the id, and a list with
            // neither known name answers an empty object.
            var wanted = (fields ?? "id,first_name").Split(',', StringSplitOptions.TrimEntries);
            var answer = new JsonObject();
            if (Array.IndexOf(wanted, "id") >= 0)
            {
                answer["id"] = account.UserId;
            }
            if (Array.IndexOf(wanted, "first_name") >= 0)
            {
                answer["first_name"] = account.FirstName;
            }
            return Results.Json(answer);
        });
        app.MapGet("/accounts/me/picture", (HttpContext context, int? width, int? height) =>
        {
            if (store.Find(Bearer(context)) is not { } account)
            {
                return Results.StatusCode(401);
            }
            var w = width ?? 100;
            var h = height ?? 100;
            // Checked before drawing, since the picture takes width * height * 4 bytes: 40,000 at
            // the default 100 by 100, 262,144 at the largest size.
            if (w is < ProfilePicture.MinSize or > ProfilePicture.MaxSize || h is < ProfilePicture.MinSize or > ProfilePicture.MaxSize)
            {
                return Results.BadRequest();
            }
            return Results.Bytes(ProfilePicture.Rgba(account.UserId, w, h), "application/octet-stream");
        });
    }

    /// <summary>
    /// An absent header reads as empty text, which gives null, and the store treats null as no
    /// session.
    /// </summary>
    private static string? Bearer(HttpContext context) => SessionToken.FromHeader(context.Request.Headers.Authorization.ToString());

    private static IResult Session(Account account, string token)
        => Results.Json(new JsonObject { ["token"] = token, ["userId"] = account.UserId, ["firstName"] = account.FirstName });

    private static IResult Refuse(int status, string error) => Results.Json(new JsonObject { ["error"] = error }, statusCode: status);
}
