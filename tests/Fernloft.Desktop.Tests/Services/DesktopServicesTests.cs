/*
 * Checks what the desktop services leave on disk and send out, by calling them directly and then
 * reading their files back or loading them afresh. xUnit builds a new instance of the class for
 * each test, so each starts with an empty temp folder of its own, which Dispose deletes. The
 * calendar stays at one fixed moment, which makes due times exact.
 */
using System.Text.Json;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Services;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>The desktop's own analytics, attribution and reminder files, and the settings that may name servers.</summary>
public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fernloft-services-").FullName;
    private readonly ManualCalendar _calendar = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void Analytics_events_are_json_lines_in_the_data_folder_and_go_out_only_to_a_named_server()
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        var local = new JsonLinesAnalytics(_folder, null, _calendar);
        // One value of each kind: a boolean, a whole number, a fraction that float and double both
        // hold exactly, and a string whose comma and quotes must survive JSON escaping.
        local.CustomEvent("game_over", new Dictionary<string, object?> { ["died"] = true, ["dist"] = 12, ["amount"] = 2.5f, ["pets_caught"] = "305,\"x\"" });
        local.CustomEvent("first_interaction", new Dictionary<string, object?>());
        // With null for the server, the events reach the file but no web request is made.
        Assert.Empty(host.Web.Sent);
        var lines = File.ReadAllLines(Path.Combine(_folder, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            var parameters = first.RootElement.GetProperty("params");
            Assert.Equal("game_over", first.RootElement.GetProperty("event").GetString());
            Assert.True(parameters.GetProperty("died").GetBoolean());
            Assert.Equal(12, parameters.GetProperty("dist").GetInt32());
            Assert.Equal(2.5, parameters.GetProperty("amount").GetDouble());
            Assert.Equal("305,\"x\"", parameters.GetProperty("pets_caught").GetString());
        }

        // A second instance on the same folder appends to the file rather than starting it over,
        // so its event is the third line, index 2. The posted body must equal that line exactly,
        // which keeps the local copy and the sent one the same.
        new JsonLinesAnalytics(_folder, "https://stats.invalid/in", _calendar).CustomEvent("ad_start", new Dictionary<string, object?> { ["rewarded"] = true });
        var posted = Assert.Single(host.Web.Sent);
        Assert.Equal("https://stats.invalid/in", posted.Url);
        Assert.Equal(File.ReadAllLines(Path.Combine(_folder, JsonLinesAnalytics.FileName))[2], System.Text.Encoding.UTF8.GetString(posted.Body!));
    }

    [Fact]
    public void Attribution_records_nothing_without_a_key_and_never_writes_the_key()
    {
        var path = Path.Combine(_folder, JsonLinesAttribution.FileName);
        var keyless = new JsonLinesAttribution(_folder, null, _calendar);
        // An empty key turns recording off: even the later app id call must not create the file.
        keyless.Init("", "AttributionManager");
        keyless.SetAppId("com.fernloft.game");
        Assert.False(File.Exists(path));

        var attribution = new JsonLinesAttribution(_folder, null, _calendar);
        attribution.Init("K3yK3yK3yK3yK3yK3yK3yK", "AttributionManager");
        attribution.SetAppId("com.fernloft.game");
        attribution.SetCurrencyCode("EUR");
        // The three set-up calls leave one line between them, so the purchase is the second, index
        // 1. It carries the currency set beforehand, although the event itself does not pass one.
        attribution.TrackEvent("af_purchase", new Dictionary<string, string> { ["af_quantity"] = "500" });
        var text = File.ReadAllText(path);
        // Looks for a fragment of the key, so a shortened copy in the file would fail as well.
        Assert.DoesNotContain("K3yK3y", text, StringComparison.Ordinal);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var purchase = JsonDocument.Parse(lines[1]);
        Assert.Equal("EUR", purchase.RootElement.GetProperty("currency").GetString());
        Assert.Equal("500", purchase.RootElement.GetProperty("values").GetProperty("af_quantity").GetString());
    }

    [Fact]
    public void The_reminder_schedule_survives_a_restart_and_an_unreadable_file_is_an_empty_one()
    {
        var schedule = new FileNotificationSchedule(_folder, _calendar);
        schedule.SetNotification(4001, 3_600_000, "Title", "Come back", "Come back", 1, 1, 1, "", "notify_icon_small", 0, 0, "");
        schedule.SetNotification(4002, 7_200_000, "Title", "Weekend", "Weekend", 1, 1, 1, "", "notify_icon_small", 0, 0, "");
        // Setting id 4001 again replaces its first entry instead of adding another. With 4002
        // cancelled next, one notice is left, due 60,000 ms after the fixed noon, at 12:01.
        schedule.SetNotification(4001, 60_000, "Title", "Sooner", "Sooner", 1, 1, 1, "", "notify_icon_small", 0, 0, "");
        schedule.CancelNotification(4002);

        // A new schedule on the same folder stands in for a restart: it can know only what the
        // file holds.
        var reloaded = new FileNotificationSchedule(_folder, _calendar);
        var notice = Assert.Single(reloaded.Pending);
        Assert.Equal((4001, "Sooner", _calendar.UtcNow.AddMinutes(1)), (notice.Id, notice.Message, notice.DueUtc));
        reloaded.CancelAll();
        // Read through yet another instance, so the cancellation must have reached the disk and
        // not just memory.
        Assert.Empty(new FileNotificationSchedule(_folder, _calendar).Pending);

        // Broken JSON must load as an empty schedule without throwing.
        File.WriteAllText(Path.Combine(_folder, FileNotificationSchedule.FileName), "{ not json");
        Assert.Empty(new FileNotificationSchedule(_folder, _calendar).Pending);
    }

    [Fact]
    public void Settings_name_servers_and_tool_secrets_only_when_given_and_well_formed()
    {
        // No settings file exists yet, so loading must cope with its absence and name no server.
        Assert.Null(DesktopSettings.Load(_folder).Services.AnalyticsServer);
        // Mixes good and bad entries to show each is judged alone: the ftp address is dropped to
        // null while the https ones stay, and the number 3 is left out of the mail domains without
        // losing the valid one beside it.
        File.WriteAllText(Path.Combine(_folder, DesktopSettings.FileName), """
            {
              "analyticsServer": "ftp://nope.invalid/",
              "attributionServer": "https://attr.invalid/",
              "attributionKey": "abc",
              "devTools": { "dataServer": "https://data.invalid/ktdata/", "mailDomains": ["studio.example", 3], "cipherIV": "00ff" }
            }
            """);
        var services = DesktopSettings.Load(_folder).Services;
        Assert.Null(services.AnalyticsServer);
        Assert.Equal("https://attr.invalid/", services.AttributionServer);
        Assert.Equal("abc", services.AttributionKey);
        Assert.Equal("https://data.invalid/ktdata/", services.DataServer);
        // Tool settings that are left out come back as empty strings, whereas a missing analytics
        // server or back end is null. The cipher key is empty here though its IV was given.
        Assert.Equal("", services.TokenEndpoint);
        Assert.Equal(new[] { "studio.example" }, services.MailDomains);
        Assert.Equal(("", "00ff"), (services.CipherKey, services.CipherIV));
        Assert.Null(DesktopSettings.Load(_folder).BackendUrl);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
