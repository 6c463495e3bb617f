/*
 * Carries one request from creation to a single final outcome. Send starts it once, either reading
 * a file URL on a pool thread or passing it to the host's transport. The outcome arrives through
 * Succeed, Fail, Abort or a failed file read; whichever comes first sets IsDone, and later reports
 * are ignored. Results may come from another thread, so the result fields are read and written
 * under one lock. A routine waiting on the request goes on once IsDone is true, whether it
 * succeeded or not.
 */
using Fernloft.Engine.Routines;

namespace Fernloft.Engine.Platform;

/// <summary>
/// A buffered web request, polled once a frame. Until an answer arrives the response code is 0;
/// a request that failed without an answer has -1 and an error text.
/// </summary>
public sealed class WebRequest : IWaitable
{
    /// <summary>
    /// Guards the fields below, so whoever sees IsDone as true also finds the error, code and data
    /// already in place.
    /// </summary>
    private readonly object _gate = new();
    private byte[] _data = Array.Empty<byte>();
    private string? _error;
    private long _responseCode;
    private bool _isDone;
    private float _progress;
    private long _bytes;

    private WebRequest(string method, string url, byte[]? body, float timeoutSeconds)
    {
        Method = method;
        Url = url;
        Body = body;
        TimeoutSeconds = timeoutSeconds;
    }

    public static WebRequest Get(string url, float timeoutSeconds = 0) => new("GET", url, null, timeoutSeconds);

    public static WebRequest Put(string url, byte[] body, float timeoutSeconds = 0) => new("PUT", url, body, timeoutSeconds);

    public static WebRequest Post(string url, byte[] body, string contentType, float timeoutSeconds = 0)
        => new("POST", url, body, timeoutSeconds) { ContentType = contentType };

    public string Method { get; }

    public string Url { get; }

    public byte[]? Body { get; }

    public string ContentType { get; init; } = "application/octet-stream";

    /// <summary>0 means no limit.</summary>
    public float TimeoutSeconds { get; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public bool IsSent { get; private set; }

    public bool IsAborted { get; private set; }

    public bool IsDone
    {
        get
        {
            lock (_gate)
            {
                return _isDone;
            }
        }
    }

    public string? Error
    {
        get
        {
            lock (_gate)
            {
                return _error;
            }
        }
    }

    public long ResponseCode
    {
        get
        {
            lock (_gate)
            {
                return _responseCode;
            }
        }
    }

    public float DownloadProgress
    {
        get
        {
            lock (_gate)
            {
                return _progress;
            }
        }
    }

    public long DownloadedBytes
    {
        get
        {
            lock (_gate)
            {
                return _bytes;
            }
        }
    }

    /// <summary>
    /// Hands out the stored array itself, not a copy; changes to it show in later reads. Empty
    /// until an answer arrives.
    /// </summary>
    public byte[] Data
    {
        get
        {
            lock (_gate)
            {
                return _data;
            }
        }
    }

    /// <summary>
    /// Decoded anew on each read, so keep the result when it is needed repeatedly.
    /// </summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Data);

    /// <summary>Hands the request to the host's transport; answers this request so a routine can wait on it.</summary>
    public WebRequest Send()
    {
        // A second call is harmless: it starts nothing and returns the same request.
        if (IsSent)
        {
            return this;
        }
        IsSent = true;
        // Only absolute file URLs take this path; relative or unparsable ones go to the transport
        // like web addresses.
        if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.IsFile)
        {
            // Shipped files are read the same way on every host.
            _ = Task.Run(() => ReadLocalFile(uri.LocalPath));
            return this;
        }
        Runtime.Current.Host.Web.Send(this);
        return this;
    }

    private void ReadLocalFile(string path)
    {
        try
        {
            // A file read in full reports 200, so callers check it just as they would a web
            // answer.
            Succeed(200, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate)
            {
                // Abort may have ended the request during the read; its outcome then stands.
                if (!_isDone)
                {
                    // Any caught read failure gets 404, including denied access; the error text
                    // tells them apart.
                    _responseCode = 404;
                    _error = e is FileNotFoundException or DirectoryNotFoundException ? "File not found" : e.Message;
                    _isDone = true;
                }
            }
        }
    }

    /// <summary>Stops the request; it ends as done with the error "Request aborted".</summary>
    public void Abort()
    {
        lock (_gate)
        {
            // A finished request keeps its result, and IsAborted stays false.
            if (_isDone)
            {
                return;
            }
            IsAborted = true;
            _error = "Request aborted";
            _responseCode = -1;
            _isDone = true;
        }
    }

    public void ReportProgress(long bytes, long? total)
    {
        lock (_gate)
        {
            if (_isDone)
            {
                return;
            }
            _bytes = bytes;
            // Without a positive total the last fraction is kept while the byte count still moves.
            // For example, 50 of 200 bytes gives 0.25.
            _progress = total is > 0 ? Math.Clamp((float)bytes / total.Value, 0f, 1f) : _progress;
        }
    }

    public void Succeed(long responseCode, byte[] data)
    {
        lock (_gate)
        {
            if (_isDone)
            {
                return;
            }
            _responseCode = responseCode;
            _data = data;
            _bytes = data.LongLength;
            _progress = 1f;
            // An answer outside 200 to 299 is an error but keeps its body: 404 gives "HTTP/1.1
            // 404" with Data still readable.
            _error = responseCode is >= 200 and < 300 ? null : $"HTTP/1.1 {responseCode}";
            _isDone = true;
        }
    }

    public void Fail(string error)
    {
        lock (_gate)
        {
            if (_isDone)
            {
                return;
            }
            // Marks a failure with no answer, unlike an HTTP error, which keeps its own code.
            _responseCode = -1;
            _error = string.IsNullOrEmpty(error) ? "Cannot connect to destination host" : error;
            _isDone = true;
        }
    }

    bool IWaitable.KeepWaiting => !IsDone;
}
