/*
 * Keeps int, float and string settings in memory, backed by one JSON file. Reads and writes of
 * values first go through EnsureLoaded, which reads the file on first use. Setters and deletions
 * change only the dictionary and raise HasUnflushedChanges; Flush then writes all values and
 * lowers it. Each value remembers its kind, in memory and in the file, and a getter answers only
 * for its own kind. There is no locking, so callers must not use one instance from several threads
 * at once.
 */
using System.Globalization;
using System.Text.Json;

namespace Fernloft.Engine.Platform;

/// <summary>
/// Typed key-value preferences. Changes stay in memory until <see cref="Flush"/>, which writes the file
/// atomically. A file that cannot be read is moved aside, never overwritten.
/// </summary>
public sealed class Preferences
{
    /// <summary>
    /// Keys match by exact characters, so "Volume" and "volume" are separate entries.
    /// </summary>
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private bool _loaded;

    public Preferences(string path) => _path = path;

    public bool HasUnflushedChanges { get; private set; }

    public string FilePath => _path;

    public bool HasKey(string key)
    {
        EnsureLoaded();
        return _values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        EnsureLoaded();
        // A key stored as another kind counts as absent: after SetFloat("x", 2), GetInt("x", 7)
        // answers 7.
        return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? (int)v.Number : fallback;
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? (float)v.Number : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : fallback;
    }

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, null));

    /// <summary>Stores the value; one a file cannot hold (infinity, not a number) is refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        // JSON has no form for these numbers, and the writer would throw an exception that Flush
        // does not catch.
        if (!float.IsFinite(value))
        {
            Log.Error($"The preference '{key}' was not set to {value.ToString(CultureInfo.InvariantCulture)}: it could not be stored.");
            return;
        }
        Set(key, new PreferenceValue(PreferenceKind.Float, value, null));
    }

    /// <summary>
    /// Null is stored as an empty string, which lets GetString rely on Text being set for this
    /// kind.
    /// </summary>
    public void SetString(string key, string value) => Set(key, new PreferenceValue(PreferenceKind.String, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        // Removing a missing key changes nothing, so it causes no write.
        if (_values.Remove(key))
        {
            HasUnflushedChanges = true;
        }
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        _values.Clear();
        HasUnflushedChanges = true;
    }

    /// <summary>Writes all values to a temporary file and moves it over the old one.</summary>
    public void Flush()
    {
        EnsureLoaded();
        if (!HasUnflushedChanges)
        {
            // With nothing changed the file is left untouched, and none is created.
            return;
        }
        try
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            // The temporary file sits beside the target, so the move is a rename within one folder
            // and readers never meet a half-written file.
            var temp = _path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                // Sorting makes equal values give the same text, whatever order they were set in.
                foreach (var (key, value) in _values.OrderBy(static p => p.Key, StringComparer.Ordinal))
                {
                    // Each value is an object whose one property names its kind, as in "volume": {
                    // "float": 0.5 }. EnsureLoaded depends on these names.
                    writer.WriteStartObject(key);
                    switch (value.Kind)
                    {
                        case PreferenceKind.Int:
                            writer.WriteNumber("int", (int)value.Number);
                            break;
                        case PreferenceKind.Float:
                            // Casting back to float keeps the text short: 0.1 is written as 0.1,
                            // not as the longer digits of its double.
                            writer.WriteNumber("float", (float)value.Number);
                            break;
                        default:
                            writer.WriteString("string", value.Text);
                            break;
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
                writer.Flush();
                // The bytes must reach the disk before the move, or a power cut could leave the
                // new name on incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            // Lowered only after the move succeeds; after a caught failure the changes stay
            // pending and a later Flush tries again.
            HasUnflushedChanges = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written: {e.Message}");
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        EnsureLoaded();
        _values[key] = value;
        HasUnflushedChanges = true;
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }
        // Set before reading, so a missing or damaged file is not tried again by this instance.
        _loaded = true;
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Should an entry hold several kinds, the last one read wins.
                foreach (var typed in property.Value.EnumerateObject())
                {
                    if (typed.Name == "float" && !float.IsFinite(typed.Value.GetSingle()))
                    {
                        // A number no float holds reads as infinity, which could never be written back.
                        _values.Remove(property.Name);
                        // Marks the removal as a change, so the next Flush drops the entry from
                        // the file too.
                        HasUnflushedChanges = true;
                        Log.Error($"The preference '{property.Name}' held {typed.Value.GetRawText()}, which no float can hold; it is reset.");
                        continue;
                    }
                    // A value that does not fit its kind, such as 1.5 under "int", throws and
                    // sends the whole file to the handler below.
                    _values[property.Name] = typed.Name switch
                    {
                        "int" => new PreferenceValue(PreferenceKind.Int, typed.Value.GetInt32(), null),
                        "float" => new PreferenceValue(PreferenceKind.Float, typed.Value.GetSingle(), null),
                        _ => new PreferenceValue(PreferenceKind.String, 0, typed.Value.GetString() ?? ""),
                    };
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            // Entries read before the failure are dropped too, so a damaged file never loads in
            // part.
            _values.Clear();
            var aside = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(_path, aside, overwrite: true);
                Log.Error($"Preferences were unreadable and were kept aside as {Path.GetFileName(aside)}.");
            }
            catch (IOException)
            {
                Log.Error("Preferences were unreadable and could not be moved aside.");
            }
        }
    }

    /// <summary>
    /// A double holds every int and float exactly, so one field serves both; Text is set only for
    /// strings.
    /// </summary>
    private readonly record struct PreferenceValue(PreferenceKind Kind, double Number, string? Text);

    private enum PreferenceKind
    {
        Int,
        Float,
        String,
    }
}
