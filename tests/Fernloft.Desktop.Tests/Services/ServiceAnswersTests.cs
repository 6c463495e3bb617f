/*
 * Checks that analytics, attribution and reminders lose nothing when a server or the data folder
 * misbehaves. The event tests read the JSON lines files back, and the first compares them with the
 * requests the headless host recorded. A write failure is staged by putting a directory where the
 * file belongs, and removing it lets writing succeed again. The calendar is set by hand, so due
 * times do not depend on the day the tests run.
 */
using System.Text;
using System.Text.Json;
using Fernloft.Desktop.Services;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>
/// Analytics, attribution and the reminder schedule whatever their server or the data folder does: every
/// event stays in its file, each goes out once, and the game goes on.
/// </summary>
public sealed class ServiceAnswersTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fernloft-answers-").FullName;
    private readonly ManualCalendar _calendar = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    [Theory]
    [InlineData("accepted")]
    [InlineData("refused")]
    [InlineData("silent")]
    [InlineData("malformed")]
    [InlineData("unreachable")]
    public void Events_stay_in_their_files_and_go_out_once_whatever_the_server_answers(string server)
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        host.Web.Handler = server switch
        {
            "accepted" => static r => r.Succeed(200, Encoding.UTF8.GetBytes("{\"ok\":true}")),
            "refused" => static r => r.Succeed(503, Encoding.UTF8.GetBytes("busy")),
            "silent" => NeverAnswer,
            "malformed" => static r => r.Succeed(200, new byte[] { 0xff, 0x00, 0x7b }),
            _ => static r => r.Fail("Cannot resolve destination host"),
        };
        var analytics = new JsonLinesAnalytics(_folder, "https://stats.invalid/in", _calendar);
        var attribution = new JsonLinesAttribution(_folder, "https://attr.invalid/in", _calendar);
        // Attribution writes an "install" event of its own, without a TrackEvent call, which is
        // why its file holds two lines after the single purchase event.
        attribution.Init("K3yK3yK3yK3yK3yK3yK3yK", "AttributionManager");
        attribution.SetAppId("com.fernloft.game");

        analytics.CustomEvent("game_start", new Dictionary<string, object?> { ["pet_used"] = "305" });
        // Time passes with the first events already sent or failed, so an event sent again after a
        // refusal would show up as an extra entry in host.Web.Sent.
        host.Run(frames: 30, seconds: 15);
        analytics.CustomEvent("ad_complete", new Dictionary<string, object?> { ["rewarded"] = true });
        attribution.TrackEvent("af_purchase", new Dictionary<string, string> { ["af_quantity"] = "500" });
        host.Run(frames: 30, seconds: 15);

        var events = Lines(JsonLinesAnalytics.FileName);
        Assert.Equal(new[] { "game_start", "ad_complete" }, events.Select(static l => Event(l)).ToArray());
        Assert.Equal(new[] { "install", "af_purchase" }, Lines(JsonLinesAttribution.FileName).Select(static l => Event(l)).ToArray());
        // The two services may send in either order, so both sides are sorted. Equal lists mean
        // that the four lines, two from each file, went out exactly once, each body matching its
        // line in the file.
        Assert.Equal(
            events.Concat(Lines(JsonLinesAttribution.FileName)).Order(StringComparer.Ordinal).ToArray(),
            host.Web.Sent.Select(static r => Encoding.UTF8.GetString(r.Body!)).Order(StringComparer.Ordinal).ToArray());
    }

    [Fact]
    public void Events_that_cannot_be_written_wait_and_are_written_in_order_once_the_folder_takes_them()
    {
        var path = Path.Combine(_folder, JsonLinesAnalytics.FileName);
        // A folder where the file should be: every write is refused.
        Directory.CreateDirectory(path);
        // No address is given, so this test is about the file alone.
        var analytics = new JsonLinesAnalytics(_folder, null, _calendar);
        analytics.CustomEvent("game_start", new Dictionary<string, object?>());
        analytics.CustomEvent("game_over", new Dictionary<string, object?> { ["dist"] = 700 });

        Directory.Delete(path);
        // This event is the first to find the folder writable, and it carries the two held ones
        // out ahead of itself.
        analytics.CustomEvent("first_interaction", new Dictionary<string, object?>());
        Assert.Equal(new[] { "game_start", "game_over", "first_interaction" }, Lines(JsonLinesAnalytics.FileName).Select(static l => Event(l)).ToArray());
        analytics.CustomEvent("tutorial_start", new Dictionary<string, object?>());
        // Four lines, not more: events written late must leave the waiting list, or this write
        // would repeat them.
        Assert.Equal(4, Lines(JsonLinesAnalytics.FileName).Length);
    }

    [Fact]
    public void Reminders_that_cannot_be_written_are_kept_and_a_damaged_entry_costs_only_itself()
    {
        var path = Path.Combine(_folder, FileNotificationSchedule.FileName);
        Directory.CreateDirectory(path);
        var schedule = new FileNotificationSchedule(_folder, _calendar);
        schedule.SetNotification(4001, 3_600_000, "Title", "Come back", "Come back", 1, 1, 1, "", "notify_icon_small", 0, 0, "");
        // The reminder counts as pending although its write was refused.
        Assert.Single(schedule.Pending);

        Directory.Delete(path);
        schedule.SetNotification(4002, 7_200_000, "Title", "Weekend", "Weekend", 1, 1, 1, "", "notify_icon_small", 0, 0, "");
        // A fresh schedule knows only what is on disk, so the second call must have written the
        // first reminder along with its own.
        Assert.Equal(new[] { 4001, 4002 }, new FileNotificationSchedule(_folder, _calendar).Pending.Select(static n => n.Id).ToArray());

        File.WriteAllText(path, """
            [
              { "id": 4001, "due": "2026-06-01T13:00:00Z", "title": "Title", "message": "Come back" },
              { "id": "4002", "due": "2026-06-01T14:00:00Z" },
              { "id": 4003, "due": "not a date" },
              7,
              { "id": 4004, "due": "2026-06-02T09:00:00Z", "title": 5, "repeatSeconds": "daily" }
            ]
            """);
        var reloaded = new FileNotificationSchedule(_folder, _calendar).Pending;
        // 4002 is dropped because its id is text, 4003 because its date cannot be read, and 7
        // because it is no object. 4004 has a good id and date, so its bad title and repeat do not
        // cost it its place, and its missing message reads as empty.
        Assert.Equal(new[] { (4001, "Come back"), (4004, "") }, reloaded.Select(static n => (n.Id, n.Message)).ToArray());
    }

    /// <summary>
    /// Returns without completing the request, which leaves it open for the rest of the test.
    /// </summary>
    private static void NeverAnswer(WebRequest request)
    {
    }

    private string[] Lines(string file) => File.ReadAllLines(Path.Combine(_folder, file));

    private static string Event(string line)
    {
        // GetString makes a string of its own, so the result outlives the document disposed here.
        using var json = JsonDocument.Parse(line);
        return json.RootElement.GetProperty("event").GetString()!;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
