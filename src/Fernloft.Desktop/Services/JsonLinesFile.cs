using System.Text;
using Fernloft.Engine;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Services;

/// <summary>
/// Appends one JSON object a line to a file in the data folder, and, only when the settings name a
/// server, posts the same line there. A line that cannot be written or posted is logged, never thrown.
/// </summary>
internal sealed class JsonLinesFile
{
    private readonly string _path;
    private readonly string? _server;
    private bool _writeFailed;

    public JsonLinesFile(string path, string? server)
    {
        _path = path;
        _server = server;
    }

    public string Path => _path;

    public void Append(string line)
    {
        try
        {
            File.AppendAllText(_path, line + "\n", Encoding.UTF8);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed)
            {
                Log.Warning($"{System.IO.Path.GetFileName(_path)} could not be written ({e.Message})");
            }
            _writeFailed = true;
        }
        if (_server is not null && Runtime.HasCurrent)
        {
            WebRequest.Post(_server, Encoding.UTF8.GetBytes(line), "application/json", 10).Send();
        }
    }
}
