using System.Text;
using Fernloft.Engine;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Services;

/// <summary>
/// Appends one JSON object a line to a file in the data folder, and, only when the settings name a
/// server, posts the same line there. A line that cannot be written is kept (up to a bound) and written
/// ahead of the next line that can; the server's answer, or its silence, changes nothing here. Nothing
/// is thrown to the game.
/// </summary>
internal sealed class JsonLinesFile
{
    /// <summary>Lines kept while the file cannot be written; beyond this the oldest are dropped.</summary>
    public const int MaxBacklog = 1000;

    private readonly string _path;
    private readonly string? _server;
    private readonly Queue<string> _backlog = new();
    private bool _writeFailed;

    public JsonLinesFile(string path, string? server)
    {
        _path = path;
        _server = server;
    }

    public string Path => _path;

    /// <summary>Lines waiting for the file to become writable again.</summary>
    public int Backlog => _backlog.Count;

    public void Append(string line)
    {
        if (_backlog.Count == MaxBacklog)
        {
            _backlog.Dequeue();
        }
        _backlog.Enqueue(line);
        try
        {
            var text = new StringBuilder();
            foreach (var waiting in _backlog)
            {
                text.Append(waiting).Append('\n');
            }
            File.AppendAllText(_path, text.ToString(), Encoding.UTF8);
            _backlog.Clear();
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed)
            {
                Log.Warning($"{System.IO.Path.GetFileName(_path)} could not be written ({e.Message}); its lines wait in memory");
            }
            _writeFailed = true;
        }
        if (_server is not null && Runtime.HasCurrent)
        {
            WebRequest.Post(_server, Encoding.UTF8.GetBytes(line), "application/json", 10).Send();
        }
    }
}
