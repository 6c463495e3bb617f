using System.Net.Http.Headers;
using Fernloft.Engine;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// Sends web requests over HTTP on background tasks. The request is filled as the answer streams in
/// (bytes, progress), then ends with the response code and body, or with an error text and -1 on a
/// failure, a time-out or an abort. It never throws into the game.
/// </summary>
internal sealed class HttpTransport : IWebTransport, IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly HttpClient _client;

    public HttpTransport(HttpMessageHandler? handler = null)
    {
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
        // Each request carries its own limit; the client's default of 100 s would cut long downloads.
        _client.Timeout = Timeout.InfiniteTimeSpan;
    }

    /// <summary>How often a running request looks for an abort from the game.</summary>
    public TimeSpan AbortPoll { get; init; } = TimeSpan.FromMilliseconds(50);

    public void Send(WebRequest request) => _ = Task.Run(() => RunAsync(request));

    private async Task RunAsync(WebRequest request)
    {
        using var cancel = new CancellationTokenSource();
        if (request.TimeoutSeconds > 0)
        {
            cancel.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        }
        using var watch = WatchForAbort(request, cancel);
        try
        {
            using var message = BuildMessage(request);
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var total = response.Content.Headers.ContentLength;
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var data = total is > 0 and < int.MaxValue ? new MemoryStream((int)total.Value) : new MemoryStream();
            var buffer = new byte[ChunkSize];
            int read;
            while ((read = await body.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
            {
                data.Write(buffer, 0, read);
                request.ReportProgress(data.Length, total);
            }
            request.Succeed((long)response.StatusCode, data.ToArray());
        }
        catch (OperationCanceledException) when (request.IsAborted)
        {
            // Abort already ended the request with its own text.
        }
        catch (OperationCanceledException)
        {
            request.Fail("Request timeout");
        }
        catch (HttpRequestException e)
        {
            request.Fail(e.Message);
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or ArgumentException or FormatException)
        {
            // A malformed address or header is the caller's input, not a fault of the game.
            request.Fail(e.Message);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"web request {request.Method} {request.Url}");
            request.Fail(e.Message);
        }
    }

    private static HttpRequestMessage BuildMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
        }
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private Timer WatchForAbort(WebRequest request, CancellationTokenSource cancel)
        => new(_ =>
        {
            if (request.IsAborted)
            {
                try
                {
                    cancel.Cancel();
                }
                catch (ObjectDisposedException)
                {
                }
            }
        }, null, AbortPoll, AbortPoll);

    public void Dispose() => _client.Dispose();
}
