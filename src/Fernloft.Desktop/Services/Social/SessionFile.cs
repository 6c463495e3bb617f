using System.Text.Json;
using System.Text.Json.Nodes;
using Fernloft.Engine;

namespace Fernloft.Desktop.Services.Social;

/// <summary>
/// The log-in session kept across launches, "social-session.json" in the data folder: the back end it
/// belongs to, the token and the user id. The file is readable by this user only; a session of another back
/// end, or a file that cannot be read, counts as none.
/// </summary>
internal sealed class SessionFile
{
    public const string FileName = "social-session.json";
    private readonly string _path;

    public SessionFile(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    public string PathName => _path;

    public (string Token, string UserId)? Load(string backend)
    {
        try
        {
            if (!File.Exists(_path) || JsonNode.Parse(File.ReadAllText(_path)) is not JsonObject saved)
            {
                return null;
            }
            var token = Text(saved, "token");
            var user = Text(saved, "userId");
            return string.Equals(Text(saved, "backend"), backend, StringComparison.Ordinal) && token is { Length: > 0 } && user is { Length: > 0 }
                ? (token, user)
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{FileName} could not be read; logged out");
            return null;
        }
    }

    public void Save(string backend, string token, string userId)
    {
        var text = new JsonObject { ["backend"] = backend, ["token"] = token, ["userId"] = userId }.ToJsonString();
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            Delete();
            using var stream = new FileStream(_path, options);
            using var writer = new StreamWriter(stream);
            writer.Write(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The session still holds for this launch; only the next one will ask again.
            Log.Warning($"{FileName} could not be written ({e.GetType().Name})");
        }
    }

    public void Delete()
    {
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be removed ({e.GetType().Name})");
        }
    }

    private static string? Text(JsonObject saved, string name)
        => saved[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
