using System.Globalization;
using Fernloft.Engine;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// Writes every log line with a timestamp to fernloft.log in the data folder, keeping the previous
/// run's log as fernloft.previous.log. Errors also go to stderr. Lines are flushed as written, so a
/// crash loses nothing.
/// </summary>
internal sealed class FileLog : IDisposable
{
    public const string FileName = "fernloft.log";
    public const string PreviousFileName = "fernloft.previous.log";

    private readonly object _gate = new();
    private readonly StreamWriter? _writer;
    private readonly TextWriter _errors;
    private readonly Action<LogLevel, string> _sink;

    public FileLog(string folder, TextWriter errors)
    {
        _errors = errors;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(Path))
            {
                File.Move(Path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            }
            _writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still runs without a log file; say so once where someone can see it.
            errors.WriteLine($"Fernloft cannot write its log file {Path}: {e.Message}");
        }
        _sink = Write;
        Log.AddSink(_sink);
    }

    public string Path { get; }

    public void Write(LogLevel level, string text)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var label = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine($"{stamp} {label} {text}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not take the game down with it.
            }
            if (level == LogLevel.Error)
            {
                _errors.WriteLine($"{stamp} {label} {text}");
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        lock (_gate)
        {
            _writer?.Dispose();
        }
    }
}
