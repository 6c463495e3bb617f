/*
 * Keeps a list of pending reminders in memory and mirrors it to a JSON file. The constructor loads
 * the file once; after that the list is the authority and the file is only written. Both set
 * methods go through Add, which replaces the entry of the same id, and each change ends in Save,
 * which rewrites the whole file. File errors are logged and not thrown, so the list can run ahead
 * of the file until a later save succeeds.
 */
using System.Text.Json;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Core;

namespace Fernloft.Desktop.Services;

/// <summary>
/// The desktop's local notifications. A desktop window has no notification centre to hand them to, so the
/// schedule is kept in "notifications.json" in the data folder (rewritten whole on every change) and shown
/// nowhere outside the game. A missing or unreadable file is an empty schedule.
/// </summary>
internal sealed class FileNotificationSchedule : ILocalNotificationService
{
    public const string FileName = "notifications.json";

    /// <summary>
    /// Must be set before the constructor calls Load, which reads from it.
    /// </summary>
    private readonly string _path;
    private readonly ICalendar _calendar;
    private readonly List<ScheduledNotice> _pending = new();

    public FileNotificationSchedule(string dataFolder, ICalendar calendar)
    {
        _path = Path.Combine(dataFolder, FileName);
        _calendar = calendar;
        Load();
    }

    /// <summary>
    /// The live list, not a copy: a caller holding it sees later additions and cancellations, and
    /// must not enumerate it while changing the schedule.
    /// </summary>
    public IReadOnlyList<ScheduledNotice> Pending => _pending;

    /// <summary>
    /// Only the id, delay, title and message are kept; a zero repeat marks a notice that falls due
    /// once.
    /// </summary>
    public void SetNotification(int id, long delayMilliseconds, string title, string message, string ticker, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, int executeMode, string activityClass)
        => Add(id, delayMilliseconds, title, message, TimeSpan.Zero);

    public void SetRepeatingNotification(int id, long delayMilliseconds, string title, string message, string ticker, long intervalMilliseconds, int sound, int vibrate, int lights, string bigIcon, string smallIcon, int color, string activityClass)
        => Add(id, delayMilliseconds, title, message, TimeSpan.FromMilliseconds(intervalMilliseconds));

    public void CancelNotification(int id)
    {
        // The file is rewritten only when an entry was removed, so cancelling an unknown id costs
        // no disk write.
        if (_pending.RemoveAll(n => n.Id == id) > 0)
        {
            Save();
        }
    }

    public void CancelAll()
    {
        _pending.Clear();
        Save();
    }

    private void Add(int id, long delayMilliseconds, string title, string message, TimeSpan repeat)
    {
        _pending.RemoveAll(n => n.Id == id);
        // The due time is stored as an absolute UTC moment, so it still holds after a restart: a
        // delay of 60,000 ms set at 12:00:00 is due at 12:01:00.
        _pending.Add(new ScheduledNotice(id, _calendar.UtcNow.AddMilliseconds(delayMilliseconds), title, message, repeat));
        Save();
    }

    private void Save()
    {
        // Written beside the real file and then moved over it, so a write that breaks off halfway
        // leaves the previous schedule readable.
        var temp = _path + ".tmp";
        try
        {
            // Both are disposed at the end of this block, the writer first, so its buffered text
            // reaches the stream and the file is closed before the move.
            using (var stream = File.Create(temp))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartArray();
                foreach (var notice in _pending)
                {
                    json.WriteStartObject();
                    json.WriteNumber("id", notice.Id);
                    json.WriteString("due", notice.DueUtc);
                    json.WriteString("title", notice.Title);
                    json.WriteString("message", notice.Message);
                    // Whole seconds only: an interval of 90,500 ms is written as 90.
                    json.WriteNumber("repeatSeconds", (long)notice.Repeat.TotalSeconds);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be written ({e.Message})");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return;
            }
            foreach (var item in document.RootElement.EnumerateArray())
            {
                // The id and due time are required, and an entry without a usable one is skipped;
                // the title, message and repeat fall back to empty or zero.
                if (item.ValueKind == JsonValueKind.Object
                    && item.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.Number && id.TryGetInt32(out var number)
                    && item.TryGetProperty("due", out var due) && due.ValueKind == JsonValueKind.String && due.TryGetDateTime(out var when))
                {
                    // An entry of the wrong shape costs only itself: the number getters throw on anything but a number.
                    var repeat = item.TryGetProperty("repeatSeconds", out var r) && r.ValueKind == JsonValueKind.Number && r.TryGetInt64(out var seconds) && seconds is >= 0 and < int.MaxValue
                        ? TimeSpan.FromSeconds(seconds)
                        : TimeSpan.Zero;
                    // A time with an offset is brought back to UTC: 10:00+02:00 becomes 08:00.
                    _pending.Add(new ScheduledNotice(number, when.ToUniversalTime(), Text(item, "title"), Text(item, "message"), repeat));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); starting with no reminders");
            _pending.Clear();
        }
    }

    private static string Text(JsonElement item, string name)
        => item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
