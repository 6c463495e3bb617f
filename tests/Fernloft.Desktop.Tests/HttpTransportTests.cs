/*
 * Sends real requests through the transport to an HttpListener that the test class runs itself.
 * The constructor picks a free port and starts the serving loop in the background, and each
 * accepted request is answered on its own task according to its path. Tests send a request, wait
 * for it to finish and check its code, error and data. Dispose lets the held-back answers go
 * before it closes the server and the transport.
 */
using System.Net;
using System.Net.Sockets;
using Fernloft.Desktop.Platform;
using Fernloft.Testing;
using WebRequest = Fernloft.Engine.Platform.WebRequest;

namespace Fernloft.Desktop.Tests;

/// <summary>Runs the HTTP transport against a small server on the loopback address.</summary>
public sealed class HttpTransportTests : IDisposable
{
    private readonly HttpListener _server = new();
    /// <summary>
    /// A short poll keeps the abort test quick.
    /// </summary>
    private readonly HttpTransport _transport = new() { AbortPoll = TimeSpan.FromMilliseconds(10) };
    private readonly string _root;

    /// <summary>Ends when the test does: the slow answer never comes while a request waits for it.</summary>
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HttpTransportTests()
    {
        var port = FreePort();
        // HttpListener accepts only prefixes that end in a slash, and the tests append their paths
        // straight to it.
        _root = $"http://127.0.0.1:{port}/";
        _server.Prefixes.Add(_root);
        _server.Start();
        _ = Task.Run(ServeAsync);
    }

    [Fact]
    public void A_download_reports_its_bytes_progress_and_code()
    {
        var request = Send(WebRequest.Get(_root + "big"));
        Assert.True(Wait(request));
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal(100_000, request.Data.Length);
        Assert.Equal(100_000, request.DownloadedBytes);
        Assert.Equal(1f, request.DownloadProgress);
        // Byte i holds i % 251, so the last one must be 99,999 - 398 * 251 = 101. Together with
        // the length this shows that the end of the body arrived in its place.
        Assert.Equal((byte)(99_999 % 251), request.Data[^1]);
    }

    [Fact]
    public void A_post_sends_its_body_and_headers()
    {
        var request = WebRequest.Post(_root + "echo", "hello"u8.ToArray(), "text/plain");
        request.Headers["X-Fern"] = "leaf";
        Send(request);
        Assert.True(Wait(request));
        // The server sends back method, content type, custom header and body in one line, so a
        // single comparison covers all four.
        Assert.Equal("POST text/plain leaf hello", request.Text);
    }

    [Fact]
    public void An_error_status_is_an_answer_with_its_code()
    {
        var request = Send(WebRequest.Get(_root + "missing"));
        Assert.True(Wait(request));
        Assert.Equal(404, request.ResponseCode);
        // An error status fills in Error but also keeps the real code and the body, unlike the
        // failures without any answer, which report -1.
        Assert.Equal("HTTP/1.1 404", request.Error);
        Assert.Equal("no such thing", request.Text);
    }

    [Fact]
    public void Time_out_abort_refusal_and_bad_addresses_fail_with_minus_one()
    {
        // Four ways to get no answer: the time limit passes, the caller aborts, nothing listens on
        // the port, and the address has no scheme. All are sent before the first wait, so they
        // overlap.
        var slow = Send(WebRequest.Get(_root + "slow", timeoutSeconds: 0.2f));
        var aborted = Send(WebRequest.Get(_root + "slow"));
        var refused = Send(WebRequest.Get($"http://127.0.0.1:{FreePort()}/"));
        var bad = Send(WebRequest.Get("no scheme at all"));
        aborted.Abort();
        foreach (var request in new[] { slow, aborted, refused, bad })
        {
            Assert.True(Wait(request), request.Url);
            Assert.Equal(-1, request.ResponseCode);
            Assert.False(string.IsNullOrEmpty(request.Error));
        }
        Assert.Equal("Request timeout", slow.Error);
        Assert.Equal("Request aborted", aborted.Error);
    }

    private WebRequest Send(WebRequest request)
    {
        _transport.Send(request);
        return request;
    }

    private static bool Wait(WebRequest request) => NetworkPace.AwaitAnswer(request);

    private async Task ServeAsync()
    {
        while (_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the server makes this pending call throw, which is how the loop ends.
                context = await _server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so a request held on the slow path does not keep the others from being
            // accepted.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/big":
                    var data = new byte[100_000];
                    for (var i = 0; i < data.Length; i++)
                    {
                        data[i] = (byte)(i % 251);
                    }
                    // The stated length gives the client a total to measure its progress against.
                    response.ContentLength64 = data.Length;
                    await response.OutputStream.WriteAsync(data);
                    break;
                case "/echo":
                    using (var reader = new StreamReader(context.Request.InputStream))
                    {
                        var body = await reader.ReadToEndAsync();
                        var text = $"{context.Request.HttpMethod} {context.Request.ContentType} {context.Request.Headers["X-Fern"]} {body}";
                        await response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(text));
                    }
                    break;
                case "/slow":
                    // Holds the request open until Dispose, so a time-out or an abort is sure to
                    // come before any answer.
                    await _ended.Task;
                    break;
                default:
                    response.StatusCode = 404;
                    await response.OutputStream.WriteAsync("no such thing"u8.ToArray());
                    break;
            }
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
        {
            // The client went away first (time-out and abort tests).
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose a free port. The probe is closed on return, so the number
        // can be used by the server, or left with no listener for the refusal test.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Comes first so that waiting answers can finish. The source runs its continuations
        // asynchronously, so they do not run inside this call.
        _ended.TrySetResult();
        _server.Close();
        _transport.Dispose();
    }
}
