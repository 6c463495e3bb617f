namespace Fernloft.Engine.Platform;

/// <summary>
/// Answers web requests in memory. With no handler every request fails as if there were no network;
/// a handler may answer at once or keep the request and answer later.
/// </summary>
public sealed class ScriptedWeb : IWebTransport
{
    public Action<WebRequest>? Handler { get; set; }

    public List<WebRequest> Sent { get; } = new();

    public void Send(WebRequest request)
    {
        Sent.Add(request);
        if (Handler is null)
        {
            request.Fail("Cannot resolve destination host");
            return;
        }
        Handler(request);
    }
}
