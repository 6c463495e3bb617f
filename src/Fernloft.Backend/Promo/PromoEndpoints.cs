using System.Text;

namespace Fernloft.Backend.Promo;

/// <summary>
/// GET /promo/CODE answers 200 with the code's gifts, [{"type":T,"amount":N}], and holds the code; PUT /promo/CODE
/// with the body "ok" spends it. Unknown, malformed, held and spent codes answer 404; a PUT body other than "ok"
/// answers 400. Both are limited per client address (429 with Retry-After).
/// </summary>
public static class PromoEndpoints
{
    private const int MaxBody = 16;

    public static void Map(WebApplication app, PromoStore store, Func<DateTime> utcNow)
    {
        app.MapGet("/promo/{code}", (string code) => store.Claim(code, utcNow()) is { } gifts
            ? Results.Text(gifts, "application/json", Encoding.UTF8)
            : Results.NotFound()).RequireRateLimiting(RateLimits.Promo);
        app.MapPut("/promo/{code}", async (HttpContext context, string code) =>
        {
            var body = await RequestBody.ReadAsync(context, MaxBody);
            if (body is null || !Encoding.UTF8.GetString(body).Equals("ok", StringComparison.Ordinal))
            {
                return Results.BadRequest();
            }
            return store.Confirm(code, utcNow()) ? Results.Text("ok") : Results.NotFound();
        }).RequireRateLimiting(RateLimits.Promo);
    }

    /// <summary>Reads codes to add, one a line: CODE,TYPE:AMOUNT[,TYPE:AMOUNT...]; blank lines and lines from "#" are skipped.</summary>
    public static int Seed(PromoStore store, string csvPath)
    {
        var added = 0;
        foreach (var raw in File.ReadAllLines(csvPath))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var cells = line.Split(',', StringSplitOptions.TrimEntries);
            var gifts = new List<(int, int)>();
            for (var i = 1; i < cells.Length; i++)
            {
                var pair = cells[i].Split(':');
                if (pair.Length != 2 || !int.TryParse(pair[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var type)
                    || !int.TryParse(pair[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount) || amount <= 0)
                {
                    throw new FormatException($"{Path.GetFileName(csvPath)}: '{cells[i]}' is not TYPE:AMOUNT with a positive amount.");
                }
                gifts.Add((type, amount));
            }
            if (!PromoStore.IsCode(cells[0]))
            {
                throw new FormatException($"{Path.GetFileName(csvPath)}: '{cells[0]}' is not an 8-character code of A-Z and 0-9.");
            }
            if (store.Add(cells[0], gifts))
            {
                added++;
            }
        }
        return added;
    }
}
