/*
 * Runs the content tools' log-in and a project query over real HTTP against a tiny in-process
 * server. The constructor starts the server loop in the background, Run drives both tool calls in
 * order through a headless host, and Dispose ends the loop. The project query depends on the
 * log-in before it, because the server accepts only a body carrying the token it handed out.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Fernloft.Desktop.Platform;
using Fernloft.Game.Services.DevTools;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>A small data server and content back end on the loopback address, and the scenario against them.</summary>
internal sealed class Loopback : IDisposable
{
    private readonly HttpListener _server = new();
    private readonly HttpTransport _transport = new();
    private readonly string _root;

    public Loopback()
    {
        // Port 0 lets the system pick a free port; the probe must release it before the HTTP
        // listener, whose prefix needs a definite number, can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _root = $"http://127.0.0.1:{port}/";
        _server.Prefixes.Add(_root);
        _server.Start();
        _ = Task.Run(ServeAsync);
    }

    public void Run()
    {
        using var host = new Fernloft.Engine.Platform.HeadlessHost();
        host.Web.Handler = _transport.Send;
        DevToolSettings.TokenEndpoint = _root + "token";
        DevToolSettings.DataServerUrl = _root + "ktdata/";
        DevToolSettings.MailDomains = new[] { "studio.example" };
        host.Run();
        var token = "";
        // The token starts empty and becomes "failed" on a refusal, so the assertion below tells a
        // callback that never ran from a rejected log-in.
        Vantry.promptUserforAccess(KTDataServer.ToolId, (ok, t) => token = ok ? t : "failed", null);
        Vantry.login("sam", "pw");
        Finish(host, Vantry.www!);
        Assert.Equal("tok-9", token);

        string? projects = null;
        KTDataServer.GetAllProjectSchemas(reply => projects = reply?["projects"]?.ToJsonString(), null);
        Finish(host, KTDataServer.www!);
        Assert.Equal("[1,2]", projects);
    }

    /// <summary>
    /// Waits for the real answer first, then advances the host's frames so the game side can act on
    /// it before the caller asserts.
    /// </summary>
    private static void Finish(Fernloft.Engine.Platform.HeadlessHost host, Fernloft.Engine.Platform.WebRequest request)
    {
        Assert.True(NetworkPace.AwaitAnswer(request), "the loopback server never answered " + request.Url);
        host.RunSeconds(5.1);
    }

    private async Task ServeAsync()
    {
        while (_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Bodies are matched whole, so a changed field, order or escaping gets the
            // "unexpected" reply and fails the test. The typed name "sam" must arrive as
            // sam%40studio.example, joined to the configured mail domain.
            var answer = context.Request.Url!.AbsolutePath switch
            {
                "/token" when body == "email=sam%40studio.example&password=pw&tool=4543&version=1.2.2" => "{\"token\":\"tok-9\",\"userId\":7}",
                "/ktdata/GTS" when body == "{\"_token\":\"tok-9\",\"userId\":7}" => "{\"reply\":{\"status\":true,\"projects\":[1,2]}}",
                _ => "{\"error\":\"unexpected\"}",
            };
            var bytes = Encoding.UTF8.GetBytes(answer);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        if (_server.IsListening)
        {
            // Stopping makes the pending GetContextAsync throw, which ServeAsync takes as its
            // signal to return.
            _server.Stop();
        }
        _server.Close();
        _transport.Dispose();
    }
}
