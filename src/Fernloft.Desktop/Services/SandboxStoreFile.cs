using System.Text.Json;
using Fernloft.Engine;

namespace Fernloft.Desktop.Services;

/// <summary>
/// The sandbox store's memory in the data folder: purchases the game has not confirmed yet, delivered again
/// at the next start, and the permanent products owned, delivered again on restore. Every change is written
/// at once, through a temporary file, so a crash leaves the old file or the new one. A file that cannot be
/// read is set aside beside it, never deleted, and the store starts empty.
/// </summary>
internal sealed class SandboxStoreFile
{
    public const string FileName = "sandbox-store.json";

    private readonly string _path;

    private SandboxStoreFile(string path)
    {
        _path = path;
    }

    public List<SandboxTransaction> Pending { get; } = new();

    public List<SandboxTransaction> Owned { get; } = new();

    public static SandboxStoreFile Open(string dataFolder)
    {
        var file = new SandboxStoreFile(Path.Combine(dataFolder, FileName));
        if (!File.Exists(file._path))
        {
            return file;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file._path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file holds no object");
            }
            Read(root, "pending", file.Pending);
            Read(root, "owned", file.Owned);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            file.Pending.Clear();
            file.Owned.Clear();
            SetAside(file._path, e);
        }
        return file;
    }

    public void Save()
    {
        var temporary = _path + ".tmp";
        using (var stream = File.Create(temporary))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            Write(writer, "pending", Pending);
            Write(writer, "owned", Owned);
            writer.WriteEndObject();
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, _path, overwrite: true);
    }

    private static void Read(JsonElement root, string name, List<SandboxTransaction> into)
    {
        if (!root.TryGetProperty(name, out var list))
        {
            return;
        }
        foreach (var item in list.EnumerateArray())
        {
            var product = item.TryGetProperty("product", out var p) ? p.GetString() : null;
            var transaction = item.TryGetProperty("transaction", out var t) ? t.GetString() : null;
            if (string.IsNullOrEmpty(product) || string.IsNullOrEmpty(transaction))
            {
                throw new JsonException($"an entry of '{name}' has no product or transaction");
            }
            into.Add(new SandboxTransaction(product, transaction));
        }
    }

    private static void Write(Utf8JsonWriter writer, string name, List<SandboxTransaction> list)
    {
        writer.WriteStartArray(name);
        foreach (var entry in list)
        {
            writer.WriteStartObject();
            writer.WriteString("product", entry.ProductId);
            writer.WriteString("transaction", entry.TransactionId);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>Moves the file to the first free name of ".unreadable", ".unreadable-2", ...: no copy kept earlier is overwritten.</summary>
    private static void SetAside(string path, Exception problem)
    {
        var aside = path + ".unreadable";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + ".unreadable-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Warning($"{FileName} could not be read ({problem.Message}); kept as {Path.GetFileName(aside)}, the sandbox store starts empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read ({problem.Message}) nor set aside ({e.Message})");
        }
    }
}
